/*
 * Draws pictures in a grid of equal cells, each with its file name below it, and saves the grid as
 * a PNG. Find collects built pictures by path, and SaveFilm makes them from the frames of a rig's
 * clip; both kinds of list end in Save, which lays out and draws the sheet.
 */
using SkiaSharp;

namespace Vantorq.Content.Art;

/// <summary>Lays pictures out side by side in one PNG, for looking at many of them at once.</summary>
public static class ContactSheet
{
    const int Width = 1600, Caption = 18, Margin = 6;

    /// <summary>Every built picture whose resource path begins with <paramref name="prefix"/>.</summary>
    public static List<Picture> Find(string dataFolder, string prefix) =>
    [
        .. from file in Directory.EnumerateFiles(dataFolder, "*" + Picture.Extension, SearchOption.AllDirectories)
           let path = BuildContext.ResourcePath(dataFolder, file)
           where path.StartsWith(prefix)
           orderby path
           select BuiltPictures.Find(dataFolder, path)!,
    ];

    public static void SaveFilm(string dataFolder, string path, string clipName, string file)
    {
        var place = new Place(Path.Combine(dataFolder, path + Rig.Extension));
        using var reader =
            new BinaryReader(File.Exists(place.File) ? File.OpenRead(place.File) : throw place.Error("there is no such rig"));
        Rig rig = Rig.Read(path, reader);
        // A quarter of the sheet's width gives 400 pixels a frame, so four frames to a row.
        Save(RigPainter.Film(rig, rig.FindClip(clipName) ?? throw place.Error($"there is no clip \"{clipName}\"")), Width / 4, file);
    }

    public static void Save(IReadOnlyList<Picture> pictures, int cellWidth, string file)
    {
        // A cell of 300 pixels gives 5 columns; one wider than 1600 still gets a column, and the
        // sheet grows to its width.
        int columns = Math.Max(1, Width / cellWidth);
        // The tallest proportion sets the height of all cells, capped at 1.3 so that one very tall
        // picture can't stretch every row. The default of 1 keeps Max from throwing on an empty
        // list.
        float shape = pictures.Select(picture => Math.Min(picture.Size.Y / picture.Size.X, 1.3f)).DefaultIfEmpty(1).Max();
        var cell = new Vector2(cellWidth, cellWidth * shape);
        // Rounds up: 11 pictures in 5 columns need (11 + 4) / 5 = 3 rows. At least one row keeps
        // the image from having no height.
        int rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellWidth, (int)(rows * (cell.Y + Caption))));
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x56, 0x60, 0x4a));
        foreach ((int index, Picture picture) in pictures.Index())
        {
            Vector2 fit = (cell - new Vector2(2 * Margin)) / picture.Size;
            canvas.Save();
            canvas.Translate(index % columns * cell.X + Margin, index / columns * (cell.Y + Caption) + Margin);
            // Drawn before the scale is set, so captions have the same size whatever the picture's
            // size.
            canvas.DrawText(Path.GetFileName(picture.Path), 0, cell.Y + Margin, SKTextAlign.Left, font, ink);
            // The smaller ratio fits the whole picture inside the margins without distorting it.
            canvas.Scale(Math.Min(fit.X, fit.Y));
            // Set after the scale, so the rectangle is in the picture's own units and cuts off art
            // that reaches past its edges.
            canvas.ClipRect(SKRect.Create(picture.Size.X, picture.Size.Y));
            canvas.DrawPicture(picture.Drawing);
            canvas.Restore();
        }
        SavePng(surface, file);
    }

    public static void SavePng(SKSurface surface, string file)
    {
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }
}
