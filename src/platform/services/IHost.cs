namespace Vantorq.Platform;

/// <summary>The program that surrounds the game. It offers its services by name and may know only some of them.</summary>
public interface IHost
{
    /// <summary>Today's date as "year,month,day" with months from 0. It may come at any time after the start-up notice.</summary>
    event Action<string>? DateReceived;

    /// <summary>Calls a method of the host. A query answers 1 for yes.</summary>
    int Call(string method, params ReadOnlySpan<object> arguments);
}

/// <summary>The host methods that are more than a report.</summary>
public static class HostMethods
{
    public const string Launched = "gameLaunched", SendDate = "getNetTime";
    public const string ShowSpinner = "showProgress", HideSpinner = "dissMissProgress", Toast = "showToast";
    public const string Rate = "Rate", OpenPage = "toWebView";
}
