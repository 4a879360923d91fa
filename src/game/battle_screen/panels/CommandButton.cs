/*
 * One reusable slot: it is built once with a press handler, and each Offer puts another command's
 * tag, place, caption and picture on it before showing it.
 */
namespace tvl.UI;

public readonly record struct Command(string Tag, string Name, string Icon);

/// <summary>A slot of the command bar. It carries its command as its object's tag.</summary>
public sealed class CommandButton : INode
{
    readonly Image icon;

    public CommandButton(INode bar, float size, Action<SceneObject> onPress)
    {
        Button = bar.IconButton("command", Global.cmd_img_info, () => onPress(Object), size, caption: "");
        // The last image under the button is taken for the icon, so Offer repaints whichever image
        // ends that list.
        icon = Object.GetAll<Image>()[^1];
    }

    public Button Button { get; }
    public SceneObject Object => Button.Object;

    public void Offer(Command command, float x)
    {
        (Object.Tag, Object.X, Button.Caption.Text, Button.Interactable) = (command.Tag, x, command.Name, true);
        icon.SetPicture(command.Icon);
        this.Show();
    }
}
