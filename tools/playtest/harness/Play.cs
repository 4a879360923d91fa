using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>What a player does, for tests and tools. Each concern adds its own file.</summary>
public static partial class Play
{
    /// <summary>Starts the game as the desktop does and clicks past the logo. The data is loaded when this returns.</summary>
    public static void Launch(this HeadlessHost host)
    {
        DesktopServices.Attach();
        GameApp.Launch();
        host.Step();
        host.Click(Screen.Size / 2);
        host.WaitUntil(() => Scenes.Current == GameApp.MenuScene);
    }

    /// <summary>Goes straight to a view of the menu scene, as a way of setting a test up.</summary>
    public static TView OpenView<TView>(this HeadlessHost host, ui_view view, uiParam? param = null) where TView : BaseUI
    {
        UIManager.Current.setNextView(view);
        UIManager.Current.loadView(param);
        host.Step();
        return (TView)UIManager.Current.mViewObject!;
    }

    /// <summary>Waits for a screen or popup to be shown.</summary>
    public static TScreen Await<TScreen>(this HeadlessHost host, float seconds = 10) where TScreen : Component
    {
        TScreen? found = null;
        host.WaitUntil(() => (found = Scenes.Find<TScreen>()) != null, seconds, typeof(TScreen).Name);
        return found!;
    }

    /// <summary>Taps the button whose object has this name, as soon as one can be tapped.</summary>
    public static void Tap(this HeadlessHost host, string name, float patience = 5)
    {
        Button? button = null;
        host.WaitUntil(() => (button = TappableButtons().Find(it => it.Object.Name == name)) != null, patience, $"a button named {name}");
        host.Tap(button!);
    }

    public static List<Button> TappableButtons() => Scenes.FindAll<Button>().FindAll(HeadlessHost.CanTap);

    /// <summary>The texts on show that stick out of their boxes or hold a character that no font can draw.</summary>
    public static List<Label> UnreadableLabels() =>
        Scenes.FindAll<Label>().FindAll(label => label.Object.IsShown && (label.Overflows || label.LacksGlyph));

    /// <summary>Whether a text that is shown holds these words.</summary>
    public static bool Shows(string words) => Scenes.FindAll<Label>().Exists(label => label.Object.IsShown && label.Text.Contains(words));
}
