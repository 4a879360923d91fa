using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>A block of a texture on its way there: painted on any thread, then uploaded on the main one.</summary>
/// <param name="origin">The pixel of the texture that <paramref name="paint"/> takes for (0, 0).</param>
sealed class Patch(ITexture texture, SKRectI block, SKPoint origin, Action<SKCanvas> paint)
{
    SKBitmap? pixels;
    Exception? failure;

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
    }

    /// <summary>A damaged picture is reported here, and stays blank.</summary>
    public void Upload()
    {
        using (pixels)
            texture.Write(block.Left, block.Top, block.Width, block.Height, pixels!.GetPixelSpan());
        if (failure != null)
            Log.Error(failure.Message);
    }
}
