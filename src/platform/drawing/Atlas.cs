using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>A rectangle of a texture, in texture coordinates, and its size in pixels. The default is plain white.</summary>
/// <param name="Cover">For a picture of its own, whether it lets anything through.</param>
readonly record struct Region(ITexture? Texture, Rect Area, Vector2 Pixels, Coverage? Cover = null)
{
    /// <summary>Whether it looks the same drawn without blending. Pictures on a shared page never do, as filtering reaches their clear border.</summary>
    public bool IsOpaque => Cover is { IsOpaque: true };
}

/// <summary>A rasterised character; the offset leads from the pen on the baseline to its top left, y down.</summary>
readonly record struct Glyph(Region Region, Vector2 Offset);

/// <summary>
/// Rasterises pictures and glyphs for the size at which they are seen and keeps the results on shared pages,
/// so that most of a frame is a few batches. When the pages are full it starts afresh. A picture gets its
/// place at once and its pixels at the end of the frame, when all that are new are painted side by side.
/// </summary>
sealed class Atlas(IGraphicsDevice device) : IDisposable
{
    const int PageSize = 2048, LargestShared = 640, LargestPicture = 4096;
    const int FramesALargePictureIsKept = 120;

    /// <summary>The bytes of pixels painted side by side before they are uploaded: enough to keep the cores busy.</summary>
    const int PaintedAtOnce = 8 << 20;

    /// <summary>A tile of a picture larger than the window is one band of it, across its whole width.</summary>
    public const int TileWidth = LargestPicture, TileHeight = Band;

    /// <summary>The new pictures that a frame takes on when it could make do with others.</summary>
    const int PicturesToAFrame = 24;

    /// <summary>A large picture is painted in bands of this height, so that it keeps every core busy.</summary>
    const int Band = 96;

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
    readonly Dictionary<(PictureKey Picture, int Column, int Row), (Region Region, int LastFrame)> tiles = [];
    readonly Dictionary<(Picture, bool Grey), Region> latest = [];
    readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    readonly List<Patch> unpainted = [];
    (int Page, int Y) nextShelf;
    float pixelsPerUnit;
    int frame;

    public void BeginFrame()
    {
        frame++;
        float allowedPages = Math.Max(2, Screen.PixelsPerUnit * Screen.PixelsPerUnit * 0.75f);
        if (nextShelf.Page >= allowedPages || pixelsPerUnit != Screen.PixelsPerUnit)
            Forget();
        pixelsPerUnit = Screen.PixelsPerUnit;
        foreach ((PictureKey key, (Region region, int lastFrame)) in largePictures)
        {
            if (frame - lastFrame > FramesALargePictureIsKept && largePictures.Remove(key))
                region.Texture?.Dispose();
        }
        foreach (((PictureKey, int, int) key, (Region region, int lastFrame)) in tiles)
        {
            if (frame - lastFrame > FramesALargePictureIsKept && tiles.Remove(key))
                region.Texture?.Dispose();
        }
    }

    /// <summary>Paints all that has been asked for. A frame is not complete without it.</summary>
    public void Flush()
    {
        if (unpainted.Count == 0)
            return;
        // A few at a time, each group uploaded and freed before the next is painted, so that a screen full of new art
        // does not hold all its pixels twice at once.
        for (int first = 0, bytes = 0, next = 0; first < unpainted.Count; first = next, bytes = 0)
        {
            for (; next < unpainted.Count && (next == first || bytes + unpainted[next].Bytes <= PaintedAtOnce); next++)
                bytes += unpainted[next].Bytes;
            List<Patch> group = unpainted.GetRange(first, next - first);
            Parallel.ForEach(Partitioner.Create(group, loadBalance: true), static patch => patch.Paint());
            group.ForEach(static patch => patch.Upload());
        }
        unpainted.Clear();
    }

    /// <summary>The pixels that a picture asked for at this size is rasterised with.</summary>
    public static Vector2 Raster(Vector2 pixels) => Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LargestPicture));

    /// <summary>Whether a picture of this size gets a texture of its own rather than a place on a shared page.</summary>
    public static bool IsLarge(Vector2 pixels) => Raster(pixels) is { } raster && (raster.X > LargestShared || raster.Y > LargestShared);

    /// <summary>
    /// Whether a picture is larger than the window, so that only a part of it can be seen at once. It is then held in
    /// tiles, of which only those in view are painted: see <see cref="Tile"/>.
    /// </summary>
    public static bool IsTiled(Vector2 pixels) =>
        IsLarge(pixels) && Raster(pixels) is { } raster && (raster.X > Screen.Size.X || raster.Y > Screen.Size.Y);

    /// <summary>
    /// One tile of a picture larger than the window, by its column and row from the top
    /// left. Each tile holds a pixel of its neighbours all round, so that filtering across its edges leaves no seam.
    /// </summary>
    public Region Tile(Picture picture, Vector2 pixels, bool grey, int column, int row)
    {
        pixels = Raster(pixels);
        var key = (new PictureKey(picture, (int)pixels.X, (int)pixels.Y, grey), column, row);
        if (tiles.TryGetValue(key, out var kept))
        {
            tiles[key] = (kept.Region, frame);
            return kept.Region;
        }
        int x = column * TileWidth, y = row * TileHeight;
        int width = Math.Min(TileWidth, key.Item1.Width - x), height = Math.Min(TileHeight, key.Item1.Height - y);
        int left = x > 0 ? 1 : 0, top = y > 0 ? 1 : 0;
        int right = x + width < key.Item1.Width ? 1 : 0, bottom = y + height < key.Item1.Height ? 1 : 0;
        var size = new Vector2(left + width + right, top + height + bottom);
        ITexture texture = device.CreateTexture((int)size.X, (int)size.Y);
        // The tile's own rows are painted band by band, just as a picture with a texture of its own is, and its borders apart.
        var origin = new SKPoint(left - x, top - y);
        var cover = new Coverage();
        List<(int At, int Rows)> blocks = [(0, top), (top + height, bottom)];
        for (int band = 0; band < height; band += Band)
            blocks.Add((top + band, Math.Min(Band, height - band)));
        foreach ((int at, int rows) in blocks)
        {
            if (rows > 0)
                unpainted.Add(Own(cover, texture, SKRectI.Create(0, at, (int)size.X, rows), origin, canvas => Replay(canvas, key.Item1)));
        }
        var corner = new Vector2(left, top);
        var region = new Region(texture, new Rect(corner / size, (corner + new Vector2(width, height)) / size), new Vector2(width, height), cover);
        tiles[key] = (region, frame);
        return region;
    }

    /// <param name="mayMakeDo">Whether a busy frame may be given the picture at another size.</param>
    public Region Of(Picture picture, Vector2 pixels, bool grey, bool mayMakeDo)
    {
        pixels = Raster(pixels);
        var key = new PictureKey(picture, (int)pixels.X, (int)pixels.Y, grey);
        if (IsLarge(pixels))
        {
            Region own = largePictures.TryGetValue(key, out var kept) ? kept.Region : RasteriseLarge(key);
            largePictures[key] = (own, frame);
            return own;
        }
        if (pictures.TryGetValue(key, out Region region))
            return region;
        // While zooming, a raster of another size will do for a frame or two.
        if (mayMakeDo && unpainted.Count >= PicturesToAFrame && latest.TryGetValue((picture, grey), out region))
            return region;
        return pictures[key] = latest[(picture, grey)] = RasteriseShared(key);
    }

    public Glyph Of(FontFace face, int character, float size, bool outline)
    {
        var key = new GlyphKey(face, character, size, outline);
        return glyphs.TryGetValue(key, out Glyph glyph) ? glyph : glyphs[key] = Rasterise(key);
    }

    public void Dispose() => Empty();

    /// <summary>Starts afresh and lets the pages go as well, so that the next scene holds only as many as it fills.</summary>
    public void Empty()
    {
        Forget();
        pages.ForEach(page => page.Dispose());
        pages.Clear();
    }

    static void Replay(SKCanvas canvas, PictureKey key)
    {
        canvas.ClipRect(SKRect.Create(key.Width, key.Height));
        canvas.Scale(key.Width / key.Picture.Size.X, key.Height / key.Picture.Size.Y);
        canvas.DrawPicture(key.Picture.Drawing, key.Grey ? Greying : null);
    }

    Region RasteriseShared(PictureKey key) => Share(key.Width, key.Height, canvas => Replay(canvas, key));

    Region RasteriseLarge(PictureKey key)
    {
        ITexture texture = device.CreateTexture(key.Width, key.Height);
        var cover = new Coverage();
        for (int top = 0; top < key.Height; top += Band)
        {
            unpainted.Add(Own(cover, texture, SKRectI.Create(0, top, key.Width, Math.Min(Band, key.Height - top)),
                origin: default, canvas => Replay(canvas, key)));
            // A few bands at a time, or the whole picture would be in memory twice.
            if (unpainted.Count >= Environment.ProcessorCount)
                Flush();
        }
        return new Region(texture, new Rect(Vector2.Zero, Vector2.One), new Vector2(key.Width, key.Height), cover);
    }

    static Patch Own(Coverage cover, ITexture texture, SKRectI block, SKPoint origin, Action<SKCanvas> paint)
    {
        cover.Expect();
        return new Patch(texture, block, origin, paint, cover);
    }

    Glyph Rasterise(GlyphKey key)
    {
        SKFont font = key.Face.FontFor(key.Character, key.Size);
        var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (key.Outline)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, Math.Max(2, key.Size / 6));
        string text = char.ConvertFromUtf32(key.Character);
        font.MeasureText(text, out SKRect bounds, paint);
        SKRectI box = SKRectI.Ceiling(bounds, outwards: true);
        Region region = Share(Math.Clamp(box.Width, 1, LargestShared), Math.Clamp(box.Height, 1, LargestShared), canvas =>
        {
            using (font)
            using (paint)
                canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint);
        });
        return new Glyph(region, new Vector2(box.Left, box.Top));
    }

    /// <summary>Finds a free place on a page, with a clear pixel all round so that neighbours do not bleed in.</summary>
    Region Share(int width, int height, Action<SKCanvas> paint)
    {
        (int page, int x, int y) = Reserve(width + 2, height + 2);
        unpainted.Add(new Patch(pages[page], SKRectI.Create(x, y, width + 2, height + 2), origin: new SKPoint(x + 1, y + 1), paint));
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

    /// <summary>Counts the fresh starts, after which a region may hold other pixels than before.</summary>
    public int Generation { get; private set; }

    /// <summary>Starts afresh. Only between frames.</summary>
    public void Forget()
    {
        Generation++;
        foreach ((Region region, _) in largePictures.Values.Concat(tiles.Values))
            region.Texture?.Dispose();
        largePictures.Clear();
        tiles.Clear();
        pictures.Clear();
        latest.Clear();
        glyphs.Clear();
        shelves.Clear();
        nextShelf = default;
    }
}
