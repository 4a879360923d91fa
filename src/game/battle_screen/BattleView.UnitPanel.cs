namespace tvl.UI;

// A piece's particulars, and the two things done from there: giving it a general and disbanding it.
public sealed partial class BattleView
{
    /// <summary>The unit panel hides the command bar, and brings it back only if it was up.</summary>
    bool barAwaitsReturn;

    /// <summary>
    /// The selected piece may be looked at. Not in a lesson or while a command waits for its target, where the panel's
    /// own buttons would get in the way, and not through the fog.
    /// </summary>
    bool CanInspect => Board.AcceptsTaps && !IsLessonRunning && Board.mSelectedFlag.Active
        && !BoardLogic.IsAwaitingTarget && SelectedPiece is { } piece && !IsUnseen(piece, m_curSelectedTile!);

    /// <summary>A tap on the terrain box. It also reaches terrain, wells and mines, which have no command bar.</summary>
    public void keyInfo()
    {
        AudioManager.Click();
        if (CanInspect)
            keyShowMgsPanel();
    }

    public void keyShowMgsPanel()
    {
        if (SelectedPiece is not { } piece)
            return;
        barAwaitsReturn = m_bottom.Active;
        m_bottom.Hide();
        AudioManager.Click();
        m_msgPanel.Open();
        updateMsgAttribute(piece);
        AudioManager.playAudio("ui_msg");
    }

    public void keyExitMsgPanel()
    {
        AudioManager.Click();
        m_msgPanel.Close(() => m_bottom.Show(barAwaitsReturn && SelectedPiece != null));
    }

    public void KeyCutArmy() =>
        ncpPanel.Question(T("Do you really want to disband this unit?", "确定要解散这支部队吗？"), Disband, AudioManager.Click);

    public void keyAddGeneral()
    {
        if (PlayerData.OpenLevelOf(Global.m_curSelectedCamp) <= 0)
        {
            showMessage(T("Unlocks after mission 2.", "完成第二关后开启。"));
            return;
        }
        new GeneralSelected().m_selectedCallback += AssignGeneral;
        FinishGeneralLesson();
        AudioManager.playAudio("ui_msg");
    }

    void updateMsgAttribute(PiecesLogic piece)
    {
        m_msgPanel.Describe(piece);
        m_msgPanel.btn_addjiangjun.Show(piece.GeneralIdx < 0 && piece.IsPlayers && piece.IsCombatUnit);
        m_msgPanel.btn_cut.Show(CanDisband(piece));
    }

    static bool CanDisband(PiecesLogic piece) =>
        TakesOrders(piece) && piece.getCurZhuangzaiNum() == 0 && piece.m_troopId < 0 && !piece.canOccupied()
        && piece.Kind is not (pieces_type.pieces_type_diaobao or pieces_type.pieces_type_fangkongzhengdi);

    void Disband()
    {
        keyExitMsgPanel();
        if (SelectedPiece is not { } unit)
            return;
        CommitMove();
        Board.cutArmy(unit);
        Board.clearCmd();
        m_curSelectedTile = null;
        m_exitTurnBtn.Show();
    }

    void OpenGeneralOf(PiecesLogic unit)
    {
        if (unit.GeneralIdx < 0)
        {
            keyAddGeneral();
            return;
        }
        int level = PlayerData.m_Generals.GetValueOrDefault(unit.GeneralIdx)?.Level ?? unit.GeneralLevel;
        _ = new dialog_general_detail { m_killNum = unit.getKillNum(), m_level = level, m_generalIdx = unit.GeneralIdx };
    }

    void AssignGeneral(int general)
    {
        if (SelectedPiece is not { } unit)
            return;
        Global.m_curUsedGeneralIngame.Add(general);
        unit.setGeneral(general);
        unit.selected(unit.m_tileObject!);
        if (m_msgPanel.Object.Active)
            updateMsgAttribute(unit);
        Report("addGeneral", $"general,{GameData.mGeneralDatas[general].m_name}");
    }
}
