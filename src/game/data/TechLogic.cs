using static tvl.Common.techTypeTemp;

namespace tvl;

/// <summary>Turns a side's technologies into bonuses for one piece in battle.</summary>
public static class TechLogic
{
    /// <summary>The technologies of the piece's side that apply to its kind and raise an attribute; with "none", any attribute.</summary>
    public static TechData[] getTech(PiecesLogic pl, attribute_type type) => pl.Board.Technologies.Slot(pl, type) ??= FindTech(pl, type);

    public static float checkBaseTech(PiecesLogic pl, attribute_type type, float baseValue) => getTechValue(getTech(pl, type), baseValue);

    /// <summary>The bonus against the opponent's class. It counts in attack and in defence alike.</summary>
    public static float checkTempTech(PiecesLogic pl, PiecesLogic pltarget, float baseValue) =>
        getTechValue(siftTempIdx(getTech(pl, attribute_type.attribute_type_none), pltarget), baseValue);

    /// <summary>The technologies that are aimed at the opponent's class.</summary>
    static TechData[] siftTempIdx(TechData[] techs, PiecesLogic pltarget) => PieceManager.mInstance.getTargetType(pltarget) is { } opponents
        ? Array.FindAll(techs, tech => ClassOf(tech.m_techTypeTemp) == opponents)
        : [];

    static float getTechValue(TechData[] techs, float baseValue)
    {
        float bonus = 0;
        foreach (TechData tech in techs)
            bonus += tech.IsFraction ? tech.m_Value * baseValue : tech.m_Value;
        return bonus;
    }

    static bool isTechHasPiece(long pieceLink, pieces_type pt) => pt.IsIn(pieceLink);

    /// <summary>What the player's research adds to a value of a kind, as it will to a unit of that kind built now.</summary>
    public static float checkPlayersTech(pieces_type kind, attribute_type type, float baseValue) =>
        getTechValue(FindTech(kind, type, PlayerHas), baseValue);

    /// <summary>What all the technologies that there are add to a value of a kind.</summary>
    public static float checkAnyTech(pieces_type kind, attribute_type type, float baseValue) =>
        getTechValue(FindTech(kind, type, _ => true), baseValue);

    /// <summary>The larger of what the two sides' research adds: a piece that changed sides keeps what it had on the other.</summary>
    public static float checkEitherSidesTech(pieces_type kind, IReadOnlyList<int> enemyTech, attribute_type type, float baseValue) =>
        Math.Max(
            getTechValue(FindTech(kind, type, PlayerHas), baseValue),
            getTechValue(FindTech(kind, type, tech => enemyTech.Contains(tech.m_id)), baseValue));

    static TechData[] FindTech(PiecesLogic pl, attribute_type type) =>
        FindTech(pl.Kind, type, pl.IsFriendly ? PlayerHas : EnemyHas(pl.Board));

    static Func<TechData, bool> EnemyHas(BoardLogic board) => tech => board.m_enemyTech.Contains(tech.m_id);

    static TechData[] FindTech(pieces_type kind, attribute_type type, Func<TechData, bool> sideHas) =>
    [
        .. from tech in GameData.mTechDatas.Values
           where sideHas(tech)
           where isTechHasPiece(tech.m_linkPieces, kind)
           where type == attribute_type.attribute_type_none || tech.m_attributeType == type
           select tech,
    ];

    static bool PlayerHas(TechData tech) => PlayerData.IsPlayerHasTech(tech.m_id, Global.m_curSelectedCamp);

    static List<PiecesLogic>? ClassOf(techTypeTemp template) => template switch
    {
        techTypeTemp_attackSoldier => PieceManager.mInstance.mSolider,
        techTypeTemp_attackTank => PieceManager.mInstance.mTank,
        techtypeTemp_attackCannon => PieceManager.mInstance.mPao,
        techtypeTemp_attackPlane => PieceManager.mInstance.mPlane,
        techtypeTemp_attackNavy => PieceManager.mInstance.mNavy,
        techtypeTemp_attackBuild => PieceManager.mInstance.mDefenceBulid,
        _ => null,
    };

    /// <summary>No research ends during a battle, so the table is searched once for each side, kind and attribute.</summary>
    internal sealed class Cache
    {
        readonly TechData[]?[,,] found = new TechData[]?[2, (int)pieces_type.pieces_max, (int)attribute_type.attribute_type_max + 1];

        public ref TechData[]? Slot(PiecesLogic piece, attribute_type attribute) =>
            ref found[piece.IsFriendly ? 0 : 1, (int)piece.Kind, (int)attribute + 1];
    }
}
