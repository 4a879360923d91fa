/*
 * Built hidden, then reworded by Explain for the command in progress; the Done button only runs
 * the callback given at construction.
 */
namespace tvl.UI;

/// <summary>Stands in the command bar's place while loading, unloading or supply waits for its tiles.</summary>
public sealed class TargetPrompt : INode
{
    public readonly Button Done;

    readonly Image icon;
    readonly Label instruction;

    public TargetPrompt(INode hud, Action onDone)
    {
        Object = hud.Panel("targetPrompt", 400, 58).Hidden();
        icon = this.Icon(null, 32).Pin(Anchors.Left, 12);
        instruction = this.Paragraph("", 232, 46, 17).Aligned(Anchors.Left).Pin(Anchors.Left, 54);
        Done = this.Button("btndone", T("Done", "完成"), onDone, 96, 40).Pin(Anchors.Right, -10);
    }

    public SceneObject Object { get; }

    /// <summary>
    /// Chooses picture and text by the command's tag. Any tag but loading and unloading gets the
    /// supply wording, so a further command needs a case of its own.
    /// </summary>
    public void Explain(string command, bool hasTargets)
    {
        (string picture, instruction.Text) = command switch
        {
            Global.CMD_TAG_ZHUANGZAI => (Global.cmd_img_Zhuangzai, T("Click a marked unit to take it aboard", "点击标出的单位进行装载")),
            Global.CMD_TAG_XIEXIA => (Global.cmd_img_xiexia, T("Click a marked tile to set a unit down", "点击标出的地块卸下单位")),
            _ => (Global.cmd_img_Buji, T("Click a marked unit to supply it", "点击标出的单位进行补给")),
        };
        icon.SetPicture(picture);
        // Has to follow the switch, which has already written the usual instruction; the command's
        // picture stays.
        if (!hasTargets)
            instruction.Text = T("No neighbouring tile is suitable", "周围没有合适的地块");
    }
}
