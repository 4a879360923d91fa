/*
 * Builds the window for choosing a troop, and the pieces of its rows. The constructor leaves an
 * empty grid of one column; OnStart then makes a TroopRow for each troop of the camp, and
 * AddChoice closes its right end with either a RowButton or a CommittedMark.
 */
namespace tvlUI;

partial class selectedTroop
{
    readonly SlidingPanel m_rootBg;
    readonly SceneObject m_cellRoot;

    public selectedTroop() : base("ui_troopSelected_dialog")
    {
        Canvas.Shade();
        SceneObject window = Canvas.Window("bg", T("Choose a troop", "选择部队"), 700, 440, keyExit);
        m_rootBg = new SlidingPanel(this, window, Slide.Dialog);
        m_cellRoot = window.Scroller("list", 672, 368).At(0, -22).Content;
        m_cellRoot.AsGrid(1, 656, 84, spacing: 6);
    }

    Image TroopRow(troopData troop)
    {
        Image row = m_cellRoot.Picture("cell", Theme.Cell);
        row.Icon(troop.Badge, 64).Pin(Anchors.Left, 12);
        // As large as in the roster, so that the longest name in the widest letters fits before the unit's stand.
        row.Title(troop.m_name, 19).Sized(172, 28).Aligned(Anchors.Left).Pin(Anchors.Left, 82, 14);
        row.Icon("texture/icon/hp", 18).Pin(Anchors.Left, 88, -16);
        row.Gauge(124, out Image health).Pin(Anchors.Left, 112, -16);
        // A share, not a percentage: 1 is full health, and at 0 AddChoice offers repair instead of
        // selection.
        health.Fill = troop.m_hp_pecent;

        Image stand = row.Picture("troopbg", Theme.Paper).Sized(216, 70).Pin(Anchors.Left, 262);
        stand.Picture("icon", troop.Type.mIcon).Sized(88, 66).Pin(Anchors.Left, 5);
        stand.Paragraph(troop.Type.mName, 112, 58, 16).Aligned(Anchors.Left).Inked().Pin(Anchors.Right, -7);
        return row;
    }

    /// <summary>
    /// A null onClick serves the troop that is already chosen, whose button is also made not
    /// interactable.
    /// </summary>
    static Button RowButton(Image row, troopData troop, string caption, Action? onClick) =>
        row.Button("btn_troop" + troop.m_idx, caption, onClick).Pin(Anchors.Right, -16);

    /// <summary>
    /// Takes the place of the button, so a committed troop cannot be picked.
    /// </summary>
    static void CommittedMark(Image row, string whereabouts)
    {
        row.Picture("used_img", "texture/icon/attack").Sized(28, 28).Pin(Anchors.Right, -146);
        row.Paragraph(whereabouts, 134, 60, 15).Aligned(Anchors.Left).Tinted(Theme.Brass).Pin(Anchors.Right, -6);
    }
}
