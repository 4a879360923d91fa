/*
 * Gives medals for a watched video, with a wait of 60 seconds after each reward. keyADs requests
 * the video and adsCallBack takes the result, which on success starts the wait, lowers the
 * allowance and pays. Both figures live outside the button, so OnFrame reads them anew to update
 * the caption and to show or hide the button.
 */
namespace tvl.UI;

/// <summary>The button that trades a video for medals. It shows its cooldown, and hides while the day's allowance is used up.</summary>
public sealed class AdvertButton : Component, IEveryFrame
{
    public const float Cooldown = 60;

    const int Ready = -1;

    public readonly Button Button;
    public readonly Label m_adsTime;
    readonly string eventDetail;
    /// <summary>
    /// Null until the first OnFrame, so that the first comparison always differs and the caption
    /// gets written; later the text is rebuilt only when the whole second changes.
    /// </summary>
    int? shownSeconds;

    /// <param name="view">The screen's name in analytics events.</param>
    public AdvertButton(INode parent, string view, float width = 130, float height = 46) : base(parent.Group("advert", width, height))
    {
        eventDetail = "view," + view;
        Button = this.CaptionedIconButton("Ads", "texture/icon/advert", "", keyADs, width, height);
        Button.GiftTag();
        m_adsTime = Button.Caption;
    }

    /// <summary>The medals have been paid.</summary>
    public event Action? Rewarded;

    public void keyADs()
    {
        AudioManager.Click();
        if (Global.mAdsTime > 0)
            Tell(T($"Next reward in {(int)Global.mAdsTime} s", $"{(int)Global.mAdsTime} 秒后可领取下一份奖励"));
        else if (AdsScript.canplayVideo())
        {
            androidMethd.onEvent("keyADs", eventDetail);
            // Added for one request and removed first thing in adsCallBack; left in place, it
            // would pay twice for the next video.
            AdsScript.mVideoCallback += adsCallBack;
            AdsScript.RequestVideo();
        }
    }

    public void OnFrame()
    {
        if (Button.Object.Active != Global.mAdsCount > 0)
            Button.Show(Global.mAdsCount > 0);
        // Fractions are cut off: 59.7 shows 00:59, and 0.4 shows 00:00 while the wait still holds.
        // Ready is -1 to keep that last second apart from "Free".
        int seconds = Global.mAdsTime > 0 ? (int)Global.mAdsTime : Ready;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        m_adsTime.Text = seconds == Ready ? T("Free", "免费") : $"{seconds / 60:00}:{seconds % 60:00}";
    }

    protected override void OnStart() => OnFrame();

    void adsCallBack(bool issuccess, string paltom)
    {
        AdsScript.mVideoCallback -= adsCallBack;
        androidMethd.onEvent(issuccess ? "adsreward" : "adsfailed", eventDetail);
        if (!issuccess)
        {
            Tell(T("There are no ads to watch right now. Please try again later.", "暂时没有广告可以观看，请稍后再试。"));
            return;
        }
        Global.mAdsTime = Cooldown;
        AdsScript.SetAllowance(Global.mAdsCount - 1);
        MedalGift.Pay();
        Rewarded?.Invoke();
    }

    void Tell(string message) => MsgDialog.Tell(message, parent: Object.GetAbove<BaseUI>());
}
