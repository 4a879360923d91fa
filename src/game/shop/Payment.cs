namespace tvl.UI;

/// <summary>Spending the player's money and medals, and saying so when they fall short. The spender saves.</summary>
public static class Payment
{
    public static int Funds(pay_type currency) => currency == pay_type.pay_type_money ? PlayerData.Money : PlayerData.xuanzhang;

    /// <summary>Takes the price, or says in a toast what is lacking.</summary>
    public static bool TryPay(this BaseUI screen, pay_type currency, int price)
    {
        if (Funds(currency) < price)
        {
            screen.Toast(currency == pay_type.pay_type_money ? T("Need more money", "需要更多的金钱") : T("Need more medals", "需要更多的勋章"));
            return false;
        }
        if (currency == pay_type.pay_type_money)
            PlayerData.Money -= price;
        else
            PlayerData.xuanzhang -= price;
        return true;
    }

    public static void TellOfTooFewMedals() => MsgDialog.Tell(T("Not enough medals. Go to the shop?", "勋章不足，是否前往商店？"));
}
