using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>
/// An opaque world picture many screens large, centred on its object. It is painted in square chunks by
/// background threads and uploaded as they finish; a chunk that comes into view before its turn is painted on the spot.
/// </summary>
public sealed class Mural : Graphic
{
    /// <summary>Chunks overlap by a pixel all round, so that filtering leaves no seams.</summary>
    const int ChunkSize = 512, Stride = ChunkSize - 2;

    /// <summary>The sizes of a chunk at an edge are a multiple of this.</summary>
    const int EdgeStep = 64;

    /// <summary>Pixels to a picture unit at most, which bounds the memory that a large window takes.</summary>
    const float FinestDensity = 2.4f;

    /// <summary>
    /// Each painter holds a chunk's pixels until the next frame uploads them. More than this add memory rather
    /// than speed, as the briefing takes longer than the painting anyway.
    /// </summary>
    const int MostPainters = 4;

    readonly string path;
    Chunk[] chunks = [];
    CancellationTokenSource? painting;
    float density;

    public Mural(SceneObject owner, string picturePath) : base(owner)
    {
        path = picturePath;
        Engine.Current.Stage.Murals.Add(this);
    }

    /// <summary>Where the picture lies, around its object, in world units.</summary>
    public Rect Extent => Rect.Around(Object.Point, (Resources.Picture(path)?.Size ?? default) * Sprite.WorldUnit);

    internal bool IsReady => Array.TrueForAll(chunks, static chunk => chunk.IsPainted);

    static float WantedDensity => Math.Min(Screen.PixelsPerUnit, FinestDensity);

    /// <summary>Begins painting for the window's present size. A game that is never drawn paints nothing.</summary>
    internal void Prepare()
    {
        density = WantedDensity;
        if (Engine.Current.Setup.Graphics is not { } device || Resources.Picture(path) is not { } picture)
            return;
        Release();
        Vector2 painted = picture.Size * density, counts = painted / Stride;
        Chunk[] all = chunks =
        [
            .. from row in Enumerable.Range(0, (int)MathF.Ceiling(counts.Y))
               from column in Enumerable.Range(0, (int)MathF.Ceiling(counts.X))
               let corner = new Vector2(column, row) * Stride
               // A chunk at the right or bottom edge holds only what is left of the picture and a blank pixel beyond it,
               // rounded up so that its smaller copies halve the same pairs of pixels as a whole chunk's.
               let left = new Vector2(MathF.Ceiling(painted.X), MathF.Ceiling(painted.Y)) - corner + new Vector2(2)
               let size = Vector2.Min(new Vector2(ChunkSize), new Vector2(MathF.Ceiling(left.X / EdgeStep), MathF.Ceiling(left.Y / EdgeStep)) * EdgeStep)
               select new Chunk(device.CreateMipmappedTexture((int)size.X, (int)size.Y), size, picture, corner, density),
        ];
        CancellationToken stop = (painting = new CancellationTokenSource()).Token;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 2, 1, MostPainters), CancellationToken = stop };
        Task.Run(() => Parallel.ForEach(Partitioner.Create(all, loadBalance: true), options, chunk => chunk.Paint()), stop);
    }

    /// <summary>Hands over what has been painted, shown or not, so that no chunk's pixels are held twice for long.</summary>
    /// <returns>Whether anything was.</returns>
    internal bool UploadPainted()
    {
        bool any = false;
        foreach (Chunk chunk in chunks)
        {
            if (chunk is { IsPainted: true, IsUploaded: false })
                (any, _) = (true, chunk.Upload());
        }
        return any;
    }

    protected internal override void Draw(Painter painter)
    {
        // A window made much larger deserves a finer painting; a smaller one can keep what there is.
        if (WantedDensity > density * 1.3f)
            Prepare();
        foreach (Chunk chunk in chunks)
        {
            if (!painter.IsInView(chunk.Area))
                continue;
            painter.HasWrittenTextures |= !chunk.IsUploaded;
            painter.Opaque(chunk.Upload(), chunk.Area);
        }
    }

    protected internal override void OnDestroy() => Release();

    void Release()
    {
        painting?.Cancel();
        Array.ForEach(chunks, chunk => chunk.Texture.Dispose());
        chunks = [];
    }

    /// <param name="size">The texture's pixels: the inner ones are shown, and a pixel all round is there for the filtering.</param>
    sealed class Chunk(ITexture texture, Vector2 size, Picture picture, Vector2 corner, float density)
    {
        readonly Lock gate = new();
        readonly Patch patch = new(texture, SKRectI.Create((int)size.X, (int)size.Y), new SKPoint(1 - corner.X, 1 - corner.Y), canvas =>
        {
            canvas.Scale(density);
            canvas.DrawPicture(picture.Drawing);
        });
        volatile bool isPainted;
        bool isUploaded;

        public ITexture Texture { get; } = texture;
        public bool IsPainted => isPainted;
        public bool IsUploaded => isUploaded;

        public Rect Area { get; } = Rect.Around(
            ((corner + (size - new Vector2(2)) / 2) / density - picture.Size / 2) * new Vector2(1, -1) * Sprite.WorldUnit,
            (size - new Vector2(2)) / density * Sprite.WorldUnit);

        public void Paint()
        {
            lock (gate)
            {
                if (!isPainted)
                    patch.Paint();
                isPainted = true;
            }
        }

        public Region Upload()
        {
            if (!isUploaded)
            {
                Paint();
                patch.Upload();
                isUploaded = true;
            }
            return new Region(Texture, new Rect(Vector2.One / size, Vector2.One - Vector2.One / size), size - new Vector2(2));
        }
    }
}
