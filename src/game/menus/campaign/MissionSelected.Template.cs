/*
 * Builds the campaign screen in its constructor: the scrolling map with a page for each camp, the
 * title bar, the bottom bar of doors, the tool column and the two dialogs. The buttons are tied
 * here to the key methods that answer them. No camp or difficulty is chosen yet; OnStart does that
 * through keySelectedCamp and keySelectedDifMode, which need these controls to exist.
 */
namespace tvlUI;

partial class MissionSelected
{
    const float TopBarHeight = 62, BottomBarHeight = 72, ToolWidth = 124, ToolHeight = 42;

    readonly ScrollView m_Scollorpage;
    readonly CampaignPage m_MissionItemRootAxis, m_MissionItemRootAllines;
    readonly CampSwitch campSwitch;
    readonly SceneObject m_title, m_botton, m_tools;
    readonly Button btn_troop, btn_hq, btn_tech, btn_shop, btn_hepl;
    readonly Button[] m_difBtns;
    readonly Label starTotal;
    readonly MissionDialog m_missionDialog;
    readonly CampaignHelp m_helpTransform;

    public MissionSelected() : base("ui_missionSelected")
    {
        // After Filling, the size is relative to the canvas: -126 makes the view lower than the
        // screen by both bars, less 8 units that it reaches under them. The offset of 5 makes up
        // for the bottom bar being the taller one.
        m_Scollorpage = Canvas.Scroller("PageView", 0, 0, Axes.Both).Filling()
            .Sized(0, 8 - TopBarHeight - BottomBarHeight).At(0, (BottomBarHeight - TopBarHeight) / 2);
        // Both pages live in the same scroller; keySelectedCamp shows one, hides the other and
        // makes the shown one the scroller's content.
        m_MissionItemRootAxis = new CampaignPage(m_Scollorpage, Camp.Camp_Axis, keySelectedMission, keyComingSoon);
        m_MissionItemRootAllines = new CampaignPage(m_Scollorpage, Camp.Camp_Allies, keySelectedMission, keyComingSoon);

        m_title = Bar("title", TopBarHeight, Anchors.Top);
        campSwitch = new CampSwitch(m_title, keySelectedCamp, 234).Pin(Anchors.Left, 18, -2);
        // GetValues returns the modes in order of value, and SetChosen is later given (int)mode,
        // so the modes must count up from zero without gaps.
        m_difBtns = [.. Enum.GetValues<game_DiffcultMode>().Select(mode => DifficultySwitch(m_title, mode))];
        m_title.Counter("texture/icon/star", 74, out starTotal).Pin(Anchors.Left, 560, -2);
        _ = new Purse(Canvas, ToMoneyShop, ToXzShop);

        m_botton = Bar("botton", BottomBarHeight, Anchors.Bottom);
        m_botton.IconButton("btnback", "texture/icon/back", keyBack, 52).Pin(Anchors.Left, 20, 2);
        btn_troop = Door(m_botton, -2, "btn_troop", "troop", T("Troops", "部队"), keyTroop);
        Door(m_botton, -1, "btn_general", "general", T("Generals", "将领"), keyGeneral);
        btn_hq = Door(m_botton, 0, "btn_hq", "hq", T("HQ", "总部"), keyHQ);
        btn_tech = Door(m_botton, 1, "btn_tech", "tech", T("Research", "科技"), keyTectree);
        btn_shop = Door(m_botton, 2, "btn_shop", "shop", T("Shop", "商店"), keyShop);
        btn_hepl = m_botton.IconButton("btn_hepl", "texture/icon/help", keyHelp, 52).Pin(Anchors.Right, -20, 2);

        // Kept in a field because Nudge measures these tools to move the map's missions out from
        // under them.
        SceneObject tools = m_tools = Canvas.Group("tools", ToolWidth).Pin(Anchors.TopRight, -14, -TopBarHeight - 2);
        tools.AsGrid(1, ToolWidth, ToolHeight, spacing: 14);
        tools.CaptionedIconButton("btn_daily", "texture/icon/calendar", T("Daily", "签到"), keyShowDaily, ToolWidth, ToolHeight);
        tools.CaptionedIconButton("btn_rewardcode", "texture/icon/code", T("Gift code", "礼包码"), Publicity.keyRewardCode,
            ToolWidth, ToolHeight);
        _ = new FollowButton(tools, keyToFacebookWeb, ToolWidth, ToolHeight);
        _ = new AdvertButton(tools, "mission", ToolWidth, ToolHeight);

        m_missionDialog = new MissionDialog(this);
        m_helpTransform = new CampaignHelp(Canvas, keyDisHelp);
    }

    /// <summary>A steel strip whose rounded ends and outer edge lie just off the screen.</summary>
    SceneObject Bar(string name, float height, Vector2 edge) =>
        Canvas.Panel(name, 0, 0).Across(height + 6, margin: -8).Pin(edge, 0, edge == Anchors.Top ? 6 : -6);

    /// <summary>
    /// Buttons 88 wide stand 92 apart, so mode 0 is at 272 and mode 1 at 364, with 4 units between
    /// them.
    /// </summary>
    Button DifficultySwitch(SceneObject bar, game_DiffcultMode mode) =>
        bar.Button("btn_mode" + (int)mode, mode.Title(), () => keySelectedDifMode(mode), 88, 38)
            .Pin(Anchors.Left, 272 + 92 * (int)mode, -2);

    /// <summary>
    /// Place counts from the middle of the bar: -2 lies at -312, 0 in the centre and 2 at 312. At
    /// 148 wide, neighbours are 8 units apart.
    /// </summary>
    static Button Door(SceneObject bar, int place, string name, string icon, string caption, Action onClick) =>
        bar.CaptionedIconButton(name, "texture/icon/" + icon, caption, onClick, 148, 52).At(place * 156, 2);

    /// <summary>
    /// Each call adds another picture that bobs without end, so call it once for a door.
    /// </summary>
    static void Badge(Button door) =>
        door.Picture("Warming", "texture/UI/mission/badge").Pin(Anchors.TopRight, 5, 8).MoveY(12, 0.6f).With(Ease.InOutSine).BackAndForth();
}
