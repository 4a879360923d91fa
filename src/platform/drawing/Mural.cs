namespace Vantorq.Platform;

/// <summary>
/// An opaque world picture many screens large, centred on its object. It is painted in square chunks by
/// background threads; a chunk that comes into view before its turn is painted on the spot.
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

    internal bool IsReady => Array.TrueForAll(chunks, static chunk => chunk.IsPainted);

    static float WantedDensity => Math.Min(Screen.PixelsPerUnit, FinestDensity);

    /// <summary>Begins painting for the window's present size. A game that is never drawn paints nothing.</summary>
    internal void Prepare()
    {
        density = WantedDensity;
        if (Engine.Current.Setup.Graphics == null || Resources.Picture(path) is not { } picture)
            return;
        Release();
        Vector2 counts = picture.Size * density / Stride;
        Chunk[] all = chunks =
        [
            .. from row in Enumerable.Range(0, (int)MathF.Ceiling(counts.Y))
               from column in Enumerable.Range(0, (int)MathF.Ceiling(counts.X))
               select new Chunk(picture, new Vector2(column, row) * Stride, density),
        ];
        CancellationToken stop = (painting = new CancellationTokenSource()).Token;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2), CancellationToken = stop };
        Task.Run(() => Parallel.ForEach(all, options, chunk => chunk.Paint()), stop);
    }

    protected internal override void Draw(Painter painter)
    {
        // A window made much larger deserves a finer painting; a smaller one can keep what there is.
        if (WantedDensity > density * 1.3f)
            Prepare();
        bool uploadedAhead = false;
        foreach (Chunk chunk in chunks)
        {
            if (painter.IsInView(chunk.Area))
                painter.Opaque(chunk.Upload(), chunk.Area);
            else if (!uploadedAhead && chunk.AwaitsUpload)
            {
                chunk.Upload();
                uploadedAhead = true;
            }
        }
    }

    protected internal override void OnDestroy() => Release();

    void Release()
    {
        painting?.Cancel();
        Array.ForEach(chunks, chunk => chunk.Texture?.Dispose());
        chunks = [];
    }

    sealed class Chunk(Picture picture, Vector2 corner, float density)
    {
        readonly Lock gate = new();
        volatile byte[]? pixels;

        public ITexture? Texture { get; private set; }
        public bool AwaitsUpload => pixels != null;
        public bool IsPainted => AwaitsUpload || Texture != null;

        public Rect Area { get; } = Rect.Around(
            ((corner + new Vector2(Stride / 2f)) / density - picture.Size / 2) * new Vector2(1, -1) * Sprite.WorldUnit,
            new Vector2(Stride / density * Sprite.WorldUnit));

        public void Paint()
        {
            lock (gate)
            {
                if (IsPainted)
                    return;
                pixels = Atlas.Paint(ChunkSize, ChunkSize, canvas =>
                {
                    canvas.Translate(1 - corner.X, 1 - corner.Y);
                    canvas.Scale(density);
                    canvas.DrawPicture(picture.Drawing);
                });
            }
        }

        public Region Upload()
        {
            if (Texture == null)
            {
                Paint();
                Texture = Engine.Current.Setup.Graphics!.CreateTexture(ChunkSize, ChunkSize);
                Atlas.Upload(Texture, 0, 0, ChunkSize, ChunkSize, pixels!);
                pixels = null;
            }
            return new Region(Texture, new Rect(new Vector2(1f / ChunkSize), new Vector2(1 - 1f / ChunkSize)), new Vector2(Stride));
        }
    }
}
