namespace tvl;

// What a tap means, the stack behind the undo button, and moving, standing by and capturing.
public sealed partial class BoardLogic
{
    /// <summary>The command that the command bar started last.</summary>
    public static string m_curCmd = "";
    /// <summary>A move of the player's waits for its stand-by, which will move the unit's sight and capture what it stands on.</summary>
    public static bool m_flushMiWu;

    public readonly Stack<string> m_cmdStack = [];
    /// <summary>Where the last move began, while it can be taken back.</summary>
    public BoardTile? m_cancelTile;

    /// <summary>Loading, unloading or supply is waiting for its tiles.</summary>
    public static bool IsAwaitingTarget => m_curCmd is Global.CMD_TAG_ZHUANGZAI or Global.CMD_TAG_XIEXIA or Global.CMD_TAG_BUJI;

    public void addCmd(string cmd)
    {
        m_cmdStack.Push(cmd);
        OfferUndo();
    }

    /// <summary>
    /// Undo is offered while it has something to take back: a command under way, or the selection of a unit whose markers
    /// would turn the next tap into an order. A unit that has moved and fought, as after an ambush, has none. A lesson
    /// takes nothing back, so it shows none.
    /// </summary>
    public void OfferUndo() => Hud.m_backBtn.Show(m_teachstep == teach_step.teach_step_none
        && (m_cmdStack.Any(cmd => cmd != Global.CMD_TAG_SELECTED) || (m_cmdStack.Count > 0 && SelectedPiece is { HasTargetsMarked: true })));

    public string popCmd() => m_cmdStack.TryPop(out string? command) ? command : "";

    public void clearCmd()
    {
        m_cancelTile = null;
        m_cmdStack.Clear();
        Hud.m_backBtn.Hide();
    }

    public void clearCurCmd() => m_curCmd = "";

    /// <summary>Carries out a tap on a tile.</summary>
    public void excuteTouchedTile(BoardTileLogic objtile)
    {
        if (!PassesLessonGate(objtile))
            return;
        if (objtile == mCurSelectedTile)
            ReopenCommandBar(objtile);
        else if (SelectedPiece is not { } unit || !TryOrder(unit, objtile))
            SelectAnother(objtile);
    }

    /// <summary>Moves the top piece of one tile to another. Answers whether it ran into an ambush.</summary>
    public bool excuteMove(BoardTile target, BoardTile endTile, bool needsound)
    {
        PiecesLogic unit = target.mObjPiece!;
        target.Lift(unit);
        endTile.Push(unit);
        unit.GlideFrom(target, needsound);
        if (Global.m_isAiContral && TryCapture(unit, unit.countryIdx))
            cheackWin();

        bool isAmbushed = cheackZaoYuZhan(endTile);
        m_flushMiWu = !Global.m_isAiContral && !isAmbushed;
        if (Global.m_isAiContral)
            updateMiWu(endTile);
        else if (isAmbushed)
            standBy(endTile);
        return isAmbushed;
    }

    /// <summary>Takes the selected unit's move back, unless it has been made final.</summary>
    public void CancelMove()
    {
        if (m_cancelTile is not { } start || SelectedPiece is not { Tile: { } end } unit)
            return;
        unit.unSelected();
        excuteMove(end, start, needsound: true);
        unit.UndoMove();
        (m_cancelTile, m_flushMiWu) = (null, false);
        clearSelected();
        Hud.m_exitTurnBtn.Show();
    }

    /// <summary>Makes the move of the unit on a tile final, for the country whose turn it is.</summary>
    public void standBy(BoardTile tile)
    {
        (m_cancelTile, m_flushMiWu) = (null, false);
        if (tile.mObjPiece is not { } unit)
            return;
        updateMiWu(tile);
        CaptureForPlayer(unit, tile);
        JisuanAroundEnemyShiqi(tile);
        TeachAfterCapture();
        cheackEndTurnTeach();
        checkStandByEvent(tile);
    }

    /// <summary>Disbands a unit. That also frees its place under the unit cap.</summary>
    public void cutArmy(PiecesLogic pl)
    {
        TakeOffBoard(pl);
        clearSelected();
    }

    void ReopenCommandBar(BoardTileLogic tile)
    {
        if (IsAwaitingTarget)
            return;
        Hud.selectedTile(tile.mTile);
        clearCurCmd();
        if (m_cmdStack.Count == 0)
            addCmd(Global.CMD_TAG_SELECTED);
    }

    /// <summary>Answers whether the tap was an order to the selected unit, even one that it had to refuse.</summary>
    bool TryOrder(PiecesLogic unit, BoardTileLogic tapped)
    {
        if (!unit.m_isMoved && unit.canMoveTo(tapped.mTile))
            OrderMove(unit, tapped);
        else if (!unit.m_isAttack && unit.attackAble(tapped.mTile))
            OrderAttack(unit, tapped);
        else
            return TryServe(unit, tapped);
        return true;
    }

    void OrderMove(PiecesLogic unit, BoardTileLogic destination)
    {
        if (!unit.cheackMoveByOil())
        {
            Say("Out of fuel. Supply this unit soon.", "燃料耗尽，请尽快为这个单位补给。");
            return;
        }
        BoardTile start = unit.Tile!;
        Log.Info($"{unit.mPiecesData.mName} moves from tile {start.mIdx} to {destination.mTile.mIdx}.");
        Hud.m_exitTurnBtn.Hide();
        unit.unSelected();
        unit.m_isMoved = true;
        bool isAmbushed = excuteMove(start, destination.mTile, needsound: true);
        // Planes pay for their fuel at the start of each turn instead.
        if (!unit.isPlane())
            unit.costOil();
        unit.m_isAttack |= unit.isPao();
        if (!isAmbushed)
        {
            m_cancelTile = start;
            addCmd(Global.CMD_TAG_MOVEEND);
        }
        Select(destination);
    }

    void OrderAttack(PiecesLogic unit, BoardTileLogic target)
    {
        if (!unit.cheackAttackByBullet())
        {
            Say("Out of ammunition. Supply this unit soon.", "弹药耗尽，请尽快为这个单位补给。");
            return;
        }
        unit.m_isMoved = true;
        unit.clearMoveAbleList();
        FinishPendingMove(unit);
        excuteAtk(unit.m_tileObject!, target);
        clearCmd();
    }

    /// <summary>A tap elsewhere takes back a move that is not final yet.</summary>
    void SelectAnother(BoardTileLogic tile)
    {
        CancelMove();
        mCurSelectedTile?.tileUnSelected();
        m_flushMiWu = false;
        clearCmd();
        addCmd(Global.CMD_TAG_SELECTED);
        Select(tile);
        OfferUndo();
    }

    void FinishPendingMove(PiecesLogic unit)
    {
        if (m_flushMiWu)
            standBy(unit.Tile!);
    }

    /// <summary>Only the player's own captures are celebrated and set events off.</summary>
    void CaptureForPlayer(PiecesLogic unit, BoardTile tile)
    {
        if (!TryCapture(unit, m_trunData.m_curRoundCountry))
            return;
        Hud.showOccopyEft(tile);
        cheackWin();
        cheackOccupyEvent(tile);
    }

    /// <summary>Infantry takes the building that it stands on for a country.</summary>
    bool TryCapture(PiecesLogic unit, int country)
    {
        if (!unit.occupyAble() || unit.Ground is not { } building || !building.canOccupied() || building.countryIdx == country)
            return false;
        SwingMorale(unit.countryIdx, building.countryIdx);
        building.ChangeOwner(country, mCountrySide[country]);
        UpdateOccupyMiWu(unit.Tile!);
        return true;
    }
}
