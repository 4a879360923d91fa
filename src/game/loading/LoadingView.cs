namespace tvl.UI;

/// <summary>The scene between the menus and a battle. It builds the level's board while the briefing is typed out.</summary>
public sealed partial class LoadingView : BaseUI, IEveryFrame
{
    public const float TypingTime = 2.5f;

    const float DotsTime = 1.5f, TextFadeTime = 0.5f, PictureFadeTime = 0.8f;

    /// <summary>Tips are shown once either campaign has reached this level.</summary>
    const int FirstLevelWithTips = 3;

    /// <summary>The level archive, which is read over several frames.</summary>
    readonly TemplateArchive abcr = new();
    BoardLogic? mMap;
    /// <summary>The battle scene, loaded in the background and held back.</summary>
    SceneLoad? async;
    bool isTextFinish, isReadingArchive = true;

    /// <summary>The board is built and its ground painted.</summary>
    public bool IsLevelReady => async is { IsReady: true };

    public void OnFrame()
    {
        if (isReadingArchive)
            ShowProgress(abcr.Progress * 0.98f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetBattleState();
        PlayerData.FinishDueResearch();
        TextDesc();
        string waiting = T("Loading", "加载中");
        m_text.TypeOut(waiting + T("......", "……"), DotsTime, waiting.Length).Repeated();
        tipPlate.Show(PlayerData.FurthestLevel >= FirstLevelWithTips);
        if (tipPlate.Active)
            m_txtTips.Text = T("Tip: ", "提示：") + LoadingTips.Random();
        Run(loadScene());
    }

    static void ResetBattleState()
    {
        Global.m_roundInGame = Global.m_lostInGame = Global.m_productInGame = Global.m_killedInGame = 0;
        Global.m_curEnemyNum = Global.m_curPlayerUnitNum = PiecesLogic.m_maxpGuid = 0;
        Global.m_conscriptIdx1 = Global.m_conscriptIdx2 = -1;
        Global.m_isGameWin = Global.m_skipAIEft = false;
        Global.m_lossData.Clear();
        Global.m_curUsedGeneralIngame.Clear();
    }

    void TextDesc()
    {
        LevelData level = Global.CurrentLevel;
        title.Text = level.mName;
        load_Bg.SetPicture(level.mIcon);
        load_Text.TypeOut(level.mDescrib, TypingTime).Then(() => isTextFinish = true);
    }

    void ShowProgress(float share) => (progressBar.Fill, m_txtPecent.Text) = (share, $"{Figures.Percent(share)}%");

    IEnumerable<Wait> loadScene()
    {
        yield return Wait.Frame;
        foreach (Wait step in abcr.Load(Path.Combine(App.DataFolder, LevelArchive.FileName)))
            yield return step;
        isReadingArchive = false;
        if (!InstantdMap())
            yield break;
        ShowProgress(1);
        async = Scenes.LoadInBackground(GameApp.BattleScene);
        yield return Wait.Until(() => isTextFinish && IsLevelReady);
        HideUI(async.Activate);
    }

    /// <summary>Makes the board and keeps it, hidden, for the battle scene. Answers whether that worked.</summary>
    bool InstantdMap()
    {
        try
        {
            Global.m_levelAsset = abcr.Failure == null ? abcr : throw new IOException(abcr.Failure);
            string name = Global.CurrentLevel.mPrefab;
            mMap = MapTemplate.Read(LevelArchive.Open(name)).Instantiate(name).Hidden();
            mMap.Open();
            mMap.Object.KeptAcrossScenes = true;
            return true;
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error))
        {
            Log.Warning($"Cannot load the battle: {error.Message}");
            // Only the save's own faults are its to answer for; the level's files come with the game.
            GiveUp(isSaveToBlame: mMap != null && Global.m_loadDataFromFile && error is not GameFileException);
            return false;
        }
    }

    static void GiveUp(bool isSaveToBlame)
    {
        if (isSaveToBlame)
            BattleSaves.SetAside(Global.m_curFightLevel, Global.m_diffMode, Global.m_curSelectedCamp);
        Notices.Post(isSaveToBlame
            ? T("The saved battle could not be read and has been set aside. You can start the mission afresh.", "战斗存档无法读取，已另行保存。你可以重新开始本关。")
            : T("The mission could not be loaded. The game's files may be damaged.", "无法加载关卡，游戏文件可能已损坏。"));
        PieceManager.Destory();
        (Global.m_levelAsset, Global.m_loadDataFromFile) = (null, false);
        UIManager.next_PrefabView = ui_view.ui_view_mission;
        Scenes.Load(GameApp.MenuScene);
    }

    void HideUI(Action then)
    {
        lettering.FadeTreeTo(0, TextFadeTime);
        load_Bg.FadeTo(0, PictureFadeTime).Then(then);
    }
}
