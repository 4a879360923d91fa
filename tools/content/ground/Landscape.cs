using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>A level's grid turned into continuous geography, in the coordinates of <see cref="Tile.Centre"/>.</summary>
public sealed class Landscape
{
    public const float FineStep = 4, CoarseStep = 8;

    /// <summary>How far the painting reaches beyond the outermost tile centres: past the camera's bounds on every side.</summary>
    static readonly Vector2 Margin = new(Tile.Width + 60, Tile.Height / 2 + 60);

    readonly TerrainMap map;
    readonly Noise noise;

    public Landscape(TerrainMap map, IReadOnlySet<Tile> buildings, Noise noise)
    {
        this.map = map;
        this.noise = noise;
        Buildings = buildings;
        Frame = FrameOf(map);
        Area = Rect.Around(Frame.Centre, Frame.Size + new Vector2(48));

        Roads = Meandering(Network.Roads(map, buildings), 150, 7);
        Rivers = Meandering(Network.Rivers(map), 130, 11);
        RoadDistance = Field.DistanceTo(Roads.Select(road => road.Line), Area, CoarseStep, 48);
        Field riverDistance = Field.DistanceTo(Rivers.Select(river => river.Line), Area, FineStep, 72);
        Field tidySea = Field.DepthIn(point => TerrainAt(point) == Terrain.Sea, Area, CoarseStep).Blurred(22);
        Sea = new Field(Area, FineStep, point => tidySea.At(point) + noise.At(point, 85) * 11 - 2);
        Water = new Field(Area, FineStep, point => Geometry.SmoothMax(Sea.At(point), RiverWidth(point) - riverDistance.At(point), 22));

        Woods = Cover(point => TerrainAt(point) == Terrain.Forest, 10);
        Heights = Cover(point => TerrainAt(point) is Terrain.Mountain or Terrain.Crags, 18);
        Sands = Cover(point => TerrainAt(point) == Terrain.Desert, 12);
        Yards = Cover(point => buildings.Contains(Tile.At(point)), 16);
    }

    /// <summary>What the picture shows.</summary>
    public Rect Frame { get; }

    /// <summary>A little more than <see cref="Frame"/>, so that outlines close out of sight.</summary>
    public Rect Area { get; }

    public IReadOnlySet<Tile> Buildings { get; }
    public IReadOnlyList<(Tile Tile, Vector2[] Line)> Roads { get; }
    public IReadOnlyList<(Tile Tile, Vector2[] Line)> Rivers { get; }
    public Field RoadDistance { get; }

    /// <summary>Distance from the coast, positive at sea.</summary>
    public Field Sea { get; }

    /// <summary>Distance from any shore, positive in the sea and in rivers.</summary>
    public Field Water { get; }

    /// <summary>How much of the surroundings is forest, from 0 to 1; likewise mountains, desert and buildings.</summary>
    public Field Woods { get; }
    public Field Heights { get; }
    public Field Sands { get; }
    public Field Yards { get; }

    public static Rect FrameOf(TerrainMap map) =>
        new(-Margin, new Vector2((map.Columns - 1) * Tile.Width, (map.Rows - 1) * Tile.RowStep) + Margin);

    /// <summary>Beyond its edges the map goes on as its nearest tile.</summary>
    public Terrain TerrainAt(Vector2 point)
    {
        Tile tile = Tile.At(point);
        int row = Math.Clamp(tile.Row, 0, map.Rows - 1);
        tile = new Tile(row, Math.Clamp(tile.Column, 0, map.Columns - 1 - row % 2));
        return Buildings.Contains(tile) && map[tile] != Terrain.Desert ? Terrain.Open
            : map[tile] == Terrain.Bridge && Network.SpansSea(map, tile) ? Terrain.Sea
            : map[tile];
    }

    /// <summary>Dry land with no road or building within <paramref name="room"/>.</summary>
    public bool IsFree(Vector2 point, float room) =>
        Water.At(point) < -room - 4 && RoadDistance.At(point) > room + 7 && Yards.At(point) < 0.4f;

    /// <summary>Free land with nothing else on it.</summary>
    public bool IsOpen(Vector2 point, float room) =>
        IsFree(point, room) && Sea.At(point) < -22 && Woods.At(point) + Heights.At(point) + Sands.At(point) < 0.3f;

    float RiverWidth(Vector2 point) => 15 + noise.At(point, 110) * 4.5f;

    List<(Tile, Vector2[])> Meandering(Network network, float scale, float reach)
    {
        // Warping by whole waves keeps the curves smooth, which the noise's finest octaves would not.
        float phase = noise.At(Vector2.Zero, scale) * 20;
        return [.. network.Curves().Select(curve => (curve.Tile, curve.Line.Select(Sway).ToArray()))];

        Vector2 Sway(Vector2 point) => point + new Vector2(Wave(point.Y + point.X * 0.3f), Wave(point.X - point.Y * 0.3f)) * reach;

        float Wave(float along) => MathF.Sin(along / scale * 2.3f + phase) * 0.6f + MathF.Sin(along / scale * 4.1f - phase) * 0.4f;
    }

    Field Cover(Func<Vector2, bool> region, float softness) =>
        new Field(Area, CoarseStep, point => region(noise.Warp(point, 70, 12)) ? 1 : 0).Blurred(softness);
}
