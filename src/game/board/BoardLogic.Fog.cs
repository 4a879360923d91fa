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

    /// <summary>Brings the fog up to date after a piece has arrived on a tile, left the board or changed sides.</summary>
    public void UpdateSight(PiecesLogic piece, bool ripples = true)
    {
        m_shiyeTemp.Clear();
        if (piece is { IsFriendly: true, Tile: { } tile })
        {
            getShiyeList(m_shiyeTemp, tile, piece);
            Reveal(m_shiyeTemp, tile, ripples ? RippleStep : 0);
        }
        // The old sight goes last, so that what both cover never flickers.
        foreach (BoardTile seen in piece.shiyeList)
            seen.MiWuCount--;
        piece.shiyeList.Clear();
        piece.shiyeList.AddRange(m_shiyeTemp);
        piece.FollowFog();
    }

    void updateMiWu()
    {
        isUpdateMiWuInit = true;
        foreach (PiecesLogic piece in Pieces)
            UpdateSight(piece, ripples: false);
    }

    /// <summary>A unit has arrived by an event. The player gets a look at an enemy until the turn changes.</summary>
    void UpdateBuildMiWu(PiecesLogic unit)
    {
        UpdateSight(unit);
        if (unit.IsFriendly || unit.Tile is not { } tile)
            return;
        getShiyeList(m_shiyeTemp, tile, unit);
        if (!m_shiyeTemp.Contains(tile))
            m_shiyeTemp.Add(tile);
        Reveal(m_shiyeTemp, tile, RippleStep);
        m_shiyeTemp.ForEach(mMiwuTile.Enqueue);
    }

    void CheckNeedReduceMiwu()
    {
        while (mMiwuTile.TryDequeue(out BoardTile? lent))
            lent.MiWuCount--;
    }

    /// <summary>Raises the counters, nearest tile first.</summary>
    static void Reveal(List<BoardTile> tiles, BoardTile eye, float step)
    {
        tiles.Sort((a, b) => Hex.Distance(eye.mIdx, a.mIdx) - Hex.Distance(eye.mIdx, b.mIdx));
        int uncovered = 0;
        foreach (BoardTile tile in tiles)
        {
            if (tile.setMiwuCountWithAction(tile.MiWuCount + 1, uncovered * step))
                uncovered++;
        }
    }
}
