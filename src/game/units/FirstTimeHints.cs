namespace tvl;

/// <summary>Pages of the help panel that open by themselves, each once in the life of an installation.</summary>
static class FirstTimeHints
{
    public static void Repair() => ShowOnce(ref Global.m_isTeachFix, Global.TeachFixKey, page: 2);

    public static void Supply() => ShowOnce(ref Global.m_isTeachSuppy, Global.TeachSupplyKey, page: 3);

    public static void Loading() => ShowOnce(ref Global.m_isTeachLoad, Global.TeachLoadKey, page: 4);

    static void ShowOnce(ref bool wasShown, string preference, int page)
    {
        if (wasShown)
            return;
        wasShown = true;
        BattleView.s_Instance.keyTeachInfo();
        BattleView.s_Instance.showTeachPanel(page);
        Prefs.Set(preference, 1);
        Prefs.Save();
    }
}
