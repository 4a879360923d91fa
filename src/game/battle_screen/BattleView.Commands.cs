namespace tvl.UI;

// What the buttons of the command bar, the undo button and the goal box do.
public sealed partial class BattleView
{
    public void keyCmd(SceneObject obj)
    {
        // The bar stays up while a fight is shown, and an order then would pull a unit out of it.
        if (!Board.AcceptsTaps)
            return;
        BoardLogic.m_curCmd = obj.Tag;
        AudioManager.Click();
        if (SelectedPiece is not { } piece)
            return;
        switch (obj.Tag)
        {
            case Global.CMD_TAG_INFO:
                keyShowMgsPanel();
                break;
            case Global.CMD_TAG_MOVE:
                piece.showMoveAblePath();
                BeginCommand(obj.Tag);
                GuideToDestination();
                break;
            case Global.CMD_TAG_ATTACK:
                piece.showAttackAblePath();
                piece.disMoveAblePath();
                BeginCommand(obj.Tag);
                GuideToEnemy(bubbleY: -150);
                break;
            case Global.CMD_TAG_STANDBY:
                OrderStandBy(piece);
                break;
            case Global.CMD_TAG_PRODUCT:
                GuideToProductionPanel();
                keyBuild();
                break;
            case Global.CMD_TAG_GENERAL:
                OpenGeneralOf(piece);
                break;
            case Global.CMD_TAG_ZHUANGZAI:
                Global.m_isExcuteZhuangzai = false;
                AwaitTarget(obj.Tag, Board.visiableZhuangzaiTiles);
                break;
            case Global.CMD_TAG_XIEXIA:
                CommitMove();
                AwaitTarget(obj.Tag, Board.visiableXiezaiTiles);
                break;
            case Global.CMD_TAG_BUJI:
                CommitMove();
                AwaitTarget(obj.Tag, Board.visiableBujiTiles);
                break;
        }
    }

    /// <summary>Takes back the newest command.</summary>
    public void keyBack()
    {
        if (IsLessonRunning)
            return;
        AudioManager.Click();
        m_askStandbyPanel.Close();
        switch (Board.popCmd())
        {
            case Global.CMD_TAG_MOVE:
                SelectedPiece?.disMoveAblePath();
                ReopenBar();
                break;
            case Global.CMD_TAG_ATTACK:
                SelectedPiece?.disAttackAblePath();
                ReopenBar();
                break;
            case Global.CMD_TAG_MOVEEND:
                Board.CancelMove();
                m_bottom.Hide();
                break;
            case Global.CMD_TAG_ZHUANGZAI:
                if (Global.m_isExcuteZhuangzai)
                    Board.clearCmd();
                StopAwaitingTarget(Board.visiableZhuangzaiTiles);
                break;
            case Global.CMD_TAG_XIEXIA:
                StopAwaitingTarget(Board.visiableXiezaiTiles);
                break;
            case Global.CMD_TAG_BUJI:
                StopAwaitingTarget(Board.visiableBujiTiles);
                break;
            default:
                m_bottom.Hide();
                Board.clearSelected();
                break;
        }
        Board.OfferUndo();
    }

    public void showAskStandbyPanel()
    {
        AudioManager.Click();
        m_askStandbyPanel.Open();
    }

    /// <summary>Tours the mission's targets. The tour ends the lessons, so it waits for its own.</summary>
    public void keyShowTarget()
    {
        bool isPointedAt = Lesson == teach_step.tech_step_target;
        if (!isPointedAt && (IsLessonRunning || !Board.AcceptsTaps))
            return;
        HideHints();
        // The drawer would hide a target near the map's right edge.
        if (m_teachPanel.Object.Active)
            keyDisTeachPanel();
        Board.getTargetPos();
    }

    void OrderStandBy(PiecesLogic unit)
    {
        BoardTileLogic tile = unit.m_tileObject!;
        GuideBeforeStandBy();
        // Also in a lesson, which only greys it: the move hid it, and the last lesson may be followed by nothing else.
        m_exitTurnBtn.Show();
        tile.tileUnSelected();
        m_bottom.Hide();
        CommitMove();
        Board.clearCmd();
        tile.tileSelected();
        m_askStandbyPanel.Close();
        GuideAfterStandBy();
    }

    /// <summary>Makes a move final that could still be taken back: the unit looks around and captures what it stands on.</summary>
    void CommitMove()
    {
        if (!BoardLogic.m_flushMiWu || m_curSelectedTile == null)
            return;
        Board.standBy(m_curSelectedTile);
        // Undo has nothing left to return to.
        Board.clearCmd();
    }

    void AwaitTarget(string tag, Action<bool> markTargets)
    {
        markTargets(true);
        TargetPrompt.Explain(tag, hasTargets: Board.m_zhuangzaiTmpList.Count > 0);
        m_exitTurnBtn.Hide();
        BeginCommand(tag);
    }

    void BeginCommand(string tag)
    {
        m_bottom.Hide();
        Board.addCmd(tag);
    }

    void ReopenBar()
    {
        if (m_curSelectedTile != null)
            selectedTile(m_curSelectedTile);
    }

    void StopAwaitingTarget(Action<bool> markTargets)
    {
        ReopenBar();
        Board.clearCurCmd();
        markTargets(false);
        m_exitTurnBtn.Show();
    }
}
