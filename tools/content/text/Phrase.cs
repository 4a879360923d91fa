using System.Text.RegularExpressions;

namespace Vantorq.Content;

/// <summary>A text in both languages.</summary>
public readonly partial record struct Phrase(string English, string Chinese)
{
    /// <summary>Reads "English | Chinese".</summary>
    public static Phrase Parse(Place place, string text) => text.Split('|', StringSplitOptions.TrimEntries) switch
    {
        [[_, ..], [_, ..] ch] when HalfWidthMark().Match(ch) is { Success: true } mark =>
            throw place.Error($"Chinese is punctuated in full width, so \"{mark.Value}\" is written as \"{(char)(mark.Value[0] + 0xFEE0)}\""),
        [[_, ..] en, [_, ..] ch] when Terms.Fault(en, ch) is { } fault => throw place.Error(fault),
        [[_, ..] en, [_, ..] ch] => new Phrase(en, ch),
        _ => throw place.Error("a text is written as English | Chinese"),
    };

    /// <summary>A comma, colon or similar mark of the narrow kind beside a Chinese character.</summary>
    [GeneratedRegex(@"(?<=\p{IsCJKUnifiedIdeographs})[,;:!?]|[,;:!?](?=\p{IsCJKUnifiedIdeographs})")]
    private static partial Regex HalfWidthMark();

    public Phrase Replace(string mark, string value) => new(English.Replace(mark, value), Chinese.Replace(mark, value));
}
