/// <summary>The shop: unit unlocks, troop packs and the two currencies, each on a page of its own.</summary>
public sealed partial class ShopView : BaseUI, IEveryFrame
{
    public const int UnitsPage = 0, TroopsPage = 1;

    /// <summary>On the two pages that differ by camp, the items from these on belong to the Allies.</summary>
    const int FirstAlliedUnit = 15, FirstAlliedTroop = 17;

    /// <summary>
    /// -1 matches no tab, so the first call of keyPage is not taken for a repeat and fills the
    /// shelf.
    /// </summary>
    int m_curPageIdx = -1;

    public void keyPage(int idx)
    {
        AudioManager.Click();
        // Tapping the open page still clicks, but its cells are not rebuilt and no event is sent.
        if (idx == m_curPageIdx)
            return;
        androidMethd.onEvent("shop_keyPage", $"pageIdx,{idx}");
        m_curPageIdx = idx;
        LightTab(idx);
        updateCells(idx);
    }

    public void keyBuy(shopData spd)
    {
        string detail = "shopdata," + spd.m_name;
        androidMethd.onEvent("shopview_keyBuy", detail);
        AudioManager.Click();
        var purchase = new Purchase(spd, this);
        // When payment does not go through, nothing is delivered and the cells stay as they are.
        if (!purchase.TryPay())
            return;
        androidMethd.onEvent("buySucceed", detail);
        purchase.Deliver();
        // Only an item that now counts as owned changes its look; one that can be bought again
        // keeps its buy button.
        if (Global.hasBought(spd.idx))
            updateCells(m_curPageIdx);
    }

    /// <summary>
    /// An item not yet owned opens the offer popup, which redraws the page once it has closed after
    /// a purchase. An owned unit brings a notice, and any other owned item a question that can lead
    /// to the headquarters.
    /// </summary>
    public void keyShowDetail(shopData spd)
    {
        AudioManager.Click();
        if (!Global.hasBought(spd.idx))
            _ = new ui_giftDialog { Shopidx = spd.idx, mCallBack = () => updateCells(m_curPageIdx) };
        else if (Purchase.IsUnitUnlock(spd.idx))
        {
            ncpPanel.Notice(T(
                "You have bought this unit. Now you can produce it in your towns during missions.",
                "你已购买这个单位，现在可以在关卡中用城镇生产它了。"));
        }
        else
        {
            ncpPanel.Question(
                T("You have bought this troop. Go and see it now?", "你已购买这支部队，现在去看看吗？"),
                () => OpenHeadquarters(uiParam.ForPage(HeadQuarters.TroopsPage)),
                AudioManager.Click);
        }
    }

    public void keyExit()
    {
        UIManager views = UIManager.Current;
        // Without a view to return to, the shop leads to the mission view.
        ui_view back = views.NextView == ui_view.ui_view_none ? ui_view.ui_view_mission : views.NextView;
        Leave(back, ui_view.ui_view_none, views.m_uiParam);
    }

    public void keyGeneral() => OpenHeadquarters(null);

    /// <summary>A purchase in a popup over the shop may have sold an item out.</summary>
    public void OnFrame()
    {
        if (!Global.m_flashGold)
            return;
        updateCells(m_curPageIdx);
        // Cleared after the redraw, or the cells would be destroyed and rebuilt on every frame.
        Global.m_flashGold = false;
    }

    protected override void OnStart()
    {
        androidMethd.onEvent("inShop");
        base.OnStart();
    }

    /// <summary>
    /// Opened without parameters, the shop starts on the troops page; with them, the page comes
    /// from PageKey, with the units page as the default passed along.
    /// </summary>
    protected override void initView(uiParam? param) => keyPage(param?.GetIntValue(uiParam.PageKey, UnitsPage) ?? TroopsPage);

    static bool IsForSelectedCamp(shopData item)
    {
        bool allies = Global.m_curSelectedCamp == Camp.Camp_Allies;
        // The comparison with >= binds before ==, so an item is shown when "the camp is Allied"
        // and "the item is Allied" agree. Unit 15 shows for the Allies only, unit 14 for the other
        // side only; the remaining pages ignore the camp.
        return item.m_pageIdx switch
        {
            UnitsPage => allies == item.idx >= FirstAlliedUnit,
            TroopsPage => allies == item.idx >= FirstAlliedTroop,
            _ => true,
        };
    }

    void updateCells(int page)
    {
        // The old cells go first, since AddCell only appends. The full count must be known before
        // the first cell is made, because it sets the width of each.
        m_listRoot.DestroyChildren();
        List<shopData> items = [.. GameData.m_shopDatas.Values.Where(item => item.m_pageIdx == page && IsForSelectedCamp(item))];
        foreach ((int position, shopData item) in items.Index())
            AddCell(item, position, items.Count);
    }

    void OpenHeadquarters(uiParam? param) => Leave(ui_view.ui_view_general, ui_view.ui_view_shop, param);

    void Leave(ui_view next, ui_view back, uiParam? param)
    {
        UIManager.Current.loadViewWithFade(next, back, this, FadeTime, param);
        // Cleared only after the call above, and keyExit reads it before calling here, so the
        // parameters reach the next view but do not remain for a later one.
        UIManager.Current.m_uiParam = null;
        AudioManager.Click();
    }
}
