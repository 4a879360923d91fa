/*
 * Drives one loaded battle from its opening to an Outcome. Fight gets past the opening through
 * Begin, then lets the commander play and ends the turn, over and over, until the board is decided
 * or the turn limit is reached. The commander, the trace and their shared Intelligence are made
 * anew for each battle. Without a doctrine there is no commander, and the loop only ends turns.
 */
namespace Vantorq.Playtest;

/// <summary>Plays the battle that has just been loaded to its end.</summary>
static class Battle
{
    /// <summary>Long frames make every animation a step or two.</summary>
    public const float FrameTime = 0.5f;

    /// <summary>A battle that lasts longer is given up as undecided.</summary>
    const int LastTurn = 45;

    /// <param name="doctrine">None for a player who only ends turns.</param>
    public static Outcome Fight(HeadlessHost host, Mission mission, int attempt, Doctrine? doctrine, TextWriter? log = null)
    {
        var orders = new Orders(host);
        Begin(host, orders);
        // Begin has to come before this, as it waits for the battle scene whose board is read
        // here.
        var intel = new Intelligence(Play.Board, doctrine?.Wish);
        Commander? commander = doctrine == null ? null : new Commander(orders, intel, doctrine);
        BattleTrace? trace = log == null ? null : new BattleTrace(log, intel, commander);
        var saves = new SaveWatch();
        while (!Play.Board.IsDecided && intel.Turn < LastTurn)
        {
            trace?.ShowBoard();
            commander?.PlayTurn();
            // The commander's own orders can decide the battle, and then there is no turn left to
            // end.
            if (!Play.Board.IsDecided)
                orders.EndTurn();
            saves.Look();
        }
        saves.ReadBattles();
        trace?.ShowBoard();
        Result result = !Play.Board.IsDecided ? Result.Undecided : Play.Board.IsLost ? Result.Lost : Result.Won;
        string remark = result == Result.Won ? "" : BattleTrace.Explain(intel);
        // Only a victory is followed to the result screen. The counters below are read after that
        // wait.
        if (result == Result.Won)
            AwaitResults(host);
        return new Outcome(mission, attempt, result, Global.m_roundInGame, Global.m_lostInGame, Global.m_killedInGame, Global.m_productInGame,
            DescribeStars(mission), remark);
    }

    public static void AwaitResults(HeadlessHost host) =>
        host.ReadDialogueUntil(() => Scenes.Find<ResultScreen>() != null, "the result screen");

    /// <summary>Skips the guided battle, and follows the lesson on generals, which cannot be skipped.</summary>
    static void Begin(HeadlessHost host, Orders orders)
    {
        host.AwaitBattleScene();
        if (Play.Board.IsTutorial)
            host.Tap(host.Await<ncpPanel>().btn2);
        host.AwaitPlayersTurn();
        if (Play.Board is not { m_teachstep: teach_step.teach_step_general, Anchors.m_addGeneralObj: { } pupil })
            return;
        Camp camp = Global.m_curSelectedCamp;
        // Generals already owned are tried before those in the game data, so a new one is chosen
        // only when no owned one fits. First throws if neither list has a match.
        generalData first = PlayerData.m_Generals.Values.Select(owned => owned.Template).Concat(GameData.mGeneralDatas.Values)
            .First(general => general.m_canBuy && general.m_camp == camp);
        orders.AssignGeneral(pupil, first.m_idx);
    }

    /// <summary>
    /// Gives one word per star, such as "+turns12 -losses3". A plus needs the victory as well as
    /// the task, so a lost battle shows only minuses.
    /// </summary>
    static string DescribeStars(Mission mission) => string.Join(' ',
        from star in Enumerable.Range(0, LevelData.StarCount)
        let task = mission.StarTask(star)
        select (task.IsMet && Global.m_isGameWin ? '+' : '-') + task.mType switch
        {
            level_task.level_task_round => $"turns{task.mValue}",
            level_task.level_task_lost => $"losses{task.mValue}",
            level_task.level_task_product => $"built{task.mValue}",
            level_task.level_task_killed => $"kills{task.mValue}",
            level_task.level_task_OccupyAll => "all_cities",
            _ => "all_enemies",
        });
}
