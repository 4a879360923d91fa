/*
 * Builds the window for changing a troop's unit type: a row of tabs, one for each arm, above a
 * scrolling grid of three columns that updateCells fills.
 */
namespace tvlUI;

partial class dialog_troopList
{
    readonly SlidingPanel slider;
    readonly Button[] tabs;
    readonly GridLayout m_cellRoot;

    public dialog_troopList() : base("ui_dialog_trooplist")
    {
        Canvas.Shade();
        SceneObject m_root = Canvas.Window("root", T("Unit types", "更换兵种"), 740, 480, keyExit);
        slider = new SlidingPanel(this, m_root, Slide.Dialog with { Distance = 500 });
        // The index is cast to UnitClass, so Arms.All must keep the order of that enum. Index 2
        // sits in the centre and index 0 at x = -280.
        tabs = [.. Arms.All.Select((arm, index) => m_root
            .CaptionedIconButton($"btn_page{index}", arm.Icon, arm.Name, () => keySelectedType((UnitClass)index), 134, 38)
            .At((index - 2) * 140, 166))];
        m_cellRoot = m_root.Scroller("types", 714, 368).At(0, -42).Content.AsGrid(3, 226, 162);
    }
}
