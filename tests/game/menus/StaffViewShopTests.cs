/*
 * Goes from each staff view to the shop and back, once by the money button and once by the medal
 * button. The view is opened only once, so the second round also depends on the first return
 * having worked.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class StaffViewShopTests : StaffViewTest
{
    [Theory]
    [InlineData(ui_view.ui_view_general)]
    [InlineData(ui_view.ui_view_HQ)]
    [InlineData(ui_view.ui_view_Tech)]
    public void EachCurrencyOpensItsOwnPageOfTheShopAndTheWayLeadsBack(ui_view view)
    {
        Host.OpenView<StaffView>(view);
        foreach ((string button, int page) in new[] { ("btn_money", 2), ("btn_medal", 3) })
        {
            Tap(button);
            Assert.Equal(ui_view.ui_view_shop, UIManager.Current.mCurView);
            Assert.Equal(page, UIManager.Current.mViewObject?.ParamSession?.GetIntValue(uiParam.PageKey, -1));
            Tap("btn_back");
            Assert.Equal(view, UIManager.Current.mCurView);
        }
    }
}
