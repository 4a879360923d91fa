namespace tvlUI;

partial class activeCodeView
{
    const float WindowHeight = 340;

    public readonly InputField mInput;
    readonly SceneObject m_root;

    /// <summary>Where the answers go: a toast stops 400 above the foot of its place, and this one's foot lies so low
    /// that the answer comes to rest in the free band under the window, clear of the code being typed.</summary>
    readonly SceneObject mCanvas;

    public activeCodeView() : base("ui_giftCode")
    {
        Canvas.Shade();
        m_root = Canvas.Window("root", T("Gift code", "礼包码"), 600, WindowHeight, keyCancle);
        m_root.Showpiece("texture/UI/shop/medals_4", 170).At(-193, 24);
        m_root.Paragraph(T("Type a code to claim its medals.", "输入礼包码即可领取勋章。"), 366, 40, 20).Aligned(Anchors.Left).At(95, 88);
        mInput = m_root.Field("code", 366, maxLength: 32).At(95, 36);
        mInput.Submitted += keyOk;
        m_root.MainButton("btnOk", T("Redeem", "兑换"), keyOk, 366).At(95, -36);

        m_root.Rule(560).At(0, -80);
        m_root.Paragraph(T("News and codes appear on the community page.", "最新消息和礼包码发布在社区主页上。"), 390, 46)
            .Tinted(Theme.Secondary).Aligned(Anchors.Left).Pin(Anchors.BottomLeft, 24, 20);
        new FollowButton(m_root, keyFb, 150).Pin(Anchors.BottomRight, -22, 20);

        const float ToastStop = 400;
        float screenFoot = -Canvas.Object.Size.Y / 2, rest = (screenFoot - WindowHeight / 2) / 2;
        mCanvas = Canvas.Group("toasts", Canvas.Object.Size.X, 2 * ToastStop).At(0, rest);
    }
}
