namespace tvl.UI;

/// <summary>A bag of values, by kind and key, that one view hands to the next. Storing a key again replaces its value.</summary>
public sealed class uiParam
{
    public const string PageKey = "page";

    readonly Dictionary<(Type Kind, string Key), object> values = [];

    /// <summary>A bag that names the page on which a view is to open.</summary>
    public static uiParam ForPage(int page)
    {
        var bag = new uiParam();
        bag.PutIntValue(PageKey, page);
        return bag;
    }

    public void PutIntValue(string key, int param) => values[(typeof(int), key)] = param;

    public void PutFloatValue(string key, int param) => values[(typeof(float), key)] = (float)param;

    public int GetIntValue(string str, int defaultValue) => Get(str, defaultValue);

    public float GetFloatValue(string str, float defaultValue) => Get(str, defaultValue);

    public string GetStringValue(string str, string defaultValue) => Get(str, defaultValue);

    public bool GetBoolValue(string str, bool defaultValue) => Get(str, defaultValue);

    public char GetCharValue(string str, char defaultValue) => Get(str, defaultValue);

    public object? GetObjectValue(string str, object? defaultValue) => Get(str, defaultValue);

    // Despite their names, these four look up a key that must be present.
    public string PutStringValue(string str) => (string)values[(typeof(string), str)];

    public bool PutBoolValue(string str) => (bool)values[(typeof(bool), str)];

    public char PutCharValue(string str) => (char)values[(typeof(char), str)];

    public object PutObjectValue(string str) => values[(typeof(object), str)];

    public void Claer() => values.Clear();

    TValue Get<TValue>(string key, TValue fallback) =>
        values.TryGetValue((typeof(TValue), key), out object? value) ? (TValue)value : fallback;
}
