using SkiaSharp;

namespace Vantorq.Content.Ground;

/// <summary>The few strokes that the landscapes are painted with.</summary>
public static class Strokes
{
    public static SKPoint ToPoint(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static void Fill(this SKCanvas canvas, Brush brush, params Vector2[] outline) => canvas.FillAll(brush, [outline]);

    /// <summary>An outline that runs the other way round inside another cuts a hole.</summary>
    public static void FillAll(this SKCanvas canvas, Brush brush, IEnumerable<Vector2[]> outlines)
    {
        using SKPath path = PathOf(outlines, closed: true);
        using SKPaint paint = brush.ToPaint();
        canvas.DrawPath(path, paint);
    }

    public static void Clip(this SKCanvas canvas, IEnumerable<Vector2> outline)
    {
        using SKPath path = PathOf([[.. outline]], closed: true);
        canvas.ClipPath(path, antialias: true);
    }

    public static void Box(this SKCanvas canvas, Brush brush, Rect box)
    {
        using SKPaint paint = brush.ToPaint();
        canvas.DrawRect(box.ToSkia(), paint);
    }

    public static void Line(this SKCanvas canvas, Brush brush, float width, params Vector2[] line) => canvas.Lines(brush, width, [line]);

    public static void Lines(this SKCanvas canvas, Brush brush, float width, IEnumerable<Vector2[]> lines,
        SKStrokeCap cap = SKStrokeCap.Round)
    {
        using SKPath path = PathOf(lines, closed: false);
        using SKPaint paint = brush.ToPaint();
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, width, cap, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A brush stroke: widest in the middle and pointed at both ends.</summary>
    public static void Taper(this SKCanvas canvas, Brush brush, float width, Vector2[] line)
    {
        Vector2[] side = line.Beside(width / 2);
        Vector2[] swell = [.. line.Select((point, index) => (side[index] - point) * MathF.Sin(MathF.PI * index / (line.Length - 1)))];
        canvas.Fill(brush, [.. line.Zip(swell, Vector2.Add), .. line.Zip(swell, Vector2.Subtract).Reverse()]);
    }

    public static void Oval(this SKCanvas canvas, Brush brush, Vector2 centre, float across, float down)
    {
        using SKPaint paint = brush.ToPaint();
        canvas.DrawOval(centre.X, centre.Y, across, down, paint);
    }

    /// <summary>An oval that fades out towards its rim: a shadow or a glow, without the cost of a blur.</summary>
    public static void Glow(this SKCanvas canvas, Tone tone, Vector2 centre, float across, float down)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(1, down / across);
        canvas.Oval(Brush.Radial(Vector2.Zero, across, tone, tone.Faded(0.8f), tone.Faded(0.3f), tone.Faded(0)), Vector2.Zero, across,
            across);
        canvas.Restore();
    }

    /// <summary>
    /// Records a drawing that is stored once however often it is stamped, and skipped wherever its bounds are out of sight.
    /// </summary>
    public static SKPicture Sprite(Rect bounds, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(bounds.ToSkia()));
        return recorder.EndRecording();
    }

    public static void Stamp(this SKCanvas canvas, SKPicture sprite, Vector2 at, float scale) =>
        canvas.DrawPicture(sprite, SKMatrix.CreateScaleTranslation(scale, Math.Abs(scale), at.X, at.Y));

    static SKPath PathOf(IEnumerable<Vector2[]> lines, bool closed)
    {
        using var builder = new SKPathBuilder();
        foreach (Vector2[] line in lines)
            builder.AddPoly([.. line.Select(ToPoint)], closed);
        return builder.Detach();
    }
}
