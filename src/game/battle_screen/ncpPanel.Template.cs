/*
 * Lays out the advisor's popup, with portrait, bubble and buttons on one stage at the window's
 * bottom. The buttons are built without actions; Notice and Question attach those afterwards
 * through CloseBy.
 */
namespace tvl.UI;

partial class ncpPanel
{
    public readonly Button btn1, btn2, m_panel;
    public readonly Label m_text;
    readonly SceneObject m_txtBg;
    readonly Image m_npc;
    readonly Label tapHint;

    public ncpPanel() : base("ui_npcPanel")
    {
        // The shade is itself a button, so that Notice can close on a tap outside the bubble too.
        m_panel = Canvas.Shade().Tappable(null);
        SceneObject stage = m_panel.Group("stage", 960, 540).Pin(Anchors.Bottom);
        // Portrait is read once, here, so the camp must be chosen before the popup is built.
        m_npc = stage.Picture("npc", Portrait).Sized(282, 400).Pin(Anchors.BottomRight, -50, 0);
        m_txtBg = stage.Panel("bubble", 520, 180, Theme.Paper).At(-130, -20);
        m_txtBg.Title(T("Advisor", "参谋"), 18).Inked().Aligned(Anchors.Left).Pin(Anchors.TopLeft, 24, -24);
        m_txtBg.Rule(490).Pin(Anchors.Top, 0, -38);
        m_text = m_txtBg.Paragraph("", 472, 116, 21).Inked().Aligned(Anchors.Left).At(0, -20);
        btn1 = stage.MainButton("btn1", T("Yes", "确定"), null, 190).At(-20, -156);
        btn2 = stage.Button("btn2", T("No", "取消"), null, 190, 50).At(-240, -156);
        tapHint = m_txtBg.Text(T("Click anywhere to go on", "点击任意位置继续"), 16).Inked().Tinted(Theme.Ink.WithAlpha(0.7f))
            .Aligned(Anchors.Right).Pin(Anchors.TopRight, -24, -25).Hidden();
    }
}
