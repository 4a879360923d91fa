/*
 * Splits a line into a queue of words that the reader uses up from the front, with no way back.
 * At, AtNumber and AtEnd only look, so a caller can choose a branch before it takes anything.
 * Statement.Read creates the queue, hands it to a reader and throws if words are left over.
 */
namespace Vantorq.Content;

/// <summary>Reads one line word by word; every mistake names the line and what was expected.</summary>
public sealed class Words(Place place, string text)
{
    /// <summary>
    /// Empty entries are dropped, so repeated spaces do no harm and AtNumber can rely on a first
    /// character.
    /// </summary>
    readonly Queue<string> left = new(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public Place Place => place;
    public bool AtEnd => left.Count == 0;
    /// <summary>
    /// Looks at the first character only: "3x" counts and then fails in ToNumber, while "-5" does
    /// not count.
    /// </summary>
    public bool AtNumber => !AtEnd && char.IsAsciiDigit(left.Peek()[0]);

    public string Next(string what) => left.TryDequeue(out string? word) ? word : throw place.Error($"{what} is missing");

    public bool At(string word) => !AtEnd && left.Peek() == word;

    /// <summary>Steps over the word if it comes next.</summary>
    public bool Take(string word) => At(word) && left.TryDequeue(out _);

    /// <summary>
    /// Returns the reader itself, so that the next call can be chained.
    /// </summary>
    public Words Expect(string word) => Take(word) ? this : throw place.Error($"\"{word}\" is expected");

    public int Number(string what, int min = 0, int max = int.MaxValue) => ToNumber(Next(what), what, min, max);

    /// <summary>
    /// A number too large for an int fails to parse, so it gets the first message and not the one
    /// about the maximum.
    /// </summary>
    public int ToNumber(string word, string what, int min = 0, int max = int.MaxValue) =>
        !int.TryParse(word, out int value) ? throw place.Error($"{what} must be a whole number, not \"{word}\"")
        : value < min ? throw place.Error($"{what} must be at least {min}")
        : value > max ? throw place.Error($"{what} must be at most {max}")
        : value;

    /// <summary>
    /// NaN fails both comparisons and is refused like a time out of range.
    /// </summary>
    public float Seconds() => float.TryParse(Next("the time"), out float value) && value is >= 0 and <= GanmeEventData.LongestWait
        ? value
        : throw place.Error($"a time of 0 to {GanmeEventData.LongestWait} seconds is expected");

    /// <summary>A member of the enumeration, spelt in lower case with underscores.</summary>
    public T Choice<T>(string what) where T : struct, Enum
    {
        string word = Next(what);
        // The cast to T? makes a missing match null; without it FirstOrDefault would answer the
        // member with value 0 for a misspelt word.
        return Enum.GetValues<T>().Cast<T?>().FirstOrDefault(value => Spelling(value!.Value) == word)
            ?? throw place.Error($"{what} \"{word}\" is none of {string.Join(", ", Enum.GetValues<T>().Select(Spelling))}");
    }

    /// <summary>
    /// Each call of read must take at least one word, or the loop never ends.
    /// </summary>
    public List<T> Remaining<T>(Func<T> read)
    {
        var items = new List<T>();
        while (!AtEnd)
            items.Add(read());
        return items;
    }

    /// <summary>The rest of the line as "English | Chinese".</summary>
    public Phrase Phrase() => Content.Phrase.Parse(place, string.Join(' ', Remaining(left.Dequeue)));

    public static string Spelling<T>(T value) where T : struct, Enum =>
        System.Text.Json.JsonNamingPolicy.SnakeCaseLower.ConvertName(value.ToString());
}
