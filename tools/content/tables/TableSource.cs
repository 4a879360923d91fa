namespace Vantorq.Content.Tables;

/// <summary>
/// Reads a file of content/tables. "#" starts a comment, and the other lines are:
/// <code>
/// [id hp attack]              the columns of the rows that follow
/// * camp=axis                 fields that those rows share
/// rifles 10 100 40 range=2    a key, a value for each column, and further fields; "-" leaves a field out
/// rifles: Rifles | 步兵       the name of a row
///     English | Chinese       indented below a name, its description; it may run over several lines
/// </code>
/// </summary>
public sealed class TableSource
{
    readonly OrderedDictionary<string, Row> rows = [];
    readonly List<string> shared = [];
    string[] columns = [];
    Row? named;

    public static List<Row> Parse(string file, string text)
    {
        var source = new TableSource();
        foreach ((Place place, string line) in SourceText.Lines(file, text))
            source.ReadLine(place, line);
        return [.. source.rows.Values];
    }

    void ReadLine(Place place, string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (line[0] == ' ')
            (named ?? throw place.Error("a description belongs below a name")).Append("about", line.Trim(), place);
        else if (line[0] == '[')
            StartSection(line.Trim('[', ']'));
        else if (line[0] == '*')
            shared.AddRange(words[1..]);
        else if (words[0].EndsWith(':'))
            ReadName(place, words[0][..^1], string.Join(' ', words[1..]));
        else
            ReadRow(place, words[0], words[1..]);
    }

    void StartSection(string names)
    {
        columns = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        shared.Clear();
    }

    void ReadName(Place place, string key, string name)
    {
        named = rows.GetValueOrDefault(key) ?? throw place.Error($"there is no row \"{key}\"");
        named.Set("name", name, place);
    }

    void ReadRow(Place place, string key, string[] words)
    {
        var row = new Row(place, key);
        if (!rows.TryAdd(key, row))
            throw place.Error($"there is already a row \"{key}\"");
        string[] values = [.. words.TakeWhile(word => !word.Contains('='))];
        if (values.Length != columns.Length)
            throw place.Error($"{columns.Length} values are expected, not {values.Length}");
        foreach (string field in shared.Concat(columns.Zip(values, (column, value) => $"{column}={value}")).Concat(words[values.Length..]))
        {
            if (field.Split('=') is not [string name, string value])
                throw place.Error($"\"{field}\" is not written as field=value");
            row.Set(name, value, place);
        }
        named = null;
    }
}
