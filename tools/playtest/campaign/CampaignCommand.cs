/*
 * Turns the words of the command line into trials, has them played, and judges the outcomes by
 * proofs that set the exit code. Run checks the words, Plan chooses the trials, and these are
 * played here or spread over worker processes, which enter through Run too. The outcomes are then
 * grouped by kind of player, printed as tables and handed to Judge, which yields only the proofs
 * that the played battles can bear.
 */
using System.Diagnostics;

namespace Vantorq.Playtest;

/// <summary>Proves the campaigns by play, or plays a part of them for whoever is tuning it.</summary>
static class CampaignCommand
{
    public const string Usage = """
          campaign [axis|allies]               every proof: the career, each map with a developed headquarters, the idle player
          campaign career [axis|allies]        the career alone, from a new save
          campaign maps [axis|allies]          the maps alone
          campaign axis_07... [easy|normal|hard]    only these levels
            --idle      only end turns         --fresh     no troops, generals or research
            --try=N     only attempt N         --all       all four attempts, also after a victory
            --stars     play on for each missing star, and fail unless every one is earned
            --trace     a map and the orders of every turn (one process)      --jobs=N    processes to use
        """;

    /// <summary>Rounds of all the doctrines that a map gets when its stars are played for.</summary>
    const int StarRounds = 2;

    /// <summary>
    /// Returns 0 when all proofs hold, 1 when one fails, and 2 for a word it does not know.
    /// </summary>
    public static int Run(string[] words)
    {
        // Must precede the check for unknown words, since IsKnown does not list the workers'
        // option.
        if (words is [Workers.Option])
            return Workers.Serve((Trial trial) => trial.Run());
        if (Array.Find(words, word => !IsKnown(word)) is { } unknown)
        {
            Console.Error.WriteLine($"What is \"{unknown}\"?\n{Usage}");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        List<Trial> trials = [.. Plan(words)];
        // A trace stays in this process because it writes to this console, and a single trial
        // gains nothing from workers.
        List<Outcome>[] results = words.Contains("--trace") || trials.Count == 1
            ? [.. trials.Select(trial => trial.Run(words.Contains("--trace") ? Console.Out : null))]
            : Workers.Run("campaign", trials, Number(words, "--jobs=") ?? Environment.ProcessorCount, Broken);
        // Zip pairs by position, so the results must come in the order of the trials, whichever
        // finishes first.
        ILookup<Player, Outcome> battles = trials.Zip(results)
            .SelectMany(pair => pair.Second, (pair, outcome) => (pair.First.Player, outcome))
            .ToLookup(pair => pair.Player, pair => pair.outcome);

        foreach (IGrouping<Player, Outcome> table in battles)
            Console.WriteLine($"\n{table.Key} player\n{Outcome.Heading}\n{string.Join('\n', table)}");
        List<Proof> proofs = [.. Judge(trials, battles)];
        Console.WriteLine($"\n{string.Join('\n', proofs)}\n{clock.Elapsed.TotalSeconds:0} s");
        return proofs.TrueForAll(proof => proof.Holds) ? 0 : 1;
    }

    /// <summary>
    /// A trial that breaks off still yields one outcome, under its first mission, so that the
    /// failure reaches the tables and the proofs.
    /// </summary>
    static List<Outcome> Broken(Trial trial, string reason) => [new Outcome(trial.Missions[0], 0, Result.Error, Remark: reason)];

    /// <summary>
    /// The numbers must be above zero. "--try=0" is refused, and so is "--jobs=two", for which
    /// Number gives null, and null &gt; 0 is false.
    /// </summary>
    static bool IsKnown(string word) => word is "career" or "maps" or "--idle" or "--fresh" or "--all" or "--stars" or "--trace"
        || Number([word], "--try=") > 0 || Number([word], "--jobs=") > 0
        || Mission.All.Any(mission => word == mission.LevelName || word == mission.DifficultyName || word == Mission.NameOf(mission.Camp));

    static int? Number(string[] words, string option) =>
        Array.Find(words, word => word.StartsWith(option)) is { } word && int.TryParse(word[option.Length..], out int number) ? number : null;

    /// <summary>The career comes first, as it takes longest.</summary>
    static IEnumerable<Trial> Plan(string[] words)
    {
        List<Mission> missions = [.. Mission.All];
        // The result is ignored on purpose of the rule below: naming only a camp still counts as a
        // whole run, over that camp's missions.
        Narrow(mission => Mission.NameOf(mission.Camp));
        // The single | makes both calls run, as each also removes missions. With "axis_07 hard"
        // the first leaves that level and the second its hard version, so the run is not whole.
        bool isWhole = !(Narrow(mission => mission.LevelName) | Narrow(mission => mission.DifficultyName))
            && !words.Intersect(["career", "maps", "--idle", "--fresh"]).Any();
        // Attempts count from one on the command line and from zero here: "--try=3" gives a first
        // attempt of 2, and the next line makes it the only one.
        int first = (Number(words, "--try=") ?? 1) - 1;
        int attempts = Number(words, "--try=") != null ? 1 : Doctrine.All.Length * (words.Contains("--stars") ? StarRounds : 1);
        Player player = words.Contains("--fresh") ? Player.Fresh : Player.Developed;

        // The missions of a camp all map to its last level, numbered from zero, and Distinct
        // leaves one per camp. This relies on missions being compared by value.
        IEnumerable<Mission> finales = missions.Select(mission => new Mission(mission.Camp, Global.MaxLevelOf(mission.Camp) - 1)).Distinct();
        IEnumerable<Trial> career = [new Trial(Player.Career, [.. finales], FirstAttempt: first)];
        IEnumerable<Trial> idle = missions.Select(mission => new Trial(Player.Idle, [mission]));
        // With --all each attempt is a trial of its own, so a victory in one cannot cut the others
        // short. Otherwise one trial holds the attempts of a mission.
        IEnumerable<Trial> maps = words.Contains("--all")
            ? missions.SelectMany(_ => Enumerable.Range(first, attempts), (mission, attempt) => new Trial(player, [mission], 1, attempt))
            : missions.Select(mission => new Trial(player, [mission], attempts, first));
        maps = maps.Select(trial => trial with { ChasesStars = words.Contains("--stars") });
        // When several parts are named, the career goes before --idle, and --idle before the maps.
        return isWhole ? [.. career, .. maps, .. idle] : words.Contains("career") ? career : words.Contains("--idle") ? idle : maps;

        // Keeps the missions that the words name, and tells whether any were dropped. If the words
        // name none of this sort, the list stays as it is instead of becoming empty.
        bool Narrow(Func<Mission, string> name) =>
            missions.Exists(mission => words.Contains(name(mission))) && missions.RemoveAll(mission => !words.Contains(name(mission))) > 0;
    }

    static IEnumerable<Proof> Judge(List<Trial> trials, ILookup<Player, Outcome> battles)
    {
        foreach (Mission finale in trials.Where(trial => trial.Player == Player.Career).SelectMany(trial => trial.Missions))
            yield return Proofs.CareerFinishes(finale.Camp, battles[Player.Career]);
        if (battles[Player.Developed].Concat(battles[Player.Fresh]).ToList() is { Count: > 0 } maps)
        {
            yield return Proofs.EveryMapIsWon(maps);
            if (trials.Exists(trial => trial.ChasesStars))
                yield return Proofs.EveryStarIsEarned(maps);
            // Camps with a mission that was not played are left out, since a rise in losses can
            // only be judged over a full campaign. After "axis_07" alone, neither camp gets this
            // proof.
            IEnumerable<Camp> unfinished = Mission.All.Except(maps.Select(battle => battle.Mission)).Select(mission => mission.Camp);
            foreach (Proof trend in Mission.Camps.Except(unfinished).SelectMany(camp => Proofs.LossesRise(camp, maps)))
                yield return trend;
        }
        if (battles.Contains(Player.Idle))
            yield return Proofs.IdlenessNeverWins([.. battles[Player.Idle]]);
        // Yielded whatever was played, so the list of proofs is never empty.
        yield return Proofs.NothingFails([.. battles.SelectMany(table => table)]);
    }
}
