using System.Diagnostics;

namespace Vantorq.Desktop;

/// <summary>Frames are due at a fixed beat, so that sleeping too long once is made up for; a late one starts a new beat.</summary>
public sealed class FrameBeat
{
    static readonly TimeSpan Period = TimeSpan.FromSeconds(1 / 60.0);

    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due;

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Await()
    {
        due += Period;
        TimeSpan spare = due - clock.Elapsed;
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        else
            due = clock.Elapsed;
    }
}
