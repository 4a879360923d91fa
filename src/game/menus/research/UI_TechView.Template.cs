namespace tvlUI;

partial class UI_TechView
{
    /// <summary>Ids run on from page to page.</summary>
    const int TechsPerPage = 8;

    static readonly Vector2 Pitch = new(228, 204);

    /// <summary>The workshop is dimmed, so that the lines of the tree stand out from it.</summary>
    static readonly Color AxisLight = Color.Hex(0x787878), AlliedLight = Color.Hex(0x748058);

    readonly Button[] tabs;
    readonly SceneObject mContent;
    readonly TechPanel mUnlockPanel;

    public UI_TechView() : base("ui_TechView", "TechView", T("Research", "科技研究"), "texture/backdrop/workshop")
    {
        Backdrop.Color = Camp.Pick(AxisLight, AlliedLight);
        tabs = [.. Pages.Select((page, index) => Body
            .CaptionedIconButton($"btn_page{index}", page.Icon, page.Name, () => keyType(index), 176, 42)
            .Pin(Anchors.Top, (index - 2) * 184, -4))];
        mContent = Body.Scroller("tree", 4 * Pitch.X, 2 * Pitch.Y + 4).Pin(Anchors.Bottom).Content;
        mUnlockPanel = new TechPanel(Canvas, keyUpgrade, keyQuickFinish, keyExitPanel);
    }

    static (string Icon, string Name)[] Pages =>
        [.. Arms.All[..(int)UnitClass.Air], ("texture/icon/air", T("Air and sea", "海空军")), ("texture/icon/factory", T("Logistics", "后勤"))];

    /// <summary>A technology stands one column right of the one it needs; each further branch opens a new row.</summary>
    void LayOut(List<TechData> page)
    {
        mContent.DestroyChildren();
        nodes.Clear();
        SceneObject lines = mContent.Child("lines").Pin(Anchors.TopLeft), cards = mContent.Child("nodes").Pin(Anchors.TopLeft);
        int row = 0;
        foreach (TechData root in page.Where(tech => !page.Exists(other => other.m_id == tech.m_baseId)))
            Place(root, 0);
        mContent.SetHeight(row * Pitch.Y);
        mContent.Y = 0;

        TechNode Place(TechData tech, int column)
        {
            TechNode node = new TechNode(cards, tech, () => keyTech(tech)).At((column + 0.5f) * Pitch.X, -(row + 0.5f) * Pitch.Y);
            nodes.Add(node);
            List<TechData> followers = page.FindAll(other => other.m_baseId == tech.m_id);
            if (followers.Count == 0)
                row++;
            followers.ForEach(follower => node.Connect(lines, Place(follower, column + 1)));
            node.Refresh();
            return node;
        }
    }
}
