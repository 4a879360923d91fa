namespace Vantorq.Playtest;

public enum Player { Developed, Fresh, Idle, Career }

/// <summary>One piece of work for a process: a map played until it is won or the attempts run out, or a whole career.</summary>
/// <param name="Missions">The one map; for a career, the last main level of each campaign to be played.</param>
/// <param name="ChasesStars">Goes on after a victory, playing for each star that is still missing.</param>
public sealed record Trial(Player Player, Mission[] Missions, int Attempts = 1, int FirstAttempt = 0, bool ChasesStars = false)
{
    public List<Outcome> Run(TextWriter? trace = null)
    {
        List<Outcome> outcomes = [];
        foreach (int attempt in Enumerable.Range(FirstAttempt, Attempts))
        {
            List<(int Index, string Task)> missed = ChasesStars ? Outcome.StarsMissed(outcomes) : [];
            if (outcomes is [.., { Result: Result.Error }] || (outcomes.Exists(outcome => outcome.IsWon) && missed.Count == 0))
                break;
            FreshProcess.Restore();
            using var host = new HeadlessHost(seed: attempt + 1) { FrameTime = Battle.FrameTime };
            try
            {
                host.Launch();
                if (Player == Player.Career)
                    new Career(host, outcomes, trace).Pursue(Missions);
                else
                    outcomes.Add(PlayMap(host, attempt, missed.Count == 0 ? null : missed[attempt % missed.Count].Index, trace));
            }
            catch (Exception error)
            {
                var running = new Mission(Global.m_curSelectedCamp, Global.m_curFightLevel, Global.m_diffMode);
                string buttons = string.Join(", ", Play.TappableButtons().Select(button => button.Object));
                outcomes.Add(new Outcome(running, attempt, Result.Error, Global.m_roundInGame,
                    Remark: $"{error}\n   Buttons in reach: {buttons}"));
            }
        }
        return outcomes;
    }

    Outcome PlayMap(HeadlessHost host, int attempt, int? star, TextWriter? trace)
    {
        Mission mission = Missions[0];
        if (Player == Player.Fresh)
            Establishment.Fresh(mission);
        else
            Establishment.Developed(mission);
        Play.LoadLevel(mission.Camp, mission.Level, mission.Difficulty);
        levelStarTast? wish = star is { } index ? mission.StarTask(index) : null;
        Doctrine? doctrine = Player == Player.Idle ? null : Doctrine.ForAttempt(attempt) with { Wish = wish };
        return Battle.Fight(host, mission, attempt, doctrine, trace);
    }
}
