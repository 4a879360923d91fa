/*
 * Turns command options into runs of a seeded trial: a batch shared out to workers, the worker's
 * side of such a batch, or a replay of one seed. Batch and replay both end in Summarise, which
 * prints the totals and gives the exit code.
 */
namespace Vantorq.Playtest;

/// <summary>Runs a trial's seeds and sums them up.</summary>
static class TrialCommand
{
    /// <summary>
    /// RunAll takes fewer when the machine has fewer processors.
    /// </summary>
    const int MostWorkers = 3;

    /// <returns>The exit code, or none when the options make no sense.</returns>
    public static int? Run(SeededTrial trial, string[] options) => options switch
    {
        [] => RunAll(trial, 1, trial.UsualSeeds),
        [var count] when int.TryParse(count, out int seeds) && seeds > 0 => RunAll(trial, 1, seeds),
        [var count, "from", var start] when int.TryParse(count, out int seeds) && seeds > 0 && int.TryParse(start, out int first) =>
            RunAll(trial, first, seeds),
        ["replay", var number] when int.TryParse(number, out int seed) => Replay(trial, seed),
        [Workers.Option] => Workers.Serve((int seed) => trial.Run(seed)),
        _ => null,
    };

    /// <summary>
    /// Count 5 from seed 10 covers seeds 10 to 14. A seed that comes back as failed without a
    /// report gets a blank one holding the reason, so it still counts as failed in the sum.
    /// </summary>
    static int RunAll(SeededTrial trial, int first, int count) => Summarise(Workers.Run(
        trial.Name, [.. Enumerable.Range(first, count)], Math.Min(MostWorkers, Environment.ProcessorCount),
        failed: (seed, reason) => new Report(seed) { Failure = reason },
        finished: report => Announce(trial, report)));

    static int Replay(SeededTrial trial, int seed)
    {
        Report report = trial.Run(seed, Console.Out);
        Announce(trial, report);
        return Summarise([report]);
    }

    static void Announce(SeededTrial trial, Report report)
    {
        if (report.Failure != null)
            Console.WriteLine($"FAILED after {report.Inputs} inputs; see `{trial.Name} replay {report.Seed}`: {report.Failure}\n");
    }

    static int Summarise(Report[] reports)
    {
        // Each concrete screen and panel type enters with a count of 0, so that one no seed has
        // pressed is still listed. The keys match because Monkey counts screens by their type name
        // too.
        IEnumerable<KeyValuePair<string, int>> everyScreen =
            from type in typeof(BaseUI).Assembly.GetTypes()
            where !type.IsAbstract && (type.IsAssignableTo(typeof(BaseUI)) || type.IsAssignableTo(typeof(BattlePanel)))
            select KeyValuePair.Create(type.Name, 0);
        // A screen pressed 3 times in one seed and 4 times in another comes to 3 + 4 + 0 = 7.
        var totals = reports.SelectMany(report => report.Reached).Concat(everyScreen)
            .AggregateBy(it => it.Key, 0, (sum, it) => sum + it.Value);
        foreach ((string what, int times) in totals.OrderBy(total => total.Key, StringComparer.OrdinalIgnoreCase))
            Console.WriteLine($"{times,9} {what}");
        int failed = reports.Count(report => report.Failure != null);
        Console.WriteLine($"{reports.Sum(report => report.Inputs)} inputs from {reports.Length} seeds, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
