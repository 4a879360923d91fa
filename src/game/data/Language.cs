namespace tvl;

/// <summary>The text language. It is read once, at start-up, so a new choice takes effect at the next start.</summary>
public static class Language
{
    public const string PreferenceKey = "language";
    public const string English = "en";
    public const string Chinese = "ch";
    public const string ChineseFolder = "ch/";

    /// <summary>The language of this run.</summary>
    public static bool IsChinese => Global.mResRoottPath != "";

    /// <summary>The language of the next run: <see cref="English"/> or <see cref="Chinese"/>.</summary>
    public static string Chosen => Prefs.GetString(PreferenceKey, English) == Chinese ? Chinese : English;

    public static void Choose(string language)
    {
        Prefs.Set(PreferenceKey, language);
        Prefs.Save();
    }

    public static void ReadPreference() => (Global.mResRoottPath, Global.resType) =
        Chosen == Chinese ? (ChineseFolder, res_Location.res_Location_ch) : ("", res_Location.res_Location_en);
}
