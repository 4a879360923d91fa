/*
 * Draws a reference sheet of one level and saves it as a PNG. Save reads the level for a
 * difficulty, scales its built ground picture to a fixed width and moves the canvas to tile
 * coordinates. Draw then adds the grid and tile names, and the pieces on top.
 */
using SkiaSharp;
using Vantorq.Content.Art;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>A level's ground with its grid, tile numbers and pieces, for its author to look at.</summary>
public sealed class MapSheet(SKCanvas canvas, Level level, string dataFolder)
{
    const float Width = 2000;

    public static void Save(string prefab, game_DiffcultMode difficulty, string file)
    {
        string source = Campaigns.FileOf(ContentBuild.ContentFolder, prefab);
        string text = File.Exists(source) ? File.ReadAllText(source) : throw new Place(source).Error("there is no such level");
        Level level = LevelSource.Parse(source, text).For(difficulty);
        // The ground must have been built before, as a missing picture is not handled here.
        Picture ground = BuiltPictures.Find(ContentBuild.DataFolder, level.Source.GroundPath)!;
        float scale = Width / ground.Size.X;
        using var surface = SKSurface.Create(new SKImageInfo((int)Width, (int)(ground.Size.Y * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(ground.Drawing);
        // The ground picture starts at the frame's corner, so it is drawn before this shift; what
        // follows is placed by Tile.Centre.
        surface.Canvas.Translate((-Landscape.FrameOf(level.Map).Min).ToPoint());
        new MapSheet(surface.Canvas, level, ContentBuild.DataFolder).Draw();
        ContactSheet.SavePng(surface, file);
    }

    void Draw()
    {
        foreach (Tile tile in level.Map.Tiles)
        {
            canvas.Line(Tone.Black.Faded(0.1f), 1, Hexagon(tile, 1));
            Write(tile.ToString(), tile.Centre - new Vector2(0, 32), Tone.White.Faded(0.75f));
        }
        // False sorts before true, so buildings come first and a unit on the same tile is drawn
        // over them.
        foreach (LevelPiece piece in level.Pieces.OrderBy(piece => BuildingOf(piece) == null))
            DrawPiece(piece);
    }

    void DrawPiece(LevelPiece piece)
    {
        Tone owner = level.CampOf(piece.Country) switch { Camp.Camp_Axis => 0xd8402f, Camp.Camp_Allies => 0x2f72e0, _ => 0xdddddd };
        // The smaller hexagon of a unit fits inside that of a building, so both owners stay
        // visible on a shared tile.
        canvas.Line(owner, 3, Hexagon(piece.Tile, BuildingOf(piece) == null ? 0.84f : 0.94f));
        Picture? icon = BuildingOf(piece) ?? BuiltPictures.Find(dataFolder, "texture/pieces/" + piece.Type);
        if (icon != null)
        {
            float scale = 96 / icon.Size.X;
            canvas.Stamp(icon.Drawing, piece.Tile.Centre - icon.Size * scale / 2, scale);
        }
        // Without a label the type is written only when there is no icon to show it.
        Write(piece.Label ?? (icon == null ? piece.Type : ""), piece.Tile.Centre + new Vector2(0, 38), 0xffe680);
    }

    Picture? BuildingOf(LevelPiece piece) =>
        BuiltPictures.Find(dataFolder, level.Source.Theatre.Picture("texture/buildings/" + piece.Type));

    /// <summary>
    /// The quarter turn puts corners straight above and below the centre, half a tile height away
    /// at a share of 1.
    /// </summary>
    static Vector2[] Hexagon(Tile tile, float share) =>
        Geometry.Trace(6, turn => tile.Centre + Geometry.Heading((turn + 0.25f) * MathF.Tau) * share * Tile.Height / 2);

    void Write(string text, Vector2 at, Tone tone)
    {
        using var font = new SKFont(SKTypeface.Default, 14);
        using SKPaint ink = new Brush(tone).ToPaint(), halo = new Brush(Tone.Black.Faded(tone.Alpha * 0.6f)).ToPaint();
        (halo.IsStroke, halo.StrokeWidth) = (true, 2.5f);
        // The halo goes under the letters, or its stroke would cover them.
        canvas.DrawText(text, at.X, at.Y, SKTextAlign.Center, font, halo);
        canvas.DrawText(text, at.X, at.Y, SKTextAlign.Center, font, ink);
    }
}
