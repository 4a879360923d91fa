namespace tvl.UI;

/// <summary>The player's money and medals at the top right of a menu screen. It keeps itself up to date.</summary>
public sealed class Purse : Component, IEveryFrame
{
    /// <summary>The shop pages that sell the two currencies.</summary>
    public const int MoneyPage = 2, MedalPage = 3;

    public readonly Label m_money, m_xunzhang;
    (int Money, int Medals) shown;

    /// <param name="toMoneyShop">What the plus beside the money does; without it there is no plus.</param>
    public Purse(INode parent, Action? toMoneyShop, Action? toMedalShop)
        : base(parent.Panel("purse", 316, 46).Pin(Anchors.TopRight, -8, -8))
    {
        m_money = Entry("money", 164, toMoneyShop, Anchors.Left);
        m_xunzhang = Entry("medal", 132, toMedalShop, Anchors.Right);
        updateMoney();
    }

    public void OnFrame()
    {
        if (Global.m_flashGold || shown != (PlayerData.Money, PlayerData.xuanzhang))
            updateMoney();
    }

    void updateMoney()
    {
        Global.m_flashGold = false;
        shown = (PlayerData.Money, PlayerData.xuanzhang);
        m_money.Text = PlayerData.Money.ToString();
        m_xunzhang.Text = PlayerData.xuanzhang.ToString();
    }

    Label Entry(string currency, float width, Action? toShop, Vector2 side)
    {
        SceneObject entry = this.Group(currency, width, 30).Pin(side, side == Anchors.Left ? 10 : -8, 0);
        entry.Counter("texture/icon/" + currency, width - 32, out Label value).Pin(Anchors.Left);
        if (toShop != null)
            entry.IconButton("btn_" + currency, "texture/icon/plus", toShop, 30).Pin(Anchors.Right);
        return value;
    }
}
