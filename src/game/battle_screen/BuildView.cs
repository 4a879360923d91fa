using static tvl.Common.pieces_type;

namespace tvl.UI;

/// <summary>The production panel: the types that a building offers, by arm. It refuses what is locked; the price is the HUD's matter.</summary>
public sealed partial class BuildView : BattlePanel
{
    /// <summary>Placeholders fill the strip up to this many cells.</summary>
    const int LeastCells = 4;

    readonly List<Cell> cells = [];
    List<piecesData> offered = [];
    Cell? m_curSelectedCell;

    public IReadOnlyList<Cell> Cells => cells;

    /// <summary>Offers these types.</summary>
    public void setEnableIdxs(IEnumerable<int> idxs)
    {
        offered = [.. idxs.Select(id => GameData.mPiecesData[id])];
        UnitClass[] arms = OpenArms();
        foreach ((int index, Button tab) in m_tabs.Index())
        {
            tab.Interactable = arms.Contains((UnitClass)index);
            tabLocks[index].Show(!tab.Interactable);
        }
        ShowTab(arms[0]);
        AudioManager.playAudio("ui_msg");
    }

    public void keySelectedTab(UnitClass arm)
    {
        AudioManager.Click();
        ShowTab(arm);
    }

    public void keyCell(Cell cell)
    {
        ExplainLock(cell);
        m_curSelectedCell?.Selected.Hide();
        (m_curSelectedCell = cell).Selected.Show();
        Describe(cell.Type);
    }

    public void keyBuild()
    {
        if (m_curSelectedCell is not { } cell)
            return;
        if (IsLocked(cell.Type))
            ExplainLock(cell);
        else if (Global.m_curPlayerUnitNum > Global.CurrentLevel.m_maxUnit)
            hud.showMessage(T("Your units number has exceed max number", "你可以拥有的单位数已达到最大值"));
        else
            hud.buildTile(cell.Type);
    }

    /// <summary>An airfield, a dock and a barracks have one tab; every other building has the three land arms.</summary>
    UnitClass[] OpenArms() =>
        offered.TrueForAll(type => type.isAirForce()) ? [UnitClass.Air]
        : offered.TrueForAll(type => type.isSeaForce()) ? [UnitClass.Navy]
        : offered.TrueForAll(type => type.mType is pieces_type_bubing or pieces_type_qibing or pieces_type_tujibubing) ? [UnitClass.Infantry]
        : [UnitClass.Infantry, UnitClass.Armour, UnitClass.Artillery];

    void ShowTab(UnitClass arm)
    {
        foreach ((int index, Button tab) in m_tabs.Index())
            tab.SetChosen(index == (int)arm);
        strip.Content.DestroyChildren();
        strip.Content.X = 0;
        cells.Clear();
        cells.AddRange(offered.Where(type => type.mType.Class() == arm).Select(type => new Cell(strip.Content, type, keyCell)));
        for (int count = cells.Count; count < LeastCells; count++)
            AddPlaceholder(arm);
        RefreshLocks();

        m_curSelectedCell = null;
        btnsure.Interactable = cells.Count > 0;
        if (cells.Count > 0)
            keyCell(cells[0]);
        else
            Describe(null);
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

    static bool IsLocked(piecesData type) => ComesLater(type) || !type.IsShopItemOwned;

    void RefreshLocks() => cells.ForEach(cell => cell.LockImg.Show(IsLocked(cell.Type)));

    /// <summary>Says when a locked type comes, or offers the pack that holds it.</summary>
    void ExplainLock(Cell cell)
    {
        int level = cell.Type.unlockTaskLevel + 1;
        if (ComesLater(cell.Type))
            MsgDialog.Tell(T($"This unit will be unlocked at the {level} level", $"这个单位将会在第{level}关时解锁"));
        else if (!cell.Type.IsShopItemOwned)
            new ui_giftDialog { Shopidx = cell.Type.m_unlockShopidx }.m_buySuccessCallback += RefreshLocks;
    }
}
