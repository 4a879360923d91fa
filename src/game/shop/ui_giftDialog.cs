namespace tvl.UI;

/// <summary>Offers one shop item. An offer of an item that is missing or already owned goes away unseen.</summary>
public sealed partial class ui_giftDialog : BaseUI
{
    public delegate void DialogExit();

    public delegate void buySuccess();

    public int Shopidx = -1;

    /// <summary>Called when the popup has closed after a purchase.</summary>
    public DialogExit? mCallBack;

    /// <summary>Called as soon as the purchase is saved.</summary>
    public buySuccess? m_buySuccessCallback;

    bool m_buySuccess;

    shopData m_shopdata => GameData.m_shopDatas[Shopidx];

    public void keyBuy()
    {
        if (!Object.AcceptsInput)
            return;
        AudioManager.Click();
        var purchase = new Purchase(m_shopdata, this) { IsOffer = true };
        if (!purchase.TryPay())
            return;
        m_buySuccess = Global.m_flashGold = true;
        purchase.Deliver();
        m_buySuccessCallback?.Invoke();
        keyExit();
    }

    public void keyExit()
    {
        AudioManager.Click();
        Object.BeginToLeave(holdsTaps: m_buySuccess && mCallBack != null);
        m_ImgBg.MoveY(m_ImgBg.Y + 800, 0.3f).With(Ease.OutBack).Then(() =>
        {
            if (m_buySuccess)
                mCallBack?.Invoke();
            this.Destroy();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!GameData.m_shopDatas.ContainsKey(Shopidx) || Global.hasBought(Shopidx))
        {
            this.Destroy();
            return;
        }
        Present(m_shopdata);
        m_ImgBg.GrowFrom(0, 0, 0.6f).With(Ease.OutBack);
        Purchase.Report(Shopidx, "_show_pic");
    }
}
