namespace tvl.UI;

public sealed partial class BuildView
{
    const float CellWidth = 184, CellHeight = 166, StripWidth = 784;

    /// <summary>One tab for each arm, in the order of <see cref="UnitClass"/>.</summary>
    public readonly List<Button> m_tabs = [];
    public readonly Button btnsure, btnexit;

    readonly BattleView hud;
    readonly List<Image> tabLocks = [];
    readonly ScrollView strip;
    readonly StatSheet stats;
    readonly Label m_textDescrib;

    public BuildView(INode canvas, BattleView hud)
        : base(canvas, "buildPanel", root => root.Window("bg", T("Production", "生产部队"), 820, 440))
    {
        this.hud = hud;
        btnexit = Bg.CloseButton(hud.disBuildPanel);
        AddTab("infantry", T("Infantry", "步兵"));
        AddTab("armour", T("Armour", "装甲"));
        AddTab("artillery", T("Artillery", "火炮"));
        AddTab("air", T("Air", "空军"));
        AddTab("navy", T("Navy", "海军"));

        strip = Bg.Scroller("strip", StripWidth, CellHeight + 12, Axes.Horizontal).At(0, 28);
        strip.Content.AsRow(6);
        stats = new StatSheet(Bg, 372, 138).At(-204, -135);
        m_textDescrib = Bg.Paragraph("", 206, 130, 16).Tinted(Theme.Secondary).Aligned(Anchors.Left).At(98, -135);
        btnsure = Bg.MainButton("btnsure", T("Build", "生产"), keyBuild, 176, 58).At(300, -172);
    }

    void AddTab(string icon, string name)
    {
        var arm = (UnitClass)m_tabs.Count;
        Button tab = Bg.Button($"tab_{icon}", name, () => keySelectedTab(arm), 150, 40).At((m_tabs.Count - 2) * 156.5f, 141);
        tab.Icon($"texture/icon/{icon}", 26).Pin(Anchors.Left, 10);
        tabLocks.Add(tab.Icon("texture/icon/lock", 20).Pin(Anchors.Right, -10));
        m_tabs.Add(tab);
    }

    /// <summary>A type on offer, with its price.</summary>
    public sealed class Cell
    {
        public readonly piecesData Type;
        public readonly Button Button;
        public readonly Image Selected, LockImg;

        public Cell(INode strip, piecesData type, Action<Cell> onPress)
        {
            BoardLogic board = Global.mBoardLogic!;
            Type = type;
            Button = strip.Picture("cell", Theme.Cell).Sized(CellWidth, CellHeight).Clickable(() => onPress(this));
            Button.Picture("Icon", type.mIcon).Sized(140, 105).At(0, 6);
            Button.Text(type.mName, 17).Sized(CellWidth - 16, 22).At(0, 66);
            Image price = Button.Well(CellWidth - 12, 28).At(0, -62);
            ShowCost(price, -55, "gold", type.mCoastMoney, board.Gold);
            ShowCost(price, 3, "oil", type.mBuilCoatOil, board.Oil);
            ShowCost(price, 57, "steel", type.mCostGongSteel, board.Steel);
            LockImg = Button.Icon("texture/icon/lock", 44).At(0, 6);
            Selected = Button.Highlight().Hidden();
        }

        static void ShowCost(INode price, float x, string icon, int cost, int stock)
        {
            price.Counter($"texture/icon/{icon}", 54, out Label amount, 19).At(x, 0);
            (amount.Text, amount.FontSize) = ($"{cost}", 15);
            amount.Color = stock < cost ? Theme.Bad : Color.White;
        }
    }

    void AddPlaceholder(UnitClass arm)
    {
        const int FirstSilhouette = 5;
        strip.Content.Picture("placeholder", "texture/UI/battle/bg_1").Sized(CellWidth, CellHeight)
            .Icon($"texture/UI/battle/bg_{FirstSilhouette + (int)arm}_1", 72);
    }
}
