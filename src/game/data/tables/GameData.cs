namespace tvl.Common;

/// <summary>The configuration tables by id: filled once at start-up, only read afterwards.</summary>
public static class GameData
{
    public static Dictionary<int, piecesData> mPiecesData = [];
    public static Dictionary<int, generalData> mGeneralDatas = [];
    public static Dictionary<int, LevelData> mLevelDatas = [];
    public static Dictionary<int, LevelData> mLevelDatasAllines = [];
    public static Dictionary<int, levelStarTast> mLevelTasks = [];
    public static Dictionary<int, skillData> m_skillData = [];
    public static Dictionary<int, shopData> m_shopDatas = [];
    public static Dictionary<int, Cinema> mCiname = [];
    public static Dictionary<int, TechData> mTechDatas = [];

    public static Dictionary<int, LevelData> LevelsOf(Camp camp) => camp.Pick(mLevelDatas, mLevelDatasAllines);

    /// <summary>The unit types that a camp gains by winning a campaign level, in table order.</summary>
    public static IEnumerable<piecesData> UnlockedBy(int level, Camp camp) =>
        mPiecesData.Values.Where(type => type.unlockTaskLevel == level + 1 && type.m_camp == camp);
}
