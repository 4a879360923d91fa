/*
 * Builds the main menu in two layers: a title that waits for a tap, and a hidden root with the
 * camp cards and tools. The constructor creates both and ends with Enter, which goes straight to
 * the buttons if the title has already been seen in this run; otherwise touchStart swaps the
 * layers on the first tap. The button fields are kept for the entrance animations and the hint for
 * new players.
 */
namespace tvlUI;

partial class MianView
{
    /// <summary>
    /// SecondButton is the offset of the second button from the screen's edge: 12 + 64 + 8 = 84,
    /// which leaves a gap of 8 between neighbours.
    /// </summary>
    const float ButtonSize = 64, Margin = 12, SecondButton = Margin + ButtonSize + 8;

    readonly SceneObject m_root;
    readonly SettingsPanel m_setPanel;
    readonly Button titleTap, btn_axis, btn_alinex, btn_set, btn_rewardcode, btn_shareFaceBook, btn_FaceBookFollow;

    public MianView() : base("ui_MainView")
    {
        Canvas.Backdrop("texture/backdrop/title");
        _ = new Embers(Canvas.Child("embers").Filling());
        Canvas.Picture("logo", "texture/UI/logo").At(0, 172);

        // A shade of zero opacity serves as the tap area, so the player can press anywhere and not
        // just on the text. Its texts are children and vanish with it.
        titleTap = Canvas.Shade(0).Tappable(touchStart);
        titleTap.Title(T("Click to start", "点击开始"), 28).Outlined().Pin(Anchors.Bottom, 0, 84)
            .FadeTo(0.55f, 1.1f).With(Ease.InOutSine).BackAndForth().Idling();
        titleTap.Text("v" + App.Version, 14).Sized(100, 20).Aligned(Anchors.Right).Tinted(Theme.Secondary)
            .Pin(Anchors.BottomRight, -Margin, 8);

        // Everything the player can press after the title goes under this node, apart from the
        // settings panel. ShowButtons reveals it in one step, and touchStart locks its input
        // during the entrance.
        m_root = Canvas.Child("root").Filling().Hidden();
        btn_axis = CampCard("btn_axis", Camp.Camp_Axis, keyAxisMode).At(-160, -172);
        btn_alinex = CampCard("btn_alinex", Camp.Camp_Allies, keyAlinesMode).At(160, -172);

        // The panel has to exist before the settings button, whose click is bound to this very
        // instance.
        m_setPanel = new SettingsPanel(Canvas);
        btn_set = Tool("btn_set", "settings", T("Settings", "设置"), m_setPanel.keySet).Pin(Anchors.BottomLeft, Margin, Margin);
        // Shown or hidden once, while the menu is built; a later change of the flag shows only in
        // a new menu.
        Tool("btn_showgeneral", "general", T("Generals", "将领"), keyToGeneral).Pin(Anchors.BottomLeft, SecondButton, Margin)
            .Show(PlayerData.m_isTeachGame);
        btn_rewardcode = Tool("btn_rewardcode", "code", T("Gift code", "礼包码"), Publicity.keyRewardCode)
            .Pin(Anchors.TopRight, -Margin, -Margin);
        Tool("btn_backup", "backup", T("Backup", "备份"), keyBackUp).Pin(Anchors.TopRight, -SecondButton, -Margin);

        // Both sharing buttons hang on this node, so hiding it when the game runs in Chinese
        // removes them together.
        SceneObject social = m_root.Child("social").Filling().With(it => it.Show(!Language.IsChinese));
        btn_shareFaceBook = social.IconButton("btn_shareFaceBook", "texture/icon/share", keyToFaceBook, ButtonSize, "Share")
            .Pin(Anchors.BottomRight, -SecondButton, Margin);
        btn_FaceBookFollow = social.IconButton("btn_FaceBookFollow", "texture/icon/follow", keyToFollow, ButtonSize, "Follow")
            .Pin(Anchors.BottomRight, -Margin, Margin);
        // Must stay last: Enter may call ShowButtons at once, which needs both titleTap and
        // m_root.
        Enter();
    }

    Button Tool(string name, string icon, string caption, Action onClick) =>
        m_root.IconButton(name, "texture/icon/" + icon, onClick, ButtonSize, caption);

    /// <summary>The camp's commander and tank on its colours, with how far its campaign has come.</summary>
    Button CampCard(string name, Camp camp, Action onClick)
    {
        // The word becomes part of three texture names, for example card_axis, axis_heavy_tank and
        // axis_commander, so pictures for both camps must follow this pattern.
        string side = camp.Pick("axis", "allied");
        Button card = m_root.Picture(name, "texture/UI/menu/card_" + side).Clickable(onClick);
        card.Picture("tank", $"texture/pieces/{side}_heavy_tank").Sized(132, 99).At(62, -10);
        card.Picture("commander", $"texture/UI/portrait/{side}_commander").Sized(128, 160).Pin(Anchors.BottomLeft, 6, 5);
        card.Title(camp.Title(), 32).Sized(160, 42).Outlined().At(58, 46);

        card.Counter("texture/icon/map", 80, out Label missions, height: 20).At(28, -60);
        card.Counter("texture/icon/star", 60, out Label stars, height: 20).At(112, -60);
        // Progress is read once, when the card is built, and is not updated while the menu stays
        // open.
        missions.Text = $"{PlayerData.OpenLevelOf(camp)} / {Global.MaxLevelOf(camp)}";
        stars.Text = PlayerData.getAllStarNum(camp).ToString();
        return card;
    }
}
