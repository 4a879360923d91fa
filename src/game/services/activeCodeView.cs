/*
 * Sends a typed gift code to the server and turns the number it answers into medals. keyOk starts
 * the request as a routine of this screen, and activeCodeBack takes the answer: Pay hands over the
 * medals and closes the popup, while a failure or an unknown answer leaves it open for another
 * try. In between, mRequestData holds back both a second request and the closing of the window.
 */
namespace tvlUI;

/// <summary>The popup in which a gift code is redeemed for medals.</summary>
public sealed partial class activeCodeView : BaseUI
{
    const string RequestPath = "/FileServerTest/servlet/requestActiveCode";

    public delegate void getRewardCallBack();

    /// <summary>Called after a code has been paid.</summary>
    public getRewardCallBack? mRewardCallBack;

    /// <summary>A request is under way.</summary>
    bool mRequestData;

    protected override INode ToastPlace => mCanvas;

    public void keyOk()
    {
        if (mRequestData)
            return;
        AudioManager.Click();
        string server = BuildSettings.Current.GiftCodeServer;
        if (string.IsNullOrWhiteSpace(mInput.Text))
            Toast(T("Please enter a valid code!", "请输入正确的礼包码！"));
        else if (server == "")
            Toast(T("No gift-code server is set up for this version.", "此版本未设置礼包码服务器。"));
        else
        {
            // Raised before Run, because without a network service the callback comes on the
            // routine's first step; raised afterwards, the flag could stay up and lock the popup.
            mRequestData = true;
            Run(androidMethd.WithProgress(HttpUtils.GET(server + RequestPath, new() { ["keycode"] = mInput.Text }, activeCodeBack)));
        }
    }

    public void keyCancle()
    {
        if (mRequestData)
            return;
        AudioManager.Click();
        this.Destroy();
    }

    public static void keyFb()
    {
        if (!PlayerData.m_hasFacebook)
            AudioManager.Click();
        FollowReward.Follow();
        androidMethd.onEvent("tap_facebook");
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_root.PopUp();
        mInput.Focus();
    }

    /// <summary>
    /// The trimmed answer must match exactly: " 5 " gives 400 medals, while "05" or any other text
    /// gives null, which the player is told is an invalid code.
    /// </summary>
    static int? MedalsFor(string answer) => answer.Trim() switch { "4" => 100, "5" => 400, "6" => 1400, "7" => 4300, _ => null };

    void activeCodeBack(int state, string data)
    {
        mRequestData = false;
        if (state == HttpUtils.Failed)
            Toast(data);
        else if (MedalsFor(data) is { } medals)
            Pay(medals);
        else
            Toast(T("Invalid code!", "礼包码无效！"));
    }

    void Pay(int medals)
    {
        PlayerData.EarnMedals(medals);
        ncpPanel.Notice(T($"Medals received: {medals}", $"获得勋章：{medals}"));
        Global.m_flashGold = true;
        PlayerData.saveToFile();
        mRewardCallBack?.Invoke();
        this.Destroy();
    }
}
