/*
 * Puts the choice to the player and leaves the outcome to the HUD: Undo calls its keyBack, and
 * StandBy its keyCmd.
 */
namespace tvl.UI;

/// <summary>Asks whether a move is to be made final or taken back.</summary>
public sealed class AskStandbyPanel : BattlePanel
{
    public readonly Button StandBy, Undo;

    public AskStandbyPanel(INode canvas, BattleView hud)
        : base(canvas, "askStandbyPanel", root => root.Window("bg", T("Finish move", "结束移动"), 440, 232))
    {
        Bg.CloseButton(Dismiss);
        Bg.Icon(Global.cmd_img_standby, 56).At(-168, 10);
        Bg.Text(T("Stand by here?", "在此处待命吗？"), 21).Sized(320, 28).Aligned(Anchors.Left).At(36, 22);
        Bg.Text(T("The move can then no longer be undone.", "待命后将无法撤销这次移动。"), 17)
            .Tinted(Theme.Brass).Sized(320, 24).Aligned(Anchors.Left).At(36, -6);
        Undo = Bg.Button("btnback", T("Undo", "撤销"), hud.keyBack, 170, 50).At(-96, -72);
        StandBy = Bg.MainButton("btnsure", Global.cmd_name_standby, null).At(96, -72);
        // keyCmd is handed only this object, so the tag has to be on it to mark the command as
        // stand-by.
        StandBy.Object.Tag = Global.CMD_TAG_STANDBY;
        StandBy.Clicked += () => hud.keyCmd(StandBy.Object);
    }

    /// <summary>
    /// Closes without calling the HUD, so the move is neither made final nor taken back here.
    /// </summary>
    void Dismiss()
    {
        AudioManager.Click();
        Close();
    }
}
