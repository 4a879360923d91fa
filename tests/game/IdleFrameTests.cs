using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>
/// A frame in which nothing happens is stepped and drawn without garbage, and at rest the picture changes only when
/// the idle loops move on, so that the window need not draw the frames between. A pan draws the scenery once.
/// </summary>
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
    public void AnIdleMenuAllocatesNothingAndChangesOnlyOnTheIdleBeat(ui_view view)
    {
        host.OpenView<BaseUI>(view);
        Assert.Equal(0, BytesAllocatedAtRest());
        Assert.InRange(FramesThatChange(), 0, SecondsAtRest * Clock.IdleRate);
    }

    [Fact]
    public void AnIdleBattleAllocatesNothingAndChangesOnlyOnTheIdleBeatTillATapChangesTheNextFrame()
    {
        host.StartLevel(Camp.Camp_Axis, 2);
        PiecesLogic unit = Play.Pieces.First(piece => piece is { IsPlayers: true, CanMove: true });
        host.TapTile(unit.Tile!);
        Assert.Equal(0, BytesAllocatedAtRest());
        Assert.InRange(FramesThatChange(), 1, SecondsAtRest * Clock.IdleRate);

        // Just past a beat, so that nothing but the click can change the next frame.
        host.WaitUntil(() => Clock.IsIdleBeat);
        DrawList before = Drawn();
        host.Click(Play.FreePixelOf(unit.moveAblePath[0])!.Value);
        Assert.False(Drawn().Matches(before), "The move shows in the frame of the click.");
    }

    [Fact]
    public void APanDrawsTheSceneryWholeOnceAndThenOnlyWhereItChangesOrUncoversTillItRestsBetweenPixelsOrJumpsPastThePicture()
    {
        host.StartLevel(Camp.Camp_Axis, 2);
        host.Wait(2);
        host.Engine.Draw();
        Vector2 start = MianCamera.Main.Object.Point, step = new(1 / Camera.Main!.PixelsPerUnit, 0);
        List<Rect?> drawnParts = [];
        for (int frame = 0; frame < 20; frame++)
        {
            MianCamera.Main.Object.Point = start + (frame + 1) * step;
            host.Step();
            drawnParts.Add(host.Engine.Draw() is { DrawsIntoTargets: true } drawn ? drawn.Batches[0].Clip : null);
        }
        Vector2 whole = drawnParts[0]!.Value.Size;
        Assert.True(whole.X > Screen.Size.X && whole.Y > Screen.Size.Y, "The picture reaches beyond the window.");
        Assert.All(drawnParts[1..], part => Assert.True(part is not { } changed || changed.Size.X * changed.Size.Y < whole.X * whole.Y / 10));

        // Leaving the picture, the part still in it is copied, moved with the view, and the rest drawn anew.
        MianCamera.Main.Object.Point = start + Screen.Size.X * step;
        host.Step();
        Batch kept = host.Engine.Draw().Batches[0];
        Assert.True(kept is { Texture: not null, Target: not null } && kept.Clip.Size.X < whole.X && kept.Clip.Size.Y == whole.Y);
        host.Step();
        Assert.False(host.Engine.Draw().DrawsIntoTargets, "At rest whole pixels from where it was laid out, the picture serves.");

        // Past all of it, nothing is kept.
        MianCamera.Main.Object.Point += 2 * whole.X * step;
        host.Step();
        Assert.Equal(new Batch(null, new Rect(Vector2.Zero, whole), true, 0, 6, kept.Texture), host.Engine.Draw().Batches[0]);
        host.Step();
        Assert.False(host.Engine.Draw().DrawsIntoTargets);

        // A rest a fraction of a pixel off is laid out again, once, so that the picture shows the scenery to the exact pixel.
        MianCamera.Main.Object.Point += step / 2;
        host.Step();
        host.Engine.Draw();
        host.Step();
        Assert.Equal(whole, host.Engine.Draw().Batches[0].Clip.Size);
        host.Step();
        Assert.False(host.Engine.Draw().DrawsIntoTargets);
    }

    [Fact]
    public void WhileItPansASmallChangeUnderTheFogIsDrawnOverThePictureWhereItLies()
    {
        host.StartLevel(Camp.Camp_Axis, 2);
        host.Wait(2);
        Camera camera = Camera.Main!;
        Vector2 start = MianCamera.Main.Object.Point, step = new(1 / camera.PixelsPerUnit, 0);
        Vector2 PixelOf(Vector2 point) =>
            (point - (camera.Object.Point - camera.ViewportOffset * camera.View.Size)) * new Vector2(1, -1) * camera.PixelsPerUnit + Screen.Size / 2;
        PiecesLogic building = Play.Pieces.First(piece => piece.Kind.IsGround() && piece.Object.GetAll<Sprite>().Any()
            && piece.Tile is { } tile && new Rect(Vector2.Zero, Screen.Size).Contains(PixelOf(tile.Centre)));
        for (int frame = 1; frame <= 2; frame++)
        {
            MianCamera.Main.Object.Point = start + frame * step;
            host.Step();
            host.Engine.Draw();
        }

        building.Object.Opacity = 0.5f;
        MianCamera.Main.Object.Point = start + 3 * step;
        host.Step();
        DrawList drawn = host.Engine.Draw();

        Assert.False(drawn.DrawsIntoTargets);
        // After the picture comes the changed part, made black and drawn anew.
        Batch over = Assert.Single(drawn.Batches.ToArray(), batch => batch is { Texture: null, IsOpaque: true });
        Assert.True(over.Clip.Contains(PixelOf(building.Tile!.Centre)), $"{over.Clip} holds the building");
        Assert.InRange(over.Clip.Size.X * over.Clip.Size.Y, 1, Screen.Size.X * Screen.Size.Y / 10);
    }

    public void Dispose() => host.Dispose();

    const int SecondsAtRest = 2;

    DrawList Drawn()
    {
        var copy = new DrawList();
        copy.CopyFrom(host.Engine.Draw());
        return copy;
    }

    int FramesThatChange()
    {
        DrawList last = Drawn();
        int changes = 0;
        for (int frame = 0; frame < SecondsAtRest / HeadlessHost.DefaultFrameTime; frame++)
        {
            host.Step();
            DrawList next = Drawn();
            changes += next.Matches(last) ? 0 : 1;
            last = next;
        }
        return changes;
    }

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
