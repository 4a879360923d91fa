/*
 * Shows a window of six short help topics over a shaded canvas. The constructor builds it all,
 * hidden, and Open reveals it; the window's close action is the onClose given by the caller. T
 * picks the texts during construction, so a page already built keeps its language.
 */
namespace tvlUI;

/// <summary>The campaign screen's page of help.</summary>
sealed class CampaignHelp : Component
{
    readonly SceneObject bg;

    public CampaignHelp(INode canvas, Action onClose) : base(canvas.Shade().Hidden().Object)
    {
        bg = this.Window("bg", T("Waging the campaign", "战役指南"), 800, 420, onClose);
        SceneObject topics = bg.Group("topics", 760).Pin(Anchors.Top, 0, -Kit.TitleHeight - 4);
        // Two columns of 372 take 744 of the group's 760, and six topics make three rows. Topic
        // repeats the cell size of 372 by 108, so change both together.
        topics.AsGrid(2, 372, 108);
        Topic(topics, "map", T("Missions", "关卡"), T(
            "Drag the map to look around. Each victory opens the next mission; some also reveal a side mission.",
            "拖动地图即可查看战线。每次胜利都会开启下一关，有些还会开启支线关卡。"));
        Topic(topics, "star", T("Stars and difficulty", "星级与难度"), T(
            "Each goal met earns a star and medals. Win on Normal to open Hard, and on Hard to open Elite.",
            "达成目标可获得星星和勋章。通过普通难度开启困难，通过困难开启精英难度。"));
        Topic(topics, "troop", T("Troops", "部队"), T(
            "Conscript survivors and take up to three into battle. They keep their experience, and their wounds.",
            "征召幸存单位，每场战斗最多派出三支。部队的经验和损伤都会保留。"));
        Topic(topics, "general", T("Generals", "将领"), T(
            "Recruit generals with medals and promote them at HQ. In battle they strengthen the unit that they lead.",
            "用勋章招募将领，并在总部为其晋升。将领会强化其指挥的单位。"));
        Topic(topics, "tech", T("Research", "科技"), T(
            "Technologies improve all the camp's units of a kind. Research goes on while you are away.",
            "科技会强化本阵营的同类单位。离开游戏后研发仍会继续。"));
        Topic(topics, "clock", T("Saved battles", "战斗存档"), T(
            "From the third turn on, a battle is saved as your turn begins. Its troops stay there until it ends.",
            "从第三回合起，每回合开始时自动存档。战斗结束前，参战部队无法调往别处。"));
    }

    public void Open()
    {
        this.Show();
        // Only the window is animated; the shade is simply shown.
        bg.PopUp();
    }

    static void Topic(SceneObject topics, string icon, string heading, string text)
    {
        Image cell = topics.Well(372, 108);
        // The icon ends at 14 + 52 = 66, so the texts start at 80 and, at 282 wide, end 10 short
        // of the cell's edge.
        cell.Icon("texture/icon/" + icon, 52).Pin(Anchors.Left, 14);
        cell.Title(heading, 18).Sized(280, 26).Aligned(Anchors.Left).Tinted(Theme.Brass).Pin(Anchors.TopLeft, 80, -8);
        cell.Paragraph(text, 282, 64, 16).Pin(Anchors.TopLeft, 80, -36);
    }
}
