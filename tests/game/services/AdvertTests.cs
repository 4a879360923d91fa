/*
 * Tests the rewarded video behind AdvertButton and the interstitials that AdsScript requests.
 * Launch opens the shop and puts an advert button on its canvas, and Watch sees one video through.
 * The tests then compare medals, the remaining allowance in Global.mAdsCount and the countdown on
 * the button.
 */
using Vantorq.Desktop;
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class AdvertTests : GameTest
{
    [Fact]
    public void AVideoPaysOnlyWhenWatchedToTheEndAndThenCoolsDown()
    {
        AdvertButton advert = Launch();
        Host.Tap(advert.Button);
        Assert.False(AdsScript.canplayVideo());
        // Leaving after two seconds is too early, so neither medals nor allowance may change and
        // no cooldown starts.
        Host.Wait(2);
        Host.Tap("btnexit");
        Host.Wait(10);
        Assert.Equal((0, 10, "Free"), (PlayerData.xuanzhang, Global.mAdsCount, advert.m_adsTime.Text));

        Watch(advert);
        Host.Wait(50.2f);
        Assert.Equal((5, 9, "00:09"), (PlayerData.xuanzhang, Global.mAdsCount, advert.m_adsTime.Text));
        Host.Tap(advert.Button);
        Assert.True(Play.Shows("Next reward in 9 s"));
        Assert.Null(Scenes.Find<ManualCard>());
    }

    [Fact]
    public void TheAllowanceOutlastsARestartAndHidesTheButtonWhenUsedUp()
    {
        AdvertButton advert = Launch();
        // Ten videos at five medals each make 50. The restart in every round means the allowance
        // has to come from saved data.
        for (int video = 0; video < 10; video++)
        {
            Watch(advert);
            Restart();
            advert = Launch();
        }
        Assert.Equal((50, false), (PlayerData.xuanzhang, advert.Button.Object.IsShown));
        // Bringing up the daily gift renews the allowance, and the button returns.
        _ = new SignInUnits();
        Host.WaitUntil(() => advert.Button.Object.IsShown);
    }

    [Fact]
    public void AVideoThatCannotBeShownIsReportedAndCostsNothing()
    {
        AdvertButton advert = Launch();
        // The interstitial occupies the advert service, so the video asked for next cannot be
        // shown.
        App.Service<IAdverts>()!.ShowInterstitial();
        advert.keyADs();
        Host.Step();
        Assert.True(Play.Shows("no ads to watch"));
        Assert.Equal((0, 10, 0f), (PlayerData.xuanzhang, Global.mAdsCount, Global.mAdsTime));
    }

    [Fact]
    public void InterstitialsSpareTheTutorialAndComeTenMinutesApart()
    {
        Launch();
        // Frames of one second keep the long waits below cheap.
        Host.FrameTime = 1;
        Assert.False(ShowsAfter(700));
        PlayerData.m_isteachGeneralAlline = true;
        // The calls run in order: one advert at once, none after 590 seconds, one after 605. The
        // refused request in between does not restart the ten minutes.
        Assert.Equal([true, false, true], [ShowsAfter(0), ShowsAfter(590), ShowsAfter(15)]);

        bool ShowsAfter(float seconds)
        {
            Host.Wait(seconds);
            AdsScript.RequestInterstitial();
            if (Scenes.Find<ManualCard>() is not { } card)
                return false;
            // The card must be gone before the next request, or it would be taken for a new
            // advert.
            Host.Click(Screen.Size / 2);
            Assert.False(card.Exists());
            return true;
        }
    }

    AdvertButton Launch()
    {
        Host.Launch();
        var advert = new AdvertButton(Host.OpenView<ShopView>(ui_view.ui_view_shop).Canvas, "mission");
        Host.Step();
        return advert;
    }

    void Watch(AdvertButton advert)
    {
        Host.Tap(advert.Button);
        Host.Tap(Host.Await<ncpPanel>().m_panel);
    }
}
