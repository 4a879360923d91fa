namespace tvl;

// Fog of war (miwu). Each friendly piece remembers the tiles whose counters it has raised (its shiye, or sight),
// and lowers exactly those again, so the counters cannot drift.
public sealed partial class BoardLogic
{
    /// <summary>Each tile that comes into sight takes this much longer to clear than the one before.</summary>
    const float RippleStep = 0.06f;

    /// <summary>Tiles seen until the next turn change, around enemies that arrived by an event.</summary>
    public readonly Queue<BoardTile> mMiwuTile = [];

    readonly List<BoardTile> m_shiyeTemp = [];

    /// <summary>The first fog pass has been made, and with it the battle has begun.</summary>
    public bool isUpdateMiWuInit { get; private set; }

    public bool isInMiWu(BoardTile iTile) => iTile.IsFogged;

    /// <summary>Fills the list with what a piece sees from a tile.</summary>
    public void getShiyeList(List<BoardTile> tilelist, BoardTile tile, PiecesLogic pl) => getAttackAbleTile(tilelist, tile, pl.SightRadius);

    /// <summary>Brings the fog up to date with where a piece stands now, and whose it is.</summary>
    public void UpdateSight(PiecesLogic piece, float rippleStep = RippleStep)
    {
        m_shiyeTemp.Clear();
        if (piece.IsFriendly && getTileDataByPieces(piece) is { } tile)
        {
            getShiyeList(m_shiyeTemp, tile, piece);
            Reveal(m_shiyeTemp, tile, piece.shiyeList, rippleStep);
        }
        // The old sight goes last, so that what both cover never flickers.
        WithdrawSight(piece);
        piece.shiyeList.AddRange(m_shiyeTemp);
        piece.FollowFog();
    }

    /// <summary>The first pass, over all pieces.</summary>
    void updateMiWu()
    {
        isUpdateMiWuInit = true;
        foreach (PiecesLogic piece in Pieces)
            UpdateSight(piece, rippleStep: 0);
    }

    /// <summary>A unit has moved here. An ambush may have left nothing of it.</summary>
    void updateMiWu(BoardTile tileactive)
    {
        if (tileactive.mObjPiece is { } unit)
            UpdateSight(unit);
    }

    /// <summary>The building here has been captured.</summary>
    void UpdateOccupyMiWu(BoardTile tileactive) => UpdateSight(tileactive.mObjPiece2!);

    /// <summary>A unit has been unloaded or built here.</summary>
    void updateXieXiaMiwu(BoardTile tileactive) => UpdateSight(tileactive.mObjPiece!);

    /// <summary>The unit here is about to be loaded.</summary>
    static void updateZhuangzaiMiwu(BoardTile tileactive) => WithdrawSight(tileactive.mObjPiece!);

    /// <summary>The piece here is about to be removed.</summary>
    static void UpdateDieMiWu(BoardTile tileactive) => WithdrawSight(tileactive.mObjPiece!);

    /// <summary>A unit has arrived here by an event. The player gets a look at an enemy until the turn changes.</summary>
    void UpdateBuildMiWu(BoardTile tileactive)
    {
        PiecesLogic unit = tileactive.mObjPiece!;
        UpdateSight(unit, rippleStep: 0);
        if (unit.IsFriendly)
            return;
        getShiyeList(m_shiyeTemp, tileactive, unit);
        foreach (BoardTile lent in m_shiyeTemp.Union([tileactive]))
        {
            lent.MiWuCount++;
            mMiwuTile.Enqueue(lent);
        }
    }

    void CheckNeedReduceMiwu()
    {
        while (mMiwuTile.TryDequeue(out BoardTile? lent))
            lent.MiWuCount--;
    }

    static void WithdrawSight(PiecesLogic piece)
    {
        foreach (BoardTile seen in piece.shiyeList)
            seen.MiWuCount--;
        piece.shiyeList.Clear();
    }

    /// <summary>Raises the counters, nearest tile first. After a move, each tile new to the unit is a step of the ripple.</summary>
    static void Reveal(List<BoardTile> tiles, BoardTile eye, List<BoardTile> formerSight, float step)
    {
        tiles.Sort((a, b) => Hex.Distance(eye.mIdx, a.mIdx) - Hex.Distance(eye.mIdx, b.mIdx));
        int steps = 0;
        foreach (BoardTile tile in tiles)
        {
            bool isUncovered = tile.setMiwuCountWithAction(tile.MiWuCount + 1, steps * step);
            if (isUncovered || (formerSight.Count > 0 && !formerSight.Contains(tile)))
                steps++;
        }
    }
}
