/// <summary>Rewarded videos, whose outcome goes to one waiting listener, and the interstitials between screens.</summary>
public static class AdsScript
{
    public const int DailyAllowance = 10;

    const string AllowanceKey = "AdsCount";

    /// <param name="paltom">The name of the advertising service.</param>
    public delegate void VideoComplete(bool issuccess, string paltom);

    /// <summary>Whoever asks for a video adds a listener here, and removes it when the outcome arrives.</summary>
    public static VideoComplete? mVideoCallback;

    /// <summary>A video is on screen.</summary>
    static bool m_hasVideo;

    static IAdverts? Service => App.Service<IAdverts>();

    public static void initAds()
    {
        Global.mAdsCount = Prefs.GetInt(AllowanceKey, DailyAllowance);
        if (Service is not { } service)
            return;
        service.VideoClosed += RewardedVideoAdClosedEvent;
        service.VideoEnded += RewardedVideoAdEndedEvent;
        service.VideoRewarded += RewardedVideoAdRewardedEvent;
        service.VideoFailed += RewardedVideoAdShowFailedEvent;
        service.Initialise(BuildSettings.Current.AdvertKey);
        service.LoadInterstitial();
    }

    /// <summary>Stores how many videos are left today.</summary>
    public static void SetAllowance(int videos)
    {
        Global.mAdsCount = videos;
        Prefs.Set(AllowanceKey, videos);
        Prefs.Save();
    }

    /// <summary>False while a video is under way. Otherwise drops the listener that a video closed early left waiting.</summary>
    public static bool canplayVideo()
    {
        if (mVideoCallback != null && m_hasVideo)
            return false;
        mVideoCallback = null;
        return true;
    }

    public static void RequestVideo(string platom = "")
    {
        if (Service is { HasVideo: true } service)
        {
            m_hasVideo = true;
            service.ShowVideo();
        }
        else
            Report(success: false);
    }

    /// <summary>A player who is still in the tutorial is left in peace.</summary>
    public static void RequestInterstitial()
    {
        if (!(PlayerData.m_isteachGeneral || PlayerData.m_isteachGeneralAlline) || Service is not { } service)
            return;
        if (service.HasInterstitial)
            service.ShowInterstitial();
        service.LoadInterstitial();
    }

    public static void LoadInterstitial() => Service?.LoadInterstitial();

    public static void showBanner() => Service?.ShowBanner(true);

    public static void DisBanner() => Service?.ShowBanner(false);

    static void RewardedVideoAdClosedEvent() => m_hasVideo = false;

    static void RewardedVideoAdEndedEvent() => m_hasVideo = false;

    static void RewardedVideoAdRewardedEvent()
    {
        m_hasVideo = false;
        Report(success: true);
    }

    static void RewardedVideoAdShowFailedEvent(string error)
    {
        m_hasVideo = false;
        Report(success: false);
        Log.Warning(error);
    }

    static void Report(bool success) => mVideoCallback?.Invoke(success, Service?.Name ?? "");
}
