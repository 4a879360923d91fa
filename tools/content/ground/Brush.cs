/*
 * Describes a fill as a value that becomes a Skia paint only when it is drawn with. A plain tone
 * converts by itself, while the gradients and the wash carry a shader, and ToPaint combines either
 * with the blend mode.
 */
using SkiaSharp;

namespace Vantorq.Content.Ground;

/// <summary>What a shape is filled with: a tone or a shader.</summary>
public readonly record struct Brush(Tone Tone, SKShader? Shader = null, SKBlendMode Blend = SKBlendMode.SrcOver)
{
    public static implicit operator Brush(Tone tone) => new(tone);

    /// <summary>
    /// With a shader Skia takes only the alpha from the paint's colour, so the white here does not
    /// tint the gradient.
    /// </summary>
    public static Brush Fade(Vector2 from, Vector2 to, params Tone[] tones) =>
        new(Tone.White, SKShader.CreateLinearGradient(from.ToPoint(), to.ToPoint(), Colors(tones), SKShaderTileMode.Clamp));

    public static Brush Radial(Vector2 centre, float radius, params Tone[] tones) =>
        new(Tone.White, SKShader.CreateRadialGradient(centre.ToPoint(), radius, Colors(tones), SKShaderTileMode.Clamp));

    /// <summary>
    /// A small embedded image, a pixel to each <paramref name="step"/>, that is stretched over the area and repeats beyond it.
    /// </summary>
    public static Brush Wash(Rect area, float step, Func<Vector2, Tone> toneAt)
    {
        // Rounded up so that the image covers the whole area: 100 across at a step of 8 gives 13
        // pixels, which repeat after 104.
        int width = (int)MathF.Ceiling(area.Size.X / step), height = (int)MathF.Ceiling(area.Size.Y / step);
        var pixels = new SKColor[width * height];
        // Samples at pixel centres: with 13 columns, index 15 is column 2 of row 1, so it lies
        // (2.5, 1.5) steps from the corner.
        for (int index = 0; index < pixels.Length; index++)
            pixels[index] = toneAt(area.Min + new Vector2(index % width + 0.5f, index / width + 0.5f) * step).ToColor();
        using var bitmap = new SKBitmap(width, height, isOpaque: true) { Pixels = pixels };
        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData? jpeg =
            pixmap.Encode(new SKJpegEncoderOptions(94, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
        using SKImage image = SKImage.FromEncodedData(jpeg);
        SKMatrix placing = SKMatrix.CreateScaleTranslation(step, step, area.Min.X, area.Min.Y);
        return new(Tone.White,
            image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), placing));
    }

    /// <summary>
    /// Makes a new paint on each call, which is the caller's to dispose.
    /// </summary>
    public SKPaint ToPaint() => new() { Color = Tone.ToColor(), Shader = Shader, BlendMode = Blend, IsAntialias = true };

    static SKColor[] Colors(Tone[] tones) => [.. tones.Select(tone => tone.ToColor())];
}
