/*
 * Lays out the dialog for a troop's name and badge: the unit's picture, a name field with a dice
 * button, a strip of badges and the confirm button. The constructor leaves the strip empty,
 * because the badges on offer depend on the troop, which is assigned later; OnStart adds them
 * through AddBadge and then selects one.
 */
namespace tvlUI;

partial class settingTroopName
{
    const int LongestName = 12;

    /// <summary>
    /// Starts with the title for a new troop; being public, it can be reworded by whoever opens the
    /// dialog for another purpose.
    /// </summary>
    public readonly Label Heading;
    public readonly InputField m_inputfield;
    readonly SlidingPanel slider;
    readonly Image m_icon, m_selected;
    readonly ScrollView strip;
    readonly RowLayout badgeRow;

    public settingTroopName() : base("ui_createTroop")
    {
        Canvas.Shade();
        SceneObject m_root = Canvas.Window("root", T("A new troop", "组建部队"), 620, 420, keyExit);
        slider = new SlidingPanel(this, m_root, Slide.Dialog);
        Heading = m_root.TitleLabel();
        m_icon = m_root.Picture("stand", Theme.Paper).Sized(200, 144).At(-186, 78).Picture("unit").Filling(6);

        m_root.Text(T("Name", "部队名称")).Sized(340, 24).Aligned(Anchors.Left).Tinted(Theme.Secondary).At(110, 112);
        m_inputfield = m_root.Field("name", 292, LongestName).At(84, 72);
        // Submitting the field does the same as the confirm button.
        m_inputfield.Submitted += keyChange;
        m_root.IconButton("btnRandom", "texture/icon/dice", keyRdmName).At(262, 72);

        m_root.Text(T("Badge", "部队徽章")).Sized(568, 24).Aligned(Anchors.Left).Tinted(Theme.Secondary).At(0, -16);
        strip = m_root.Well(572, 92).At(0, -78).Scroller("badges", 560, 86, Axes.Horizontal);
        badgeRow = strip.Content.AsRow(8);
        // There is a single highlight: keySelected moves it into the chosen badge, where the
        // negative margin makes it stand out by 3 on each side.
        m_selected = m_root.Highlight().Filling(-3);
        m_root.MainButton("btnConfirm", T("Confirm", "确定"), keyChange, 200).At(0, -166);
    }

    /// <summary>
    /// Stores the button under its badge number, which keySelected uses to find it. A badge must be
    /// added here before it can be selected.
    /// </summary>
    void AddBadge(int badge) =>
        badges[badge] = badgeRow.Picture($"badge_{badge}", troopData.BadgePath(badge)).Sized(66, 66).Clickable(() => keySelected(badge));
}
