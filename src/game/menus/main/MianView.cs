namespace tvlUI;

/// <summary>The main menu. On the first visit of a run it is a title screen that waits for a tap.</summary>
public sealed partial class MianView : BaseUI
{
    const float EntranceDistance = 50;
    const int TesterWealth = 100_000;

    public void touchStart()
    {
        AudioManager.Click();
        androidMethd.onEvent("touchStart");
        ShowButtons();

        // The cards rise under the pointer, where the second half of a double click would choose a camp.
        m_root.InputLocked = true;
        btn_alinex.GrowFrom(1, 0, 0.5f).With(Ease.OutBack);
        btn_axis.GrowFrom(1, 0, 0.5f).Then(() =>
        {
            m_root.InputLocked = false;
            PointNewPlayerAtAxis();
        });
        btn_shareFaceBook.SlideFrom(0, -EntranceDistance, 0.5f).With(Ease.OutBack);
        btn_FaceBookFollow.SlideFrom(0, -EntranceDistance, 1).With(Ease.OutBack);
        btn_rewardcode.SlideFrom(EntranceDistance, 0, 1.5f).With(Ease.OutBack);
        btn_set.SlideFrom(0, -EntranceDistance, 0.7f);
        if (PlayerData.m_isTeachGame && SignInUnits.canGetReward())
            _ = new SignInUnits();
    }

    public void keyAxisMode() => ChooseCamp(Camp.Camp_Axis);

    public void keyAlinesMode() => ChooseCamp(Camp.Camp_Allies);

    public void keyToGeneral() => LeaveFor(ui_view.ui_view_general);

    public static void keyToFaceBook()
    {
        AudioManager.Click();
        Publicity.ShareGame();
    }

    public static void keyToFollow()
    {
        AudioManager.Click();
        FaceBookUtils.FaceBookInstance.FollowFaceBook();
    }

    public static void keyBackUp()
    {
        AudioManager.Click();
        _ = new backupView();
    }

    /// <summary>For developers: one more Axis level, all its stars and a full purse. Nothing is saved.</summary>
    public static void test()
    {
        const int EveryDifficulty = (1 << LevelData.ModeCount) - 1;
        PlayerData.m_curOpenLevel = Math.Min(PlayerData.m_curOpenLevel + 1, Global.m_maxLevel);
        foreach (int[] stars in PlayerData.m_starNum)
            Array.Fill(stars, EveryDifficulty);
        PlayerData.Money = PlayerData.xuanzhang = TesterWealth;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Asking for the wrapper starts the service.
        _ = FaceBookUtils.FaceBookInstance;
        if (!Global.m_showMianViewRate)
            return;
        Global.m_showMianViewRate = false;
        Publicity.AskForSupport();
    }

    static void ReportOnce(string preference, string eventName)
    {
        if (Prefs.Mark(preference))
            androidMethd.onEvent(eventName);
    }

    void Enter()
    {
        if (!Global.m_firestInMainview)
        {
            ShowButtons();
            ReportOnce("mainviewFirstin", "firstInMainView");
        }
        Global.m_firestInMainview = false;
        SettingsRows.ApplyStored();
        AudioManager.playMusic(AudioManager.m_commonPlayer, "bgm_logo");
    }

    void ShowButtons()
    {
        titleTap.Hide();
        m_root.Show();
    }

    /// <summary>Only a hint: the other camp and the settings can still be pressed.</summary>
    void PointNewPlayerAtAxis()
    {
        if (!PlayerData.m_isTeachGame)
            GuidView.Over(m_root, btn_axis).mMaskPanel.Enabled = false;
    }

    void ChooseCamp(Camp camp)
    {
        Global.m_curSelectedCamp = camp;
        PlayerData.m_isTeachGame = PlayerData.OpenLevelOf(camp) > 0;
        androidMethd.onEvent("mainviewMode", "param," + camp);
        keyToMission();
    }

    /// <summary>A player who has won nothing yet goes straight into the first battle.</summary>
    void keyToMission()
    {
        if (PlayerData.FurthestLevel == 0)
        {
            Scenes.Load(GameApp.LoadingScene);
            return;
        }
        ReportOnce("click_CommandCenter", "click_CommandCenter");
        LeaveFor(ui_view.ui_view_mission);
    }

    void LeaveFor(ui_view view)
    {
        AudioManager.Click();
        UIManager.Current.loadViewWithFade(view, ui_view.ui_view_none, this, FadeTime, null);
    }
}
