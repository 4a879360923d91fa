namespace tvl.UI;

/// <summary>What the player sees camps, difficulties and levels called.</summary>
public static class CampaignNames
{
    /// <summary>A side mission's campaign number holds its chapter in the hundreds.</summary>
    const int SideMissionsInAChapter = 100;

    public static string Title(this Camp camp) => camp.Pick(T("Axis", "轴心国"), T("Allies", "同盟国"));

    public static string Title(this game_DiffcultMode mode) => mode switch
    {
        game_DiffcultMode.game_DiffcultMode_easy => T("Normal", "普通"),
        game_DiffcultMode.game_DiffcultMode_normal => T("Hard", "困难"),
        _ => T("Elite", "精英"),
    };

    /// <summary>"7" on the main line, "5-1" for a side mission.</summary>
    public static string Number(this LevelData level) => level.m_realLevel <= Global.m_maxLevel
        ? $"{level.m_realLevel + 1}"
        : $"{level.m_realLevel / SideMissionsInAChapter}-{level.m_realLevel % SideMissionsInAChapter}";

    /// <summary>"Mission 7", or in Chinese the ordinal that reads naturally there: "第7关".</summary>
    public static string Title(this LevelData level) => T($"Mission {level.Number()}", $"第{level.Number()}关");

    /// <summary>The battle in which a troop is fighting: "Axis · Mission 3 · Hard".</summary>
    public static string Whereabouts(this usedTroop commitment, string separator = " · ")
    {
        Camp camp = commitment.campMode();
        return string.Join(separator, camp.Title(), GameData.LevelsOf(camp)[commitment.LevelId].Title(), commitment.m_levelMode.Title());
    }
}
