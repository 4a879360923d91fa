/*
 * Drives scene objects, components, tweens, animation, preferences and web links through the Host
 * that GameTest supplies. Time passes where a test calls Host.Step or Host.Wait. Probe and the
 * callbacks append to the shared list of calls, so its order is the order in which things ran.
 * xUnit builds a new instance for each test, so the list starts empty.
 */
namespace Vantorq.Tests;

public sealed class SceneTests : GameTest
{
    readonly List<string> calls = [];

    sealed class Probe(SceneObject owner, List<string> calls) : Component(owner), IEveryFrame
    {
        public Action? EachFrame { get; init; }

        public void OnFrame()
        {
            // Recorded before EachFrame runs, so a callback that throws still leaves its entry.
            calls.Add("frame");
            EachFrame?.Invoke();
        }

        protected override void OnShow() => calls.Add("show");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDestroy() => calls.Add("destroy");
    }

    [Fact]
    public void AComponentStartsOnceWhenFirstShownAndHearsOfItsEndAtTheEndOfTheFrame()
    {
        // The child is not hidden itself; its hidden parent alone must keep it from being shown,
        // started or stepped.
        var parent = new SceneObject("parent").Hidden();
        var probe = new Probe(parent.Child("child"), calls);
        Host.Step();
        Assert.Empty(calls);

        parent.Show();
        Host.Step();
        parent.Hide();
        Host.Step();
        // Showing again adds "show" at once but no second "start". After Destroy the probe already
        // counts as null, while its "destroy" waits for the next step.
        parent.Show();
        parent.Destroy();
        Assert.Null(probe.OrNull());
        Assert.Equal(["show", "start", "frame", "show"], calls);
        Host.Step();
        Assert.Equal("destroy", Assert.Single(calls[4..]));
    }

    [Fact]
    public void ASceneChangeEndsObjectsWithTheirCallsAndTweensButSparesKeptOnes()
    {
        Scenes.Register("next", () => calls.Add("built"));
        // Both cameras get a call due after 0.5 seconds and a tween of 1 second. The scene changes
        // before either is due, and the wait of 2 seconds outlasts both, so whatever is missing
        // was ended by the change.
        foreach (bool kept in (bool[])[true, false])
        {
            var camera = new Camera(new SceneObject("camera") { KeptAcrossScenes = kept }.Hidden());
            camera.After(0.5f, () => calls.Add($"call {kept}"));
            camera.MoveX(1, 1).Then(() => calls.Add($"tween {kept}"));
        }
        Scenes.Load("next");
        Host.Wait(2);
        Assert.Equal(["built", "call True", "tween True"], calls);
    }

    [Fact]
    public void AFailingCallbackIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        // The failing probe writes to a list of its own, so a "frame" in the shared list can only
        // come from the second probe.
        _ = new Probe(new SceneObject("broken"), []) { EachFrame = () => throw new FormatException() };
        _ = new Probe(new SceneObject("sound"), calls);
        var failure = Assert.Throws<InvalidOperationException>(Host.Step);
        Assert.Contains("Probe.OnFrame", failure.Message);
        Assert.Contains("frame", calls);
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereTheObjectThenStandsAndLandsExactly()
    {
        var mover = new SceneObject("mover");
        // The delay ends at 1 second, when the object stands at 10. Half a second later it is
        // halfway from 10 to 30, at 20; a start remembered from the beginning, at 0, would give
        // 15.
        mover.MoveX(30, 1).With(Ease.Linear).Delayed(1);
        Host.Wait(0.5f);
        mover.X = 10;
        Host.Wait(1);
        Assert.Equal(20, mover.X, tolerance: 0.7);
        Host.Wait(0.5f);
        Assert.Equal(30, mover.X);
        Assert.False(mover.IsTweening());
    }

    [Fact]
    public void WorldPositionsPassThroughMirroredParentsAndPinnedCorners()
    {
        var mirrored = new SceneObject("unit") { Scale = new(-2, 2), LocalPosition = new(10, 0, -2) };
        SceneObject flag = mirrored.Child("flag");
        // The parent's place is taken off and the rest divided by its scale: (6 - 10) / -2 = 2, 4
        // / 2 = 2 and -3 + 2 = -1.
        flag.Position = new Vector3(6, 4, -3);
        Assert.Equal(new Vector3(2, 2, -1), flag.LocalPosition);

        SceneObject corner = new Canvas(new SceneObject("screen")).Group("box", 100, 40).Pin(Anchors.TopRight, -10, -10);
        // Resized after pinning, so the corner has to follow. The expected 470 and 350 lie 10
        // inside 480 and 360, half of a canvas 960 by 720.
        Host.Engine.ScreenSize = new Vector2(1024, 768);
        Assert.Equal(470, corner.Bounds.Max.X, 2);
        Assert.Equal(350, corner.Bounds.Max.Y, 2);
    }

    [Fact]
    public void ClipsPlayInTurnAtTheirTimeScale()
    {
        Skeleton star = new SceneObject("root").Animation("star", "rig/effects/star");
        star.Completed += () => calls.Add(star.PlayingClip ?? "");
        star.TimeScale = 2;
        star.Play("move");
        star.Queue("standby1", loop: true);
        // At double speed "move" lasts half its duration. Its completion is heard when the queued
        // clip is already the playing one, hence "standby1".
        Host.Wait(star.Rig.FindClip("move")!.Duration / 2 + 0.05f);
        Assert.Equal(["standby1"], calls);
        Host.Wait(10);
        Assert.Single(calls);
    }

    [Fact]
    public void PreferencesOutliveTheProcessAndADamagedFileStartsEmpty()
    {
        Prefs.Set("volume", 0.25f);
        Prefs.Set("count", "3");
        Restart();
        Assert.Equal((0.25f, 3), (Prefs.GetFloat("volume"), Prefs.GetInt("count")));

        // The text breaks off inside a string, so it cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(Host.WritableFolder, "preferences.json"), "{\"count\": \"3");
        Restart();
        Assert.False(Prefs.Has("count"));
        Assert.Contains(Host.LogLines, line => line.Contains("preferences"));
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opens)
    {
        Assert.Equal(opens, App.OpenUrl(address));
        Assert.Equal(opens, Host.OpenedAddresses.Count == 1);
    }
}
