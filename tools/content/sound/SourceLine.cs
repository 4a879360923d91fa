namespace Vantorq.Content.Sound;

/// <summary>A line of a recipe or score: plain words, and settings written as name=value.</summary>
public sealed class SourceLine
{
    readonly Dictionary<string, string> unread = [];

    SourceLine(Place place, string[] tokens)
    {
        Place = place;
        Words = [.. tokens.Where(token => !token.Contains('='))];
        if (Words.Length == 0)
            throw place.Error("a line begins with a word, not with a setting");
        foreach (string[] pair in tokens.Where(token => token.Contains('=')).Select(token => token.Split('=', 2)))
        {
            if (!unread.TryAdd(pair[0], pair[1]))
                throw place.Error($"'{pair[0]}' is set twice");
        }
    }

    public Place Place { get; }
    public string[] Words { get; }
    public string Keyword => Words[0];
    public string Name => Words.Length > 1 ? Words[1] : throw Place.Error($"'{Keyword}' needs a name");

    /// <summary>The lines that say something. Comments begin with //, since # is a sharp.</summary>
    public static IEnumerable<SourceLine> Split(string file, string text) =>
        from source in SourceText.Lines(file, text, commentMark: "//")
        select new SourceLine(source.Place, source.Line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public string? Text(string name) => unread.Remove(name, out string? text) ? text : null;

    public float? Number(string name, float min, float max) => Text(name) is { } text ? Parse(name, text, min, max) : null;

    public float[]? Numbers(string name, char separator, float min, float max) =>
        Text(name)?.Split(separator).Select(text => Parse(name, text, min, max)).ToArray();

    /// <summary>Called once every known setting is read, so that a misspelt one is not silently ignored.</summary>
    public void RejectUnread()
    {
        if (unread.Count > 0)
            throw Place.Error($"'{Keyword}' has no setting '{unread.Keys.First()}'");
    }

    float Parse(string name, string text, float min, float max) =>
        float.TryParse(text, out float value) && value >= min && value <= max
            ? value
            : throw Place.Error($"'{name}' must be a number from {min} to {max}, not '{text}'");
}
