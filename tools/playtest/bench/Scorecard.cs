namespace Vantorq.Playtest;

/// <summary>Prints each figure beside its target as it comes in, and counts the misses.</summary>
sealed class Scorecard
{
    public int Misses { get; private set; }

    public static void Note(string text) => Console.WriteLine($"       {text}");

    public void AtMost(string what, double figure, double target, string unit)
    {
        bool isMet = figure <= target;
        Misses += isMet ? 0 : 1;
        Console.WriteLine($"{(isMet ? "ok" : "MISSED"),-6} {what,-58} {figure,8:0.##} {unit,-5} at most {target:0.##}");
    }
}

static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The least sample that this percentage of the samples does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }
}
