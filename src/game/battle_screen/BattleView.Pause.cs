namespace tvl.UI;

// The pause panel and what it leads to: options, help, and the ways out of the battle.
public sealed partial class BattleView
{
    const int AdvertPercent = 50;

    public void showPausePanel()
    {
        if (IsLessonRunning)
            return;
        m_puasePanel.Open();
        AudioManager.Click();
        if (Rng.Range(1, 100) > AdvertPercent)
            AdsScript.RequestInterstitial();
        else
            AdsScript.LoadInterstitial();
    }

    public void DisPausePanel()
    {
        AudioManager.Click();
        m_puasePanel.Close();
    }

    public void showOpt()
    {
        AudioManager.Click();
        m_optPanel.Open();
        m_optPanel.Slider_sound.Value = AudioManager.m_soundVolume;
        m_optPanel.Slider_music.Value = AudioManager.m_musicVolume;
        m_optPanel.ShowGrid(PlayerData.m_showGrid);
    }

    public void disPot()
    {
        AudioManager.Click();
        m_optPanel.Hide();
    }

    public void soundVolume()
    {
        AudioManager.m_soundVolume = m_optPanel.Slider_sound.Value;
        AudioManager.Click();
    }

    public void musicVolume()
    {
        AudioManager.Click();
        AudioManager.SetMusicVolume(m_optPanel.Slider_music.Value);
    }

    public void showMapGrid()
    {
        AudioManager.Click();
        m_optPanel.ShowGrid(PlayerData.m_showGrid = !PlayerData.m_showGrid);
        foreach (BoardTileLogic tile in Board.board)
        {
            if (PlayerData.m_showGrid)
                tile.showBox();
            else
                tile.disBox();
        }
    }

    public void showHelp()
    {
        AudioManager.Click();
        m_helpPanel.Open();
    }

    public void disHelp()
    {
        AudioManager.Click();
        m_helpPanel.Hide();
    }

    /// <summary>Back to the campaign. The battle's save stays, so that it can be continued.</summary>
    public void keyExitGame()
    {
        UIManager.next_PrefabView = ui_view.ui_view_mission;
        LeaveFor(GameApp.MenuScene);
    }

    public void keyRestartGame()
    {
        Global.m_loadDataFromFile = false;
        FileUtils.DeleteFile(BattleSaves.CurrentPath);
        LeaveFor(GameApp.LoadingScene);
    }

    public void keyExit()
    {
        AudioManager.Click();
        App.Quit();
    }

    void LeaveFor(string scene)
    {
        AudioManager.Click();
        this.Hide();
        PieceManager.Destory();
        Board.Destroy();
        Global.mBoardLogic = null;
        Scenes.Load(scene);
        Global.m_levelAsset?.Unload();
        Global.m_levelAsset = null;
    }
}
