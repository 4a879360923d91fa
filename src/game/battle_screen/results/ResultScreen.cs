/*
 * Builds the shared part of the victory and defeat screens from the battle's global counters and
 * current level, read in the constructor. The subclass then places the report and both buttons,
 * and through isMet decides which goals show a lit star. When the screen starts, OnStart calls
 * removeUsedToopInLevel for this level, difficulty and camp before the subclass's own steps run.
 * Both buttons leave through BattleExit.
 */
namespace tvl.UI;

/// <summary>What both result screens have: the battle's figures, its star goals and the ways back to the menus.</summary>
public abstract class ResultScreen : BaseUI
{
    protected const float ReportWidth = 450, ReportHeight = 226;

    /// <summary>The report: turns, kills and losses above the three goals.</summary>
    protected readonly SceneObject m_jiesuanRoot;
    protected readonly Button btn_staff, btn_map;

    /// <param name="isMet">Whether the battle lights a goal's star.</param>
    protected ResultScreen(string templateName, string backdrop, Func<levelStarTast, bool> isMet) : base(templateName)
    {
        Canvas.Backdrop("texture/backdrop/" + backdrop);
        m_jiesuanRoot = Canvas.Panel("jiesuan", ReportWidth, ReportHeight);
        Figure(-142, "turns", T("Turns", "回合数"), Global.m_roundInGame);
        Figure(0, "kills", T("Destroyed", "消灭敌军"), Global.m_killedInGame);
        Figure(142, "losses", T("Lost", "我军损失"), Global.m_lostInGame);
        m_jiesuanRoot.Rule(ReportWidth - 40).At(0, 20);
        var goals = new StarGoals(m_jiesuanRoot, ReportWidth - 34).At(0, -43);
        // StarGoals passes a star's index, which is resolved here to the goal of the current
        // difficulty. Settlement answers with IsMet, while SettlementFailed answers false for each
        // goal.
        goals.List(Level, star => isMet(Level.StarTask(Global.m_diffMode, star)));

        btn_staff = Canvas.Button("btn_staff", T("Headquarters", "总部"), keyStaff, 160, 50);
        btn_map = Canvas.MainButton("btn_map", T("Campaign map", "战役地图"), keyMap, 200);
    }

    protected static LevelData Level => Global.CurrentLevel;

    protected static string MissionLine => $"{Level.mName}  ·  {Global.m_diffMode.Title()}";

    public static void keyStaff() => BattleExit.ToMenu(ui_view.ui_view_general);

    public static void keyMap() => BattleExit.ToMenu(ui_view.ui_view_mission);

    protected static void OfferGift()
    {
        // A negative index means there is nothing to offer, so no dialog opens; 0 is a valid item.
        int item = Global.getShopIdx();
        if (item >= 0)
            _ = new ui_giftDialog { Shopidx = item };
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayerData.removeUsedToopInLevel(Global.m_curFightLevel, Global.m_diffMode, Global.m_curSelectedCamp);
    }

    void Figure(float x, string icon, string caption, int value)
    {
        Image tile = m_jiesuanRoot.Well(132, 68).At(x, 63);
        tile.Icon("texture/icon/" + icon, 38).Pin(Anchors.Left, 9);
        tile.Text(caption, 15).Sized(76, 20).Tinted(Theme.Secondary).At(23, 17);
        tile.Title(value.ToString(), 28).Sized(76, 34).At(23, -10);
    }
}
