/*
 * Puts the largest battle through three kinds of load in one sitting and judges the cost of the
 * frames that LiveGame records. Pan compares a moving camera with a bare full-screen picture,
 * OpenPanels collects the frames after each tap that opens something, and Measure itself ends with
 * frames in which nothing is asked of the game. The order counts: the panels must not have been
 * opened before in this battle, and the idle frames need the time to settle that precedes them.
 */
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>The frames of the largest battle at the widest zoom: panning, opening each panel for the first time, and at rest.</summary>
static class FrameTrial
{
    const double FrameMilliseconds = 16.7;
    const int Sweeps = 8, FramesToASweep = 90, PlainFramesToASweep = 30;
    const float PanelTime = 0.6f;

    public static void Measure(LiveGame game, Scorecard card)
    {
        game.StartLargestBattle();
        Camera.Main!.Size = FingerContral.FarthestSize;
        Pan(game, card);
        OpenPanels(game, card);
        game.Host.Wait(2);
        // With a target of zero, a single byte allocated on the game's thread in these two seconds
        // is a miss.
        card.AtMost("allocated by idle frames", game.Watch(() => game.Host.Wait(2)).Sum(frame => frame.Bytes), 0, "bytes");
        game.LeaveBattle();
    }

    /// <summary>Sweeps and plain frames take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    static void Pan(LiveGame game, Scorecard card)
    {
        List<FrameCost> panning = [];
        List<double> plain = [];
        using var picture = new BarePicture(game.Window);
        for (int sweep = 0; sweep < Sweeps; sweep++)
        {
            panning.AddRange(game.Watch(() => Sweep(game.Host, sweep)));
            plain.AddRange(picture.Show(PlainFramesToASweep));
        }
        Scorecard.Note($"one full-screen picture: median {plain.Median():0.0} ms, 99th percentile {plain.Percentile(99):0.0} ms");
        Judge("panning", panning, card);
        // A ratio of medians, so the figure depends less on the speed of the machine than
        // milliseconds do: 6 ms against 4 ms gives 1.5, which just passes.
        double ratio = panning.Select(frame => frame.Milliseconds).Median() / plain.Median();
        card.AtMost("panning: median frame over one full-screen picture", ratio, 1.5, "times");
    }

    static void Judge(string what, List<FrameCost> frames, Scorecard card)
    {
        double[] times = [.. frames.Select(frame => frame.Milliseconds)], work = [.. frames.Select(frame => frame.ProcessorMilliseconds)];
        Scorecard.Note($"{what}: median {times.Median():0.0} ms; processor time {work.Median():0.0} ms, at worst {work.Max():0.0} ms");
        // Eight sweeps of 90 steps give 720 panning frames, and the percentile is then the 713th
        // in ascending order, so seven slower ones cannot cause a miss. The processor times are
        // only noted.
        card.AtMost($"{what}: 99th percentile", times.Percentile(99), FrameMilliseconds, "ms");
    }

    /// <summary>From one side of the board to the other, each sweep further down than the last.</summary>
    static void Sweep(HeadlessHost host, int sweep)
    {
        Vector2 first = Play.Board.board[0].mTile.Centre, last = Play.Board.board[^1].mTile.Centre;
        // The corners swap sides with each number while the height grows by an eighth. Sweep 3
        // runs from Edge(3), at the far side and 0.375 of the way down, to Edge(4), at the near
        // side and 0.5.
        Vector2 Edge(int number) => Vector2.Lerp(first, last, new Vector2(number % 2, (float)number / Sweeps));
        Vector2 Turn(int number) => MianCamera.Main.revisesPos(new Vector3(Edge(number), 0)).AsVector2();
        for (int frame = 0; frame < FramesToASweep; frame++)
        {
            // The fraction stops at 89/90, since the next sweep begins at the very point where
            // this one would end.
            MianCamera.Main.Object.Point = Vector2.Lerp(Turn(sweep), Turn(sweep + 1), (float)frame / FramesToASweep);
            host.Step();
        }
    }

    static void OpenPanels(LiveGame game, Scorecard card)
    {
        (HeadlessHost host, BattleView hud) = (game.Host, Play.Hud);
        List<FrameCost> frames = [];
        List<string> slowest = [];
        void Open(string name, INode button)
        {
            host.WaitUntil(() => HeadlessHost.CanTap(button));
            // Waits outside the watched part, so that the closing of the former panel is not
            // charged to the next one.
            host.Wait(PanelTime);
            List<FrameCost> opening = game.Watch(() => TapAndWait(button));
            frames.AddRange(opening);
            slowest.Add($"{name} {opening.Max(frame => frame.Milliseconds):0.0}");
        }
        void TapAndWait(INode button)
        {
            host.Tap(button);
            host.Wait(PanelTime);
        }

        host.TapTile(Play.Pieces.First(piece => piece.IsPlayers && piece.Kind.IsArmour()).Tile!);
        Open("unit", hud.CommandButtonOf(Global.CMD_TAG_INFO)!);
        host.Tap(hud.m_msgPanel.btnexit);
        host.Tap(hud.m_backBtn);
        // The producer must itself be the mObjPiece of its tile, which rules out one whose tile
        // holds another piece in that place.
        host.TapTile(Play.Pieces.First(piece => piece is { IsPlayers: true, Production: not null } && piece.Tile!.mObjPiece == piece).Tile!);
        Open("production", hud.CommandButtonOf(Global.CMD_TAG_PRODUCT)!);
        host.Tap(hud.m_buildPanel.btnexit);
        Open("pause", hud.btnpause);
        Open("options", hud.m_puasePanel.Options);
        host.Tap("btnexit");
        Open("help", hud.m_puasePanel.Help);
        host.Tap("btnexit");
        host.Tap(hud.m_puasePanel.Resume);
        Open("end of turn", hud.m_exitTurnBtn);
        Scorecard.Note($"slowest frames, ms: {string.Join(", ", slowest)}");
        Judge("panels first opening", frames, card);
    }
}
