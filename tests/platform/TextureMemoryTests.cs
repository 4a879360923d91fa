using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>Textures are the most of the game's memory: each holds what is drawn from it, and goes with its scene.</summary>
public sealed class TextureMemoryTests : IDisposable
{
    readonly LiveTextures device = new();
    readonly HeadlessHost host;

    public TextureMemoryTests()
    {
        FreshProcess.Restore();
        host = new HeadlessHost(graphics: device);
        // A small window paints a small ground, and a ground of two chunks across still has an edge chunk.
        host.Engine.ScreenSize = new Vector2(320, 180);
        host.Launch();
        host.Stepped += () => host.Engine.Draw();
    }

    [Fact]
    public void TheGroundsChunksHoldItWholeAndTheEdgeOnesNoMoreThanIsLeftOfIt()
    {
        host.StartLevel(Camp.Camp_Axis, 16);
        Rect extent = Play.Board.Object.Find("ground")!.Get<Mural>()!.Extent;
        Vector2 painted = extent.Size / Sprite.WorldUnit * Screen.PixelsPerUnit;

        LiveTextures.Texture[] chunks = [.. device.Alive.Where(texture => texture.IsMipmapped)];
        Assert.True(chunks.Length >= 4, $"{chunks.Length} chunks");
        Assert.All(chunks, chunk => Assert.True(chunk.Width <= 512 && chunk.Height <= 512));
        // Each shows all but its border pixel. Together they show the painting to its last part-pixel, and at most the
        // smallest step beyond it on the right and at the bottom.
        long shown = chunks.Sum(chunk => (long)(chunk.Width - 2) * (chunk.Height - 2));
        (float width, float height) = (MathF.Ceiling(painted.X), MathF.Ceiling(painted.Y));
        Assert.InRange(shown, (long)(width * height), (long)((width + 64) * (height + 64)));
    }

    [Fact]
    public void ANewSceneStartsOnPagesOfItsOwn()
    {
        host.OpenView<BaseUI>(ui_view.ui_view_mission);
        LiveTextures.Texture[] pages = [.. device.Alive.Where(IsPage)];

        host.StartLevel(Camp.Camp_Axis, 2);

        Assert.NotEmpty(pages);
        Assert.Empty(pages.Intersect(device.Alive));
        Assert.Contains(device.Alive, IsPage);
    }

    public void Dispose() => host.Dispose();

    static bool IsPage(LiveTextures.Texture texture) => texture is { Width: 2048, Height: 2048 };
}
