/*
 * Sets up the campaign map on arrival and leads from it to the other screens. OnStart draws the
 * selected camp and difficulty, marks the doors behind which something waits, and then greets the
 * player. Keys that leave the screen go through LeaveFor, which clicks, packs the page number and
 * starts the fade, while help, the daily gift and the notices open over the map. Camp and
 * difficulty are held in Global, so they outlast this screen.
 */
namespace tvlUI;

/// <summary>The campaign screen: the selected camp's map, and the ways to every other screen of the menus.</summary>
public sealed partial class MissionSelected : BaseUI
{
    static Camp SelectedCamp => Global.m_curSelectedCamp;

    /// <summary>
    /// Counts the progress of the selected camp only; at 0 Greet teaches the first mission.
    /// </summary>
    static int OpenLevel => PlayerData.OpenLevelOf(SelectedCamp);

    public void keyBack()
    {
        Global.m_showMianViewRate = true;
        androidMethd.onEvent("Mission_key_exit");
        LeaveFor(ui_view.ui_view_mian);
    }

    public void keyTroop()
    {
        androidMethd.onEvent("inTroop");
        LeaveFor(ui_view.ui_view_general, HeadQuarters.TroopsPage);
    }

    public void keyGeneral()
    {
        // At 0 or 1 mission 2 is still to be won in this camp. Once m_isteachGeneral is set, the
        // door stays open whichever camp is selected.
        if (!PlayerData.m_isteachGeneral && OpenLevel <= 1)
        {
            AudioManager.Click();
            ncpPanel.Notice(T("Unlocks after mission 2.", "完成第二关后开启。"));
            return;
        }
        androidMethd.onEvent("inGeneral");
        LeaveFor(ui_view.ui_view_general, HeadQuarters.GeneralsPage, fadeTime: 0.3f);
    }

    public void keyShop() => LeaveFor(ui_view.ui_view_shop, ShopView.UnitsPage);

    public void ToXzShop()
    {
        androidMethd.onEvent("tap_medal_shop", "view,mission");
        LeaveFor(ui_view.ui_view_shop, Purse.MedalPage);
    }

    public void ToMoneyShop()
    {
        androidMethd.onEvent("tap_cash_shop", "view,mission");
        LeaveFor(ui_view.ui_view_shop, Purse.MoneyPage);
    }

    public void keyTectree()
    {
        androidMethd.onEvent("inTroop");
        LeaveFor(ui_view.ui_view_Tech, page: 2);
    }

    public void keyHQ()
    {
        androidMethd.onEvent("inHQ");
        LeaveFor(ui_view.ui_view_HQ);
    }

    public void keyHelp()
    {
        AudioManager.Click();
        m_helpTransform.Open();
    }

    public void keyDisHelp()
    {
        AudioManager.Click();
        m_helpTransform.Hide();
        _ = new FacebookTip();
    }

    public static void keyShowDaily()
    {
        AudioManager.Click();
        _ = new SignInUnits();
    }

    public static void keyComingSoon()
    {
        AudioManager.Click();
        androidMethd.onEvent("showShareView");
        _ = new ComingSoon();
    }

    public static void keyToFacebookWeb()
    {
        AudioManager.Click();
        FollowReward.Follow();
        androidMethd.onEvent("tap_facebook");
    }

    /// <summary>Despite its name, folds the bottom bar's buttons away behind the shop's.</summary>
    public void showBottomBtn()
    {
        // The shop button is not in the list and stays as it is; the others take its position and
        // are flattened to no height, keeping their width.
        foreach (Button button in (Button[])[btn_hq, btn_troop, btn_hepl, btn_tech])
            (button.Object.Point, button.Object.Scale) = (btn_shop.Object.Point, button.Object.Scale with { Y = 0 });
    }

    protected override void OnStart()
    {
        base.OnStart();
        androidMethd.onEvent("inMission");
        AudioManager.playMusic(AudioManager.m_commonPlayer, "bgm_ready_war");

        // The pointer at the first mission lets nothing else be pressed, so that mission must not be locked.
        if (OpenLevel == 0)
            Global.m_diffMode = game_DiffcultMode.game_DiffcultMode_easy;
        // The choices held in Global go through the same methods as a tap, which sets the switches
        // and redraws the page. Greet has to follow, since its lessons point at pins and buttons
        // of the finished screen.
        keySelectedCamp(SelectedCamp);
        keySelectedDifMode(Global.m_diffMode);
        showWarming();
        Greet();
    }

    /// <summary>
    /// Any damage is enough, and so is an upgrade that costs less than the player's money while the
    /// troop is below the top level.
    /// </summary>
    static bool NeedsAttention(troopData troop) =>
        troop.m_hp_pecent < 1 || (troop.Level2 < troopData.TopLevel && troop.nextLevelPrice() < PlayerData.Money);

    /// <summary>
    /// Levels count from zero, so with an m_maxjunxian of 5 a general at level 3 can still rise and
    /// one at level 4 cannot.
    /// </summary>
    static bool CanBePromoted(OwnedGeneral general) =>
        general.Level < general.Template.m_maxjunxian - 1 && PlayerData.Money >= Promotion.PriceAt(general.Level);

    /// <summary>Marks the screens on which there is something to do.</summary>
    void showWarming()
    {
        if (PlayerData.m_troopDatas.Exists(NeedsAttention))
            Badge(btn_troop);
        if (PlayerData.m_Generals.Values.Any(CanBePromoted))
            Badge(btn_hq);
    }

    /// <summary>
    /// Plays the click itself, so a caller that gets here must not play another. Without a page the
    /// new view receives an empty bag.
    /// </summary>
    void LeaveFor(ui_view view, int? page = null, float fadeTime = FadeTime)
    {
        AudioManager.Click();
        uiParam bag = page is { } number ? uiParam.ForPage(number) : new uiParam();
        UIManager.Current.loadViewWithFade(view, ui_view.ui_view_mission, this, fadeTime, bag);
    }
}
