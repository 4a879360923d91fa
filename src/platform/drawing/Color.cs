/*
 * Holds an immutable colour whose operations return new values and clamp nothing, so a share
 * outside 0 to 1 can push channels out of range.
 */
namespace Vantorq.Platform;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Grey = new(0.5f, 0.5f, 0.5f), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Bits above the low 24 are dropped and alpha is 1: 0xff8000 gives 1, 128/255, 0.
    /// </summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share), float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
