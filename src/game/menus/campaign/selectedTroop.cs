namespace tvlUI;

/// <summary>Lets the player pick one of the selected camp's troops for a slot of the mission dialog.</summary>
public sealed partial class selectedTroop : BaseUI
{
    /// <summary>The answer that sends the player to repair a destroyed troop.</summary>
    public const int ToRepair = -1;
    const int FewestRows = 4;

    public delegate void cellSelected(int idx);

    /// <summary>Hears the id of the troop chosen, or <see cref="ToRepair"/>.</summary>
    public cellSelected? m_selectedCallback { get; set; }

    public void keyExit()
    {
        AudioManager.Click();
        m_rootBg.Dismiss();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_rootBg.Open();
        PlayerData.m_troopDatas.Sort((a, b) => (a.SortIdx, a.m_idx).CompareTo((b.SortIdx, b.m_idx)));
        foreach (troopData troop in PlayerData.m_troopDatas.Where(troop => troop.m_camp == Global.m_curSelectedCamp))
            AddChoice(TroopRow(troop), troop);
        for (int row = PlayerData.m_troopDatas.Count; row < FewestRows; row++)
            m_cellRoot.Well(0, 0);
    }

    void AddChoice(Image row, troopData troop)
    {
        if (PlayerData.getUsedToopData(troop.m_idx) is { } commitment)
            CommittedMark(row, commitment.Whereabouts(separator: "\n"));
        else if (Global.m_troopIdxInGame.Contains(troop.m_idx))
            RowButton(row, troop, T("Selected", "已选择"), null).Interactable = false;
        else if (troop.m_hp_pecent <= 0)
            RowButton(row, troop, T("Repair", "维修"), () => Answer(ToRepair));
        else
            RowButton(row, troop, T("Select", "选择"), () => keySelected(troop)).SetChosen(true);
    }

    void keySelected(troopData td) => Answer(td.m_idx);

    void Answer(int idx)
    {
        m_selectedCallback?.Invoke(idx);
        keyExit();
    }
}
