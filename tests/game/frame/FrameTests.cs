/*
 * Drives the game's frame (logo, dialogs, panels, pager, sound, scrolling and camera) through a
 * host that passes time and injects taps, drags and wheel turns. A typical test opens something on
 * a Blank screen, waits for its animation, acts on it and then checks what is on show or how often
 * a callback ran. The waits are part of the checks: many assertions hold only during or after a
 * particular animation.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class FrameTests : GameTest
{
    /// <summary>
    /// Counts callbacks within one case; xUnit builds a new instance for each case, so it starts at
    /// zero.
    /// </summary>
    int calls;

    sealed class Blank() : BaseUI("blank");

    [Fact]
    public void TheLogoLeadsToTheMenusWithTheDataLoadedAndNoticesShownInTurn()
    {
        Vantorq.Desktop.DesktopServices.Attach();
        GameApp.Launch();
        Notices.Post("first");
        Notices.Post("second");
        Host.Wait(2.4f);
        // Pins the moment of loading: the tables are still empty after 2.4 seconds and filled by
        // 2.6.
        Assert.Empty(GameData.mPiecesData);
        Host.Wait(0.2f);
        Assert.NotEmpty(GameData.mPiecesData);

        Assert.True(Play.Shows("first") && !Play.Shows("second"));
        Host.Tap("btnOk");
        Host.WaitUntil(() => Play.Shows("second"), 1);
    }

    /// <summary>
    /// A wrong corner discards the progress made and does not count as a new start. In 020123 the 2
    /// resets and 0123 then completes; in 00123 the second 0 resets, leaving 123 without its
    /// beginning.
    /// </summary>
    [Theory]
    [InlineData("0123", true)]
    [InlineData("020123", true)]
    [InlineData("00123", false)]
    [InlineData("0132", false)]
    public void OnlyTheLogosCornersInOrderUnlockTheCampaign(string corners, bool unlocks)
    {
        GameApp.Launch();
        Host.Step();
        LogoView logo = Scenes.Find<LogoView>()!;
        foreach (char corner in corners)
            Host.Tap(logo.Object.Find("corner" + corner)!);

        logo.changeView();

        Assert.Equal((unlocks ? 12 : 0, unlocks), (PlayerData.m_curOpenLevel, PlayerData.m_isTeachGame));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1000)]
    public void AToastRisesClearOfTheTitleOfADialogThatOpensWithIt(int width, int height)
    {
        Host.Engine.ScreenSize = new Vector2(width, height);
        MsgDialog dialog = MsgDialog.Ask("question", () => { });
        dialog.Toast("Heavy Tank");
        Host.Wait(1.2f);

        Rect toast = dialog.Object.Find("toastText")!.Bounds, title = dialog.Object.Find("bg")!.TitleLabel().Object.Bounds;
        Assert.False(toast.Overlaps(title), $"{toast} covers {title}");
        // Canvas coordinates start at the centre, so half the height is the top edge: the toast
        // may not avoid the title by leaving the screen.
        Assert.True(toast.Max.Y <= Screen.CanvasSize.Y / 2);
    }

    [Fact]
    public void AnAcknowledgedMessageActsOnceAfterShrinkingAndCanOpenTheNext()
    {
        MsgDialog first = MsgDialog.Tell("first", () => MsgDialog.Tell("second", () => calls++));
        Host.Wait(0.5f);
        Host.Tap(first.m_btnOk);
        // The dialog is still shrinking here, and its button must already be dead, or a second tap
        // could run the action twice.
        Assert.False(HeadlessHost.CanTap(first.m_btnOk));
        Host.WaitUntil(() => first.IsDestroyed, 0.4f);
        // Found by name, so the first dialog, whose button has the same name, has to be gone by
        // now.
        Host.Tap("btnOk");
        Host.Wait(1);
        Assert.Equal(1, calls);
        Assert.False(MsgDialog.IsOpen);
    }

    [Fact]
    public void AcknowledgementsOpenTogetherLoseNoActionNorDoesAChoiceOverThem()
    {
        List<string> done = [];
        MsgDialog first = MsgDialog.Tell("first", () => done.Add("first"));
        Host.Step();
        MsgDialog second = MsgDialog.Tell("second", () => done.Add("second"));
        Host.Step();
        MsgDialog choice = MsgDialog.Ask("sure?", () => done.Add("yes"));
        Host.Wait(0.5f);
        // Closes the dialogs from the newest down to the oldest.
        foreach (MsgDialog dialog in (MsgDialog[])[choice, second, first])
        {
            Host.Tap(dialog == choice ? choice.m_btnCancle : dialog.m_btnOk);
            Host.WaitUntil(() => dialog.IsDestroyed, 0.4f);
        }
        // The actions are expected in the order the messages were posted, although the second is
        // tapped before the first. The cancelled choice adds no "yes".
        Assert.Equal(["first", "second"], done);
    }

    [Fact]
    public void AnAcknowledgementThatGoesUnansweredWithItsScreenTakesItsActionAlong()
    {
        var screen = new Blank();
        MsgDialog.Tell("gone", () => calls++, screen);
        Host.Step();
        screen.Destroy();
        // Adding 10 rather than 1 tells the two actions apart: 11 would mean that the message of
        // the destroyed screen had acted as well.
        MsgDialog next = MsgDialog.Tell("next", () => calls += 10);
        Host.Wait(0.5f);
        Host.Tap(next.m_btnOk);
        Host.WaitUntil(() => next.IsDestroyed, 0.4f);
        Assert.Equal(10, calls);
    }

    [Theory]
    [InlineData("btnOk", 1)]
    [InlineData("btnCancle", 0)]
    public void AChoiceActsOnlyWhenConfirmed(string button, int expected)
    {
        MsgDialog dialog = MsgDialog.Ask("sure?", () => calls++);
        Host.Wait(0.5f);
        Host.Tap(button);
        Host.WaitUntil(() => dialog.IsDestroyed, 1);
        Assert.Equal(expected, calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AClosingPanelLetsAClickThroughUnlessItIsToCallBackOnceGone(bool callsBack, int clicksBehind)
    {
        new Blank().Button("behind", "", () => calls++);
        var popup = new Blank();
        popup.Shade();
        var panel = new SlidingPanel(popup, popup.Canvas.Window("window", "", 400, 300), Slide.Dialog);
        panel.Open();
        Host.Wait(0.6f);
        panel.Close(callsBack ? () => { } : null);
        // Clicks with no wait after Close, while the panel is still on its way out; a wait would
        // let the click through in both cases.
        Host.Click(Screen.CanvasToPixel(Vector2.Zero));
        Assert.Equal(clicksBehind, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePointerLetsTapsReachItsTargetAndNothingElse(bool targetIsMoving)
    {
        var screen = new Blank();
        Button target = screen.Button("target", "", null).At(-200, 0), other = screen.Button("other", "", null).At(200, 0);
        if (targetIsMoving)
            target.SlideFrom(0, 200, 0.5f);
        GuidView.Over(screen, target, "here");
        Host.Wait(0.8f);
        // After 0.8 seconds the slide of 0.5 is over and the moving target can be tapped, while
        // the one that stood still cannot yet. Both can by 1.3 seconds.
        Assert.Equal(targetIsMoving, HeadlessHost.CanTap(target));
        Host.Wait(0.5f);
        Assert.True(HeadlessHost.CanTap(target));
        Assert.False(HeadlessHost.CanTap(other));
    }

    /// <summary>
    /// The pager is 900 wide, so a third is 300: 299 to the left springs back and 301 turns the
    /// page. Dragging right from the first page has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(-299, 0)]
    [InlineData(-301, 1)]
    [InlineData(400, 0)]
    public void ASwipeOfAThirdTurnsThePageButNotPastTheEnds(float swipe, int page)
    {
        var pager = new PageView(new Blank().Group("pager", 900, 300));
        pager.addPage(new SceneObject("one"));
        pager.addPage(new SceneObject("two"));
        Host.Drag(Screen.CanvasToPixel(Vector2.Zero), Screen.CanvasToPixel(new Vector2(swipe, 0)));
        Host.Wait(0.4f);
        Assert.Equal(page, pager.getCuuentPageIdx());
        Assert.Equal(0, pager.getCurrentPage()!.X);
    }

    /// <summary>
    /// At volume 0 the track is requested while the music is silent, yet it must be playing once
    /// the volume is raised. The click keeps 0.8 in both cases instead of being scaled by the
    /// music's volume.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0)]
    public void SoundsKeepTheirOwnVolumeWhateverTheMusicsAndMusicComesBack(float music)
    {
        Host.Launch();
        AudioManager.m_soundVolume = 0.8f;
        AudioManager.musicVolumeUpdate(music);
        AudioManager.playMusic(AudioManager.m_commonPlayer, "bgm_ready_war");
        AudioManager.Click();
        Assert.Equal(("audio/ui_click", 0.8f), Host.Audio.Played.Last());

        AudioManager.musicVolumeUpdate(1);
        Assert.True(AudioManager.m_commonPlayer is { IsPlaying: true, Clip.Path: "audio/bgm_ready_war" });
    }

    [Fact]
    public void APinchFreezesADraggedListWhichThenGoesOnWithoutAJump()
    {
        SceneObject content = new Blank().Scroller("list", 200, 200).Content.Sized(200, 1000);
        Host.Step();
        Host.Engine.Events.Button(down: true, Screen.CanvasToPixel(new Vector2(0, -80)));
        Host.Step();

        // The elements run in order under one held press. From -80 to -60 the content moves 20;
        // the wheel notch freezes it there; the next move, to 10, only sets a new starting point;
        // the one to 20 adds 10. Measured from the original press, the content would jump to 100.
        Assert.Equal([20, 20, 20, 30], [DragTo(-60), DragTo(0, notches: 1), DragTo(10), DragTo(20)]);

        float DragTo(float y, float notches = 0)
        {
            Host.Engine.Events.Move(Screen.CanvasToPixel(new Vector2(0, y)));
            Host.Engine.Events.Wheel(notches);
            Host.Step();
            return MathF.Round(content.Y);
        }
    }

    [Fact]
    public void TheCameraStaysInsideItsBoundsAndCentresOnAnAxisThatIsTooShort()
    {
        Host.Launch();
        MianCamera.Main.setCameraEdge(-20, 20, 1, 3);
        Vector3 place = MianCamera.Main.revisesPos(new Vector3(100, -50, -10));
        // The view reaches 2.7 up and down and 2.7 * 16 / 9 = 4.8 to each side, so the camera's
        // centre stops at 20 - 4.8 = 15.2.
        Assert.Equal(20 - 2.7f * 16 / 9, place.X, 3);
        // The bounds from 1 to 3 are lower than the view's height of 5.4, so Y settles midway at
        // 2; Z passes through unchanged.
        Assert.Equal((2, -10), (place.Y, place.Z));
    }
}
