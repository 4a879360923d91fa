namespace tvl.UI;

public static class FollowReward
{
    /// <summary>Pays for following the community page, the first time only.</summary>
    public static void Claim()
    {
        if (PlayerData.m_hasFacebook)
            return;
        PlayerData.m_hasFacebook = true;
        Prefs.Set(Global.m_facebookSave, 1);
        MedalGift.Pay();
    }
}

/// <summary>Opens the community page. It wears a tag until the reward for that has been claimed, here or anywhere else.</summary>
public sealed class FollowButton : Component, IEveryFrame
{
    public readonly Button Button;
    public readonly Image RewardTag;

    public FollowButton(INode parent, float width = 130, float height = 46) : base(parent.Group("follow", width, height))
    {
        Button = this.CaptionedIconButton("btn_FaceBookFollow", "texture/icon/follow", T("Follow", "关注"), keyToFacebookWeb, width, height);
        RewardTag = Button.GiftTag();
        OnFrame();
    }

    /// <summary>Whether a tap is also reported as the event "tap_facebook".</summary>
    public bool ReportsTap { get; init; } = true;

    public void keyToFacebookWeb()
    {
        AudioManager.Click();
        FollowReward.Claim();
        FaceBookUtils.FaceBookInstance.FollowFaceBook();
        if (ReportsTap)
            androidMethd.onEvent("tap_facebook");
    }

    public void OnFrame()
    {
        if (PlayerData.m_hasFacebook && RewardTag.Object.Active)
            RewardTag.Hide();
    }
}
