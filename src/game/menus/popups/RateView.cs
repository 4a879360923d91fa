/*
 * Builds a popup in the constructor and animates it in OnStart. Either answer goes through Close,
 * which reports an event and destroys the view; rating then records the answer, while leaving
 * requests an interstitial.
 */
namespace tvlUI;

/// <summary>Asks the player to rate the game in its store.</summary>
public sealed class RateView : BaseUI
{
    readonly SceneObject m_root;

    public RateView() : base("ui_rateView")
    {
        Canvas.Shade();
        m_root = Canvas.Window("root", T("Enjoying the campaign?", "喜欢这款游戏吗？"), 460, 300, keyExit);
        // Sizes run 50, 57, 64, 57, 50 from left to right, so the middle star stands out.
        for (int star = -2; star <= 2; star++)
            m_root.Icon("texture/icon/star", 64 - 7 * Math.Abs(star)).At(star * 66, 46);
        string plea = T("A few words in the store help other commanders find their way here.", "在应用商店评价，让更多指挥官加入战斗。");
        m_root.Paragraph(plea, 390, 56, 19).Aligned(Anchors.Centre).At(0, -26);
        m_root.Button("btn_later", T("Later", "以后再说"), keyExit).At(-90, -102);
        m_root.MainButton("btn_rate", T("Rate", "去评价"), keyRate, 150, 46).At(90, -102);
    }

    public void keyRate()
    {
        Close("rate_toRate");
        androidMethd.Rate();
        // The field steers Publicity.AskForSupport at once; the preference keeps the answer, and
        // restoring a backup sets the field from it again.
        PlayerData.m_hasRate = true;
        Prefs.Set(Global.m_rateSave, 1);
        Prefs.Save();
    }

    public void keyExit()
    {
        Close("rate_Exit");
        AdsScript.RequestInterstitial();
    }

    protected override void OnStart()
    {
        base.OnStart();
        androidMethd.onEvent("showRateView");
        m_root.PopUp();
    }

    void Close(string eventName)
    {
        androidMethd.onEvent(eventName);
        AudioManager.Click();
        this.Destroy();
    }
}
