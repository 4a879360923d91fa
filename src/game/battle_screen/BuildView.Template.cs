namespace tvl.UI;

public sealed partial class BuildView
{
    const float StripWidth = 784, CellGap = 10;

    /// <summary>A short list fills the strip. A long one is set closer, and lets a fifth cell peep in to show that it scrolls.</summary>
    const float WideCell = StripWidth / LeastCells - CellGap, NarrowCell = 180;

    /// <summary>One tab for each arm, in the order of <see cref="UnitClass"/>.</summary>
    public readonly List<Button> m_tabs = [];
    public readonly Button btnsure, btnexit;

    readonly BattleView hud;
    readonly List<Image> tabLocks = [];
    readonly RowLayout m_layoutGroup;
    public readonly StatSheet Stats;
    readonly Label m_textDescrib;

    public BuildView(INode canvas, BattleView hud)
        : base(canvas, "buildPanel", root => root.Window("bg", T("Production", "生产部队"), 820, 440))
    {
        this.hud = hud;
        btnexit = Bg.CloseButton(hud.disBuildPanel);
        foreach ((string icon, string name) in Arms.All)
            AddTab(icon, name);

        m_layoutGroup = Bg.Scroller("strip", StripWidth, ProductionCell.Height + 12, Axes.Horizontal).At(0, 28).Content.AsRow(CellGap);
        Stats = new StatSheet(Bg, 372, 138).At(-204, -135);
        m_textDescrib = Bg.Paragraph("", 206, 130, 16).Tinted(Theme.Secondary).Aligned(Anchors.Left).At(98, -135);
        btnsure = Bg.MainButton("btnsure", T("Produce", "生产"), keyBuild, 176, 58).At(300, -172);
    }

    void AddTab(string icon, string name)
    {
        var arm = (UnitClass)m_tabs.Count;
        Button tab = Bg.Button($"tab_{arm}", name, () => keySelectedTab(arm), 150, 40).At((m_tabs.Count - 2) * 156.5f, 141);
        tab.Icon(icon, 26).Pin(Anchors.Left, 10);
        tabLocks.Add(tab.Icon("texture/icon/lock", 20).Pin(Anchors.Right, -10));
        m_tabs.Add(tab);
    }
}
