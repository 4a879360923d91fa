namespace tvlUI;

/// <summary>The headquarters: a page for the troops that the player owns and a page for the generals who can be hired.</summary>
public sealed partial class HeadQuarters : StaffView
{
    /// <summary>The pages, as the view's parameter names them.</summary>
    public const int GeneralsPage = 1, TroopsPage = 2;

    /// <summary>The camp on show. Turning the page sets it back to the camp being played.</summary>
    Camp m_curSelectedCamp;

    protected override void OnStart()
    {
        AudioManager.playMusic(AudioManager.m_commonPlayer, "bgm_ready_war");
        base.OnStart();
        if (PlayerData.m_isteachTroop && SignInUnits.canGetReward())
            _ = new SignInUnits { exitCallBack = ShowGift };
    }

    protected override void initView(uiParam? param)
    {
        if (!PlayerData.m_isteachTroop)
        {
            keyTroop();
            BeginLesson();
            return;
        }
        int page = param?.GetIntValue(uiParam.PageKey, 0) ?? GeneralsPage;
        if (param != null && page is (GeneralsPage or TroopsPage))
            UIManager.Current.m_uiParam = uiParam.ForPage(page);
        if (page == GeneralsPage)
            keyGeneral();
        else if (page == TroopsPage)
            keyTroop();
    }

    /// <summary>The gift may be a general, or money enough for a troop's next level.</summary>
    void ShowGift(bool getreward)
    {
        if (getreward && m_GeneralView.Active)
            flushGeneral();
        else if (getreward)
            ShowTroops();
    }

    void keyTroop()
    {
        TurnTo(m_TroopView, "texture/backdrop/headquarters");
        keyCamp(Global.m_curSelectedCamp);
    }

    void keyGeneral()
    {
        TurnTo(m_GeneralView, "texture/backdrop/officers");
        keyCampGeneral(Global.m_curSelectedCamp);
        Prefs.Mark(GeneralsVisitedKey);
    }

    void TurnTo(SceneObject page, string backdrop)
    {
        AudioManager.Click();
        Backdrop.SetPicture(backdrop);
        m_TroopView.Show(page == m_TroopView);
        m_GeneralView.Show(page == m_GeneralView);
        troopsTab.SetChosen(page == m_TroopView);
        generalsTab.SetChosen(page == m_GeneralView);
    }
}
