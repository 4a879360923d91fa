/*
 * Shows an invitation to the community page that pops up shortly after it opens. The player can
 * close it or press follow, which opens the page, closes the dialog and claims the reward. The
 * medal line appears only as long as the player's data does not mark the page as followed.
 */
namespace tvlUI;

/// <summary>Invites the player to the community page, with medals for the first visit.</summary>
public sealed class FacebookTip : BaseUI
{
    readonly SceneObject m_root;

    public FacebookTip() : base("ui_facebooktip")
    {
        Canvas.Shade();
        m_root = Canvas.Window("root", T("Join the community", "加入玩家社区"), 480, 280, keyExit);
        m_root.Well(120, 120).At(-156, 16).Icon("texture/icon/follow", 84);
        string invitation = T("More questions? Follow our page for tactics, news and gift codes.", "还有疑问？关注我们的主页，获取战术攻略、最新消息和礼包码。");
        m_root.Paragraph(invitation, 290, 76, 19).At(68, 36);
        m_root.Counter("texture/icon/medal", 290, out Label reward, height: 30).At(68, -26).Show(!PlayerData.m_hasFacebook);
        reward.Tinted(Theme.Brass).Text = "×" + MedalGift.Amount;
        m_root.MainButton("btn_follow", T("Follow", "关注"), KeyFollowFacebook).At(0, -94);
    }

    /// <summary>
    /// keyExit supplies the click sound as well as the closing, and the reward is claimed after it,
    /// once this dialog has been told to go.
    /// </summary>
    public void KeyFollowFacebook()
    {
        FaceBookUtils.FaceBookInstance.FollowFaceBook();
        keyExit();
        FollowReward.Claim();
    }

    public void keyExit()
    {
        AudioManager.Click();
        this.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Shrinks the window to nothing for the tenth of a second before PopUp; otherwise it would
        // be seen at full size first and then jump.
        m_root.Scale = Vector2.Zero;
        After(0.1f, DoTweener);
    }

    void DoTweener() => m_root.PopUp();
}
