namespace tvl;

/// <summary>The state of the running game that outlives a scene. None of it is saved; that is <see cref="PlayerData"/>.</summary>
public static partial class Global
{
    public static string? m_gameVesion;
    /// <summary>The writable folder, ending in "/".</summary>
    public static string mWritePath = "";
    /// <summary>The language's resource sub-folder; empty for English.</summary>
    public static string mResRoottPath = "";
    public static res_Location resType = res_Location.res_Location_en;
    /// <summary>The once-per-process start-up has run.</summary>
    public static bool m_initRes;
    /// <summary>The main menu has not been shown yet.</summary>
    public static bool m_firestInMainview = true;
    /// <summary>The network date last received from the host.</summary>
    public static string m_timeData = "";

    /// <summary>Chooses between the English and the Chinese form of a text. There is no traditional Chinese edition yet.</summary>
    public static string TranslateToast(string EnStr, string ChStr, string ChtStr = "") => TranslateToast<string>(EnStr, ChStr);

    /// <summary>
    /// The one choice of language for everything that a player reads, texts and lists of names alike. A list is taken whole,
    /// as the two languages do not name the same number of troops.
    /// </summary>
    public static TText TranslateToast<TText>(TText english, TText chinese) => Language.IsChinese ? chinese : english;

    public static void timeCallBack(int stage, string data)
    {
        Log.Info("timeCallBack:" + data);
        m_timeData = stage == 1 ? data : "";
    }

    public static float absF(float param) => Math.Abs(param);

    public static int absInt(int param) => Math.Abs(param);

    /// <summary>Draws an index by percentage weights, topping them up in place to a sum of 100; -1 when there are none.</summary>
    public static int AverageRandom(List<int> random)
    {
        const int Whole = 100;
        if (random.Count == 0)
            return -1;
        (int share, int remainder) = Math.DivRem(Math.Max(0, Whole - random.Sum()), random.Count);
        for (int i = 0; i < random.Count; i++)
            random[i] += share;
        random[^1] += remainder;

        int draw = Rng.Range(1, Whole), total = 0;
        return random.FindIndex(weight => (total += weight) > draw);
    }
}
