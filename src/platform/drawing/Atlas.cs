using System.Buffers;
using System.Diagnostics;
using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>A rectangle of a texture, in texture coordinates, and its size in pixels.</summary>
readonly record struct Region(ITexture Texture, Rect Area, Vector2 Pixels);

/// <summary>A rasterised character; the offset leads from the pen on the baseline to its top left, y down.</summary>
readonly record struct Glyph(Region Region, Vector2 Offset);

/// <summary>
/// Rasterises pictures and glyphs for the size at which they are seen and keeps the results on shared pages,
/// so that most of a frame is a few batches. When the pages are full it starts afresh.
/// </summary>
sealed class Atlas(IGraphicsDevice device) : IDisposable
{
    const int PageSize = 2048, LargestShared = 640, LargestPicture = 4096;
    const int FramesALargePictureIsKept = 120;
    static readonly long RasterBudget = Stopwatch.Frequency * 3 / 1000;
    static readonly SKPaint Greying = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix([.3f, .59f, .11f, 0, 0, .3f, .59f, .11f, 0, 0, .3f, .59f, .11f, 0, 0, 0, 0, 0, 1, 0]),
    };

    readonly record struct PictureKey(Picture Picture, int Width, int Height, bool Grey);

    readonly record struct GlyphKey(FontFace Face, int Character, float Size, bool Outline);

    readonly List<ITexture> pages = [];
    readonly List<(int Page, int X, int Y, int Height)> shelves = [];
    readonly Dictionary<PictureKey, Region> pictures = [];
    readonly Dictionary<PictureKey, (Region Region, int LastFrame)> largePictures = [];
    readonly Dictionary<(Picture, bool Grey), Region> latest = [];
    readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    (int Page, int Y) nextShelf;
    Region? white;
    float pixelsPerUnit;
    long spent;
    int frame;

    /// <summary>One white texel, for plain colour.</summary>
    public Region White => white ??= Centre(Share(4, 4, canvas => canvas.Clear(SKColors.White)));

    public void BeginFrame()
    {
        (spent, frame) = (0, frame + 1);
        float allowedPages = Math.Max(2, Screen.PixelsPerUnit * Screen.PixelsPerUnit * 0.75f);
        if (nextShelf.Page >= allowedPages || pixelsPerUnit != Screen.PixelsPerUnit)
            Forget();
        pixelsPerUnit = Screen.PixelsPerUnit;
        foreach ((PictureKey key, (Region region, int lastFrame)) in largePictures)
        {
            if (frame - lastFrame > FramesALargePictureIsKept && largePictures.Remove(key))
                region.Texture.Dispose();
        }
    }

    public Region Of(Picture picture, Vector2 pixels, bool grey)
    {
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LargestPicture));
        var key = new PictureKey(picture, (int)pixels.X, (int)pixels.Y, grey);
        if (key.Width > LargestShared || key.Height > LargestShared)
        {
            Region own = largePictures.TryGetValue(key, out var kept) ? kept.Region : RasteriseLarge(key);
            largePictures[key] = (own, frame);
            return own;
        }
        if (pictures.TryGetValue(key, out Region region))
            return region;
        // While zooming, a raster of another size will do for a frame or two.
        if (spent > RasterBudget && latest.TryGetValue((picture, grey), out region))
            return region;
        return pictures[key] = latest[(picture, grey)] = RasteriseShared(key);
    }

    public Glyph Of(FontFace face, int character, float size, bool outline)
    {
        var key = new GlyphKey(face, character, size, outline);
        return glyphs.TryGetValue(key, out Glyph glyph) ? glyph : glyphs[key] = Rasterise(key);
    }

    public void Dispose()
    {
        Forget();
        pages.ForEach(page => page.Dispose());
    }

    /// <summary>Paints into a rented buffer of premultiplied RGBA pixels, which <see cref="Upload"/> gives back.</summary>
    public static byte[] Paint(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }
        byte[] pixels = ArrayPool<byte>.Shared.Rent(info.BytesSize);
        bitmap.GetPixelSpan().CopyTo(pixels);
        return pixels;
    }

    public static void Upload(ITexture texture, int x, int y, int width, int height, byte[] pixels)
    {
        texture.Write(x, y, width, height, pixels);
        ArrayPool<byte>.Shared.Return(pixels);
    }

    static Region Centre(Region region) => region with { Area = new Rect(region.Area.Centre, region.Area.Centre) };

    static void Replay(SKCanvas canvas, PictureKey key)
    {
        canvas.ClipRect(SKRect.Create(key.Width, key.Height));
        canvas.Scale(key.Width / key.Picture.Size.X, key.Height / key.Picture.Size.Y);
        canvas.DrawPicture(key.Picture.Drawing, key.Grey ? Greying : null);
    }

    Region RasteriseShared(PictureKey key) => Share(key.Width, key.Height, canvas => Replay(canvas, key));

    Region RasteriseLarge(PictureKey key)
    {
        // In bands, side by side: a backdrop in one piece would hold a frame up for long.
        const int Band = 96;
        ITexture texture = device.CreateTexture(key.Width, key.Height);
        var bands = new byte[(key.Height + Band - 1) / Band][];
        int HeightOf(int band) => Math.Min(Band, key.Height - band * Band);
        Parallel.For(0, bands.Length, band => bands[band] = Paint(key.Width, HeightOf(band), canvas =>
        {
            canvas.Translate(0, -band * Band);
            Replay(canvas, key);
        }));
        for (int band = 0; band < bands.Length; band++)
            Upload(texture, 0, band * Band, key.Width, HeightOf(band), bands[band]);
        return new Region(texture, new Rect(Vector2.Zero, Vector2.One), new Vector2(key.Width, key.Height));
    }

    Glyph Rasterise(GlyphKey key)
    {
        using SKFont font = key.Face.FontFor(key.Character, key.Size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (key.Outline)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, Math.Max(2, key.Size / 6));
        string text = char.ConvertFromUtf32(key.Character);
        font.MeasureText(text, out SKRect bounds, paint);
        SKRectI box = SKRectI.Ceiling(bounds, outwards: true);
        Region region = Share(Math.Clamp(box.Width, 1, LargestShared), Math.Clamp(box.Height, 1, LargestShared),
            canvas => canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint));
        return new Glyph(region, new Vector2(box.Left, box.Top));
    }

    /// <summary>Paints into a free place on a page, with a clear pixel all round so that neighbours do not bleed in.</summary>
    Region Share(int width, int height, Action<SKCanvas> paint)
    {
        long start = Stopwatch.GetTimestamp();
        (int page, int x, int y) = Reserve(width + 2, height + 2);
        Upload(pages[page], x, y, width + 2, height + 2, Paint(width + 2, height + 2, canvas =>
        {
            canvas.Translate(1, 1);
            paint(canvas);
        }));
        spent += Stopwatch.GetTimestamp() - start;
        Vector2 corner = new(x + 1, y + 1), size = new(width, height);
        return new Region(pages[page], new Rect(corner / PageSize, (corner + size) / PageSize), size);
    }

    (int Page, int X, int Y) Reserve(int width, int height)
    {
        int step = height <= 64 ? 8 : 32;
        height = (height + step - 1) / step * step;
        int index = shelves.FindIndex(shelf => shelf.Height == height && shelf.X + width <= PageSize);
        if (index < 0)
        {
            if (nextShelf.Y + height > PageSize)
                nextShelf = (nextShelf.Page + 1, 0);
            if (nextShelf.Page == pages.Count)
                pages.Add(device.CreateTexture(PageSize, PageSize));
            index = shelves.Count;
            shelves.Add((nextShelf.Page, 0, nextShelf.Y, height));
            nextShelf.Y += height;
        }
        (int page, int x, int y, _) = shelves[index];
        shelves[index] = (page, x + width, y, height);
        return (page, x, y);
    }

    void Forget()
    {
        foreach ((Region region, _) in largePictures.Values)
            region.Texture.Dispose();
        largePictures.Clear();
        pictures.Clear();
        latest.Clear();
        glyphs.Clear();
        shelves.Clear();
        (nextShelf, white) = (default, null);
    }
}
