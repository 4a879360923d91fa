using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>A frame in which nothing happens is stepped and drawn without garbage.</summary>
public sealed class IdleFrameTests : IDisposable
{
    readonly HeadlessHost host;

    public IdleFrameTests()
    {
        FreshProcess.Restore();
        host = new HeadlessHost(graphics: new NoDevice());
        // A small window keeps the painting short.
        host.Engine.ScreenSize = new Vector2(320, 180);
        host.Launch();
        Play.Advance(Camp.Camp_Axis, 3);
    }

    [Theory]
    [InlineData(ui_view.ui_view_mian)]
    [InlineData(ui_view.ui_view_mission)]
    [InlineData(ui_view.ui_view_general)]
    [InlineData(ui_view.ui_view_HQ)]
    [InlineData(ui_view.ui_view_Tech)]
    [InlineData(ui_view.ui_view_shop)]
    public void AnIdleMenuAllocatesNothing(ui_view view)
    {
        host.OpenView<BaseUI>(view);
        Assert.Equal(0, BytesAllocatedAtRest());
    }

    [Fact]
    public void AnIdleBattleAllocatesNothing()
    {
        host.StartLevel(Camp.Camp_Axis, 2);
        host.TapTile(Play.Pieces.First(piece => piece is { IsPlayers: true, CanMove: true }).Tile!);
        Assert.Equal(0, BytesAllocatedAtRest());
    }

    public void Dispose() => host.Dispose();

    long BytesAllocatedAtRest()
    {
        host.Stepped += () => host.Engine.Draw();
        host.Wait(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Wait(2);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    sealed class NoDevice : IGraphicsDevice, ITexture
    {
        public ITexture CreateTexture(int width, int height) => this;

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) { }

        public void Dispose() { }
    }
}
