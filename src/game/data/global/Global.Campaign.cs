namespace tvl;

// What the menus hand over to a battle, and the level's place in its campaign.
public static partial class Global
{
    public static Camp m_curSelectedCamp = Camp.Camp_Axis;
    public static game_DiffcultMode m_diffMode = game_DiffcultMode.game_DiffcultMode_easy;
    /// <summary>The id of the level being fought.</summary>
    public static int m_curFightLevel;
    /// <summary>The next battle continues from its save.</summary>
    public static bool m_loadDataFromFile;
    /// <summary>The troops in the battle's three slots; -1 is an empty slot.</summary>
    public static int[] m_troopIdxInGame = [-1, -1, -1];

    /// <summary>The rows of the camp's level table.</summary>
    public static int m_levelCount = 22, m_levelCountAllines = 22;
    /// <summary>The levels of the campaign proper; the others are side missions.</summary>
    public static int m_maxLevel = 17, m_maxLevelAllines = 17;

    public static LevelData CurrentLevel => GameData.LevelsOf(m_curSelectedCamp)[m_curFightLevel];

    public static int LevelCountOf(Camp camp) => camp.Pick(m_levelCount, m_levelCountAllines);

    public static int MaxLevelOf(Camp camp) => camp.Pick(m_maxLevel, m_maxLevelAllines);

    public static int getCurfightLevelId() => m_curFightLevel;

    public static void setCurFightLevel(int value) => m_curFightLevel = value;

    /// <summary>The campaign number of the level being fought. A side mission counts as far as the camp has come.</summary>
    public static int getCurFightLevel() => isInRealLevel() ? CurrentLevel.m_realLevel : PlayerData.OpenLevelOf(m_curSelectedCamp);

    public static bool isInRealLevel() => CurrentLevel.m_realLevel < MaxLevelOf(m_curSelectedCamp);
}
