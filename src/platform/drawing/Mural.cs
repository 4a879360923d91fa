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

    /// <summary>Pixels to a picture unit at most, which bounds the memory that a large window takes.</summary>
    const float FinestDensity = 2.4f;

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
        Vector2 counts = picture.Size * density / Stride;
        Chunk[] all = chunks =
        [
            .. from row in Enumerable.Range(0, (int)MathF.Ceiling(counts.Y))
               from column in Enumerable.Range(0, (int)MathF.Ceiling(counts.X))
               select new Chunk(device.CreateMipmappedTexture(ChunkSize, ChunkSize), picture, new Vector2(column, row) * Stride, density),
        ];
        CancellationToken stop = (painting = new CancellationTokenSource()).Token;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2), CancellationToken = stop };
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

    sealed class Chunk(ITexture texture, Picture picture, Vector2 corner, float density)
    {
        readonly Lock gate = new();
        readonly Patch patch = new(texture, SKRectI.Create(ChunkSize, ChunkSize), new SKPoint(1 - corner.X, 1 - corner.Y), canvas =>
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
            ((corner + new Vector2(Stride / 2f)) / density - picture.Size / 2) * new Vector2(1, -1) * Sprite.WorldUnit,
            new Vector2(Stride / density * Sprite.WorldUnit));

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
            return new Region(Texture, new Rect(new Vector2(1f / ChunkSize), new Vector2(1 - 1f / ChunkSize)), new Vector2(Stride));
        }
    }
}
