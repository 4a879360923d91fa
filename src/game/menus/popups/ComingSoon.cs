/*
 * Tells the player that the campaign is won and offers to share the game or follow its page. The
 * constructor builds the window and OnStart slides it in. Both buttons reuse the main menu's
 * static handlers and add an event of their own; neither closes the dialog, which is left to
 * keyExit.
 */
namespace tvlUI;

/// <summary>What lies beyond the last mission of a campaign.</summary>
public sealed class ComingSoon : BaseUI
{
    readonly SceneObject root;

    public ComingSoon() : base("comingSoon")
    {
        Canvas.Shade();
        root = Canvas.Window("root", T("To be continued", "敬请期待"), 520, 300, keyExit);
        // The portrait fills the well with a margin of 3, which leaves the well visible as a
        // frame.
        root.Well(130, 140).At(-172, 16).Picture("advisor", ncpPanel.Portrait).Filling(3);
        string news = T(
            "The campaign is won, Commander. Follow our page to hear of new missions, or tell a friend of your victory.",
            "指挥官，战役已经胜利结束。关注我们的主页获取新关卡的消息，或与好友分享你的战绩。");
        root.Paragraph(news, 320, 130, 19).Aligned(Anchors.Left).At(74, 16);
        root.Button("btnshare", T("Share", "分享"), keyShare).At(-90, -102);
        root.MainButton("btnfb", T("Follow", "关注"), keyFollow, 150, 46).At(90, -102);
    }

    protected override void OnStart()
    {
        base.OnStart();
        root.SlideFrom(0, 500, 0.5f).With(Ease.OutBack);
    }

    /// <summary>
    /// No click sound is played here, because the menu's handler already plays one; the same holds
    /// for keyShare.
    /// </summary>
    static void keyFollow()
    {
        MianView.keyToFollow();
        androidMethd.onEvent("tap_facebook");
    }

    static void keyShare()
    {
        androidMethd.onEvent("tap_share");
        MianView.keyToFaceBook();
    }

    void keyExit()
    {
        AudioManager.Click();
        this.Destroy();
    }
}
