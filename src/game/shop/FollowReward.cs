namespace tvl.UI;

public static class FollowReward
{
    /// <summary>Pays for following the community page, the first time only. Answers whether it paid.</summary>
    public static bool Claim()
    {
        if (PlayerData.m_hasFacebook)
            return false;
        PlayerData.m_hasFacebook = true;
        Prefs.Set(Global.m_facebookSave, 1);
        MedalGift.Pay();
        return true;
    }

    /// <summary>Pays if that is still due, and opens the page. Answers whether it paid.</summary>
    public static bool Follow()
    {
        bool paid = Claim();
        FaceBookUtils.FaceBookInstance.FollowFaceBook();
        return paid;
    }
}

/// <summary>Leads to the community page. It wears a tag until the reward for that has been claimed, here or anywhere else.</summary>
public sealed class FollowButton : Component, IEveryFrame
{
    public readonly Button Button;
    public readonly Image RewardTag;

    public FollowButton(INode parent, Action onTap, float width, float height = 46) : base(parent.Group("follow", width, height))
    {
        Button = this.CaptionedIconButton("btn_FaceBookFollow", "texture/icon/follow", T("Follow", "关注"), onTap, width, height);
        RewardTag = Button.GiftTag();
        OnFrame();
    }

    public void OnFrame()
    {
        if (PlayerData.m_hasFacebook && RewardTag.Object.Active)
            RewardTag.Hide();
    }
}
