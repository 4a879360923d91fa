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
