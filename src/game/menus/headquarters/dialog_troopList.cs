/*
 * Lets the player change what one troop fields. OnStart gathers the types open to the troop once;
 * updateCells then builds cells for the chosen arm, and ShowStates refreshes them in place after a
 * use, purchase or unlock. Each such change also calls updateCurIcon on the headquarters screen,
 * so that it keeps up with the dialog.
 */
namespace tvlUI;

/// <summary>The unit types open to one troop, a tab for each arm: choose one, buy one for medals, or unlock one in the shop.</summary>
public sealed partial class dialog_troopList : BaseUI
{
    /// <summary>The first type of each troop pack.</summary>
    static readonly int[] PackLeaders = [67, 70, 73, 82, 85, 88];

    readonly List<UnitTypeCell> cells = [];
    /// <summary>
    /// Holds the types of all arms; the tabs filter this list rather than collect it anew.
    /// </summary>
    readonly List<piecesData> types = [];
    UnitClass m_curSelected = UnitClass.Infantry;

    public required troopData m_targetTroop { get; init; }
    public required HeadQuarters m_targetScript { get; init; }

    /// <summary>
    /// The work waits until here because the troop is an init property, assigned only after the
    /// constructor has run.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        types.AddRange(GameData.mPiecesData.Values.Where(type => type.Serves(m_targetTroop.m_camp) && type.m_canTroopViewShow == 0));
        AddShopTroop();
        // This comes after AddShopTroop so that types of this kind brought in by a pack are
        // dropped too.
        types.RemoveAll(type => type.mType == pieces_type.pieces_yunshujian);
        slider.Open();
        updateCells();
    }

    /// <summary>The types of a pack are open only to the troop that came with it.</summary>
    void AddShopTroop()
    {
        // Owning the first type of a pack marks the troop as belonging to it. The first match in
        // the order of PackLeaders wins, and without a match the result is null, which the pattern
        // below rejects.
        piecesData? leader =
            PackLeaders.Where(m_targetTroop.m_useablePiecesIdx.Contains).Select(id => GameData.mPiecesData[id]).FirstOrDefault();
        if (leader is { IsTroopUnlock: true })
            types.AddRange(Global.getShopItemChild(leader.m_unlockShopidx).Select(id => GameData.mPiecesData[id]));
    }

    /// <summary>
    /// Pressing the open tab does nothing, which spares a rebuild and keeps the scroll position.
    /// </summary>
    void keySelectedType(UnitClass arm)
    {
        if (arm == m_curSelected)
            return;
        AudioManager.Click();
        m_curSelected = arm;
        updateCells();
    }

    void updateCells()
    {
        tabs.SetChosen((int)m_curSelected);
        m_cellRoot.DestroyChildren();
        // Returns the grid to the top, since the last arm may have been scrolled further than this
        // one reaches.
        m_cellRoot.Object.Y = 0;
        cells.Clear();
        foreach (piecesData type in types.Where(type => type.mType.Class() == m_curSelected))
            cells.Add(new UnitTypeCell(m_cellRoot, type, keyOn, keyBuy, keyUnlockUnit));
        // Fills the last row with empty wells: 7 cells in 3 columns get 2 more. A full row gets
        // none, and neither does an arm without types, as 0 % 3 is 0.
        for (int count = cells.Count; count % m_cellRoot.Columns != 0; count++)
            m_cellRoot.Picture("placeholder", Theme.Well);
        ShowStates();
    }

    void ShowStates() => cells.ForEach(cell => cell.ShowFor(m_targetTroop, T("In use", "使用中")));

    /// <summary>
    /// The type is switched before ShowStates runs, because the cells read it from the troop.
    /// </summary>
    void keyOn(piecesData pd)
    {
        m_targetTroop.PiecesIdx = pd.mIdx;
        ShowStates();
        m_targetScript.updateCurIcon();
        AudioManager.Click();
    }

    void keyBuy(piecesData pd)
    {
        // A balance equal to the price is enough. The check comes before any change, so a refusal
        // leaves medals and troop as they were.
        if (PlayerData.xuanzhang < pd.ConscriptionPrice)
        {
            Payment.TellOfTooFewMedals();
            return;
        }
        androidMethd.onEvent("keyBuyUnit2", "param," + pd.mName);
        PlayerData.xuanzhang -= pd.ConscriptionPrice;
        m_targetTroop.Learn(pd.mIdx);
        ShowStates();
        m_targetScript.updateCurIcon();
        AudioManager.playAudio("buy_success");
    }

    /// <summary>
    /// Nothing is unlocked here: the shop dialog gets the item to sell, and the cells are refreshed
    /// when it calls back.
    /// </summary>
    void keyUnlockUnit(piecesData pd) => _ = new ui_giftDialog { Shopidx = pd.m_unlockShopidx, m_buySuccessCallback = ShowUnlocked };

    /// <summary>The price may have left too little for the troop's next level.</summary>
    void ShowUnlocked()
    {
        ShowStates();
        m_targetScript.updateCurIcon();
    }

    void keyExit()
    {
        AudioManager.Click();
        slider.Dismiss();
    }
}
