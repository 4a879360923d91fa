/*
 * Turns lists of battle outcomes into pass or fail verdicts, each with a sentence of figures. The
 * methods only read what they are given and share no state. Several take the first outcome of a
 * map as its first attempt, so the battles of one map must arrive in the order in which they were
 * fought.
 */
namespace Vantorq.Playtest;

/// <summary>A claim about the campaigns, and the figures that bear it out or not.</summary>
public sealed record Proof(bool Holds, string Finding)
{
    public override string ToString() => $"{(Holds ? "pass" : "FAIL")}  {Finding}";
}

/// <summary>What the outcomes of the trials have to show.</summary>
public static class Proofs
{
    /// <summary>
    /// Levels count from zero: 0 to 5 are early, 6 to 11 middle, and 12 up to the last main level
    /// late.
    /// </summary>
    const int LastEarlyLevel = 5, FirstLateLevel = 12;

    public static Proof CareerFinishes(Camp camp, IEnumerable<Outcome> career)
    {
        List<Outcome> battles = [.. career.Where(battle => battle.Mission.Camp == camp)];
        int levels = Global.MaxLevelOf(camp);
        // Counts levels, not victories, so a level won three times over still adds one.
        int won = Enumerable.Range(0, levels).Count(level => battles.Exists(battle => battle.Mission.Level == level && battle.IsWon));
        // Attempt is the number of earlier tries at the map, so a replay for missing stars counts
        // here as well.
        int retries = battles.Count(battle => battle.Attempt > 0);
        return new(won == levels,
            $"career, {Mission.NameOf(camp)}: {won} of {levels} main levels won in {battles.Count} battles, {retries} of them retries");
    }

    public static Proof EveryMapIsWon(IEnumerable<Outcome> battles)
    {
        var maps = battles.GroupBy(battle => battle.Mission).ToList();
        List<Mission> unwon = [.. maps.Where(map => !map.Any(battle => battle.IsWon)).Select(map => map.Key)];
        // Grouping keeps the order of the input, which makes the first entry of each group the
        // first attempt.
        return new(unwon.Count == 0,
            $"{maps.Count - unwon.Count} of {maps.Count} maps won, "
            + $"{maps.Count(map => map.First().IsWon)} at the first attempt{Listed("not won", unwon)}");
    }

    public static Proof EveryStarIsEarned(IEnumerable<Outcome> battles)
    {
        var maps = battles.GroupBy(battle => battle.Mission).ToList();
        // A star is missed only if no battle on the map met it: after "+a -b" and then "-a -b",
        // only b is listed.
        List<string> missed = [.. maps.SelectMany(Outcome.StarsMissed, (map, star) => $"{map.Key} {star.Task}")];
        int stars = maps.Count * LevelData.StarCount;
        return new(missed.Count == 0, $"{stars - missed.Count} of {stars} star tasks met{Listed("never met", missed)}");
    }

    /// <summary>Judged by first attempts, won or not, which all have the same seed and doctrine.</summary>
    public static IEnumerable<Proof> LossesRise(Camp camp, IEnumerable<Outcome> battles)
    {
        List<Outcome> firsts = [.. battles.Where(battle => battle.Mission.Camp == camp).DistinctBy(battle => battle.Mission)];
        // The modes come in ascending order of their enum values, so index 0 is the easiest.
        double[] byMode = [.. Enum.GetValues<game_DiffcultMode>().Select(mode => MeanLosses(mission => mission.Difficulty == mode))];
        // The rise must be strict; equal means fail.
        yield return new(byMode[0] < byMode[1] && byMode[1] < byMode[2],
            $"mean losses, {Mission.NameOf(camp)}: easy {byMode[0]:0.0}, normal {byMode[1]:0.0}, hard {byMode[2]:0.0}");

        double early = MeanLosses(mission => mission.Level <= LastEarlyLevel);
        double middle = MeanLosses(mission => mission.Level is > LastEarlyLevel and < FirstLateLevel);
        // Side levels are numbered from MaxLevelOf upwards and would blur the trend, so the upper
        // bound keeps them out.
        double late = MeanLosses(mission => mission.Level >= FirstLateLevel && mission.Level < Global.MaxLevelOf(camp));
        yield return new(early < middle && middle < late,
            $"mean losses, {Mission.NameOf(camp)}: early levels {early:0.0}, middle {middle:0.0}, late {late:0.0}");

        // With no matching battle the mean is 0, where Average alone would throw on an empty
        // sequence.
        double MeanLosses(Predicate<Mission> counts) =>
            firsts.Where(battle => counts(battle.Mission)).Select(battle => battle.Losses).DefaultIfEmpty().Average();
    }

    public static Proof IdlenessNeverWins(IReadOnlyCollection<Outcome> battles)
    {
        List<Mission> won = [.. battles.Where(battle => battle.IsWon).Select(battle => battle.Mission)];
        return new(won.Count == 0, $"the idle player wins {won.Count} of {battles.Count} maps{Listed("won", won)}");
    }

    /// <summary>
    /// Only Error counts; a battle that ended Undecided is no failure here.
    /// </summary>
    public static Proof NothingFails(IReadOnlyCollection<Outcome> battles)
    {
        List<Mission> failed = [.. battles.Where(battle => battle.Result == Result.Error).Select(battle => battle.Mission)];
        return new(failed.Count == 0, $"{failed.Count} errors or stalls in {battles.Count} battles{Listed("in", failed)}");
    }

    /// <summary>
    /// Empty when there is nothing to list, so a passing finding ends without a dangling label.
    /// </summary>
    static string Listed<T>(string label, List<T> items) => items.Count == 0 ? "" : $"; {label}: {string.Join(", ", items)}";
}
