/*
 * Keeps one camp's troops, their cells and the selection in step. FlushOwnTroopList rereads the
 * troops and clears the cells; ShowTroops then adds the missing cells and redraws them from the
 * current state, so a change to the roster ends in a call to it. A troop's index in curlistdata is
 * also its slot and the index of its cell. Taps and arrows come back through TapSlot and
 * MoveSelectedTroop.
 */
namespace tvlUI;

// The roster: a cell for each army slot, the troops in their order, and the locked cells that sell more slots.
partial class HeadQuarters
{
    const int FewestCells = 4;

    readonly List<TroopCell> m_listObjectCell_troop = [];
    List<troopData> curlistdata = [];

    /// <summary>The troop in the detail panel.</summary>
    public troopData? m_curSelectedTd { get; private set; }

    int SlotCount => PlayerData.getTroopSlotCountByCamp(m_curSelectedCamp);

    internal static string WhereToGetTroops => T("You gain troops by winning missions, or in the shop.", "赢得关卡即可获得部队，也可以在商店购买。");

    /// <summary>
    /// Throws unless the selected troop is in the list and has a cell, so use it after ShowTroops
    /// and with a troop selected.
    /// </summary>
    TroopCell m_curSelectedTdBtn => m_listObjectCell_troop[curlistdata.IndexOf(m_curSelectedTd!)];

    void keyCamp(Camp camp)
    {
        m_curSelectedCamp = camp;
        troopCamps.Select(camp);
        FlushOwnTroopList();
    }

    void FlushOwnTroopList()
    {
        m_TroopRoot.DestroyChildren();
        m_listObjectCell_troop.Clear();
        m_TroopRoot.Object.Y = 0;
        curlistdata = [.. PlayerData.m_troopDatas.Where(troop => troop.m_camp == m_curSelectedCamp).OrderBy(troop => troop.SortIdx)];
        m_curSelectedTd = null;
        ShowTroops();
    }

    /// <summary>Brings the cells and the detail panel up to date. Troops beyond the last slot are not shown.</summary>
    void ShowTroops()
    {
        // Keeps the selection if it has a slot, else takes the first troop. With 3 slots and 5
        // troops, indices 0 to 2 count; with no troops it becomes null.
        if (!curlistdata.Take(SlotCount).Contains(m_curSelectedTd))
            m_curSelectedTd = curlistdata.Take(SlotCount).FirstOrDefault();
        // Leaves at least one locked cell for sale: 2 slots give 4 cells, 6 give 7.
        while (m_listObjectCell_troop.Count < Math.Max(SlotCount + 1, FewestCells))
        {
            // A copy for each cell; the lambda would otherwise read the list's count at the time
            // of the tap.
            int slot = m_listObjectCell_troop.Count;
            m_listObjectCell_troop.Add(new TroopCell(m_TroopRoot, slot, () => TapSlot(slot), keyTroopSortUp, keyTroopSortDown));
        }
        foreach ((int slot, TroopCell cell) in m_listObjectCell_troop.Index())
        {
            if (slot >= SlotCount)
                cell.ShowLocked();
            else if (slot >= curlistdata.Count)
                cell.ShowEmpty();
            else
                cell.ShowTroop(curlistdata[slot], isSelected: curlistdata[slot] == m_curSelectedTd);
        }
        m_tips.Show(SlotCount < FewestCells);
        roster.Object.SetHeight(RosterHeight - (SlotCount < FewestCells ? TipHeight : 0));
        attr_bg.Show(m_curSelectedTd != null);
        noTroops.Show(m_curSelectedTd == null);
        if (m_curSelectedTd != null)
            attr_bg.updateSelectedTroopMessage(m_curSelectedTd);
    }

    void TapSlot(int slot)
    {
        // Tests in the same order as ShowTroops, and at the time of the tap, so a cell made as
        // locked works once its slot is bought.
        if (slot >= SlotCount)
            keyBuySlot();
        else if (slot >= curlistdata.Count)
            Toast(WhereToGetTroops);
        else
            keySelectedTroop(curlistdata[slot]);
    }

    void keySelectedTroop(troopData td)
    {
        if (td == m_curSelectedTd)
            return;
        AudioManager.Click();
        m_curSelectedTd = td;
        ShowTroops();
    }

    void keyTroopSortUp() => MoveSelectedTroop(-1);

    void keyTroopSortDown() => MoveSelectedTroop(+1);

    /// <summary>
    /// Swaps the SortIdx values, which the next flush sorts by, and the list entries, which are
    /// drawn now. With A (4) before B (7), moving B up gives from 1 and to 0, then B (4), A (7). A
    /// step past either end does nothing.
    /// </summary>
    void MoveSelectedTroop(int step)
    {
        int from = curlistdata.IndexOf(Selected), to = from + step;
        if (to < 0 || to >= curlistdata.Count)
            return;
        AudioManager.Click();
        (curlistdata[from].SortIdx, curlistdata[to].SortIdx) = (curlistdata[to].SortIdx, curlistdata[from].SortIdx);
        (curlistdata[from], curlistdata[to]) = (curlistdata[to], curlistdata[from]);
        ShowTroops();
        roster.Reveal(m_curSelectedTdBtn);
        PlayerData.saveToFile();
    }

    void keyBuySlot()
    {
        AudioManager.Click();
        _ = new UI_buyDialog { m_buySuccess = buySlotSuccess, m_buyFailed = ToXzShop };
    }

    void buySlotSuccess()
    {
        Toast(T("Unlocked successfully", "解锁成功"));
        PlayerData.addTroopSlotByCamp(m_curSelectedCamp);
        PlayerData.saveToFile();
        ShowTroops();
        AudioManager.playAudio("buy_success");
    }
}
