partial class ShopView
{
    /// <summary>
    /// A cell's width is clamped between NarrowestCell and WidestCell. The lower limit is exactly a
    /// quarter of the shelf less one gap (944 / 4 - 10 = 226), so four cells fill it and a fifth
    /// makes it scroll.
    /// </summary>
    const float ShelfWidth = 944, CellHeight = 392, CellGap = 10, NarrowestCell = 226, WidestCell = 380;

    /// <summary>
    /// Indexed by page number; LightTab relies on that to find the chosen tab.
    /// </summary>
    readonly Button[] m_pageBtns;
    readonly SceneObject m_listRoot;
    readonly ScrollView shelf;

    public ShopView() : base("ui_shopView")
    {
        Canvas.Backdrop("texture/backdrop/depot");
        Canvas.IconButton("btn_back", "texture/icon/back", keyExit, 46).Pin(Anchors.TopLeft, 8, -8);
        Canvas.Title(T("Shop", "商店"), 26).Sized(200, 40).Aligned(Anchors.Left).Outlined().Pin(Anchors.TopLeft, 64, -11);
        _ = new Purse(Canvas, () => keyPage(Purse.MoneyPage), () => keyPage(Purse.MedalPage));

        shelf = Canvas.Scroller("shelf", ShelfWidth, CellHeight + 16, Axes.Horizontal).At(0, 6);
        // Parent of the cells only, so updateCells can empty it without touching the tabs or the
        // purse.
        m_listRoot = shelf.Content;
        m_listRoot.AsRow(CellGap);

        SceneObject tabs = Canvas.Group("tabs", ShelfWidth - CellGap, 52).Pin(Anchors.Bottom, 0, 10);
        (string Icon, string Caption)[] pages =
            [("armour", T("Units", "单位")), ("troop", T("Troops", "部队")), ("money", T("Money", "金钱")), ("medal", T("Medals", "勋章"))];
        // A tab's place in the array is the page number it hands to keyPage, so the first two must
        // stay in the order of UnitsPage and TroopsPage. The step of 172 leaves 6 between tabs 166
        // wide.
        m_pageBtns =
        [
            .. pages.Select((tab, page) => tabs
                .CaptionedIconButton($"page{page}", "texture/icon/" + tab.Icon, tab.Caption, () => keyPage(page), 166, 52)
                .Pin(Anchors.Left, page * 172, 0)),
        ];
        tabs.CaptionedIconButton("btn_general", "texture/icon/hq", T("Headquarters", "总部"), keyGeneral, 200, 52).Pin(Anchors.Right);
    }

    /// <summary>Each tab has two pictures: the plain ones are numbered first, then the lit ones.</summary>
    void LightTab(int chosen)
    {
        // With four tabs, page 1 shows picture 2 when plain and 1 + 1 + 4 = 6 when lit. Another
        // tab would shift the numbers of all lit pictures.
        foreach ((int page, Button tab) in m_pageBtns.Index())
            tab.Image.SetPicture($"texture/UI/shop/shop_bth_{page + 1 + (page == chosen ? m_pageBtns.Length : 0)}");
    }

    /// <summary>The cells of a page share the shelf between them, and it scrolls when there are too many.</summary>
    void AddCell(shopData item, int position, int count)
    {
        // Two items would get 944 / 2 - 10 = 462 each and are held to 380; three get about 304.7;
        // five would get 178.8 and are raised to 226. The count is at least 1, as updateCells
        // calls this once per item.
        float width = Math.Clamp(ShelfWidth / count - CellGap, NarrowestCell, WidestCell), inner = width - 28;
        // A short row narrows the shelf itself: two cells take 2 * 390 = 780. Five need 1180, so
        // the shelf stays at 944 and the rest is reached by scrolling.
        shelf.Object.SetWidth(Math.Min(ShelfWidth, count * (width + CellGap)));
        bool owned = Global.hasBought(item.idx);
        SceneObject cell = m_listRoot.Panel($"item{item.idx}", width, CellHeight);
        cell.Title(item.m_name, 22).Tinted(Theme.Brass).Sized(inner, 30).Pin(Anchors.Top, 0, -12);
        AddShowcase(cell.Well(inner, 150).Pin(Anchors.Top, 0, -46), item, position, owned);
        cell.Paragraph(item.m_describ, inner - 4, 44, 16).Tinted(Theme.Secondary).Aligned(Anchors.Centre).Pin(Anchors.Top, 0, -199);
        cell.Well(inner, 80).Pin(Anchors.Bottom, 0, 68).Contents(item);

        // An owned item gets a note in place of the buy button, so a cell must be rebuilt after
        // its item is bought.
        if (owned)
        {
            string note = Purchase.IsUnitUnlock(item.idx) ? T("Can be produced in battle", "可在战斗中生产") : T("In your army", "已加入你的军队");
            cell.Text(note, 20).Tinted(Theme.Good).Sized(inner, 50).Pin(Anchors.Bottom, 0, 13);
        }
        else
            cell.BuyButton($"buy{item.idx}", item.m_payType, item.Price, () => keyBuy(item), inner).Pin(Anchors.Bottom, 0, 13);
    }

    void AddShowcase(Image recess, shopData item, int position, bool owned)
    {
        // The rays are 240 across in a recess 150 high, so they are cut off at its edge.
        recess.Object.Clips = true;
        recess.Picture("showcase", "texture/UI/shop/showcase").Filling(2).Fit = ImageFit.Cover;
        if (item.m_pageIdx is Purse.MoneyPage or Purse.MedalPage)
        {
            // On the money page the first two positions share grade 0 and the third gets 1, giving
            // shop_bg_00, shop_bg_00, shop_bg_01. Medals use shop_bg_000 at every position.
            string grade = item.m_pageIdx == Purse.MedalPage ? "00" : $"{Math.Max(0, position - 1)}";
            recess.Rays("texture/UI/shop/shop_bg_0" + grade, 240);
        }
        Image icon = recess.Picture($"icon{item.idx}", ShopKit.PictureFolder + item.m_icon).Filling(4)
            .Tinted(owned ? Color.Grey : Color.White);
        // Items numbered below FirstOneTimeItem have no detail popup; their icon does not react to
        // taps.
        if (item.idx >= Global.FirstOneTimeItem)
            icon.Clickable(() => keyShowDetail(item));
        if (item.m_hotscale == 1)
            recess.Picture("Image_hs", "texture/UI/shop/hot").Sized(42, 42).Pin(Anchors.TopLeft, 6, -6);
        if (item.m_off != "")
            recess.Picture("Image_off", item.m_off).Sized(42, 42).Pin(Anchors.TopRight, -6, -6);
        if (owned)
            recess.Picture("SoldOut", ShopKit.OwnedStamp).Sized(76, 76);
    }
}
