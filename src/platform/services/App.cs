namespace Vantorq.Platform;

/// <summary>The application as its surroundings know it.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string WritableFolder => Engine.Current.Setup.WritableFolder;

    /// <summary>The read-only folder of built content.</summary>
    public static string DataFolder => Engine.Current.Setup.DataFolder;

    public static void Quit() => Engine.Current.WantsToQuit = true;

    /// <summary>Opens a web page. Anything but an http or https address is refused: the system would run it.</summary>
    public static bool OpenUrl(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" && Engine.Current.Setup.OpenBrowser(uri);

    /// <summary>Makes a service of the surroundings available to the game.</summary>
    public static void Attach<T>(T service) where T : class => Engine.Current.Services[typeof(T)] = service;

    /// <summary>The attached service of that kind, if there is one.</summary>
    public static T? Service<T>() where T : class => (T?)Engine.Current.Services.GetValueOrDefault(typeof(T));
}
