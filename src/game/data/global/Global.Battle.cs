namespace tvl;

// The battle being fought: its counters, its pacing and what its pieces look like.
public static partial class Global
{
    public const string TeachFixKey = "TeachFix", TeachSupplyKey = "TeachSuppy", TeachLoadKey = "TeachLoad";

    /// <summary>The camera size against which panning speed is scaled.</summary>
    public const float m_targetCarmerSize = 2.7f;
    public const float m_piecePosZ = -2;
    /// <summary>How far a piece's body stands below the centre of its tile.</summary>
    public const float m_PieceSpineOtfY = 0.32f;

    // Pooled markers and effects.
    public const string m_attackFlag = "attackflag";
    public const string m_moveFlag = "moveflag";
    public const string m_loadFlag = "load_flag";
    public const string m_debuskFlag = "debus_flag";
    public const string m_bujiFlag = "buji_flag";
    public const string m_addHpFalh = "addblood_flag";
    public const string m_shiqiEft = "shiqiFlag";
    public const string m_deadExplosion = "deadExplosion";

    /// <summary>The templates of the level maps and the pieces, while a battle is loaded.</summary>
    public static TemplateArchive? m_levelAsset;
    /// <summary>The player's generals who already lead a unit.</summary>
    public static List<int> m_curUsedGeneralIngame = [];

    /// <summary>The player's turns begun, units lost, units produced and enemies destroyed.</summary>
    public static int m_roundInGame, m_lostInGame, m_productInGame, m_killedInGame;
    /// <summary>Cities that the player does not hold; -1 until first counted.</summary>
    public static int m_leftCity = -1;
    public static int m_curEnemyNum, m_curPlayerUnitNum;
    /// <summary>The types of the units lost since the turn-start panel last listed them.</summary>
    public static List<int> m_lossData = [];
    /// <summary>The unit types that the victory screen offers as new troops; -1 for none.</summary>
    public static int m_conscriptIdx1 = -1, m_conscriptIdx2 = -1;
    public static bool m_isGameWin;

    /// <summary>The computer is playing.</summary>
    public static bool m_isAiContral;
    /// <summary>The piece that the computer is playing; -1 before the first.</summary>
    public static int m_curPiecesAiIdx = -1;
    /// <summary>That piece has finished, and the next may act.</summary>
    public static bool m_curPiecesAiIsEnding;
    /// <summary>The player skips the computer's animations.</summary>
    public static bool m_skipAIEft;
    /// <summary>The board ignores taps.</summary>
    public static bool m_clearInput;
    /// <summary>A unit has been loaded during the current load command.</summary>
    public static bool m_isExcuteZhuangzai;

    /// <summary>The hints on repair, supply and loading have been shown.</summary>
    public static bool m_isTeachFix, m_isTeachSuppy, m_isTeachLoad;
}
