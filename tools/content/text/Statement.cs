namespace Vantorq.Content;

/// <summary>A line of a level or rules file with the indented lines under it.</summary>
public sealed record Statement(Place Place, string Text, IReadOnlyList<Statement> Children)
{
    public string Keyword => Text.Split(' ')[0];

    /// <summary>Drops comments and blank lines, and joins a line that begins with "|" or "..." to the one before it.</summary>
    public static List<Statement> Split(string file, string text)
    {
        var statements = new List<Statement>();
        List<Statement> children = [], lastAddedTo = statements;
        foreach ((Place place, string indented) in SourceText.Lines(file, text))
        {
            string line = indented.TrimStart();
            if (statements.Count > 0 && Continuation(line) is { } more)
                lastAddedTo[^1] = lastAddedTo[^1] with { Text = Join(lastAddedTo[^1].Text, more) };
            else if (statements.Count > 0 && line != indented)
                (lastAddedTo = children).Add(new Statement(place, line, []));
            else
                (lastAddedTo = statements).Add(new Statement(place, line, children = []));
        }
        return statements;
    }

    /// <summary>Hands the line's words to <paramref name="read"/>, which must use them all.</summary>
    public T Read<T>(Func<Words, T> read)
    {
        var words = new Words(Place, Text);
        T result = read(words);
        return words.AtEnd ? result : throw Place.Error($"\"{words.Next("")}\" is not expected here");
    }

    public void Read(Action<Words> read) => Read(words =>
    {
        read(words);
        return true;
    });

    static string? Continuation(string line) => line.StartsWith('|') ? line : line.StartsWith("... ") ? line[4..] : null;

    /// <summary>Chinese runs on without a space.</summary>
    static string Join(string text, string more) => char.IsAscii(text[^1]) || char.IsAscii(more[0]) ? $"{text} {more}" : text + more;
}
