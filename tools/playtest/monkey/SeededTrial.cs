namespace Vantorq.Playtest;

/// <summary>A run of the game that its seed alone decides.</summary>
public abstract class SeededTrial
{
    /// <summary>The command that runs it.</summary>
    public abstract string Name { get; }

    /// <summary>The seeds of a full run.</summary>
    public abstract int UsualSeeds { get; }

    /// <param name="trace">Gets a line for every input.</param>
    public Report Run(int seed, TextWriter? trace = null)
    {
        var report = new Report(seed);
        using var game = new Installation(seed, int.IsEvenInteger(seed) ? Language.English : Language.Chinese);
        try
        {
            Conduct(game, new Random(seed), report, trace);
        }
        catch (Exception error)
        {
            report.Failure = error is BrokenGameException or TimeoutException ? error.Message : error.ToString();
        }
        return report;
    }

    protected abstract void Conduct(Installation game, Random dice, Report report, TextWriter? trace);
}
