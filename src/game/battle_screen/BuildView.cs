using static tvl.Common.pieces_type;

namespace tvl.UI;

/// <summary>
/// The production panel: the types that a building offers, by arm. It refuses what is locked; the price is the HUD's matter.
/// </summary>
public sealed partial class BuildView : BattlePanel
{
    /// <summary>Placeholders fill the strip up to this many cells.</summary>
    const int LeastCells = 3;

    readonly List<ProductionCell> m_listCell = [];

    /// <summary>What is on offer: chosen types by their ids, or whole kinds. One of the two lists is always empty.</summary>
    List<int> m_buildPiecesIdxs = [];
    List<pieces_type> m_buildPiecesTypes = [];

    ProductionCell? m_curSelectedCell;

    public IReadOnlyList<ProductionCell> Cells => m_listCell;

    IEnumerable<piecesData> Offered => m_buildPiecesIdxs.Select(id => GameData.mPiecesData[id]).Concat(
        m_buildPiecesTypes.SelectMany(kind => GameData.mPiecesData.Values.Where(type => type.mType == kind).OrderBy(type => type.mIdx)));

    /// <summary>Offers these types.</summary>
    public void setEnableIdxs(IEnumerable<int> idxs)
    {
        (m_buildPiecesIdxs, m_buildPiecesTypes) = ([.. idxs], []);
        SetUpTabs([.. Offered.Select(type => type.mType)]);
    }

    /// <summary>Offers every type of these kinds.</summary>
    public void setEnableTypes(List<pieces_type> kinds)
    {
        (m_buildPiecesIdxs, m_buildPiecesTypes) = ([], [.. kinds]);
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
        if (!cell.Type.IsTroopUnlock)
            OfferPackOf(cell.Type);
        m_curSelectedCell?.Selected.Hide();
        (m_curSelectedCell = cell).Selected.Show();
        Describe(PiecesLogic.AsBuiltNow(cell.Type));
    }

    public void keyBuild()
    {
        if (m_curSelectedCell?.Type is not { } type)
            return;
        if (ComesLater(type))
            TellLevelOf(type);
        else if (!type.IsTroopUnlock)
            OfferPackOf(type);
        else if (Global.m_curPlayerUnitNum > Global.CurrentLevel.m_maxUnit)
            hud.showMessage(T("You have reached the maximum number of units.", "你的单位数量已达上限。"));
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
        btnsure.Interactable = m_listCell.Count > 0;
        if (m_listCell.Count > 0)
            keyCell(m_listCell[0]);
        else
            Describe(null);
    }

    void FillStrip(UnitClass arm)
    {
        m_layoutGroup.DestroyChildren();
        m_layoutGroup.Object.X = 0;
        List<piecesData> types = [.. Offered.Where(type => type.mType.Class() == arm)];
        float width = types.Count > LeastCells ? NarrowCell : WideCell;
        m_listCell.Clear();
        m_listCell.AddRange(types.Select(type => new ProductionCell(m_layoutGroup, type, width, keyCell)));
        for (int count = m_listCell.Count; count < LeastCells; count++)
            ProductionCell.AddPlaceholder(m_layoutGroup, arm, width);
        RefreshLocks();
    }

    void Describe(piecesData? type)
    {
        m_textDescrib.Text = type?.mDescrib ?? T("No unit of this arm can be produced here.", "这里无法生产该兵种的单位。");
        Stats.ShowType(type);
    }

    static bool ComesLater(piecesData type) => Global.getCurFightLevel() < type.unlockTaskLevel;

    static void TellLevelOf(piecesData type)
    {
        int level = type.unlockTaskLevel + 1;
        MsgDialog.Tell(T($"This unit is unlocked in mission {level}.", $"这个单位将在第{level}关解锁。"));
    }

    void OfferPackOf(piecesData type) => _ = new ui_giftDialog { Shopidx = type.m_unlockShopidx, m_buySuccessCallback = RefreshLocks };

    /// <summary>An offer of whole kinds shows no locks, though locked types are still refused.</summary>
    void RefreshLocks() => m_listCell.ForEach(cell =>
        cell.LockImg.Show(m_buildPiecesTypes.Count == 0 && (ComesLater(cell.Type) || !cell.Type.IsTroopUnlock)));
}
