using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>Holds the game to its targets for speed and memory. Most figures are real time, so it wants a quiet machine.</summary>
static class Benchmark
{
    const string LoadFile = "/proc/loadavg";

    static readonly (string Name, Action<LiveGame, Scorecard> Measure)[] Trials =
    [
        ("start", (_, card) => StartTrial.Measure(card)),
        // Before any battle, after which the main menu opens on the daily sign-in.
        ("idle", IdleTrial.Measure),
        ("frames", FrameTrial.Measure),
        ("rules", RulesTrial.Measure),
        ("levels", EnduranceTrial.LoadEveryLevel),
        ("memory", EnduranceTrial.FightInARow),
        ("sound", SoundTrial.Measure),
        ("download", (_, card) => DownloadTrial.Measure(card)),
    ];

    /// <param name="names">The trials to run; all of them when there are none.</param>
    public static int Run(string[] names)
    {
        if (names.Except(Trials.Select(trial => trial.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no trial {unknown}. Choose from {string.Join(", ", Trials.Select(trial => trial.Name))}.");
            return 2;
        }
        Tuning.ReturnFreedMemory();
        using Window? window = Window.TryOpen(visible: true, out string problem);
        if (window == null)
        {
            Console.Error.WriteLine($"The benchmark needs a display (try xvfb-run): {problem}");
            return 1;
        }
        using var game = new LiveGame(window);
        var card = new Scorecard();
        foreach ((string name, var measure) in Trials.Where(trial => names is [] || names.Contains(trial.Name)))
        {
            Console.WriteLine(File.Exists(LoadFile) ? $"{name} (load {File.ReadAllText(LoadFile).Split(' ')[0]})" : name);
            measure(game, card);
        }
        Console.WriteLine(card.Misses == 0 ? "Every target is met." : $"Targets missed: {card.Misses}.");
        return card.Misses == 0 ? 0 : 1;
    }
}
