/*
 * Times how soon each level of both camps is ready, and weighs the memory that a row of equal
 * battles leaves behind. LoadEveryLevel goes through SecondsToLoad, which loads, times and leaves
 * one level. FightInARow calls MemoryAfter twice, first for the warm-up that gives the baseline,
 * then for the counted battles, and judges the difference. Each battle is left before the next one
 * starts.
 */
using System.Diagnostics;

namespace Vantorq.Playtest;

/// <summary>One battle after another: how soon each is ready, and what they do to the memory of the process.</summary>
static class EnduranceTrial
{
    const int Battles = 20, WarmUpBattles = 2;
    const double Megabyte = 1 << 20;

    /// <summary>By this much the readings wander between two equal battles, as allocators keep or return pages.</summary>
    const double HeapWander = 1, ProcessWander = 10;

    const double MostMemory = 300;

    public static void LoadEveryLevel(LiveGame game, Scorecard card)
    {
        List<(double Seconds, string Name)> loads = [];
        foreach (Camp camp in (Camp[])[Camp.Camp_Axis, Camp.Camp_Allies])
        {
            // The load stands first in the tuple because elements are evaluated left to right, and
            // the name is read from whichever level is then current.
            for (int level = 0; level < PlayerData.StarsOf(camp).Length; level++)
                loads.Add((SecondsToLoad(game, camp, level), Global.CurrentLevel.mPrefab));
        }
        Scorecard.Note($"median {loads.Select(load => load.Seconds).Median():0.00} s");
        // Max compares the seconds first and the name only on a tie, so it gives the slowest load
        // together with its level.
        card.AtMost($"slowest of {loads.Count} levels to be ready ({loads.Max().Name})", loads.Max().Seconds, LoadingView.TypingTime, "s");
    }

    public static void FightInARow(LiveGame game, Scorecard card)
    {
        // The views are opened before the baseline is taken, so that what a first opening
        // allocates does not pass for growth.
        for (ui_view view = ui_view.ui_view_mian; view < ui_view.ui_view_max; view++)
        {
            game.Host.OpenView<BaseUI>(view);
            game.Host.Wait(1);
        }
        (double heapBefore, double processBefore) = MemoryAfter(game, WarmUpBattles);
        (double heap, double process) = MemoryAfter(game, Battles);
        card.AtMost($"growth over {Battles} battles: managed heap, from {heapBefore:0} MB", heap - heapBefore, HeapWander, "MB");
        card.AtMost($"growth over {Battles} battles: process, from {processBefore:0} MB", process - processBefore, ProcessWander, "MB");
        card.AtMost("peak memory of this whole run", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte, MostMemory, "MB");
    }

    static double SecondsToLoad(LiveGame game, Camp camp, int level)
    {
        var clock = Stopwatch.StartNew();
        Play.LoadLevel(camp, level, game_DiffcultMode.game_DiffcultMode_hard);
        game.Watch(() =>
        {
            LoadingView loading = game.Host.Await<LoadingView>();
            game.Host.WaitUntil(() => loading.IsLevelReady, seconds: 600);
        });
        // Read before the battle scene is awaited, so that neither the unseen opening nor the
        // leaving counts as loading.
        double seconds = clock.Elapsed.TotalSeconds;
        game.Unseen(game.Host.AwaitBattleScene);
        game.Host.Wait(0.5f);
        game.LeaveBattle();
        return seconds;
    }

    /// <summary>Plays a round of the largest battle again and again, and weighs what is left in megabytes.</summary>
    static (double Heap, double Process) MemoryAfter(LiveGame game, int battles)
    {
        for (int battle = 0; battle < battles; battle++)
        {
            game.StartLargestBattle();
            game.Host.EndTurn(skip: true);
            game.LeaveBattle();
        }
        // The heap is read first, so its forced collection has run by the time the working set is
        // taken.
        return (GC.GetTotalMemory(forceFullCollection: true) / Megabyte, Environment.WorkingSet / Megabyte);
    }
}
