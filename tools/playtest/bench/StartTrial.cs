using System.Diagnostics;
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>Starts the real executable, and watches its log for the first frame.</summary>
static class StartTrial
{
    const int Starts = 5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Measure(Scorecard card) =>
        card.AtMost($"first frame, median of {Starts} starts",
            Enumerable.Range(0, Starts).Select(_ => SecondsToFirstFrame()).Median(), 1.5, "s");

    static double SecondsToFirstFrame()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("vantorq-");
        string executable = Path.Combine(AppContext.BaseDirectory, "Vantorq.dll"), log = Path.Combine(folder.FullName, LogFile.Name);
        var clock = Stopwatch.StartNew();
        using Process game = Process.Start("dotnet", [executable, folder.FullName]);
        try
        {
            while (!Holds(log, LogFile.FirstFrame))
            {
                if (game.HasExited || clock.Elapsed > Patience)
                    throw new InvalidOperationException("The game never showed a frame.");
                Thread.Sleep(5);
            }
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    static bool Holds(string log, string line)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(line);
    }
}
