using SkiaSharp;

namespace Vantorq.Content.Art;

/// <summary>Measures drawings by their pixels, so that strokes, clips and blurs count as they look.</summary>
static class Ink
{
    /// <summary>The box around what is drawn from (0, 0) to <paramref name="size"/>, with a unit to spare; none if nothing is.</summary>
    public static SKRect? Bounds(Vector2 size, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        SKRect? bounds = null;
        for (int y = 0; y < bitmap.Height; y++)
        {
            ReadOnlySpan<byte> row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            var line = new SKRect(first - 1, y - 1, row.LastIndexOfAnyExcept((byte)0) + 2, y + 2);
            bounds = SKRect.Union(bounds ?? line, line);
        }
        return bounds;
    }
}
