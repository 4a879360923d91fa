namespace Vantorq.Platform;

/// <summary>What a routine waits for before its next step.</summary>
public readonly record struct Wait(float Duration, Func<bool>? Condition)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);
}

/// <summary>Delayed calls and stepped routines. They go on while their owner is hidden and die with it.</summary>
sealed class Scheduler
{
    /// <summary>Keeps sums of frame times from missing their mark by a rounding error.</summary>
    public const float Tolerance = 1e-4f;

    readonly List<Job> jobs = [];

    public void Call(INode owner, float seconds, Action callback)
    {
        Run(owner, Delayed().GetEnumerator());

        IEnumerable<Wait> Delayed()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    public void Run(INode owner, IEnumerator<Wait> routine)
    {
        var job = new Job(owner, routine);
        jobs.Add(job);
        Engine.Guard(job, static job => job.Advance(0));
    }

    public void Advance(float seconds)
    {
        // Jobs added on the way wait for the next frame.
        for (int i = 0, count = jobs.Count; i < count; i++)
            Engine.Guard((job: jobs[i], seconds), static step => step.job.Advance(step.seconds));
        jobs.RemoveAll(static job => job.IsOver);
    }

    sealed class Job(INode owner, IEnumerator<Wait> routine)
    {
        Wait wait;

        public bool IsOver { get; private set; }

        public void Advance(float seconds)
        {
            if (IsOver)
                return;
            // Set first, so that a routine that throws is not run again.
            IsOver = true;
            wait = wait with { Duration = wait.Duration - seconds };
            if (!owner.Exists())
                routine.Dispose();
            else if (wait.Duration > Tolerance || wait.Condition?.Invoke() == false)
                IsOver = false;
            else if (routine.MoveNext())
                (wait, IsOver) = (routine.Current, false);
        }
    }
}
