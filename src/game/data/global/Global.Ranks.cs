namespace tvl;

// Ranks and names of generals and troops.
public static partial class Global
{
    public static readonly string[] junxianMingchen_en =
    [
        "Second Lieutenant", "First Lieutenant", "Captain", "Major", "Lieutenant Colonel", "Colonel",
        "Brigadier General", "Major General", "Lieutenant General", "General", "General of the Army",
    ];

    /// <summary>A general's rank titles by level, in the language of this run.</summary>
    public static string[] junxianMingchen = junxianMingchen_en;

    public static string[] junxianMingchen_ch = ["少尉", "中尉", "上尉", "少校", "中校", "上校", "准将", "少将", "中将", "上将", "五星上将"];

    public static readonly string[] m_TroopNames_en =
    [
        "Donald", "George", "Kenneth", "Steven", "Edward", "Brian", "Ronald", "Anthony", "Kevin", "Jason", "Matthew",
        "Gary", "Timothy", "Jose", "Larry", "Jeffrey", "Frank", "Scott", "Eric", "Stephen", "Andrew", "Raymond",
        "Gregory", "Joshua", "Jerry", "Dennis", "Walter", "Patrick", "Peter", "Harold", "Douglas", "Henry", "Carl",
        "Arthur", "Ryan", "Roger", "Joseph", "Juan", "Jack", "Albert", "Jonathan", "Justin",
    ];

    /// <summary>
    /// The names that the naming dice suggest, in the language of this run; a roll picks a place in the list, so its length
    /// and order stay.
    /// </summary>
    public static string[] m_TroopNames = m_TroopNames_en;

    public static string[] m_TroopNames_ch =
    [
        "唐纳德", "乔治", "肯尼思", "史蒂芬", "爱德华", "布莱恩", "罗纳尔多", "安东尼", "凯文", "杰森", "马修", "加利尔",
        "蒂莫西", "乔司", "拉利尔", "杰弗里", "弗兰克", "斯科特", "埃里克", "史蒂芬", "雷蒙德", "格雷格", "约书亚", "杰里",
        "丹尼斯", "沃尔特", "帕特里克", "皮特", "哈罗德", "道格拉斯", "亨利", "卡尔", "亚瑟", "瑞安", "罗格斯",
    ];

    public const int MaxTroopRank = 5;

    static ReadOnlySpan<int> RankExperience => [0, 15, 35, 60, 300, 900];

    /// <summary>The experience that a troop needs for a rank; 0 for a rank that does not exist.</summary>
    public static int expByJunJieLevel(int level) => level is >= 0 and <= MaxTroopRank ? RankExperience[level] : 0;

    /// <summary>The rank that a troop has reached.</summary>
    public static int getJunJieLevelByExp(int exp) => Enumerable.Range(1, MaxTroopRank).Count(rank => exp >= RankExperience[rank]);

    public static int getGeneralUpgradeMoney(int level, int baseprice) => (level + 1) * (level + 1) * baseprice;
}
