namespace tvl.UI;

// The pause panel and what it leads to: options, help, and the ways out of the battle.
public sealed partial class BattleView
{
    const int AdvertPercent = 50;

    public void showPausePanel()
    {
        // Leaving between the deciding blow and the victory banner would throw the victory away.
        if (IsLessonRunning || Board.IsDecided)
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
    }

    public void disPot()
    {
        AudioManager.Click();
        m_optPanel.Hide();
    }

    public static void showMapGrid()
    {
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
    public void keyExitGame() => BattleExit.ToMenu(ui_view.ui_view_mission);

    public void keyRestartGame()
    {
        Global.m_loadDataFromFile = false;
        // The fresh battle ties its troops again with its first save.
        BattleSaves.CloseCurrent();
        BattleExit.ToScene(GameApp.LoadingScene);
    }

    /// <summary>Quits the game, despite its name.</summary>
    public void keyRetry() => keyExit();

    public void keyExit()
    {
        AudioManager.Click();
        App.Quit();
    }
}
