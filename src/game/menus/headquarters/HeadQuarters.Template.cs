/*
 * Builds both pages, hidden, and the two cards that the generals page opens. TurnTo shows one page
 * at a time; keyTroop and keyGeneral call it and then load the page's contents. The handlers
 * passed in here live in the other parts of the class, which use these fields to refresh the
 * screen.
 */
namespace tvlUI;

partial class HeadQuarters
{
    /// <summary>
    /// ShowTroops takes TipHeight off RosterHeight while the tip shows, which leaves the list 360
    /// high.
    /// </summary>
    const float RosterWidth = 392, RosterHeight = 402, TipHeight = 42;

    readonly Button troopsTab, generalsTab;
    readonly SceneObject m_TroopView, m_GeneralView;

    readonly CampSwitch troopCamps;
    readonly ScrollView roster;
    readonly GridLayout m_TroopRoot;
    readonly Label m_tips;
    readonly TroopPanel attr_bg;
    readonly SceneObject noTroops;

    readonly CampSwitch generalCamps;
    readonly GridLayout m_GeneralRoot;
    readonly GeneralCard m_General_detail, m_General_upgrade;
    readonly PriceButton hire;
    readonly SceneObject ownedActions;
    readonly Promotion nextRank;

    public HeadQuarters() : base("ui_TroopView", "TroopOrGeneral", T("Headquarters", "总部"), "texture/backdrop/headquarters")
    {
        AddShopButton(ShopView.TroopsPage);
        troopsTab = Canvas.CaptionedIconButton("btnTroops", "texture/icon/troop", T("Troops", "部队"), keyTroop, 146)
            .Pin(Anchors.TopLeft, 268, -8);
        generalsTab = Canvas.CaptionedIconButton("btnGenerals", "texture/icon/general", T("Generals", "将领"), keyGeneral, 146)
            .Pin(Anchors.TopLeft, 420, -8);

        m_TroopView = Body.Child("TroopView").Filling().Hidden();
        SceneObject rosterPanel = m_TroopView.Panel("roster", RosterWidth, Body.Size.Y).Pin(Anchors.Left);
        // Each page has its own switch, but both set the one m_curSelectedCamp. keyCamp marks just
        // this switch, so turning the page has to select a camp anew.
        troopCamps = new CampSwitch(rosterPanel, keyCamp).Pin(Anchors.Top, 0, -12);
        roster = rosterPanel.Scroller("list", RosterWidth - 14, RosterHeight).Pin(Anchors.Top, 0, -54);
        m_TroopRoot = roster.Content.AsGrid(1, TroopCell.Width, TroopCell.Height, spacing: 6);
        string tip = T("Each troop needs an army slot.\nClick a locked slot to open another.",
            "每支部队需要一个部队栏位。\n点击上锁的栏位即可解锁。");
        m_tips = rosterPanel.Paragraph(tip, 350, TipHeight, 15).Aligned(Anchors.Centre).Tinted(Theme.Secondary).Pin(Anchors.Bottom, 0, 10);
        attr_bg = new TroopPanel(m_TroopView, this).Pin(Anchors.Right);
        // Takes its width from attr_bg, so it must be built after it. ShowTroops shows one or the
        // other.
        noTroops = m_TroopView.Panel("noTroops", attr_bg.Object.Size.X, 88).Pin(Anchors.BottomRight);
        noTroops.Title(T("No troops yet", "还没有部队"), 23).Sized(480, 32).At(0, 14);
        noTroops.Text(WhereToGetTroops, 17).Sized(480, 24).Tinted(Theme.Secondary).At(0, -18);

        m_GeneralView = Body.Panel("GeneralView", 880, Body.Size.Y).Hidden();
        generalCamps = new CampSwitch(m_GeneralView, keyCampGeneral).Pin(Anchors.TopLeft, 25, -12);
        m_GeneralView.Text(T("A general strengthens the unit under their command.", "将领会增强其指挥的部队。"), 16)
            .Sized(440, 24).Aligned(Anchors.Right).Tinted(Theme.Secondary).Pin(Anchors.TopRight, -27, -19);
        m_GeneralRoot = GeneralCell.Gallery(m_GeneralView);

        m_General_detail = new GeneralCard(Canvas, "General_detail", keyExitGeneralDeltail, showsInsignia: false);
        hire = m_General_detail.HireButton(keyBuyGeneral);
        // Groups the two buttons, so that the footer can swap them for hire in one call.
        ownedActions = m_General_detail.Footer.Child("owned");
        ownedActions.Button("btnNextRank", T("Next rank", "下一军衔"), showGeneralUpgrade, 190, 50).At(-105, 0);
        ownedActions.MainButton("btnPromotions", T("Promotions", "前往晋升"), keyToUpgradeGeneral, 190).At(105, 0);

        m_General_upgrade = new GeneralCard(Canvas, "General_upgrade", keyExitGeneralUpgrade, showsInsignia: true);
        // The same footer as HQView's, but here its button leads to the promotions and nothing is
        // paid.
        nextRank = new Promotion(m_General_upgrade, T("Promotions", "前往晋升"), keyToUpgradeGeneral);
    }
}
