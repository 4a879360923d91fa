namespace tvlUI;

/// <summary>What the headquarters, the promotions and the technology tree share: the top bar and the ways to the shop and back.</summary>
public abstract class StaffView : BaseUI
{
    protected readonly Image Backdrop;
    readonly string analyticsName;

    protected StaffView(string templateName, string analyticsName, string title, string backdrop) : base(templateName)
    {
        this.analyticsName = analyticsName;
        Backdrop = Canvas.Backdrop(backdrop);
        ExitButton = Canvas.IconButton("btnexit", "texture/icon/back", keyExit, 46).Pin(Anchors.TopLeft, 8, -8);
        Canvas.Title(title, 26).Sized(200, 40).Aligned(Anchors.Left).Outlined().Pin(Anchors.TopLeft, 64, -11);
        _ = new Purse(Canvas, ToMoneyShop, ToXzShop);
        Body = Canvas.Group("body", 936, 466).At(0, -29);
    }

    protected Button ExitButton { get; }

    /// <summary>The room below the top bar.</summary>
    protected SceneObject Body { get; }

    /// <summary>Where the back button leads: to whoever opened this view, or else to the campaign.</summary>
    protected virtual ui_view WayBack =>
        UIManager.Current.NextView is not ui_view.ui_view_none and var opener ? opener : ui_view.ui_view_mission;

    protected void AddShopButton(int page) =>
        Canvas.IconButton("btnShop", "texture/icon/shop", () => keyShop(page), 46).Pin(Anchors.TopRight, -332, -8);

    protected void ToMoneyShop()
    {
        androidMethd.onEvent("tap_cash_shop", "view," + analyticsName);
        keyShop(Purse.MoneyPage);
    }

    protected void ToXzShop()
    {
        androidMethd.onEvent("tap_medal_shop", "view," + analyticsName);
        keyShop(Purse.MedalPage);
    }

    protected void OfferMoneyShop() => MsgDialog.Ask(T("Not enough money. Go to the shop?", "金钱不足，是否前往商店？"), ToMoneyShop);

    static void keyShop(int page)
    {
        AudioManager.Click();
        UIManager views = UIManager.Current;
        ui_view here = views.mCurView;
        views.setNextView(ui_view.ui_view_shop);
        views.loadView(uiParam.ForPage(page));
        views.setNextView(here);
    }

    void keyExit()
    {
        AudioManager.Click();
        UIManager.Current.loadViewWithFade(WayBack, ui_view.ui_view_none, this, FadeTime, null);
    }
}
