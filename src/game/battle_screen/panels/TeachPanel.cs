/*
 * Builds a sheet and a tab for each teaching page, and slides the whole drawer in and out at the
 * right edge. The sheets lie on top of one another and only TurnTo hides all but one, so it has to
 * run before the drawer is first seen; Open does not choose a page.
 */
namespace tvl.UI;

/// <summary>The teaching pages, in a drawer at the right edge. The battle goes on beside it.</summary>
public sealed class TeachPanel : Component
{
    /// <summary>
    /// ClosedX comes to 340, the full width and 30 more, which carries the drawer past the edge.
    /// </summary>
    const float Width = 310, Height = 340, OpenX = -10, ClosedX = Width + 30, SlideTime = 0.5f, RestingTabScale = 0.8f;

    readonly List<(Button Tab, SceneObject Sheet)> pages = [];
    Button? m_curselectedTeachItem;

    public TeachPanel(INode parent, Action onClose)
        : base(parent.Panel("teachPanel", Width, Height).Pin(Anchors.TopRight, ClosedX, -62).Hidden())
    {
        btnexit = this.CloseButton(onClose);
        foreach (TeachPage page in TeachPages.All())
        {
            // Read before the page is added, so it counts from 0, and held in a local of its own
            // for the tab's handler to capture.
            int index = pages.Count;
            SceneObject sheet = this.Child("page");
            sheet.Title(page.Title, 20).Sized(236, 30).Aligned(Anchors.Left).At(-20, 144);
            sheet.Illustrate(page, 1).At(0, 66);
            sheet.Paragraph(page.Text, Width - 34, 112, 16).At(0, -52);
            Button tab = this.IconButton($"btn{index + 1}", $"texture/icon/{page.Icon}", () => keyTeachPanelItem(index), 46);
            Highlight(tab, false);
            // 2.5 is the middle of six tabs, which run from -117.5 to 117.5; another number of
            // pages needs another middle.
            pages.Add((tab.At((index - 2.5f) * 47, -136), sheet));
        }
    }

    public Button btnexit { get; }

    public void Open()
    {
        // Drops a closing slide still under way, whose last steps would hide the reopened drawer.
        this.KillTweens();
        this.Show();
        Object.InputLocked = false;
        this.MoveX(OpenX, SlideTime);
    }

    public void Close(Action closed)
    {
        this.KillTweens();
        // Locked at once, because the tabs stay in view during the slide.
        Object.InputLocked = true;
        this.MoveX(ClosedX, SlideTime).Then(this.Hide).Then(closed);
    }

    /// <summary>
    /// The page counts from 0 and must exist, as it also indexes the list of tabs.
    /// </summary>
    public void TurnTo(int page)
    {
        foreach ((int index, (_, SceneObject sheet)) in pages.Index())
            sheet.Show(index == page);
        keyTeachPanelItemSelected(pages[page].Tab);
    }

    static void Highlight(Button tab, bool chosen)
    {
        tab.SetChosen(chosen);
        tab.Object.Scale = new Vector2(chosen ? 1 : RestingTabScale);
    }

    void keyTeachPanelItemSelected(Button item)
    {
        // The old tab is put back before the new one is lit, so pressing the same tab twice leaves
        // it lit.
        if (m_curselectedTeachItem != null)
            Highlight(m_curselectedTeachItem, false);
        Highlight(m_curselectedTeachItem = item, true);
    }

    void keyTeachPanelItem(int page)
    {
        // The sound belongs to a tap; code that calls TurnTo turns the page silently.
        AudioManager.Click();
        TurnTo(page);
    }
}
