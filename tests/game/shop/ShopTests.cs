/*
 * Buys things in a launched game through the shop view, the gift offer and the army slot dialog,
 * and checks what is charged, what is owned and what the player sees. The constructor launches the
 * game before each case; a test then sets the balance, presses buttons by their object names and
 * lets time pass through Host. Results are read from PlayerData, Global and the live scene, so a
 * wait belongs between a tap and a check on anything that closes or changes view.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class ShopTests : GameTest
{
    public ShopTests() => Host.Launch();

    /// <summary>
    /// Items 13 and 14 are left out. Items 2, 3 and those from Global.FirstOneTimeItem on come up
    /// twice, once for the shop's button and once for the offer; the rest have the button alone.
    /// </summary>
    public static IEnumerable<object[]> EveryWayToBuy =>
        from item in Enumerable.Range(0, 20).Except([13, 14])
        from inOffer in (bool[])[false, true]
        where !inOffer || item is 2 or 3 or >= Global.FirstOneTimeItem
        select new object[] { item, inOffer };

    [Theory, MemberData(nameof(EveryWayToBuy))]
    public void AnItemCostsExactlyItsPriceAndWhatItGivesIsSaved(int idx, bool inOffer)
    {
        shopData item = GameData.m_shopDatas[idx];
        Camp camp = idx >= 15 ? Camp.Camp_Allies : Camp.Camp_Axis;
        OpenShop(item.m_pageIdx, camp);
        if (inOffer)
            _ = new ui_giftDialog { Shopidx = idx };
        string buy = inOffer ? "btn2" : $"buy{idx}";
        bool inMoney = item.m_payType == pay_type.pay_type_money;

        // One short of the price, with the other currency at 0, so that the sum of both balances
        // below shows an untouched purse whichever currency the item takes.
        Funds = inMoney ? (item.Price - 1, 0) : (0, item.Price - 1);
        Host.Wait(1);
        Host.Tap(buy);
        Assert.True(Play.Shows(inMoney ? "Need more money" : "Need more medals"));
        Assert.Equal((item.Price - 1, false), (Funds.Money + Funds.Medals, Global.hasBought(idx)));

        // Exactly the price leaves nothing over, so the balance afterwards is just what the item
        // itself gives.
        Funds = inMoney ? (item.Price, 0) : (0, item.Price);
        Host.Tap(buy);
        Host.Wait(0.1f);
        Purse purse = Scenes.Find<Purse>()!;
        Assert.Equal(($"{item.Money}", $"{item.Xunzhang}"), (purse.m_money.Text, purse.m_xunzhang.Text));
        Assert.Equal(item.Xunzhang > 0,
            Scenes.FindAll<Label>().Any(label => label.Object.Name == "toastText" && label.Text.StartsWith("Medals ×")));
        // The checks from here on read what survived a restart, not what the purchase left in
        // memory.
        Relaunch();
        Assert.Equal((item.Money, item.Xunzhang), Funds);
        Assert.Equal(idx >= 8, Global.hasBought(idx));
        int troops = item.m_pageIdx == ShopView.TroopsPage ? 1 : 0;
        // The player begins with one slot and no troop, and an item of the troops page adds one of
        // each. For other items the list of troops is empty, and the check after this one passes
        // without testing anything.
        Assert.Equal((troops, 1 + troops), (PlayerData.getTroopCountByCamp(camp), PlayerData.getTroopSlotCountByCamp(camp)));
        Assert.All(PlayerData.m_troopDatas, troop => Assert.Equal(Global.getShopItemChild(idx), troop.m_useablePiecesIdx));
    }

    [Theory]
    [InlineData(Camp.Camp_Axis, 0, "buy8 buy9")]
    [InlineData(Camp.Camp_Axis, 1, "buy10 buy11 buy12")]
    [InlineData(Camp.Camp_Allies, 0, "buy15 buy16")]
    [InlineData(Camp.Camp_Allies, 1, "buy17 buy18 buy19")]
    public void ATabListsOnlyTheCampsOwnItems(Camp camp, int page, string expected)
    {
        OpenShop(Purse.MedalPage, camp);
        Host.Tap($"page{page}");
        // The sequences are compared in order, so the buttons must also be found in the order
        // given.
        Assert.Equal(expected.Split(), Play.TappableButtons().Select(button => button.Object.Name).Where(name => name.StartsWith("buy")));
    }

    [Fact]
    public void AnOfferOpenedFromTheShopSellsTheItemOut()
    {
        // Enough for a single purchase.
        PlayerData.xuanzhang = GameData.m_shopDatas[11].Price;
        OpenShop(ShopView.TroopsPage);
        Host.Tap("icon11");
        Host.Wait(1);
        Host.Tap("btn2");
        Host.Tap(Host.Await<ncpPanel>().m_panel);
        Host.Wait(1);
        Assert.DoesNotContain(Play.TappableButtons(), button => button.Object.Name == "buy11");

        Host.Tap("icon11");
        Host.Tap(Host.Await<ncpPanel>().btn1);
        Host.WaitUntil(() => UIManager.Current.mCurView == ui_view.ui_view_general);
        // The general view is left with the shop as its next view, the value that the test of
        // btn_back shows leading back to the opener.
        Assert.Equal(ui_view.ui_view_shop, UIManager.Current.NextView);
    }

    [Theory]
    [InlineData(ui_view.ui_view_none, ui_view.ui_view_mission)]
    [InlineData(ui_view.ui_view_Tech, ui_view.ui_view_Tech)]
    public void LeavingGoesBackToTheOpenerOrElseToTheCampaign(ui_view opener, ui_view expected)
    {
        OpenShop(ShopView.UnitsPage);
        UIManager.Current.setNextView(opener);
        Host.Tap("btn_back");
        Host.Wait(1);
        Assert.Equal(expected, UIManager.Current.mCurView);
    }

    [Fact]
    public void AClosingOfferIsNotBoughtAgainAndReportsOnce()
    {
        int price = GameData.m_shopDatas[2].Price;
        // Twice the price, so that a second purchase could be paid for and would show as a balance
        // of 0.
        PlayerData.xuanzhang = 2 * price;
        List<string> heard = [];
        var offer =
            new ui_giftDialog { Shopidx = 2, mCallBack = () => heard.Add("closed"), m_buySuccessCallback = () => heard.Add("bought") };
        Host.Wait(1);
        Host.Tap("btn2");
        // Calls the purchase directly while the offer is still closing after the tap.
        offer.keyBuy();
        Host.Wait(1);
        Assert.Equal(price, PlayerData.xuanzhang);
        Assert.Equal(["bought", "closed"], heard);
    }

    /// <summary>
    /// Item 9 is the owned one, marked as bought below; -1 and 14 are the missing ones.
    /// </summary>
    [Theory]
    [InlineData(-1), InlineData(14), InlineData(9)]
    public void AnOfferOfAMissingOrOwnedItemIsNeverSeen(int idx)
    {
        PlayerData.MarkBought(9);
        var offer = new ui_giftDialog { Shopidx = idx, mCallBack = () => Assert.Fail("Nothing was bought.") };
        Host.Step();
        Assert.False(offer.Exists());
    }

    /// <summary>
    /// The slot costs 50: 49 is one short, 50 is just enough, and 150 would pay three times over,
    /// so 100 left proves a single charge.
    /// </summary>
    [Theory]
    [InlineData(49, 49, "failed"), InlineData(50, 0, "bought"), InlineData(150, 100, "bought")]
    public void TheArmySlotIsPaidOnceHoweverOftenItIsTapped(int medals, int left, string outcome)
    {
        PlayerData.xuanzhang = medals;
        List<string> heard = [];
        var dialog = new UI_buyDialog { m_buySuccess = () => heard.Add("bought"), m_buyFailed = () => heard.Add("failed") };
        Host.Wait(1);
        Host.Tap("btnBuy");
        dialog.keyBuy();
        Host.Wait(1);
        Assert.Equal((left, outcome, false), (PlayerData.xuanzhang, Assert.Single(heard), dialog.Exists()));
    }

    void OpenShop(int page, Camp camp = Camp.Camp_Axis)
    {
        Global.m_curSelectedCamp = camp;
        Host.OpenView<ShopView>(ui_view.ui_view_shop, uiParam.ForPage(page));
    }
}
