using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Vantorq.Playtest;

/// <summary>The game's state is process-wide, so jobs run side by side in child processes: a line of JSON in, a line out.</summary>
static class Workers
{
    /// <summary>The word after a command that makes a process serve it.</summary>
    public const string Option = "worker";

    /// <summary>Real time after which a process counts as hung.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// <summary>The result of each job, in the order of the jobs.</summary>
    /// <param name="failed">The result of a job whose process died or hung, given the reason.</param>
    /// <param name="finished">Hears of each result as it comes in.</param>
    public static TResult[] Run<TJob, TResult>(
        string command, IReadOnlyList<TJob> jobs, int processes, Func<TJob, string, TResult> failed, Action<TResult>? finished = null)
    {
        var results = new TResult[jobs.Count];
        ConcurrentQueue<(int, TJob)> waiting = new(jobs.Index());
        Task.WaitAll(Enumerable.Range(0, Math.Min(processes, jobs.Count)).Select(_ => Task.Run(async () =>
        {
            while (!waiting.IsEmpty)
                await Employ();
        })));
        return results;

        // Keeps one child busy until the work is done or the child fails.
        async Task Employ()
        {
            using Process child = Start(command);
            for (bool isWell = true; isWell && waiting.TryDequeue(out (int Index, TJob Job) next);)
            {
                try
                {
                    results[next.Index] = JsonSerializer.Deserialize<TResult>(await Ask(child, JsonSerializer.Serialize(next.Job)))!;
                }
                catch (Exception error) when (error is IOException or TimeoutException)
                {
                    (results[next.Index], isWell) = (failed(next.Job, error.Message), false);
                }
                finished?.Invoke(results[next.Index]);
            }
            child.Kill();
        }
    }

    /// <summary>The child's side.</summary>
    public static int Serve<TJob, TResult>(Func<TJob, TResult> work)
    {
        while (Console.ReadLine() is { } line)
            Console.WriteLine(JsonSerializer.Serialize(work(JsonSerializer.Deserialize<TJob>(line)!)));
        return 0;
    }

    static async Task<string> Ask(Process child, string job)
    {
        await child.StandardInput.WriteLineAsync(job);
        return await child.StandardOutput.ReadLineAsync().WaitAsync(Patience) ?? throw new IOException("The process died.");
    }

    static Process Start(string command)
    {
        string program = Environment.ProcessPath!;
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Workers).Assembly.Location] : [];
        string[] arguments = [.. assembly, command, Option];
        return Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }
}
