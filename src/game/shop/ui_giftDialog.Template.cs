/*
 * Builds the offer popup in two steps, because Shopidx is set only after the constructor has run.
 * The constructor makes the shade and a bare panel; OnStart calls Present once it knows that the
 * item exists and is not owned. From then on the panel's buttons lead to keyBuy and keyExit.
 */
namespace tvl.UI;

partial class ui_giftDialog
{
    readonly SceneObject m_ImgBg;

    public ui_giftDialog() : base("ShopGift")
    {
        Canvas.Shade();
        m_ImgBg = Canvas.Panel("ImgBg", 672, 480);
    }

    /// <summary>The rest of the template. An item's offer picture is a whole panel, its lower third left free for these words.</summary>
    void Present(shopData item)
    {
        m_ImgBg.Picture("gift", ShopKit.PictureFolder + item.m_gitfIcon).Filling();
        m_ImgBg.CloseButton(keyExit).At(-16, -16);
        m_ImgBg.Title(item.m_name, 26).Tinted(Theme.Brass).Sized(360, 36).Aligned(Anchors.Left).Pin(Anchors.BottomLeft, 28, 110);
        m_ImgBg.Paragraph(item.m_describ, 360, 52, 18).Pin(Anchors.BottomLeft, 28, 54);
        m_ImgBg.Text(T("You have", "当前拥有"), 16).Tinted(Theme.Secondary).Aligned(Anchors.Left).Pin(Anchors.BottomLeft, 28, 34);
        // Read once, in the currency the item is paid in.
        m_ImgBg.Amount(item.m_payType.Sign(), Payment.Funds(item.m_payType).ToString(), 17).Pin(Anchors.BottomLeft, 98, 22);
        m_ImgBg.Well(244, 80).Pin(Anchors.BottomRight, -20, 72).Contents(item);
        m_ImgBg.BuyButton("btn2", item.m_payType, item.Price, keyBuy, 244).Pin(Anchors.BottomRight, -20, 18);
    }
}
