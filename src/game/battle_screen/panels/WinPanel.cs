namespace tvl.UI;

/// <summary>A plain notice of victory. Closing it changes nothing else: the battle ends through the banner and the result screen.</summary>
public sealed class WinPanel : BattlePanel
{
    public readonly Button Dismiss;

    public WinPanel(INode canvas, Action onClose) : base(canvas, "winPanel", root => root.Window("bg", T("Victory", "胜利"), 360, 232))
    {
        Bg.Icon("texture/icon/medal", 80).At(0, 12);
        Dismiss = Bg.MainButton("btnsure", T("OK", "确定"), onClose).At(0, -72);
    }
}
