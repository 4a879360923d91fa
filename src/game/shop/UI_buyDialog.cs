/*
 * Sells one army slot for medals. keyBuy locks input, then either reports failure and destroys the
 * dialog at once, or deducts the price, reports success and closes through keyExit. keyExit also
 * serves a plain cancel, and destroys the dialog only when its window has shrunk away.
 */
namespace tvl.UI;

/// <summary>Takes the medals for an army slot and reports to its opener, who adds the slot and saves.</summary>
public sealed class UI_buyDialog : BaseUI
{
    public const int Price = 50;

    const float ScaleTime = 0.3f;

    public Action? m_buySuccess, m_buyFailed;

    readonly SceneObject m_bg;

    public UI_buyDialog() : base("UI_buyDialog")
    {
        Canvas.Shade();
        m_bg = Canvas.Window("bg", T("Army slot", "部队栏位"), 480, 300, keyExit);
        Image stage = m_bg.Showpiece("texture/icon/troop", 140).At(-145, 20);
        stage.Icon("texture/icon/plus", 34).At(40, -40);
        string offer =
            T("Make room for one more troop under your own command. The slot is yours for good.", "增加一个部队栏位，即可多指挥一支直属部队。栏位永久有效。");
        m_bg.Paragraph(offer, 270, 130, 20).Aligned(Anchors.Left).At(80, 20);
        m_bg.BuyButton("btnBuy", pay_type.pay_type_xunzhang, Price, keyBuy).At(0, -100);
    }

    public void keyBuy()
    {
        if (!Object.AcceptsInput)
            return;
        // A second tap while the dialog is closing would otherwise pay twice.
        Object.InputLocked = true;
        if (PlayerData.xuanzhang < Price)
        {
            m_buyFailed?.Invoke();
            this.Destroy();
            return;
        }
        // Deducted before the callback, so that a save made there includes the payment.
        PlayerData.xuanzhang -= Price;
        m_buySuccess?.Invoke();
        keyExit();
    }

    public void keyExit()
    {
        AudioManager.Click();
        Object.BeginToLeave(holdsTaps: false);
        // Stops the opening growth, which would otherwise work against the shrinking.
        m_bg.KillTweens();
        m_bg.ScaleTo(0, ScaleTime).Then(() => this.Destroy());
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_bg.GrowFrom(0, 0, ScaleTime);
    }
}
