using System.Diagnostics;

namespace Vantorq.Playtest;

/// <summary>The game's executable, running in a process of its own.</summary>
public sealed class RealGame : IDisposable
{
    /// <summary>Only a failure waits this long, so it can be generous towards a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    static readonly TimeSpan PollPeriod = TimeSpan.FromMilliseconds(10), RetryPeriod = TimeSpan.FromSeconds(1);

    readonly string logPath;
    readonly Task<string> errors;

    /// <param name="home">Stands in for the user's data folder.</param>
    /// <param name="display">The name of an X display; none starts the game without one.</param>
    public RealGame(string home, string? display)
    {
        logPath = Path.Combine(FolderIn(home), Desktop.LogFile.Name);
        var start = new ProcessStartInfo("dotnet", [typeof(Desktop.Window).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = start.Environment["XDG_RUNTIME_DIR"] = home;
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        Process = Process.Start(start)!;
        errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }
    public string Log => File.Exists(logPath) ? File.ReadAllText(logPath) : "";

    /// <summary>What it wrote to the terminal. This waits for its end.</summary>
    public string Errors => errors.Result;

    /// <summary>Where a game started with that home keeps its saves.</summary>
    public static string FolderIn(string home) => Path.Combine(home, "Vantorq");

    /// <summary>Waits for a line in the log.</summary>
    /// <param name="nudge">Repeated meanwhile: an input that came before the game was ready for it is lost.</param>
    public void AwaitLog(string words, Action? nudge = null) => Await(() => Log.Contains(words), $"\"{words}\" in the log", nudge);

    public void Await(Func<bool> condition, string what, Action? nudge = null)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan nextNudge = TimeSpan.Zero;
        for (bool wasOver = false; !condition(); Thread.Sleep(PollPeriod))
        {
            if (wasOver || clock.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}.\n{Log}\n{(wasOver ? Errors : "")}");
            if (clock.Elapsed >= nextNudge)
            {
                nudge?.Invoke();
                nextNudge = clock.Elapsed + RetryPeriod;
            }
            wasOver = Process.HasExited;
        }
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
