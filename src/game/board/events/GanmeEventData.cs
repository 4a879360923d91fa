namespace tvl;

/// <summary>One item of an event group. Which fields count depends on its type.</summary>
public sealed class GanmeEventData
{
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
        writer.WriteOptional(m_targetObject.OrNull(), target => NodeReference.Of(target).Write(writer));
        writer.WriteOptional(m_PiecePos.OrNull(), start => NodeReference.Of(start).Write(writer));
        writer.WriteOptional(m_AnimationObject, writer.Write);
    }

    /// <summary>Makes the item of a record that has been checked. A name or guid that the board lacks names nothing.</summary>
    public static GanmeEventData From(EventItemRecord record, BoardLogic board) => new()
    {
        m_eventType = record.Type,
        m_piecesIdx = record.PieceType,
        m_CountryIdx = record.Country,
        m_GeneralIdx = record.General,
        m_GeneralLevel = record.GeneralLevel,
        m_turnIdx = record.Turn,
        m_ShiQiInfluence = record.Influence,
        m_ShiqiChange = record.MoraleChange,
        m_cinemaIdx = record.Cinema,
        m_waitTime = record.Wait,
        m_isTrigger = record.IsPlayed,
        m_targetObject = record.Target?.Find(board),
        m_PiecePos = record.Start?.Find(board),
        m_AnimationObject = record.Effect,
    };

    /// <summary>The longest pause that a level may make after an item, in seconds.</summary>
    public const float LongestWait = 60;
}

/// <summary>A tile by the name of its object, or a piece by its guid.</summary>
public sealed record NodeReference(string? Name, int Guid)
{
    const int NamedObject = 0, Piece = 1;

    public static NodeReference Of(INode node) => node is PiecesLogic piece ? new(null, piece.m_guid) : new(node.Object.Name, -1);

    public void Write(BinaryWriter writer)
    {
        if (Name == null)
            writer.WriteAll(Piece, Guid);
        else
        {
            writer.Write(NamedObject);
            writer.Write(Name);
        }
    }

    public static NodeReference Read(BinaryReader reader) =>
        reader.ReadInt32() == NamedObject ? new(reader.ReadString(), -1) : new(null, reader.ReadInt32());

    public INode? Find(BoardLogic board) => Name != null ? board.TileNamed(Name) : board.getPieceLogicByGuid(Guid);
}

/// <summary>An item of an event group as a file holds it; see <see cref="GanmeEventData"/> for what each value means.</summary>
public sealed record EventItemRecord(
    GameEvent.GameEventType Type, int PieceType, int Country, int General, int GeneralLevel, int Turn,
    GanmeEventData.ShiqiType Influence, int MoraleChange, int Cinema, float Wait, bool IsPlayed, NodeReference? Target,
    NodeReference? Start, string? Effect)
{
    public static EventItemRecord Read(BinaryReader reader) => new(
        (GameEvent.GameEventType)reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
        reader.ReadInt32(), reader.ReadInt32(), (GanmeEventData.ShiqiType)reader.ReadInt32(), reader.ReadInt32(),
        reader.ReadInt32(), reader.ReadSingle(), reader.ReadFlag(), reader.ReadOptional(() => NodeReference.Read(reader)),
        reader.ReadOptional(() => NodeReference.Read(reader)), reader.ReadOptional(reader.ReadString));
}
