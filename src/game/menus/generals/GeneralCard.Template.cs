/*
 * Builds the card that presents one general. The constructor makes the parts hidden and without
 * content; Open has Fill write a general into them and then slides the card in. Fill finds the
 * parts by position, stars by ability and then place, skills by slot, so their order here must
 * agree with AbilityAt and with the general's skillidx.
 */
namespace tvlUI;

partial class GeneralCard
{
    public readonly SlidingPanel Slider;

    /// <summary>The strip along the bottom, for the actions of the screen that shows the card.</summary>
    public readonly SceneObject Footer;

    /// <summary>The frame round the portrait.</summary>
    public readonly Image Frame;

    readonly Image portrait, insignia;
    readonly Label name, rank, story, skillText;
    readonly Image[][] stars;
    readonly CustomButton[] skills;
    readonly SceneObject m_skillmsg;

    public GeneralCard(INode parent, string objectName, Action onClose, bool showsInsignia)
        : base(parent.Child(objectName).Filling().Hidden())
    {
        this.Shade();
        SceneObject bg = this.Window("bg", T("Service record", "将领档案"), 720, 460, onClose);
        Slider = new SlidingPanel(this, bg, Slide.Dialog);

        Frame = bg.Picture("iconbg", Theme.Paper).Sized(184, 224).At(-244, 58);
        portrait = Frame.Picture("Image").Filling(8);
        insignia = Frame.Picture("junxianicon").Sized(48, 64).Pin(Anchors.BottomRight, 12, -4);
        // Settled once for the card's lifetime; Fill goes on setting the picture even when it is
        // not shown.
        insignia.Show(showsInsignia);
        name = bg.Title("", 24).Sized(190, 32).At(-244, -78);
        rank = bg.Text("", 18).Sized(190, 24).Tinted(Theme.Brass).At(-244, -108);

        story = bg.Paragraph("", 464, 42, 16).Aligned(Anchors.Left).Tinted(Theme.Secondary).At(102, 150);
        Image abilities = bg.Well(472, 132).At(102, 58);
        stars = [.. Abilities.Select((ability, index) => AbilityRow(abilities, index, ability.Icon, ability.Name))];

        bg.Title(T("Skills", "技能"), 19).Sized(130, 26).Aligned(Anchors.Left).At(-65, -46);
        bg.Paragraph(T("Press and hold a skill to read about it.", "按住技能图标查看说明。"), 130, 56, 14).Tinted(Theme.Secondary).At(-65, -90);
        skills = [.. Enumerable.Range(0, SkillSlots).Select(slot => SkillSlot(bg, slot))];
        // Lies over the abilities well, 2 units larger on each side, and so covers the stars while
        // a skill is held down.
        m_skillmsg = bg.Panel("skillPanel", 476, 136, Theme.Paper).At(102, 58).Hidden();
        skillText = m_skillmsg.Paragraph("", 430, 110, 21).Aligned(Anchors.Centre).Inked();

        bg.Rule(680).At(0, -136);
        Footer = bg.Group("footer", 672, 76).At(0, -180);
    }

    /// <summary>
    /// The position in this list is the ability number that Fill passes to AbilityAt, so mobility
    /// must stay behind the arms.
    /// </summary>
    static (string Icon, string Name)[] Abilities => [.. Arms.All, ("texture/icon/move", T("Mobility", "机动"))];

    static Image[] AbilityRow(INode well, int index, string icon, string title)
    {
        SceneObject row = well.Group($"Image{index + 1}", 220, 36).At(index / 3 * 232 - 116, 40 - index % 3 * 40);
        // Fills columns of three from the top: index 4 is the second row of the second column, at
        // 116, 0. A seventh ability would start a third column outside the well.
        row.Icon(icon, 28).Pin(Anchors.Left);
        row.Text(title, 16).Sized(66, 24).Aligned(Anchors.Left).Pin(Anchors.Left, 33);
        // Only the lit stars are returned. Each lies on an empty star that stays visible, so
        // hiding the lit one leaves the outline: an ability of 4 shows four lit and two empty.
        return [.. Enumerable.Range(0, StarsInRow).Select(place =>
            row.Icon("texture/icon/star_empty", 20).Pin(Anchors.Left, 100 + place * 20)
                .Picture($"star{place}", "texture/icon/star").Filling())];
    }

    /// <summary>
    /// Sockets 76 wide stand 82 apart, from 54 for slot 0 to 300 for slot 3.
    /// </summary>
    CustomButton SkillSlot(INode bg, int slot)
    {
        Image socket = bg.Well(76, 96).At(54 + slot * 82, -70);
        var button = new CustomButton(socket.Picture($"btnskill_{slot}").Sized(62, 62).At(0, 11));
        button.Text("", 15).Sized(66, 20).Tinted(Theme.Brass).At(0, -44);
        // The text shows only between press and release. keyskillDown counts on a skill being
        // there, which holds because Fill hides the buttons of empty slots.
        button.onPointDown += () => keyskillDown(slot);
        button.onPointUp += keySkillUp;
        return button;
    }
}
