namespace tvl;

/// <summary>One item of an event group. Which fields count depends on its type.</summary>
public sealed class GanmeEventData
{
    const int NamedObject = 0, Piece = 1;

    /// <summary>Whose morale changes.</summary>
    public enum ShiqiType { ShiqiType_Null = -1, ShiqiType_MyAll, ShiqiType_EnemyAll, ShiqiType_One }

    public GameEvent.GameEventType m_eventType = GameEvent.GameEventType.GameEventType_Null;
    /// <summary>A piece or a tile: what the item is about, and where an arriving unit comes from.</summary>
    public INode? m_targetObject, m_PiecePos;
    /// <summary>The type, country and general of an arriving unit.</summary>
    public int m_piecesIdx = -1, m_CountryIdx = -1, m_GeneralIdx = -1, m_GeneralLevel = -1;
    /// <summary>In the board's group, the number of turns played before the item's own.</summary>
    public int m_turnIdx = -1;
    public ShiqiType m_ShiQiInfluence = ShiqiType.ShiqiType_Null;
    public int m_ShiqiChange;
    /// <summary>The name of an effect.</summary>
    public string? m_AnimationObject;
    public int m_cinemaIdx = -1;
    /// <summary>Seconds until the next item.</summary>
    public float m_waitTime;
    /// <summary>The item has been played.</summary>
    public bool m_isTrigger;

    public PiecesLogic? TargetPiece => m_targetObject.OrNull() as PiecesLogic;

    /// <summary>The target if it is a tile, else the tile under it.</summary>
    public BoardTile? TargetTile => TargetPiece?.Tile ?? (m_targetObject as BoardTileLogic)?.mTile;

    public void writeToStream(BinaryWriter writer)
    {
        writer.WriteAll((int)m_eventType, m_piecesIdx, m_CountryIdx, m_GeneralIdx, m_GeneralLevel, m_turnIdx);
        writer.WriteAll((int)m_ShiQiInfluence, m_ShiqiChange, m_cinemaIdx);
        writer.Write(m_waitTime);
        writer.Write(m_isTrigger);
        writer.WriteOptional(m_targetObject.OrNull(), target => WriteReference(writer, target));
        writer.WriteOptional(m_PiecePos.OrNull(), start => WriteReference(writer, start));
        writer.WriteOptional(m_AnimationObject, writer.Write);
    }

    public static GanmeEventData LoadData(BinaryReader reader, BoardLogic board) => new()
    {
        m_eventType = (GameEvent.GameEventType)reader.ReadInt32(),
        m_piecesIdx = reader.ReadInt32(),
        m_CountryIdx = reader.ReadInt32(),
        m_GeneralIdx = reader.ReadInt32(),
        m_GeneralLevel = reader.ReadInt32(),
        m_turnIdx = reader.ReadInt32(),
        m_ShiQiInfluence = (ShiqiType)reader.ReadInt32(),
        m_ShiqiChange = reader.ReadInt32(),
        m_cinemaIdx = reader.ReadInt32(),
        m_waitTime = reader.ReadSingle(),
        m_isTrigger = reader.ReadFlag(),
        m_targetObject = reader.ReadOptional(() => ReadReference(reader, board)),
        m_PiecePos = reader.ReadOptional(() => ReadReference(reader, board)),
        m_AnimationObject = reader.ReadOptional(reader.ReadString),
    };

    /// <summary>Whether all that the item names exists.</summary>
    /// <summary>The longest pause that a level may make after an item, in seconds.</summary>
    public const float LongestWait = 60;

    internal bool IsSound(BoardLogic board) =>
        Enum.IsDefined(m_eventType) && Enum.IsDefined(m_ShiQiInfluence) && m_turnIdx >= -1
        && m_waitTime is >= 0 and <= LongestWait && IsCinemaKnown && NamesExist(board);

    bool IsCinemaKnown =>
        m_eventType != GameEvent.GameEventType.GameEventType_Cinema || m_cinemaIdx == -1 || GameData.mCiname.ContainsKey(m_cinemaIdx);

    bool NamesExist(BoardLogic board) => m_eventType switch
    {
        GameEvent.GameEventType.GameEventType_AddTroop when m_CountryIdx < 0 || m_CountryIdx >= board.mCountries.Count => false,
        GameEvent.GameEventType.GameEventType_AddTroop or GameEvent.GameEventType.GameEventType_AddTroopWithAi =>
            GameData.mPiecesData.ContainsKey(m_piecesIdx) && (m_GeneralIdx < 0 || IsGeneralKnown),
        // A change of morale is as large as a piece's whole range at most.
        GameEvent.GameEventType.GameEventType_ChangeShiqi => m_ShiqiChange is >= -PiecesLogic.MoraleLimit and <= PiecesLogic.MoraleLimit,
        _ => true,
    };

    bool IsGeneralKnown => GameData.mGeneralDatas.ContainsKey(m_GeneralIdx) && m_GeneralLevel is >= 0 and <= PiecesLogic.MaxGeneralLevel;

    static void WriteReference(BinaryWriter writer, INode node)
    {
        if (node is PiecesLogic piece)
            writer.WriteAll(Piece, piece.m_guid);
        else
        {
            writer.Write(NamedObject);
            writer.Write(node.Object.Name);
        }
    }

    static INode? ReadReference(BinaryReader reader, BoardLogic board) =>
        reader.ReadInt32() == NamedObject ? board.TileNamed(reader.ReadString()) : board.getPieceLogicByGuid(reader.ReadInt32());
}
