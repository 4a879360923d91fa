using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>A launched game whose player is past the troop lesson and has taken today's gift.</summary>
public abstract class StaffViewTest : GameTest
{
    protected StaffViewTest()
    {
        Host.Launch();
        (PlayerData.m_isteachTroop, PlayerData.LastDay) = (true, Clock.Today);
    }

    protected static bool CanTap(string name) => Play.TappableButtons().Exists(button => button.Object.Name == name);

    protected static Vector2 PixelOf(string name) =>
        Screen.CanvasToPixel(Play.TappableButtons().Single(button => button.Object.Name == name).Object.Bounds.Centre);

    protected static List<string> Named(string prefix) =>
        [.. Scenes.FindAll<Button>().Where(it => it.Object.IsShown && it.Object.Name.StartsWith(prefix)).Select(it => it.Object.Name)];

    /// <summary>Taps one button after another, letting whatever each opens or closes come to rest.</summary>
    protected void Tap(params string[] names)
    {
        foreach (string name in names)
        {
            Host.Tap(name);
            Host.Wait(0.6f);
        }
    }

    protected HeadQuarters OpenTroops() => Host.OpenView<HeadQuarters>(ui_view.ui_view_general, uiParam.ForPage(HeadQuarters.TroopsPage));
}
