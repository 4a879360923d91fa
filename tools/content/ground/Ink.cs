using SkiaSharp;

namespace Vantorq.Content.Ground;

/// <summary>A colour that can be mixed. A hexadecimal 0xRRGGBB converts to an opaque one.</summary>
public readonly record struct Tone(Vector3 Rgb, float Alpha = 1)
{
    public static readonly Tone White = 0xffffff, Black = 0x000000;

    public static implicit operator Tone(int rgb) => new(new Vector3(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff) / 255);

    public Tone Mix(Tone other, float share) => new(Vector3.Lerp(Rgb, other.Rgb, share), float.Lerp(Alpha, other.Alpha, share));

    public Tone Faded(float alpha) => this with { Alpha = Alpha * alpha };

    /// <summary>Lighter and warmer for a positive amount, darker and cooler for a negative one.</summary>
    public Tone Lit(float amount) => this with { Rgb = Rgb * (Vector3.One + new Vector3(1.12f, 1, 0.72f) * amount) };

    public SKColor ToColor()
    {
        Vector4 bytes = Vector4.Clamp(new Vector4(Rgb, Alpha), Vector4.Zero, Vector4.One) * 255;
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}

/// <summary>What a shape is filled with: a tone or a shader.</summary>
public readonly record struct Brush(Tone Tone, SKShader? Shader = null, SKBlendMode Blend = SKBlendMode.SrcOver)
{
    public static implicit operator Brush(Tone tone) => new(tone);

    public static Brush Fade(Vector2 from, Vector2 to, params Tone[] tones) =>
        new(Tone.White, SKShader.CreateLinearGradient(from.ToPoint(), to.ToPoint(), Colors(tones), SKShaderTileMode.Clamp));

    public static Brush Radial(Vector2 centre, float radius, params Tone[] tones) =>
        new(Tone.White, SKShader.CreateRadialGradient(centre.ToPoint(), radius, Colors(tones), SKShaderTileMode.Clamp));

    /// <summary>A small embedded image, a pixel to each <paramref name="step"/>, that is stretched over the area and repeats beyond it.</summary>
    public static Brush Wash(Rect area, float step, Func<Vector2, Tone> toneAt)
    {
        int width = (int)MathF.Ceiling(area.Size.X / step), height = (int)MathF.Ceiling(area.Size.Y / step);
        var pixels = new SKColor[width * height];
        for (int index = 0; index < pixels.Length; index++)
            pixels[index] = toneAt(area.Min + new Vector2(index % width + 0.5f, index / width + 0.5f) * step).ToColor();
        using var bitmap = new SKBitmap(width, height, isOpaque: true) { Pixels = pixels };
        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData? jpeg = pixmap.Encode(new SKJpegEncoderOptions(94, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
        using SKImage image = SKImage.FromEncodedData(jpeg);
        SKMatrix placing = SKMatrix.CreateScaleTranslation(step, step, area.Min.X, area.Min.Y);
        return new(Tone.White, image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), placing));
    }

    public SKPaint ToPaint() => new() { Color = Tone.ToColor(), Shader = Shader, BlendMode = Blend, IsAntialias = true };

    static SKColor[] Colors(Tone[] tones) => [.. tones.Select(tone => tone.ToColor())];
}

/// <summary>The few strokes that the landscapes are painted with.</summary>
public static class Ink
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

    public static void Lines(this SKCanvas canvas, Brush brush, float width, IEnumerable<Vector2[]> lines, SKStrokeCap cap = SKStrokeCap.Round)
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
        canvas.Oval(Brush.Radial(Vector2.Zero, across, tone, tone.Faded(0.8f), tone.Faded(0.3f), tone.Faded(0)), Vector2.Zero, across, across);
        canvas.Restore();
    }

    /// <summary>Records a drawing that is stored once however often it is stamped, and skipped wherever its bounds are out of sight.</summary>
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
