namespace tvl;

// How pieces come onto the board, change sides and leave it.
public sealed partial class BoardLogic
{
    /// <summary>Places a unit that the player has paid for on the selected building.</summary>
    public void BuildPieces(int piecesIdx, int countryIdx) => UpdateSight(BuildPieces(piecesIdx, countryIdx, mCurSelectedTile!));

    /// <summary>Places a new unit, which acts from the next turn on. Its sight is left to the caller.</summary>
    public PiecesLogic BuildPieces(int piecesIdx, int countryIdx, BoardTileLogic tileObject)
    {
        PiecesLogic unit = PieceManager.createPieces(GameData.mPiecesData[piecesIdx], this);
        unit.m_guid = PiecesLogic.m_maxpGuid++;
        (unit.countryIdx, unit.countryCamp) = (countryIdx, mCountrySide[countryIdx]);
        unit.m_isMoved = unit.m_isAttack = true;
        tileObject.mTile.Push(unit);
        PieceManager.addPieces(unit);
        return unit;
    }

    /// <summary>Whether a unit of the type can be set down on the tile: open ground, or terrain that it may enter.</summary>
    public bool canTileBulid(BoardTile tile, piecesData pd) =>
        tile.useable && (tile.mObjPiece is not { } top || (top.isMapData() && !pd.m_moveLimit.Contains(top.Kind)));

    void HandOver(PiecesLogic piece, int country)
    {
        piece.ChangeOwner(country, mCountrySide[country]);
        UpdateSight(piece);
    }

    /// <summary>Removes a destroyed piece with all that it carries; what was the player's counts as lost.</summary>
    void Discard(PiecesLogic piece, float delay = 0)
    {
        if (piece.IsPlayers)
        {
            Global.m_lossData.Add(piece.mPiecesIdx);
            Global.m_lostInGame++;
        }
        while (piece.popZhuangzaiList() is { } cargo)
            Discard(cargo);
        TakeOffBoard(piece, delay);
    }

    void TakeOffBoard(PiecesLogic piece, float delay = 0)
    {
        piece.unSelected();
        PieceManager.mInstance.removePiece(piece, delay);
        UpdateSight(piece);
    }
}
