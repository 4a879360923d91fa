using tvl.UI;
using static tvl.UI.Texts;

namespace Vantorq.Desktop;

/// <summary>The host on a desktop. It tells the date, draws the spinner and opens pages; reports go to the log and no further.</summary>
public sealed class DesktopHost : Component, IHost, IEveryFrame
{
    /// <summary>Above everything that the game draws.</summary>
    public const int Layer = 30_000;

    SceneObject? spinner;
    DateTime? sentDate;

    public DesktopHost() : base(new SceneObject("Host") { KeptAcrossScenes = true }) => _ = new Canvas(Object) { Order = Layer };

    public event Action<string>? DateReceived;

    public bool IsBusy => spinner.Exists();

    public int Call(string method, params ReadOnlySpan<object> arguments)
    {
        switch (method)
        {
            case HostMethods.Launched or HostMethods.SendDate:
                SendDate();
                break;
            case HostMethods.ShowSpinner:
                spinner = spinner.OrNull() ?? Spinner((string)arguments[0]);
                break;
            case HostMethods.HideSpinner:
                spinner?.Destroy();
                break;
            case HostMethods.Toast:
                Say((string)arguments[0]);
                break;
            case HostMethods.Rate:
                Open(BuildSettings.Current.StorePage, T("This version has no store page.", "此版本没有应用商店页面。"));
                break;
            case HostMethods.OpenPage:
                Open((string)arguments[0], T("This version has no such page.", "此版本没有该页面。"));
                break;
            default:
                Log.Info($"{method} {string.Join(' ', arguments)}");
                break;
        }
        return 0;
    }

    /// <summary>Shows a page in the browser, or tells the player why not.</summary>
    public bool Open(string address, string whenMissing)
    {
        if (App.OpenUrl(address))
            return true;
        Say(address == "" ? whenMissing : T("The page could not be opened.", "无法打开页面。"));
        return false;
    }

    /// <summary>A game left running overnight needs the new date, or the sign-in would distrust the clock.</summary>
    public void OnFrame()
    {
        if (sentDate is { } date && date != Clock.Today)
            SendDate();
    }

    void SendDate()
    {
        DateTime today = Clock.Today;
        sentDate = today;
        DateReceived?.Invoke($"{today.Year},{today.Month - 1},{today.Day}");
    }

    void Say(string text) => BaseUI.ShowTopMsg(this, text, Color.White, BaseUI.ToastBackground, 20);

    SceneObject Spinner(string text)
    {
        SceneObject shade = this.Shade(0.45f).Object, panel = shade.Panel("spinner", 220, 80);
        panel.Icon("texture/icon/settings", 44).At(-64, 0).RotateTo(-360, 2).With(Ease.Linear).Repeated();
        panel.Text(text, 21).Sized(124, 30).At(30, 0);
        return shade;
    }
}
