/*
 * Plays through the main menu: the title, the choice of camp, the settings and the question before
 * quitting. The constructor launches the game at the title, which takes the first click, so tests
 * that need the menu's buttons call PassTitle first. Settings are checked after Relaunch, since
 * the new language appears only then.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class MainMenuTests : GameTest
{
    public MainMenuTests() => Host.Launch();

    [Fact]
    public void ADoubleClickOnTheTitleChoosesNoCamp()
    {
        Host.Step();
        // Lies over a camp card that comes up once the title is passed. The second click, 0.2
        // seconds after the first, must be ignored; the one a second later counts.
        Vector2 overACard = Screen.CanvasToPixel(new Vector2(60, -172));
        Host.Click(overACard);
        Host.Wait(0.2f);
        Host.Click(overACard);
        Host.Wait(1);
        Assert.Equal(GameApp.MenuScene, Scenes.Current);

        Host.Click(overACard);
        Host.Await<LoadingView>();
    }

    [Fact]
    public void SettingsAreFoundAgainAtTheNextStart_AndOnlyThenDoesTheLanguageChange()
    {
        PassTitle();
        Host.Tap("btn_set");
        Host.Wait(1);
        SettingsRows rows = Host.Await<SettingsRows>();
        // A tap lands in the middle of the slider, hence the volume of 0.5 after the restart;
        // dragging the music knob to the left edge gives 0.
        Host.Tap(rows.Slider_sound);
        Vector2 knob = Screen.CanvasToPixel(rows.Slider_music.Object.Point);
        Host.Drag(knob, knob with { X = 0 });
        Host.Tap(rows.btn_grid);
        Host.Tap("btn_chinese");
        Host.Tap("btnOk");
        Assert.False(Language.IsChinese);
        Assert.False(AudioManager.m_commonPlayer!.IsPlaying);

        Relaunch();
        PassTitle();

        Assert.Equal((0.5f, 0, true), (AudioManager.m_soundVolume, AudioManager.m_musicVolume, PlayerData.m_showGrid));
        Assert.False(AudioManager.m_commonPlayer!.IsPlaying);
        Assert.True(Play.Shows("同盟国"));
        Assert.False(Play.Shows("Share"));
    }

    [Fact]
    public void AWinnerOfEitherCampGoesToTheCampaign_AndIsAskedForARatingOnTheWayBack()
    {
        PassTitle();
        // The win belongs to the Axis, yet choosing the Allies must also skip the teaching game.
        Play.Advance(Camp.Camp_Axis, 1);
        Host.Tap("btn_alinex");
        Host.Await<MissionSelected>();
        Assert.Equal((Camp.Camp_Allies, false), (Global.m_curSelectedCamp, PlayerData.m_isTeachGame));

        Host.OpenCampaign();
        Host.Tap("btnback");
        Host.Tap("btn_rate");
        Host.Tap("btn_axis");
        Host.Tap("btnback");

        Host.Await<activeCodeView>();
        Assert.Equal(1, Prefs.GetInt(Global.m_rateSave));
    }

    [Fact]
    public void TheBackKeyAsksOnce_AndAsksAgainAfterThePopupWentWithItsScene()
    {
        Host.Press(Key.Back);
        Host.Press(Key.Back);
        Assert.Single(Scenes.FindAll<exitGame>());
        Host.Tap("btn_no");
        Assert.False(Host.Engine.WantsToQuit);

        Host.Press(Key.Back);
        // Loading the scene removes the open popup without an answer. The next press must ask
        // again rather than take the old popup as still open.
        Scenes.Load(GameApp.MenuScene);
        Host.Wait(0.1f);
        Host.Press(Key.Back);
        Host.Tap("btn_yes");

        Assert.True(Host.Engine.WantsToQuit);
    }

    void PassTitle()
    {
        Host.Step();
        Assert.False(Play.Shows("Settings"));
        Host.Click(Screen.Size / 2);
        // Waits out the time in which the menu ignores clicks after the title.
        Host.Wait(2);
    }
}
