using SkiaSharp;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>
/// Paints a level's ground as one picture. Soft colour comes from small embedded images, and everything crisp from
/// short vector strokes and shared sprites, so that drawing one part of the map skips the rest.
/// </summary>
public sealed partial class GroundPainter
{
    static readonly Brush Grain = MakeGrain();

    readonly SKCanvas canvas;
    readonly LevelSource level;
    readonly Palette palette;
    readonly Dice dice;
    readonly Noise noise, patches;
    readonly Landscape land;

    GroundPainter(SKCanvas canvas, LevelSource level, IReadOnlySet<Tile> buildings)
    {
        this.canvas = canvas;
        this.level = level;
        palette = Palette.Of(level.Theatre);
        dice = new Dice(level.Prefab);
        noise = new Noise(dice);
        patches = new Noise(dice);
        land = new Landscape(level.Map, buildings, noise);
    }

    /// <param name="buildings">The tiles of the capturable buildings, which get a yard and a road instead of terrain.</param>
    public static Picture Paint(LevelSource level, IReadOnlySet<Tile> buildings) =>
        Picture.Record(level.GroundPath, Landscape.FrameOf(level.Map).Size, canvas => new GroundPainter(canvas, level, buildings).Paint());

    void Paint()
    {
        canvas.Translate(-land.Frame.Min.X, -land.Frame.Min.Y);
        canvas.Box(Brush.Wash(land.Area, Landscape.FineStep, SoilAt), land.Area);
        PaintFarms();
        PaintRipples();
        PaintDunes();
        PaintRoads();
        canvas.Box(Grain, land.Area);
        PaintWater();
        PaintBridges();
        PaintProps();
    }

    Tone SoilAt(Vector2 point)
    {
        float blotch = patches.At(point, 420) * 0.9f + noise.At(point, 120) * 0.4f;
        float rough = noise.At(point, 34);
        Tone soil = palette.Plain.Mix(blotch < 0 ? palette.Lush : palette.Dry, Geometry.Ramp(Math.Abs(blotch), -0.1f, 0.8f));
        float shore = -land.Water.At(point), coast = -land.Sea.At(point);
        float riverside = Geometry.Ramp(shore + rough * 14, 46, 4) * Geometry.Ramp(coast, 20, 70);
        soil = soil.Mix(palette.Undergrowth.Mix(palette.Lush, 0.35f), riverside * 0.6f)
            .Mix(palette.Sand.Lit(blotch * 0.04f), Geometry.Ramp(land.Sands.At(point) + rough * 0.14f, 0.3f, 0.62f))
            .Mix(palette.Scree, Geometry.Ramp(land.Heights.At(point) + rough * 0.2f, 0.15f, 0.75f) * 0.9f)
            .Mix(palette.Undergrowth, Geometry.Ramp(land.Woods.At(point) + rough * 0.12f, 0.2f, 0.85f) * 0.9f)
            .Mix(palette.Earth, Geometry.Ramp(land.Yards.At(point) + rough * 0.2f, 0.25f, 0.85f) * 0.8f)
            .Mix(palette.Earth, Geometry.Ramp(land.RoadDistance.At(point) + rough * 9, 24, 6) * 0.4f)
            .Mix(palette.Beach, Geometry.Ramp(coast + rough * 6 + patches.At(point, 200) * 12, 22, 13))
            .Mix(palette.Beach, Geometry.Ramp(shore + patches.At(point, 90) * 7, 7, 2) * 0.8f);

        // The light comes from the upper left, so ground that rises towards the lower right catches it.
        var uphill = new Vector2(7);
        float relief = level.Theatre == Theatre.Temperate ? 1 : 0.6f;
        return soil.Lit(((HeightAt(point + uphill) - HeightAt(point - uphill)) * 0.3f + rough * 0.022f) * relief);
    }

    float HeightAt(Vector2 point) => noise.At(point with { Y = point.Y * 1.4f }, 300) + land.Heights.At(point) * 0.9f;

    /// <summary>A repeating speckle round mid grey, which the overlay mode turns into the tooth of the ground.</summary>
    static Brush MakeGrain()
    {
        var dice = new Dice(nameof(Grain));
        float run = 0;
        Brush speckle = Brush.Wash(new Rect(Vector2.Zero, new Vector2(192)), 1, _ =>
        {
            run = run * 0.45f + dice.Spread(0.055f);
            return new Tone(new Vector3(0.5f + run));
        });
        return speckle with { Blend = SKBlendMode.Overlay };
    }
}
