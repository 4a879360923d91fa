/*
 * Draws the dialog for one mission: picture and briefing on the left, star goals, support troops
 * and battle buttons on the right. Taps go straight to methods of the MissionSelected screen, and
 * the public methods here only change what is shown. The troops, camp and difficulty are read from
 * Global and never written. Open fills in the level but does not choose between Start and
 * Continue; that takes a call to OfferToContinue for each level.
 */
namespace tvlUI;

/// <summary>The look of the mission dialog. The campaign screen decides what its buttons do.</summary>
sealed class MissionDialog : Component
{
    /// <summary>
    /// The columns are centred at -186 and 186, so at 356 wide they stand 16 apart. Slots of 80 at
    /// a pitch of 92 leave gaps of 12.
    /// </summary>
    const float Column = 186, ColumnWidth = 356, SlotSize = 80, SlotPitch = 92, SlotRow = -62, ButtonRow = -170;

    readonly SlidingPanel panel;
    readonly Label title, subtitle, briefing, hint;
    readonly Image picture;
    readonly StarGoals goals;
    readonly (Button Badge, Label Name)[] slots;
    readonly Button addTroop, start, resume, restart, exit;
    readonly SceneObject m_WarmingPanel, m_teachHand, troopHand;

    public MissionDialog(MissionSelected screen) : base(screen.Shade().Hidden().Object)
    {
        SceneObject root = this.Window("root", "", 776, 424).At(0, 30);
        panel = new SlidingPanel(this, root, Slide.Dialog);
        title = root.TitleLabel();
        exit = root.CloseButton(screen.keyDisMissionDialog);

        picture = root.Well(ColumnWidth, 204).At(-Column, 50).Picture("Image").Filling(3).With(it => it.Fit = ImageFit.Stretch);
        briefing = root.Picture("briefing", Theme.Paper).Sized(ColumnWidth, 136).At(-Column, -127)
            .Paragraph("", ColumnWidth - 26, 118, 17).Aligned(Anchors.Left).Inked();

        subtitle = Heading(root, "", 140);
        goals = new StarGoals(root, ColumnWidth).At(Column, 69);
        Heading(root, T("Troops in support", "支援部队"), -6);
        // There is one slot for each entry of m_troopIdxInGame, and each badge passes its own
        // index to keyRemoveTroop.
        slots =
            [.. Enumerable.Range(0, Global.m_troopIdxInGame.Length).Select(slot => Slot(root, slot, () => screen.keyRemoveTroop(slot)))];
        addTroop = root.IconButton("btn_addTroop", "texture/icon/plus", screen.keyAddTroop, SlotSize, T("Add", "添加"))
            .At(SlotX(slots.Length), SlotRow);
        hint = root.Paragraph("", ColumnWidth, 24, 15).Aligned(Anchors.Left).Tinted(Theme.Secondary).At(Column, -120);

        // Start shares its row with the other two buttons: Restart spans 8 to 148 and Continue 158
        // to 364, together the width of Start. OfferToContinue shows either Start or that pair.
        start = root.MainButton("btn_start", T("Start", "开始战斗"), screen.keyStartGame, ColumnWidth).At(Column, ButtonRow);
        restart = root.Button("Button_restart", T("Restart", "重新开始"), screen.keyRestart, 140, 50).At(Column - 108, ButtonRow);
        resume = root.MainButton("Button_continue", T("Continue", "继续战斗"), screen.keyContinue, 206).At(Column + 75, ButtonRow);

        m_WarmingPanel = root.Picture("warning", Theme.Paper).Sized(776, 48).At(0, -242).Hidden().Object;
        m_WarmingPanel.Icon("texture/icon/warning", 32).Pin(Anchors.Left, 14);
        string warning = T(
            "None of your troops is going with you. Add one, or press Start to fight without.",
            "你还没有派出任何部队。请添加部队，或再次点击“开始战斗”直接出战。");
        m_WarmingPanel.Text(warning, 19).Sized(700, 30).Aligned(Anchors.Left).Inked().Pin(Anchors.Left, 58);
        troopHand = Hand(root).At(SlotX(slots.Length) + 24, SlotRow - 14);
        m_teachHand = Hand(root);
    }

    /// <summary>
    /// The panel's visibility is the only record here that the warning was given, which is why Open
    /// hides it for the next mission.
    /// </summary>
    public bool IsWarning => m_WarmingPanel.Active;

    public Tween Open(LevelData level)
    {
        title.Text = level.mName;
        subtitle.Text = $"{level.Title()}  ·  {Global.m_diffMode.Title()}";
        briefing.Text = level.mDescrib;
        picture.SetPicture(level.mIcon);
        goals.List(level, star => PlayerData.HasStar(Global.m_curSelectedCamp, level.mId, Global.m_diffMode, star));
        ShowTroops();
        HideWarning();
        return panel.Open();
    }

    /// <summary>Ignored while the dialog is still sliding in.</summary>
    public void Close(Action? then)
    {
        // A refused call drops the callback too, so nothing waiting on it will run.
        if (!panel.Bg.IsTweening())
            panel.Close(then);
    }

    /// <summary>
    /// Nothing here watches m_troopIdxInGame, so call this after each change to it.
    /// </summary>
    public void ShowTroops()
    {
        // A null marks an empty slot.
        troopData?[] troops = Array.ConvertAll(Global.m_troopIdxInGame, PlayerData.getTroopData);
        foreach (((Button badge, Label name), troopData? troop) in slots.Zip(troops))
        {
            badge.Show(troop != null);
            badge.Image.SetPicture(troop?.Badge);
            // The name hangs from the well, not from the badge, so hiding the badge would leave
            // the old name standing.
            name.Text = troop?.m_name ?? "";
        }
        // One free slot is enough to keep the add button, while the hint needs all of them empty:
        // with one troop of three chosen, the button shows and the hint does not.
        addTroop.Show(troops.Contains(null));
        hint.Show(troops.All(troop => troop == null));
    }

    public void OfferToContinue(LevelData level, bool hasSavedBattle)
    {
        // A saved battle takes precedence over the level's rule on troop kinds, since new troops
        // would join only on a restart.
        hint.Text = hasSavedBattle ? T("A saved battle waits. New troops join only on a restart.", "本关有战斗存档，新派部队仅在重新开始时参战。")
            : level.m_isOnlySeaHelper ? T("Up to three air or naval troops may join.", "最多可派遣三支空军或海军部队。")
            : T("Up to three land or air troops may join.", "最多可派遣三支陆军或空军部队。");
        start.Show(!hasSavedBattle);
        resume.Show(hasSavedBattle);
        restart.Show(hasSavedBattle);
    }

    public void showWarmingPanel()
    {
        m_WarmingPanel.Show();
        m_WarmingPanel.GrowFrom(0, 0, 0.5f);
    }

    public void HideWarning() => m_WarmingPanel.Hide();

    public void PointAtAddTroop(bool pointing) => troopHand.Show(pointing);

    /// <summary>A player who has never fought is led to the start button and cannot turn back.</summary>
    public void InsistOnStart()
    {
        exit.Interactable = false;
        m_teachHand.Show();
        // Both objects are children of root, so their local positions can be compared directly.
        m_teachHand.MoveLocalTo(start.Object.LocalPosition + new Vector3(130, 0, 0), 0.3f);
        m_teachHand.GrowFrom(0.5f, 0.5f, 0.3f);
    }

    /// <summary>
    /// The 1.5 centres four places, three slots and the add button: slot 0 lies at 48 and slot 3 at
    /// 324, so their outer edges, 8 and 364, meet the column's. Another number of slots needs
    /// another offset.
    /// </summary>
    static float SlotX(int slot) => Column + (slot - 1.5f) * SlotPitch;

    static Label Heading(SceneObject root, string text, float y) =>
        root.Title(text, 17).Sized(ColumnWidth, 24).Aligned(Anchors.Left).Tinted(Theme.Brass).At(Column, y);

    static (Button, Label) Slot(SceneObject root, int slot, Action onRemove)
    {
        Image well = root.Well(SlotSize, SlotSize).At(SlotX(slot), SlotRow);
        // This faint icon belongs to the well and remains when the badge is hidden, marking the
        // slot as empty.
        well.Icon("texture/icon/troop", 40).Alpha = 0.14f;
        Button badge = well.Picture("slot" + (slot + 1)).Filling(5).Clickable(onRemove);
        badge.Icon("texture/kit/close", 14).Pin(Anchors.TopRight, 2, 2);
        // Two lines, so that a long name wraps rather than run into its neighbour's.
        Label name = well.Text("", 15).Sized(SlotPitch - 8, 36).Aligned(Anchors.Top).Pin(Anchors.Bottom, 0, -40);
        name.Wraps = true;
        return (badge, name);
    }

    /// <summary>
    /// The bobbing runs on the inner picture, so the outer object can be placed, moved and scaled
    /// without disturbing it.
    /// </summary>
    static SceneObject Hand(SceneObject root)
    {
        SceneObject hand = root.Child("teachhand").Hidden();
        hand.Picture("hand", "texture/UI/hand").Pin(Anchors.Top).MoveY(-10, 0.5f).With(Ease.InOutSine).BackAndForth();
        return hand;
    }
}
