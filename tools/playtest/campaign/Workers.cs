using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Vantorq.Playtest;

/// <summary>The game's state is process-wide, so trials run side by side in child processes: a line of JSON in, a line out.</summary>
static class Workers
{
    public const string Command = "campaign-worker";

    /// <summary>Real time after which a process counts as hung.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// <summary>The outcomes of each trial, in the order of the trials.</summary>
    public static List<Outcome>[] Run(IReadOnlyList<Trial> trials, int processes)
    {
        var outcomes = new List<Outcome>[trials.Count];
        ConcurrentQueue<(int, Trial)> waiting = new(trials.Index());
        Task.WaitAll(Enumerable.Range(0, Math.Min(processes, trials.Count)).Select(_ => Task.Run(async () =>
        {
            while (!waiting.IsEmpty)
                await Employ(waiting, outcomes);
        })));
        return outcomes;
    }

    /// <summary>The child's side.</summary>
    public static int Serve()
    {
        while (Console.ReadLine() is { } line)
            Console.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<Trial>(line)!.Run()));
        return 0;
    }

    /// <summary>Keeps one child busy until the work is done or the child fails.</summary>
    static async Task Employ(ConcurrentQueue<(int, Trial)> waiting, List<Outcome>[] outcomes)
    {
        using Process child = Start();
        while (waiting.TryDequeue(out (int Index, Trial Trial) next))
        {
            try
            {
                await child.StandardInput.WriteLineAsync(JsonSerializer.Serialize(next.Trial));
                string answer = await child.StandardOutput.ReadLineAsync().WaitAsync(Patience) ?? throw new IOException("The process died.");
                outcomes[next.Index] = JsonSerializer.Deserialize<List<Outcome>>(answer)!;
            }
            catch (Exception error) when (error is IOException or TimeoutException)
            {
                outcomes[next.Index] = [new Outcome(next.Trial.Missions[0], 0, Result.Error, Remark: error.Message)];
                break;
            }
        }
        child.Kill();
    }

    static Process Start()
    {
        string program = Environment.ProcessPath!;
        string[] arguments = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Workers).Assembly.Location, Command] : [Command];
        return Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }
}
