namespace tvl;

// From the pointer to a tapped tile, and the selection.
public sealed partial class BoardLogic
{
    /// <summary>A press that strays this many pixels pans the camera and is no tap.</summary>
    public const float DragThreshold = 15;

    public BoardTileLogic? mCurSelectedTile;

    BoardTileLogic? mStartTouchedObject;
    Vector2 mStartTouchPos;

    /// <summary>The frame round the selected tile.</summary>
    public SceneObject mSelectedFlag { get; private set; } = null!;

    /// <summary>Whether a tap on a tile would be heard now.</summary>
    public bool AcceptsTaps => isUpdateMiWuInit && m_trunData.m_RoundCount > 0 && !Global.m_clearInput && !IsFighting && !IsDecided;

    PiecesLogic? SelectedPiece => mCurSelectedTile?.mTile.mObjPiece;

    public void clearSelected()
    {
        mCurSelectedTile?.tileUnSelected();
        unSelectedCurrentTile();
        mSelectedFlag.Hide();
    }

    public void unSelectedCurrentTile() => mCurSelectedTile = null;

    void WatchPointer()
    {
        if (!AcceptsTaps || Hud.IsTouchedUI())
            mStartTouchedObject = null;
        else if (Input.WentDown)
            Press();
        else if (Vector2.Distance(Input.Position, mStartTouchPos) >= DragThreshold)
            mStartTouchedObject = null;
        else if (Input.WentUp && mStartTouchedObject is { } tile && tile == TileUnderPointer())
            excuteTouchedTile(tile);
    }

    void Press()
    {
        (mStartTouchPos, mStartTouchedObject) = (Input.Position, TileUnderPointer());
        if (mStartTouchedObject != null)
            Hud.updateMapData(null);
    }

    static BoardTileLogic? TileUnderPointer() => HitArea.ObjectAt(Camera.Main!.ScreenToWorld(Input.Position))?.Get<BoardTileLogic>();

    void Select(BoardTileLogic tile)
    {
        tile.tileSelected();
        mCurSelectedTile = tile;
        Log.Info($"Selected tile {tile.mTile.mIdx}.");
        mSelectedFlag.Show();
        mSelectedFlag.Point = tile.mTile.Centre;
        clearCurCmd();
        if (m_isZaoYuZhan)
            return;
        Hud.selectedTile(tile.mTile);
        if (m_cancelTile == null)
            OfferEndOfTurn();
    }

    void OfferEndOfTurn()
    {
        if (Global.m_isAiContral)
            return;
        Hud.m_exitTurnBtn.Show();
        cheackEndTurnTeach();
    }

    /// <summary>Shuts the player out of the board and the interface while a sequence plays.</summary>
    static void HoldInput()
    {
        Global.m_clearInput = true;
        Hud.m_disInputPanel.Show();
    }

    static void ReleaseInput()
    {
        Global.m_clearInput = Global.m_isAiContral;
        Hud.m_disInputPanel.Hide();
    }
}
