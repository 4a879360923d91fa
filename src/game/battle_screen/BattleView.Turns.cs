using static tvl.BoardLogic.GameMianTask;

namespace tvl.UI;

// The report that opens the player's turn, and the question that ends it.
public sealed partial class BattleView
{
    static int Turn => Board.m_trunData.m_RoundCount;

    public void showTurnPanel(int addgold, int addsteel, int addoil)
    {
        if (m_isshowwein)
            return;
        m_trunPanel.Open();
        m_exitTurnBtn.Show();
        m_trunPanel.ShowIncome(addgold, addoil, addsteel);
        m_trunPanel.ShowTurn(Turn);
        m_trunPanel.ShowLosses(Global.m_lossData);
        // The turn that this panel opens is counted once the panel is up.
        m_trunPanel.ShowTasks(Global.CurrentLevel, Global.m_diffMode, Global.m_roundInGame + 1, BoardLogic.NotHeldCities);
        m_trunPanel.Warning.Text = TurnLimitWarning() ?? Goal;
        m_trunPanel.ShowNotice(Turn > 1 && PlayerData.OpenLevelOf(Global.m_curSelectedCamp) == Global.getCurFightLevel());
        Global.m_lossData.Clear();
        Board.clearCmd();
        AudioManager.playAudio("ui_msg");
    }

    public void disTrunPanel()
    {
        AudioManager.Click();
        ReportEarlyTurn();
        m_trunPanel.Close(() =>
        {
            Global.m_loadDataFromFile = false;
            if (Global.m_roundInGame == 1)
                StartFirstTurnLessons();
        });
        Run(Board.dropPlaneEffect(true));
    }

    /// <summary>The end-turn button. It asks first while units wait for orders, and when the tutorial has pointed at it.</summary>
    public void showContralPanel()
    {
        if (IsLessonRunning || Board.IsDecided)
            return;
        AudioManager.Click();
        bool wasPointedAt = m_teachObj.Active;
        if (wasPointedAt)
        {
            Global.m_clearInput = false;
            HideHints();
        }
        ReportFirstTurn("teach_endTurn");
        AudioManager.playAudio("ui_msg");

        int idle = Pieces.Count(piece => piece.AwaitsOrders);
        m_contralPanel.Message.Text = idle == 0 ? "" : T($"({Counted(idle, "unit")} not yet ordered)", $"（当前还有{idle}支部队没有行动过）");
        if (idle == 0 && !wasPointedAt)
            keyExitContral();
        else
            m_contralPanel.Open();
    }

    /// <summary>Ends the player's turn.</summary>
    public void keyExitContral()
    {
        AudioManager.Click();
        ReportFirstTurn("teach_endTurn_yes");
        // First, because a building goes to the country whose turn it is.
        CommitMove();
        HideHints();
        btnpause.Show();
        m_exitTurnBtn.Hide();
        m_backBtn.Hide();
        m_showTarget.Hide();
        Board.setCountryTurn(Board.CountryAfter(Board.m_trunData.m_curRoundCountry));
        m_contralPanel.Close();
    }

    public void disContralPanel()
    {
        AudioManager.Click();
        m_contralPanel.Close();
        ReportFirstTurn("teach_endTurn_no");
    }

    static IEnumerable<PiecesLogic> Pieces => PieceManager.mInstance.mPiecedata;

    static string? TurnLimitWarning()
    {
        if (Board.m_GameTask.FirstOrDefault() is not { m_TurnNum: >= 0 } task)
            return null;
        int left = task.m_TurnNum - Turn;
        return task.m_taskType switch
        {
            GameMianTask_occupyTargets or GameMianTask_clearTarget =>
                T($"Complete the mission within {Counted(left, "turn")}, or you will lose", $"{left}回合内完成任务，否则战斗失败"),
            GameMianTask_protectedTargets => T($"Protect the targets for {Counted(left, "more turn")}, or you will lose", $"继续保护目标{left}个回合，否则战斗失败"),
            _ => null,
        };
    }

    /// <summary>"1 turn", "3 turns": a count with its noun in the right number.</summary>
    static string Counted(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";

    /// <summary>Every turn of the very first level is reported, and every other turn of the next few.</summary>
    static void ReportEarlyTurn()
    {
        (int passed, int round) = (PlayerData.m_curOpenLevel, Global.m_roundInGame);
        if (passed == 0 || (round % 2 == 0 && PlayerData.OpenLevelOf(Global.m_curSelectedCamp) <= BeginnerLevels))
            Report($"level_{passed + 1}", $"round,{round + 1}");
    }

    static void ReportFirstTurn(string name)
    {
        if (PlayerData.m_isTeachGame && Turn <= 1)
            Report(name);
    }
}
