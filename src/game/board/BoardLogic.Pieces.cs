namespace tvl;

// How pieces come onto the board, change sides and leave it.
public sealed partial class BoardLogic
{
    /// <summary>Places a unit that the player has paid for on the selected building.</summary>
    public void BuildPieces(int piecesIdx, int countryIdx) => updateXieXiaMiwu(BuildPieces(piecesIdx, countryIdx, mCurSelectedTile!).Tile!);

    /// <summary>Places a new unit, which acts from the next turn on. Its sight is left to the caller.</summary>
    public PiecesLogic BuildPieces(int piecesIdx, int countryIdx, BoardTileLogic tileObject)
    {
        PiecesLogic unit = PieceManager.createPieces(GameData.mPiecesData[piecesIdx], this);
        unit.setDynamic();
        (unit.countryIdx, unit.countryCamp) = (countryIdx, mCountrySide[countryIdx]);
        unit.m_isMoved = unit.m_isAttack = true;
        PieceManager.mInstance.addALLPieces(unit, tileObject.mTile);
        return unit;
    }

    /// <summary>Whether a unit of the type can be set down on the tile: open ground, or terrain that it may enter.</summary>
    public bool canTileBulid(BoardTile tile, piecesData pd) =>
        tile.useable && (tile.mObjPiece is not { } top || top.isMapData()) && MayStandOn(tile, pd);

    /// <summary>Whether the tile's ground is open to the type: its moves are not barred from it.</summary>
    static bool MayStandOn(BoardTile tile, piecesData pd) => tile.mObjPiece is not { } top || !pd.m_moveLimit.Contains(top.Kind);

    /// <summary>A piece of the player's goes over to the next country, any other to the player's. It takes its sight along.</summary>
    void ChangeSides(PiecesLogic piece)
    {
        int country = piece.IsPlayers ? CountryAfter(m_CurrentPlayerCountry) : m_CurrentPlayerCountry;
        piece.unSelected();
        piece.ChangeOwner(country, mCountrySide[country]);
        UpdateSight(piece);
    }

    /// <summary>Removes a destroyed piece with all that it carries; what was the player's counts as lost.</summary>
    static void Discard(PiecesLogic piece, float delay = 0)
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

    static void TakeOffBoard(PiecesLogic piece, float delay = 0)
    {
        piece.unSelected();
        if (piece.Tile is { } tile)
            UpdateDieMiWu(tile);
        PieceManager.mInstance.removePiece(piece, delay);
    }
}
