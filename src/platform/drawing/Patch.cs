using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>A block of a texture on its way there: painted on any thread, then uploaded on the main one.</summary>
/// <param name="origin">The pixel of the texture that <paramref name="paint"/> takes for (0, 0).</param>
/// <param name="coverage">What learns whether the block lets anything through, if anything would.</param>
sealed class Patch(ITexture texture, SKRectI block, SKPoint origin, Action<SKCanvas> paint, Coverage? coverage = null)
{
    SKBitmap? pixels;
    Exception? failure;
    bool isOpaque;

    public int Bytes => block.Width * block.Height * 4;

    public void Paint()
    {
        pixels = new SKBitmap(block.Width, block.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Translate(origin.X - block.Left, origin.Y - block.Top);
        try
        {
            paint(canvas);
        }
        catch (InvalidDataException damaged)
        {
            failure = damaged;
        }
        isOpaque = coverage != null && failure == null && Coverage.LetsNothingThrough(pixels.GetPixelSpan());
    }

    /// <summary>A damaged picture is reported here, and stays blank.</summary>
    public void Upload()
    {
        using (pixels)
            texture.Write(block.Left, block.Top, block.Width, block.Height, pixels!.GetPixelSpan());
        coverage?.Painted(isOpaque);
        if (failure != null)
            Log.Error(failure.Message);
    }
}

/// <summary>
/// Whether a picture of its own, once all of it is painted, lets nothing through. Such a picture looks the same drawn
/// without blending, which spares the window reading back every pixel under it.
/// </summary>
sealed class Coverage
{
    int unpainted;
    bool letsThrough;

    public bool IsOpaque => unpainted == 0 && !letsThrough;

    /// <summary>Counts a patch still to come; until it is painted, the picture may let light through.</summary>
    public void Expect() => unpainted++;

    internal void Painted(bool isOpaque) => (unpainted, letsThrough) = (unpainted - 1, letsThrough || !isOpaque);

    /// <summary>Whether every pixel of a block of RGBA has full alpha.</summary>
    internal static bool LetsNothingThrough(ReadOnlySpan<byte> pixels)
    {
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != byte.MaxValue)
                return false;
        }
        return true;
    }
}
