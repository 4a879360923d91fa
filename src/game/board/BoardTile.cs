namespace tvl.Common;

/// <summary>One hexagon: what stands on it, and whether the player can see it.</summary>
public sealed class BoardTile(int index, BoardTileLogic owner, Vector2 centre)
{
    public readonly int mIdx = index;
    public readonly BoardTileLogic mObjTile = owner;
    public readonly Vector2 Centre = centre;
    /// <summary>False for a tile that nothing enters, crosses or sees through.</summary>
    public bool useable = true;

    /// <summary>The budget with which the running search last came by.</summary>
    internal int mTempInt;
    /// <summary>The last search that listed the tile, and the last that worked out <see cref="Entry"/>.</summary>
    internal int ListedBy, JudgedBy;
    internal TileEntry Entry;

    int m_miwuCount;
    double clearsAt;
    float fadeTime;

    /// <summary>The top piece: a unit, or without one the building or terrain.</summary>
    public PiecesLogic? mObjPiece { get; private set; }

    /// <summary>The building or terrain under a unit.</summary>
    public PiecesLogic? mObjPiece2 { get; private set; }

    /// <summary>Six entries in <see cref="Hex.SearchOrder"/>; null where the board ends.</summary>
    public BoardTile?[] Neighbours { get; private set; } = [];

    /// <summary>The neighbours that exist, clockwise from the upper right.</summary>
    public BoardTile[] Surroundings { get; private set; } = [];

    /// <summary>How many of the player's pieces see the tile. Fog (miwu) covers it at 0.</summary>
    public int MiWuCount { get => m_miwuCount; set => setMiwuCountWithAction(value, 0); }

    public bool IsFogged => m_miwuCount <= 0;

    /// <summary>How thick the fog is drawn, from 0 to 1.</summary>
    public float FogCover => IsFogged ? 1 : Clock.Time >= clearsAt ? 0 : (float)(clearsAt - Clock.Time) / fadeTime;

    /// <summary>Sets the fog counter. Answers whether that uncovered the tile, whose fog then fades for t seconds.</summary>
    public bool setMiwuCountWithAction(int a, float t)
    {
        bool wasFogged = IsFogged;
        m_miwuCount = Math.Max(a, 0);
        if (wasFogged == IsFogged)
            return false;
        (clearsAt, fadeTime) = (Clock.Time + t, t);
        mObjPiece?.FollowFog();
        return wasFogged;
    }

    /// <summary>Stands a piece on the tile, over whatever lay there.</summary>
    public void Push(PiecesLogic piece)
    {
        (mObjPiece, mObjPiece2) = (piece, mObjPiece);
        piece.m_tileObject = mObjTile;
    }

    /// <summary>Fills one slot and leaves the other alone, as the files do.</summary>
    public void Put(PiecesLogic piece, bool onTop)
    {
        (mObjPiece, mObjPiece2) = onTop ? (piece, mObjPiece2) : (mObjPiece, piece);
        piece.m_tileObject = mObjTile;
    }

    /// <summary>Takes a piece off the tile; the other one, if any, is on top afterwards.</summary>
    public void Lift(PiecesLogic piece)
    {
        (mObjPiece, mObjPiece2) = (mObjPiece == piece ? mObjPiece2 : mObjPiece, null);
        piece.m_tileObject = null;
    }

    internal void LinkNeighbours(BoardLogic board)
    {
        Neighbours = Array.ConvertAll(Hex.SearchOrder(mIdx), board.getTileDataByIdx);
        Surroundings = [.. Hex.Clockwise(mIdx).Select(board.getTileDataByIdx).OfType<BoardTile>()];
    }
}

/// <summary>What entering a tile means for one mover.</summary>
/// <param name="EndsMove">An enemy next to the tile makes entering it use up the whole budget.</param>
readonly record struct TileEntry(int Cost, bool MayPass, bool MayStop, bool EndsMove = false);
