/*
 * Keeps a flat map of text keys and values in memory and mirrors it in one JSON file. The static
 * calls turn numbers into culture-independent text and back, and pass through to the store of the
 * current engine, which reads its file once, on construction. Setting and removing touch only
 * memory and raise a flag; Save writes the whole map if that flag is up. File errors while loading
 * or saving end as a logged warning.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantorq.Platform;

/// <summary>
/// Small values kept between runs. All are held as text, so a number stored as text reads back as a number.
/// </summary>
public static class Prefs
{
    static PreferenceStore Store => Engine.Current.Preferences;

    public static bool Has(string key) => Store[key] != null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    /// <summary>
    /// A missing key gives null, which fails to parse and so yields the fallback; so does a stored
    /// "1.5".
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store[key], CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>
    /// Parsing accepts "NaN" and "Infinity", so the finite check turns those into the fallback too.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Store[key], CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, string value) => Store.Set(key, value);

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => Store.Remove(key);

    /// <summary>Writes what has changed. This also happens when the game quits.</summary>
    public static void Save() => Store.Save();

    /// <summary>Stores for good that something has happened, and tells whether this was the first time.</summary>
    public static bool Mark(string key)
    {
        if (Has(key))
            return false;
        Set(key, 1);
        // Saved at once, so that a crash later in the run cannot make the first time happen again.
        Save();
        return true;
    }
}

sealed class PreferenceStore
{
    readonly string path;
    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    bool changed;

    public PreferenceStore(string path)
    {
        this.path = path;
        if (File.Exists(path))
            Load();
    }

    public string? this[string key] => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        // Compared before the overwrite; a missing key reads as null, so even an empty text counts
        // as a change.
        changed |= this[key] != value;
        values[key] = value;
    }

    public void Remove(string key) => changed |= values.Remove(key);

    public void Save()
    {
        if (!changed)
            return;
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((string key, string value) in values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }
        try
        {
            AtomicFile.Write(path, buffer.ToArray());
            // Skipped when the write throws, so the next Save tries again.
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The preferences could not be written: " + error.Message);
        }
    }

    void Load()
    {
        try
        {
            using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(path));
            // Filling the map directly leaves the flag down; a root that is no object throws and
            // is caught below.
            foreach (JsonProperty entry in json.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ToString();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning("The preferences could not be read and start empty: " + error.Message);
        }
    }
}
