namespace Vantorq.Playtest;

/// <summary>What came of one seed.</summary>
public sealed record Report(int Seed)
{
    public int Inputs { get; set; }

    /// <summary>How often each screen was pressed after another one, and how often each event in brackets happened.</summary>
    public Dictionary<string, int> Reached { get; init; } = [];

    public string? Failure { get; set; }

    public void Count(string what) => Reached[what] = Reached.GetValueOrDefault(what) + 1;
}
