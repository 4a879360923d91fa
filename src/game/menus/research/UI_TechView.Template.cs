/*
 * Builds the screen and lays out the tree of the chosen page. The constructor makes the tabs, the
 * scroller and the detail panel once; LayOut replaces the cards and lines each time keyType
 * changes the page. It fills nodes but leaves the cards unrefreshed, so updateContent must follow.
 */
namespace tvlUI;

partial class UI_TechView
{
    /// <summary>Ids run on from page to page.</summary>
    const int TechsPerPage = 8;

    static readonly Vector2 Pitch = new(234, 136);

    /// <summary>The workshop is dimmed, so that the lines of the tree stand out from it.</summary>
    static readonly Color AxisLight = Color.Hex(0xd0d0d0), AlliedLight = Color.Hex(0xc8d4b0);

    readonly Button[] tabs;
    readonly SceneObject mContent;
    readonly TechPanel mUnlockPanel;

    public UI_TechView() : base("ui_TechView", "TechView", T("Research", "科技研究"), "texture/backdrop/workshop")
    {
        Backdrop.Color = Camp.Pick(AxisLight, AlliedLight);
        // The tab with index 2 sits in the middle, with the others 184 apart: index 0 is at -368.
        tabs = [.. Pages.Select((page, index) => Body
            .CaptionedIconButton($"btn_page{index}", page.Icon, page.Name, () => keyType(index), 176, 42)
            .Pin(Anchors.Top, (index - 2) * 184, -4))];
        mContent = Body.Scroller("tree", 4 * Pitch.X, 3 * Pitch.Y + 4).Pin(Anchors.Bottom).Content;
        mUnlockPanel = new TechPanel(Canvas, keyUpgrade, keyQuickFinish, keyExitPanel);
    }

    static (string Icon, string Name)[] Pages =>
        [.. Arms.All[..(int)UnitClass.Air], ("texture/icon/air", T("Air and sea", "海空军")), ("texture/icon/factory", T("Logistics", "后勤"))];

    /// <summary>Every branch ends in a row of its own, and a technology stands left of its followers, half way between them.</summary>
    void LayOut(List<TechData> page)
    {
        // Cards and list are emptied together, so that updateContent never refreshes a destroyed
        // card.
        mContent.DestroyChildren();
        nodes.Clear();
        SceneObject lines = mContent.Child("lines").Pin(Anchors.TopLeft), cards = mContent.Child("nodes").Pin(Anchors.TopLeft);
        int rows = 0;
        // A technology whose base is on another page counts as a root here, and so still gets a
        // place.
        foreach (TechData root in page.Where(tech => !page.Exists(other => other.m_id == tech.m_baseId)))
            Place(root, 0);
        mContent.SetHeight(rows * Pitch.Y);
        // The last page may have been scrolled; the new one starts at its top.
        mContent.Y = 0;

        Vector2 Place(TechData tech, int column)
        {
            // Followers are placed first, because the height of this card and its branch both
            // depend on where they ended up.
            List<Vector2> followers = [.. page.Where(other => other.m_baseId == tech.m_id).Select(other => Place(other, column + 1))];
            bool isEnd = followers.Count == 0;
            // Only an end takes a new row. Two ends in column 1 get heights -68 and -204, and
            // their base in column 0 stands at x 117, height -136.
            var place = new Vector2((column + 0.5f) * Pitch.X, isEnd ? -(rows++ + 0.5f) * Pitch.Y : (followers[0].Y + followers[^1].Y) / 2);
            TechBranch? branch = isEnd ? null : new TechBranch(lines, place, followers);
            nodes.Add(new TechNode(cards, tech, () => keyTech(tech)) { Branch = branch }.At(place.X, place.Y));
            return place;
        }
    }
}
