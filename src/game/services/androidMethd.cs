namespace tvl.Common;

/// <summary>The bridge to the host: analytics, mission reports, the busy spinner and the store. Without a host it does nothing.</summary>
public static class androidMethd
{
    /// <summary>The parameter text of an event that has nothing to add to its name.</summary>
    public const string NoDetail = "param,1";

    const int Yes = 1;

    public static bool HasHost => App.Service<IHost>() != null;

    /// <summary>The start-up notice, which the host answers with the date.</summary>
    public static void GameLauched()
    {
        App.Service<IHost>()?.DateReceived += MianCamera.reciveNetTime;
        Call(HostMethods.Launched);
    }

    public static void requestNetTime() => Call(HostMethods.SendDate);

    /// <summary>An analytics event.</summary>
    /// <param name="param">Items of the form "name,value", joined by ";".</param>
    public static void onEvent(string key, string param = NoDetail)
    {
        if (!HasHost)
            return;
        Call("tdEvent", key, param);
        FaceBookUtils.FaceBookInstance.LogEvent(key, param);
    }

    public static void EventLevel(int level) => Call("tdSetLevel", level);

    public static void onPurchase(string items, int num, float price) => Call("onPurchase", items, num, price);

    public static void onUse(string items, int num) => Call("onUse", items, num);

    public static void onTdReward(string describ, int num) => Call("onTdReward", describ, num);

    public static void onMissionBegin(string levelid) => Call("onMissionBegin", levelid);

    public static void onMissionSuccess(string level) => Call("onMissionSuccess", level);

    public static void onMissionFaild(string level, string type) => Call("onMissionFaild", level, type);

    public static void showMobileToast(string str) => Call(HostMethods.Toast, str);

    public static void Rate() => Call(HostMethods.Rate);

    public static void toWeb(string url) => Call(HostMethods.OpenPage, url);

    public static void showProgress() => Call(HostMethods.ShowSpinner, T("Loading...", "加载中……"));

    public static void DisProgress() => Call(HostMethods.HideSpinner);

    /// <summary>Covers a routine with the spinner, which goes however the routine ends: also when its screen is destroyed.</summary>
    public static IEnumerable<Wait> WithProgress(IEnumerable<Wait> routine)
    {
        showProgress();
        try
        {
            foreach (Wait wait in routine)
                yield return wait;
        }
        finally
        {
            DisProgress();
        }
    }

    public static bool isAdsReady(string platom) => Call("canShowVedioAds", platom) == Yes;

    public static void showVideoAsd(string platom) => Call("showAds", platom);

    public static void showExitGameDialog() => Call("showExitGameDialog");

    public static void moreGame() => Call("moreGame");

    public static void toGooglePlay(string pkg) => Call("toGooglePlay", pkg);

    public static bool isInstallGame(string package) => Call("isInstallGame", package) == Yes;

    /// <summary>No host shares anything: that is left to <see cref="FaceBookUtils"/>.</summary>
    public static void shareFaceBook() { }

    static int Call(string method, params ReadOnlySpan<object> arguments) => App.Service<IHost>()?.Call(method, arguments) ?? 0;
}
