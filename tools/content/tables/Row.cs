/*
 * Holds the fields of one record as text and converts them on request, throwing an error that
 * names the record when a value is missing or malformed. Set and Append fill the fields; the typed
 * getters read their text through Word, which also notes the field as asked for.
 * RejectUnknownFields compares the two collections, so it must run after the getters, or valid
 * fields would count as misspelt.
 */
using System.Globalization;

namespace Vantorq.Content.Tables;

/// <summary>One record of a table source. A getter without a fallback requires its field.</summary>
public sealed class Row(Place place, string key)
{
    readonly Dictionary<string, (string Value, Place Place)> fields = [];
    readonly HashSet<string> asked = [];

    public Place Place => place;
    public string Key => key;
    public int Id => Int("id");
    public Phrase Name => Phrase("name");
    public Phrase About => Phrase("about");

    /// <summary>
    /// A later value replaces an earlier one, and "-" takes the field away, so that getters fall
    /// back or complain as if it had never been written.
    /// </summary>
    public void Set(string field, string value, Place origin)
    {
        if (value == "-")
            fields.Remove(field);
        else
            fields[field] = (value, origin);
    }

    /// <summary>
    /// The joined text keeps the place of its first part, so errors point to where the field began.
    /// </summary>
    public void Append(string field, string text, Place origin) =>
        fields[field] = fields.TryGetValue(field, out var earlier) ? ($"{earlier.Value} {text}", earlier.Place) : (text, origin);

    public bool Has(string field) => fields.ContainsKey(field);

    public string Word(string field, string? fallback = null)
    {
        asked.Add(field);
        return Has(field) ? fields[field].Value : fallback ?? throw Error($"\"{field}\" is missing");
    }

    /// <summary>A comma list; empty when the field is left out.</summary>
    public string[] Words(string field) => Word(field, "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A fallback is returned as it is, without the check against min and max. With no fallback,
    /// Word throws for a missing field. Negative numbers fail unless the caller lowers min, as
    /// "attack_bonus" does.
    /// </summary>
    public int Int(string field, int? fallback = null, int min = 0, int max = int.MaxValue)
    {
        if (fallback != null && !Has(field))
            return fallback.Value;
        Require(int.TryParse(Word(field), CultureInfo.InvariantCulture, out int number), $"\"{field}\" must be a whole number");
        Require(number >= min, $"\"{field}\" must be at least {min}");
        Require(number <= max, $"\"{field}\" must be at most {max}");
        return number;
    }

    /// <summary>A number that is a share of something when it ends in "%".</summary>
    public (decimal Value, bool IsShare) Amount(string field) =>
        decimal.TryParse(Word(field).TrimEnd('%'), CultureInfo.InvariantCulture, out decimal value) && value >= 0
            ? (value, Word(field).EndsWith('%'))
            : throw Error($"\"{field}\" must be a number or a percentage");

    public bool Flag(string field, bool fallback = false) => Has(field) ? One(field, Vocabulary.Flags) : fallback;

    public T One<T>(string field, IReadOnlyDictionary<string, T> meanings) => Meaning(field, Word(field), meanings);

    public T[] Many<T>(string field, IReadOnlyDictionary<string, T> meanings) =>
        [.. Words(field).Select(word => Meaning(field, word, meanings))];

    /// <summary>A list of kinds and of groups of kinds.</summary>
    public pieces_type[] Kinds(string field) => [.. Many(field, Vocabulary.KindGroups).SelectMany(group => group).Distinct()];

    public ContentException Error(string reason) => place.Error($"{key}: {reason}");

    public void Require(bool holds, string reason)
    {
        if (!holds)
            throw Error(reason);
    }

    /// <summary>A field that nobody has asked for is a misspelt one.</summary>
    public void RejectUnknownFields()
    {
        // A field that the caller reads only under some condition stays unasked when the condition
        // fails, so writing it in such a row is an error too.
        if (fields.Keys.FirstOrDefault(field => !asked.Contains(field)) is string unknown)
            throw Error($"\"{unknown}\" is no field of this table");
    }

    Phrase Phrase(string field)
    {
        // Read first, since Word reports a missing field with its record, where the indexer below
        // would throw a bare KeyNotFoundException.
        string text = Word(field);
        return Content.Phrase.Parse(fields[field].Place, text);
    }

    T Meaning<T>(string field, string word, IReadOnlyDictionary<string, T> meanings) =>
        meanings.TryGetValue(word, out T? meaning) ? meaning : throw Error($"\"{field}\" names \"{word}\", which does not exist");
}
