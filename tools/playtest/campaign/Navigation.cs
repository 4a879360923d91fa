/*
 * Finds buttons by name among the shown interface and clicks them once they can be tapped and have
 * stopped moving. Press hands a lookup to Reach, which polls it; while the button is out of reach,
 * each poll either deals with a popup or scrolls the button into view.
 */
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>Pressing buttons as a player with no interest in offers does: whatever pops up is declined, and lists are scrolled.</summary>
static class Navigation
{
    const float Patience = 20;

    static readonly string[] Declining = ["btn_later", "btnCancle", "btnOk", "btnexit", "btn_OK"];

    public static void Press(this HeadlessHost host, string name) =>
        host.Reach(() => Interface<Button>().LastOrDefault(button => button.Object.Name == name), name);

    public static void Reach(this HeadlessHost host, Func<Button?> find, string what)
    {
        Button? button = null;
        Vector2? before = null;
        // The lookup runs anew on each poll, since the button may appear late or be replaced. A
        // click needs the same centre at two sightings: with heights 300, 340, 340 it comes at the
        // third, so a sliding button is not missed.
        host.WaitUntil(() =>
        {
            if ((button = find()) == null || !HeadlessHost.CanTap(button))
            {
                if (!host.DeclinePopup() && button != null)
                    ScrollTo(button);
                return false;
            }
            (Vector2? earlier, before) = (before, button.Object.Bounds.Centre);
            return earlier == before;
        }, Patience, what);
        host.Click(Screen.CanvasToPixel(before!.Value));
    }

    /// <summary>Answers whether there was one.</summary>
    public static bool DeclinePopup(this HeadlessHost host)
    {
        if (Scenes.Find<ManualCard>() != null)
        {
            host.Click(Screen.Size / 2);
            return true;
        }
        List<BaseUI> popups = [.. Interface<BaseUI>().Where(screen =>
            screen is MsgDialog or ui_giftDialog or SignInUnits or RateView or FacebookTip or NewUnitUnlockDialog)];
        List<Button> buttons = [.. popups.SelectMany(popup => popup.Object.GetAll<Button>()).Where(HeadlessHost.CanTap)];
        // The order of the names decides: a popup offering both btn_later and btnOk is put off,
        // not accepted.
        if (Declining.Select(name => buttons.Find(button => button.Object.Name == name)).FirstOrDefault(button => button != null) is { } way)
            host.Click(Screen.CanvasToPixel(way.Object.Bounds.Centre));
        // True even if no button could be tapped yet, so that the caller waits instead of
        // scrolling beneath the popup.
        return popups.Count > 0;
    }

    static IEnumerable<T> Interface<T>() where T : Component =>
        Scenes.FindAll<Canvas>().SelectMany(canvas => canvas.Object.GetAll<T>()).Where(component => component.Object.IsShown).Distinct();

    /// <summary>
    /// Climbs through every ancestor, because scroll views may be nested.
    /// </summary>
    static void ScrollTo(Button button)
    {
        for (SceneObject? parent = button.Object.Parent; parent != null; parent = parent.Parent)
            parent.Get<ScrollView>()?.CentreOn(button);
    }
}
