/*
 * Opens the mission view in a windowless host and reads which textures exist from LiveTextures,
 * which keeps sizes but no pixels. The constructor only launches and opens the view, so each test
 * has to draw before it looks at device.Alive.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>The campaign map is several windows large, and only a part of it is ever seen at once.</summary>
public sealed class LargePictureTests : IDisposable
{
    readonly LiveTextures device = new();
    readonly HeadlessHost host;

    public LargePictureTests()
    {
        FreshProcess.Restore();
        host = new HeadlessHost(graphics: device);
        host.Launch();
        host.OpenView<BaseUI>(ui_view.ui_view_mission);
    }

    [Fact]
    public void OnlyTheBandsInViewArePaintedAndTheyMeetWithoutAGap()
    {
        DrawList frame = host.Engine.Draw();

        LiveTextures.Texture[] bands = [.. device.Alive.Where(IsBand)];
        Assert.NotEmpty(bands);
        // The half screen of slack leaves room for bands cut by the window's edge: on a screen 720
        // high, the heights may add up to 1080.
        Assert.True(bands.Sum(band => band.Height) <= host.Engine.ScreenSize.Y * 1.5, $"{bands.Length} bands painted: {string.Join(" ", bands.Select(b => $"{b.Width}x{b.Height}"))} screen {host.Engine.ScreenSize}");
        // Six vertices make one quad, which is reduced to its top and bottom and sorted by top, so
        // that neighbours in the array are neighbours on the screen.
        float[][] edges =
        [
            .. frame.Batches.ToArray().Where(batch => bands.Contains(batch.Texture))
                .SelectMany(batch => frame.Vertices.AsSpan(batch.FirstVertex, batch.VertexCount).ToArray().Chunk(6))
                .Select(quad => new[] { quad.Min(corner => corner.Position.Y), quad.Max(corner => corner.Position.Y) })
                .OrderBy(quad => quad[0]),
        ];
        Assert.True(edges.Length >= 3);
        // Exact equality fails on an overlap as well as on a gap.
        for (int band = 1; band < edges.Length; band++)
            Assert.Equal(edges[band - 1][1], edges[band][0]);
    }

    [Fact]
    public void BandsThatLeaveTheViewAreLetGo()
    {
        host.Engine.Draw();
        // Counted before the view changes, since without any band to begin with the last assertion
        // would prove nothing.
        int painted = device.Alive.Count(IsBand);

        host.OpenView<BaseUI>(ui_view.ui_view_HQ);
        host.Stepped += () => host.Engine.Draw();
        host.Wait(3);

        Assert.True(painted > 0);
        Assert.DoesNotContain(device.Alive, IsBand);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Only a picture larger than the window gets textures wider than it, apart from the square pages of small art.</summary>
    bool IsBand(LiveTextures.Texture texture) => texture.Width > host.Engine.ScreenSize.X && texture.Height < texture.Width / 4;
}
