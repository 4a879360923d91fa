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

    static string Whereabouts(usedTroop commitment)
    {
        Camp camp = commitment.campMode();
        string mode = commitment.m_levelMode switch
        {
            game_DiffcultMode.game_DiffcultMode_easy => T("Normal Mission ", "普通模式 关卡:"),
            game_DiffcultMode.game_DiffcultMode_normal => T("Hard Mission ", "困难模式 关卡:"),
            _ => T("General Mission ", "将领模式  关卡:"),
        };
        return $"{camp.Pick("Axis", "Alline")}\n{mode}{GameData.LevelsOf(camp)[commitment.LevelId].Number()}";
    }

    void AddChoice(Image row, troopData troop)
    {
        if (PlayerData.getUsedToopData(troop.m_idx) is { } commitment)
            CommittedMark(row, Whereabouts(commitment));
        else if (Global.m_troopIdxInGame.Contains(troop.m_idx))
            RowButton(row, troop, T("Selected", "已选择"), null).Interactable = false;
        else if (troop.m_hp_pecent <= 0)
            RowButton(row, troop, T("Recovery", "修复"), () => Answer(ToRepair));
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
