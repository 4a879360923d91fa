/*
 * Lays out the headquarters' panel for one troop: badge and name on top, portrait and type on the
 * left, level and bonuses on the right, strength and repair below. The constructor builds
 * everything once and leaves texts, pictures and bars blank; updateSelectedTroopMessage in the
 * other half of the class fills them for each troop shown. The buttons carry no logic of their
 * own, as their clicks go to the HeadQuarters screen passed in.
 */
namespace tvlUI;

partial class TroopPanel
{
    public readonly Image Portrait;
    /// <summary>
    /// These images have two uses: the flag and the bars are refilled for each troop, while
    /// severalTypes, affordable and needsSupply are markers that are only shown or hidden.
    /// </summary>
    readonly Image flag, severalTypes, levelBar, strengthBar, affordable, needsSupply;
    readonly Label name, typeName, level, hpBonus, attackBonus, defenceBonus, strength;
    readonly Button rename, retype;
    readonly PriceButton m_btnPriceUpgrade, supply;

    /// <summary>
    /// The base call creates the panel first, so that every child below can be attached to this
    /// component. Positions are worked out for its size of 534 by 466.
    /// </summary>
    public TroopPanel(INode page, HeadQuarters screen) : base(page.Panel("attr_bg", 534, 466))
    {
        // No picture yet: the badge depends on the troop and is set on each update.
        flag = this.Icon(null, 54).Pin(Anchors.TopLeft, 16, -10);
        name = this.Title("", 27).Sized(330, 38).Aligned(Anchors.Left).Pin(Anchors.TopLeft, 78, -18);
        rename = this.IconButton("changeflag", "texture/icon/edit", screen.keyChangeTroopName, 42).Pin(Anchors.TopRight, -66, -15);
        this.IconButton("btnHelp", "texture/icon/help", HeadQuarters.keyHelp, 42).Pin(Anchors.TopRight, -18, -15);
        this.Rule(498).At(0, 164);

        // The two columns line up with the 498 wide rule: this stand covers x from -249 to 1, and
        // the rows on the right, 236 wide around 131, run from 13 to 249.
        Image stand = this.Picture("stand", Theme.Paper).Sized(250, 204).At(-124, 52);
        Portrait = stand.Picture("icon").Sized(220, 165).At(0, 14);
        typeName = stand.Title("", 19).Sized(226, 26).Inked().Pin(Anchors.Bottom, 0, 8);
        retype = this.Button("btnType", T("Change unit type", "更换兵种"), screen.keyMaintain, 250, 50).At(-124, -86);
        severalTypes = retype.Icon("texture/icon/swap", 26).Pin(Anchors.Left, 14);

        level = this.Title("", 26).Sized(84, 34).Aligned(Anchors.Left).Tinted(Theme.Brass).At(59, 136);
        this.Gauge(144, out levelBar).At(177, 135);
        // The rows step down by 56, from 86 to 30 to -26, which leaves a gap of 8 between wells 48
        // high. A further row would run into the level-up button.
        hpBonus = BonusRow("hp", T("Max strength", "兵力上限"), 86);
        attackBonus = BonusRow("attack", T("Attack", "攻击"), 30);
        defenceBonus = BonusRow("defence", T("Defence", "防御"), -26);
        m_btnPriceUpgrade = new PriceButton(this, "btnLevelUp", T("Level up", "升级"), PriceButton.Money, screen.keyUpgradeLevel, 236)
            .At(131, -86);
        affordable = Marker(m_btnPriceUpgrade, "texture/icon/up").Tinted(Theme.Good);

        Image condition = this.Well(498, 88).At(0, -170);
        condition.Icon("texture/icon/supply", 30).Pin(Anchors.Left, 14, 15);
        condition.Text(T("Strength", "兵力"), 19).Sized(110, 26).Aligned(Anchors.Left).Pin(Anchors.Left, 50, 15);
        strength = condition.Title("", 22).Sized(80, 30).Aligned(Anchors.Right).Pin(Anchors.Left, 168, 15);
        condition.Gauge(234, out strengthBar, 18).Pin(Anchors.Left, 14, -18);
        supply = new PriceButton(condition, "supply_1", T("Repair", "维修"), PriceButton.Money, screen.keySupply2, 220, Theme.Button)
            .Pin(Anchors.Right, -14);
        needsSupply = Marker(supply, "texture/icon/warning");
    }

    /// <summary>
    /// The positive offsets push the marker a little beyond the button's top right corner. As a
    /// child of the button it moves with it.
    /// </summary>
    static Image Marker(INode button, string icon) => button.Picture("Warming", icon).Sized(26, 26).Pin(Anchors.TopRight, 8, 9);

    /// <summary>
    /// Icon and title never change after this, so just the label for the value is returned, for
    /// ShowLevel to fill.
    /// </summary>
    Label BonusRow(string icon, string title, float y)
    {
        Image row = this.Well(236, 48).At(131, y);
        row.Icon("texture/icon/" + icon, 30).Pin(Anchors.Left, 10);
        row.Text(title).Sized(100, 26).Aligned(Anchors.Left).Pin(Anchors.Left, 48);
        return row.Text("", 22).Sized(70, 30).Aligned(Anchors.Right).Tinted(Theme.Good).Pin(Anchors.Right, -12);
    }
}
