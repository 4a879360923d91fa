namespace tvl;

// Range searches. They are depth first, and the order of their results settles the computer's ties.
public sealed partial class BoardLogic
{
    /// <summary>Movement points to enter open ground, or any tile by air.</summary>
    public const int PlainMoveCost = 15;

    /// <summary>Numbers the searches, so that a tile knows whether the running one has met it.</summary>
    int search;

    public int getDistanceByTile(BoardTile t1, BoardTile t2) => Hex.Distance(t1.mIdx, t2.mIdx);

    /// <summary>Clockwise from the upper right, including indexes that lie off the board.</summary>
    public int[] getSurroundTileIdxs(BoardTile tile) => Hex.Clockwise(tile.mIdx);

    /// <summary>
    /// Fills the list with the tiles within a distance: all neighbours, and beyond them what is reached over usable tiles.
    /// From a distance of 2 on, that includes the tile itself.
    /// </summary>
    public void getAttackAbleTile(List<BoardTile> tilelist, BoardTile tile, int attackDistance)
    {
        BeginSearch(tilelist);
        foreach (BoardTile? neighbour in tile.Neighbours)
        {
            if (neighbour != null)
                List(tilelist, neighbour, attackDistance - 1);
        }
        for (int i = 0, firstRing = tilelist.Count; i < firstRing; i++)
            getTileListByCostOne(tilelist, tilelist[i], attackDistance - 1);
    }

    /// <summary>Fills the list with the tiles on which a piece can end a move.</summary>
    public void getMoveAbleTile(List<BoardTile> tilelist, PiecesLogic pltarget, BoardTile tile, int moveDistance)
    {
        BeginSearch(tilelist);
        SearchMoves(tilelist, pltarget, tile, moveDistance, ignored: []);
    }

    void BeginSearch(List<BoardTile> found)
    {
        found.Clear();
        search++;
    }

    void List(List<BoardTile> found, BoardTile tile, int budgetLeft)
    {
        (tile.ListedBy, tile.mTempInt) = (search, budgetLeft);
        found.Add(tile);
    }

    void getTileListByCostOne(List<BoardTile> found, BoardTile from, int distance)
    {
        if (distance <= 0)
            return;
        foreach (BoardTile? tile in from.Neighbours)
        {
            if (tile is not { useable: true })
                continue;
            if (tile.ListedBy != search)
                List(found, tile, distance - 1);
            else if (tile.mTempInt < distance)
                tile.mTempInt = distance;
            else
                continue;
            getTileListByCostOne(found, tile, distance - 1);
        }
    }

    /// <param name="ignored">The neighbours of the previous tile, which the previous step reaches more cheaply.</param>
    void SearchMoves(List<BoardTile> found, PiecesLogic mover, BoardTile from, int budget, ReadOnlySpan<int> ignored)
    {
        if (budget <= 0)
            return;
        Span<int> around = stackalloc int[Hex.Sides];
        for (int side = 0; side < Hex.Sides; side++)
            around[side] = from.Neighbours[side]?.mIdx ?? -1;
        for (int side = 0; side < Hex.Sides; side++)
        {
            if (ignored.Contains(around[side]))
                around[side] = -1;
            else if (from.Neighbours[side] is { useable: true } tile)
                SearchMoves(found, mover, tile, Enter(found, mover, tile, budget), around);
        }
    }

    /// <summary>Tries a step onto a tile, and answers the budget with which the search goes on from there.</summary>
    int Enter(List<BoardTile> found, PiecesLogic mover, BoardTile tile, int budget)
    {
        if (tile.JudgedBy != search)
            (tile.JudgedBy, tile.Entry) = (search, EntryOf(mover, tile) with { EndsMove = IsInZoneOfControl(mover, tile) });
        (int cost, bool mayPass, bool mayStop, bool endsMove) = tile.Entry;
        if (!mayPass || cost > budget)
            return 0;
        int left = endsMove ? 0 : budget - cost;
        if (tile.ListedBy != search)
        {
            if (mayStop)
                List(found, tile, left);
            return left;
        }
        if (tile.mTempInt >= budget || left == 0)
            return 0;
        tile.mTempInt = budget;
        return left;
    }

    static TileEntry EntryOf(PiecesLogic mover, BoardTile tile)
    {
        if (tile.mObjPiece is not { } top)
            return new(PlainMoveCost, MayPass: !mover.isNavy(), MayStop: true);
        PiecesLogic? lower = tile.mObjPiece2;
        bool isOpen = (mover.isPlane() || !mover.IsBarredFrom(top))
            && (lower == null || !mover.IsBarredFrom(lower))
            && (!mover.isNavy() || top.isNavy() || top.Kind is pieces_type.pieces_haiyang or pieces_type.piece_chuanwu);
        bool isBlocked = top.mPiecesData.mCostMove >= piecesData.BlockingMoveCost;
        if (mover.isPlane())
            return new(PlainMoveCost, MayPass: true, MayStop: isOpen && !isBlocked);
        return isBlocked
            ? new(lower?.mPiecesData.mCostMove ?? PlainMoveCost, MayPass: isOpen && top.countryIdx == mover.countryIdx, MayStop: false)
            : new(top.mPiecesData.mCostMove, MayPass: isOpen, MayStop: isOpen);
    }

    static bool IsInZoneOfControl(PiecesLogic mover, BoardTile tile)
    {
        if (mover.isPlane())
            return false;
        foreach (BoardTile neighbour in tile.Surroundings)
        {
            if (neighbour.mObjPiece is { countryIdx: not NoCountry } other && other.countryIdx != mover.countryIdx && other.attackedAble())
                return true;
        }
        return false;
    }
}
