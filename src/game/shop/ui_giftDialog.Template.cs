namespace tvl.UI;

partial class ui_giftDialog
{
    const float TextColumn = 205, TextWidth = 270;

    readonly SceneObject m_ImgBg;

    public ui_giftDialog() : base("ShopGift")
    {
        Canvas.Shade();
        m_ImgBg = Canvas.Window("ImgBg", T("Special offer", "特别供应"), 730, 390, keyExit);
    }

    /// <summary>The rest of the template, which depends on the item.</summary>
    void Present(shopData item)
    {
        Image stage = m_ImgBg.Well(396, 308).At(-149, -23);
        stage.Picture("gift", "texture/UI/" + (item.m_gitfIcon == "" ? item.m_icon : item.m_gitfIcon)).Filling(6);

        m_ImgBg.Title(item.m_name, 26).Tinted(Theme.Brass).Sized(TextWidth, 36).At(TextColumn, 110);
        m_ImgBg.Paragraph(item.m_describ, TextWidth, 76).Aligned(Anchors.Top).At(TextColumn, 48);
        m_ImgBg.Well(TextWidth, 84).At(TextColumn, -40).Contents(item);
        m_ImgBg.PriceButton("btn2", item.m_payType, item.Price, keyBuy, TextWidth).At(TextColumn, -120);

        int held = item.m_payType == pay_type.pay_type_money ? PlayerData.Money : PlayerData.xuanzhang;
        m_ImgBg.Text(T($"You have {held}", $"当前拥有 {held}"), 15).Tinted(Theme.Secondary).At(TextColumn, -163);
    }
}
