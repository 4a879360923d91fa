using static tvl.Common.pieces_type;

namespace tvl.UI;

/// <summary>
/// The production panel: the types that a building offers, by arm. It refuses what is locked; the price is the HUD's matter.
/// </summary>
public sealed partial class BuildView : BattlePanel
{
    /// <summary>Placeholders fill the strip up to this many cells.</summary>
    const int LeastCells = 3;

    readonly List<ProductionCell> cells = [];
    List<piecesData> offered = [];
    ProductionCell? m_curSelectedCell;

    /// <summary>Whole kinds are on offer, not chosen types. Their cells show no locks, though locked types are still refused.</summary>
    bool isKindMode;

    public IReadOnlyList<ProductionCell> Cells => cells;

    /// <summary>Offers these types.</summary>
    public void setEnableIdxs(IEnumerable<int> idxs)
    {
        (offered, isKindMode) = ([.. idxs.Select(id => GameData.mPiecesData[id])], false);
        SetUpTabs([.. offered.Select(type => type.mType)]);
    }

    /// <summary>Offers every type of these kinds.</summary>
    public void setEnableTypes(List<pieces_type> kinds)
    {
        ILookup<pieces_type, piecesData> types = GameData.mPiecesData.Values.OrderBy(type => type.mIdx).ToLookup(type => type.mType);
        (offered, isKindMode) = ([.. kinds.SelectMany(kind => types[kind])], true);
        SetUpTabs(kinds);
    }

    public void keySelectedTab(UnitClass arm)
    {
        AudioManager.Click();
        ShowTab(arm);
    }

    public void keyCell(ProductionCell cell)
    {
        if (ComesLater(cell.Type))
            TellLevelOf(cell.Type);
        if (!cell.Type.IsShopItemOwned)
            OfferPackOf(cell.Type);
        m_curSelectedCell?.Selected.Hide();
        (m_curSelectedCell = cell).Selected.Show();
        Describe(cell.Type);
    }

    public void keyBuild()
    {
        if (m_curSelectedCell?.Type is not { } type)
            return;
        if (ComesLater(type))
            TellLevelOf(type);
        else if (!type.IsShopItemOwned)
            OfferPackOf(type);
        else if (Global.m_curPlayerUnitNum > Global.CurrentLevel.m_maxUnit)
            hud.showMessage(T("Your units number has exceed max number", "你可以拥有的单位数已达到最大值"));
        else
            hud.buildTile(type);
    }

    /// <summary>An airfield, a dock and a barracks have one tab; every other building has the three land arms.</summary>
    static UnitClass[] ArmsFor(List<pieces_type> kinds) =>
        kinds.TrueForAll(kind => kind.Class() == UnitClass.Air) ? [UnitClass.Air]
        : kinds.TrueForAll(kind => kind.Class() == UnitClass.Navy) ? [UnitClass.Navy]
        : kinds.TrueForAll(kind => kind is pieces_type_bubing or pieces_type_qibing or pieces_type_tujibubing) ? [UnitClass.Infantry]
        : [UnitClass.Infantry, UnitClass.Armour, UnitClass.Artillery];

    void SetUpTabs(List<pieces_type> kinds)
    {
        UnitClass[] arms = ArmsFor(kinds);
        foreach ((int index, Button tab) in m_tabs.Index())
        {
            tab.Interactable = arms.Contains((UnitClass)index);
            tabLocks[index].Show(!tab.Interactable);
        }
        ShowTab(arms[0]);
        AudioManager.playAudio("ui_msg");
    }

    void ShowTab(UnitClass arm)
    {
        m_tabs.SetChosen((int)arm);
        FillStrip(arm);
        m_curSelectedCell = null;
        btnsure.Interactable = cells.Count > 0;
        if (cells.Count > 0)
            keyCell(cells[0]);
        else
            Describe(null);
    }

    void FillStrip(UnitClass arm)
    {
        strip.Content.DestroyChildren();
        strip.Content.X = 0;
        List<piecesData> types = offered.FindAll(type => type.mType.Class() == arm);
        float width = types.Count > LeastCells ? NarrowCell : WideCell;
        cells.Clear();
        cells.AddRange(types.Select(type => new ProductionCell(strip.Content, type, width, keyCell)));
        for (int count = cells.Count; count < LeastCells; count++)
            ProductionCell.AddPlaceholder(strip.Content, arm, width);
        RefreshLocks();
    }

    void Describe(piecesData? type)
    {
        m_textDescrib.Text = type?.mDescrib ?? T("Nothing of this arm can be built here.", "这里无法生产该兵种。");
        stats.Attack.Text = $"{type?.mDamage}";
        stats.Defence.Text = $"{type?.mDefense}";
        stats.Strength.Text = $"{type?.mHp}";
        stats.Move.Text = $"{type?.mMoveDistance}";
        stats.Range.Text = $"{type?.mAttackDistance}";
        stats.Vision.Text = $"{type?.mShiye}";
        stats.Fuel.Text = $"{type?.m_oilCap}";
        stats.Ammunition.Text = $"{type?.m_bulletCap}";
        stats.Morale.Text = type == null ? "" : "--";
    }

    static bool ComesLater(piecesData type) => Global.getCurFightLevel() < type.unlockTaskLevel;

    static void TellLevelOf(piecesData type)
    {
        int level = type.unlockTaskLevel + 1;
        MsgDialog.Tell(T($"This unit will be unlocked at the {level} level", $"这个单位将会在第{level}关时解锁"));
    }

    void OfferPackOf(piecesData type) => _ = new ui_giftDialog { Shopidx = type.m_unlockShopidx, m_buySuccessCallback = RefreshLocks };

    void RefreshLocks() => cells.ForEach(cell => cell.LockImg.Show(!isKindMode && (ComesLater(cell.Type) || !cell.Type.IsShopItemOwned)));
}
