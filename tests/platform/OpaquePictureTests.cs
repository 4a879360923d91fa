using SkiaSharp;
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>Art that lets nothing through is drawn without blending, and what it hides wholly is not drawn at all.</summary>
public sealed class OpaquePictureTests : IDisposable
{
    readonly Device device = new();
    readonly HeadlessHost host;
    readonly Canvas canvas;

    public OpaquePictureTests()
    {
        FreshProcess.Restore();
        host = new HeadlessHost(graphics: device);
        canvas = new Canvas(new SceneObject("screen"));
    }

    public static TheoryData<string, float, bool> Backdrops => new()
    {
        { "solid", 1, true },
        { "one clear corner", 1, false },
        { "solid, half faded", 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void AFullScreenPictureThatLetsNothingThroughHidesWhatIsUnder(string backdrop, float opacity, bool hides)
    {
        Image under = canvas.Picture("under").Sized(40, 40);
        under.Picture = Picture.Record("under", new Vector2(40), paint => paint.Clear(SKColors.Red));
        Image over = canvas.Picture("backdrop").Filling();
        (over.Fit, over.Object.Opacity) = (ImageFit.Stretch, opacity);
        over.Picture = Picture.Record(backdrop, new Vector2(200, 100), paint =>
        {
            paint.Clear(SKColors.SteelBlue);
            if (backdrop.Contains("clear"))
                paint.DrawRect(0, 0, 1, 1, new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src });
        });

        // The first frame paints the pictures; only then is it known whether they let anything through.
        host.Engine.Draw();
        DrawList frame = host.Engine.Draw();

        Batch[] batches = frame.Batches.ToArray();
        Batch backdropBatch = Assert.Single(batches, batch => batch.Texture is Texture { IsPage: false });
        Assert.Equal(hides, backdropBatch.IsOpaque);
        Assert.Equal(hides, !batches.Any(batch => batch.Texture is Texture { IsPage: true }));
    }

    public void Dispose() => host.Dispose();

    sealed class Texture(int width) : ITexture
    {
        /// <summary>Small pictures share square pages; a picture as large as the window has a texture of its own.</summary>
        public bool IsPage => width == 2048;

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) { }

        public void Dispose() { }
    }

    sealed class Device : IGraphicsDevice
    {
        public ITexture CreateTexture(int width, int height) => new Texture(width);
    }
}
