namespace Vantorq.Playtest;

/// <summary>What the game costs the machine while nothing moves but its idle loops, in the main menu and in the largest battle.</summary>
static class IdleTrial
{
    const int Rounds = 6, FramesToARound = 60;
    const float SettleTime = 3;

    /// <summary>Drawn whole in every frame, a resting menu cost 1.75 bare pictures and a battle 1.56: a third of that at most.</summary>
    const double MenuTarget = 1.75 / 3, BattleTarget = 1.56 / 3;

    public static void Measure(LiveGame game, Scorecard card)
    {
        using var picture = new BarePicture(game.Window);
        game.Host.OpenView<BaseUI>(ui_view.ui_view_mian);
        game.Host.Wait(SettleTime);
        Judge("main menu", MenuTarget, game, picture, card);
        game.StartLargestBattle();
        game.Host.Wait(SettleTime);
        Judge("battle", BattleTarget, game, picture, card);
        game.LeaveBattle();
    }

    /// <summary>Rests and bare pictures take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    static void Judge(string where, double target, LiveGame game, BarePicture picture, Scorecard card)
    {
        double resting = 0, bare = 0;
        for (int round = 0; round < Rounds; round++)
        {
            TimeSpan before = Environment.CpuUsage.TotalTime;
            game.Watch(() => game.Host.Wait(FramesToARound * HeadlessHost.DefaultFrameTime));
            resting += (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
            bare += picture.ProcessorMilliseconds(FramesToARound);
        }
        Scorecard.Note($"idle {where}: {resting / Rounds:0} ms of processor time a second; a bare picture in each frame {bare / Rounds:0} ms");
        card.AtMost($"idle {where}: processor time over a bare picture's", resting / bare, target, "times");
    }
}
