/*
 * Asks for confirmation before the turn is handed over, and leaves both answers to handlers of the
 * battle view.
 */
namespace tvl.UI;

public sealed class EndTurnPanel : BattlePanel
{
    public readonly Label Message;
    public readonly Button Confirm, Cancel;

    public EndTurnPanel(INode canvas, BattleView hud)
        : base(canvas, "contralPanel", root => root.Window("bg", T("End turn", "结束回合"), 440, 232))
    {
        Bg.Icon("texture/icon/turns", 56).At(-168, 10);
        Bg.Text(T("Hand the turn over to the enemy?", "确定要结束本回合吗？"), 21).Sized(320, 28).Aligned(Anchors.Left).At(36, 22);
        // Starts blank and is not written again in this class; whoever opens the panel fills it
        // through the public field.
        Message = Bg.Text("", 17).Tinted(Theme.Brass).Sized(320, 24).Aligned(Anchors.Left).At(36, -6);
        Cancel = Bg.Button("btncancel", T("Not yet", "取消"), hud.disContralPanel, 170, 50).At(-96, -72);
        Confirm = Bg.MainButton("btnsure", T("End turn", "结束回合"), hud.keyExitContral).At(96, -72);
    }
}
