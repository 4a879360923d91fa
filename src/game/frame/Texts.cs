global using static tvl.UI.Texts;

namespace tvl.UI;

public static class Texts
{
    /// <summary>Short for <see cref="Global.TranslateToast"/>, which every screen needs on nearly every line.</summary>
    public static string T(string english, string chinese) => Global.TranslateToast(english, chinese);
}
