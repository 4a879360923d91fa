using System.Diagnostics;

namespace Vantorq.Playtest;

/// <summary>The cost of the rules alone, on the largest board, with the enemy brought up to sixty units.</summary>
static class RulesTrial
{
    const int ComputerUnits = 60, Rounds = 5;

    /// <summary>The first round is played several times over, since against such odds there are few others.</summary>
    public static void Measure(LiveGame game, Scorecard card)
    {
        List<double> phases = [];
        List<(int Unit, double Milliseconds)> selections = [];
        int moved = 0;
        for (int round = 0; round < Rounds; round++)
        {
            game.StartLargestBattle();
            var posts = Reinforce().ToDictionary(unit => unit, unit => unit.Tile);
            foreach (PiecesLogic unit in Play.Pieces.FindAll(piece => piece is { IsPlayers: true, CanMove: true, Tile: not null }))
                selections.Add((unit.m_guid, Select(unit)));
            game.Unseen(() => phases.Add(PlayComputerPhase(game.Host)));
            if (Global.m_isAiContral)
                throw new InvalidOperationException("The battle was decided before the phase had ended.");
            moved = posts.Count(post => post.Key.Tile != post.Value);
            game.LeaveBattle();
        }
        double slowestUnit = selections.GroupBy(it => it.Unit, it => it.Milliseconds).Max(times => times.Median());
        Scorecard.Note($"phases, ms: {string.Join(", ", phases.Select(time => $"{time:0.0}"))}; {moved} units moved in the last");
        card.AtMost($"phase of {ComputerUnits} computer units: median processor time", phases.Median(), 50, "ms");
        card.AtMost("selection with its range search: slowest unit's median", slowestUnit, 1, "ms");
    }

    /// <summary>Sets copies of the enemy's units down on the free tiles nearest to them.</summary>
    static List<PiecesLogic> Reinforce()
    {
        List<PiecesLogic> units = Play.Pieces.FindAll(piece => piece is { IsFriendly: false, CanMove: true, Tile: not null });
        for (int next = 0; units.Count < ComputerUnits; next++)
        {
            PiecesLogic model = units[next];
            BoardTile tile = Play.Board.mDicBoard.Values.Where(tile => Play.Board.canTileBulid(tile, model.mPiecesData))
                .MinBy(tile => Play.Board.getDistanceByTile(tile, model.Tile!))!;
            units.Add(Play.Board.BuildPieces(model.mPiecesIdx, model.countryIdx, tile.mObjTile));
        }
        return units;
    }

    static double Select(PiecesLogic unit)
    {
        long began = Stopwatch.GetTimestamp();
        unit.m_tileObject!.tileSelected();
        double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        unit.m_tileObject.tileUnSelected();
        return milliseconds;
    }

    /// <summary>Counts all that the process does until the player's turn begins, the frames between the moves included.</summary>
    static double PlayComputerPhase(HeadlessHost host)
    {
        TimeSpan before = Environment.CpuUsage.TotalTime;
        Play.Board.setCountryTurn(Play.Board.CountryAfter(Play.Board.m_CurrentPlayerCountry));
        Global.m_skipAIEft = true;
        host.WaitUntil(() =>
        {
            if (CinemaView.m_currentActiveCinemaIdx >= 0)
                host.Click(Screen.Size / 2);
            return !Global.m_isAiContral || Play.Board.IsDecided;
        }, seconds: 900);
        return (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
    }
}
