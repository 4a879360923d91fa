namespace Vantorq.Content;

/// <summary>A text in both languages.</summary>
public readonly record struct Phrase(string English, string Chinese)
{
    /// <summary>Reads "English | Chinese".</summary>
    public static Phrase Parse(Place place, string text) => text.Split('|', StringSplitOptions.TrimEntries) is [[_, ..] en, [_, ..] ch]
        ? new Phrase(en, ch)
        : throw place.Error("a text is written as English | Chinese");

    public Phrase Replace(string mark, string value) => new(English.Replace(mark, value), Chinese.Replace(mark, value));
}
