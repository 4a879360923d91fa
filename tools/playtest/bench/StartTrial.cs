/*
 * Launches the game several times, each with a new temporary home so that no start finds what an
 * earlier one saved, and judges the median time until the log reports a frame.
 */
using System.Diagnostics;
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>Starts the real executable, and watches its log for the first frame.</summary>
static class StartTrial
{
    const int Starts = 5;

    public static void Measure(Scorecard card) =>
        card.AtMost($"first frame, median of {Starts} starts",
            Enumerable.Range(0, Starts).Select(_ => SecondsToFirstFrame()).Median(), 1.5, "s");

    static double SecondsToFirstFrame()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("vantorq-");
        try
        {
            var clock = Stopwatch.StartNew();
            // Disposed on leaving the try block, thus before the finally block deletes its home.
            using var game = new RealGame(home.FullName, Environment.GetEnvironmentVariable("DISPLAY"));
            game.AwaitLog(LogFile.FirstFrame);
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
