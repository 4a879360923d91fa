namespace tvl.UI;

/// <summary>What buying a shop item takes and gives, in the shop and in the offer popup alike.</summary>
/// <param name="screen">Where the toasts go.</param>
public sealed class Purchase(shopData item, BaseUI screen)
{
    sealed record TroopPack(Camp Camp, int Badge, string English, string Chinese, string? ChineseInOffer = null);

    static readonly Dictionary<int, TroopPack> TroopPacks = new()
    {
        [10] = new(Camp.Camp_Axis, 10, "Tridents", "三叉戟"),
        [11] = new(Camp.Camp_Axis, 11, "Twin Axes", "双斧"),
        [12] = new(Camp.Camp_Axis, 12, "Iron Bulls", "铁牛", ChineseInOffer: "铁牛师"),
        [17] = new(Camp.Camp_Allies, 14, "Desert Rats", "沙漠之鼠"),
        [18] = new(Camp.Camp_Allies, 15, "Hell on Wheels", "轮上地狱"),
        [19] = new(Camp.Camp_Allies, 16, "Eagle Squadron", "鹰中队"),
    };

    /// <summary>The items that have analytics events of their own, and how those begin.</summary>
    static readonly Dictionary<int, string> EventNames =
        new() { [8] = "panther", [9] = "tiger", [10] = "wiking", [11] = "dasreich", [12] = "ghost" };

    /// <summary>The purchase is made in the offer popup.</summary>
    public bool IsOffer { get; init; }

    public static bool IsUnitUnlock(int idx) => idx is 8 or 9 or 15 or 16;

    /// <summary>Sends the item's own event with this ending, if it has events.</summary>
    public static void Report(int idx, string ending)
    {
        if (EventNames.TryGetValue(idx, out string? name))
            androidMethd.onEvent(name + ending);
    }

    /// <summary>Takes the price, or says what is lacking.</summary>
    public bool TryPay()
    {
        if (!screen.TryPay(item.m_payType, item.Price))
            return false;
        if (item.m_payType != pay_type.pay_type_money)
            Report(item.idx, IsOffer ? "_buy_medal_pic" : "_buy_medal");
        return true;
    }

    /// <summary>Hands over all that the item gives, and saves.</summary>
    public void Deliver()
    {
        PayOutGifts();
        if (IsUnitUnlock(item.idx))
            UnlockUnit();
        else if (TroopPacks.TryGetValue(item.idx, out TroopPack? pack))
            Enlist(pack);
        PlayerData.saveToFile();
        AudioManager.playAudio("buy_success");
    }

    void PayOutGifts()
    {
        if (item.Xunzhang > 0)
        {
            PlayerData.EarnMedals(item.Xunzhang);
            screen.Toast(T("Medals ×", "勋章 ×") + item.Xunzhang);
        }
        if (item.General >= 0 && PlayerData.AddGeneral(item.General))
            screen.Toast(GameData.mGeneralDatas[item.General].m_name + " ×1");
        if (item.Money > 0)
        {
            PlayerData.EarnMoney(item.Money);
            ncpPanel.Notice(T($"Money received: {item.Money}", $"获得金钱：{item.Money}"));
            screen.Toast(T("Money ×", "金钱 ×") + item.Money);
        }
    }

    void UnlockUnit()
    {
        PlayerData.MarkBought(item.idx);
        ncpPanel.Notice(T(
            "From now on, this unit fights for you.", "从现在起，这个单位将为你而战。"));
    }

    void Enlist(TroopPack pack)
    {
        PlayerData.MarkBought(item.idx);
        PlayerData.addTroopSlotByCamp(pack.Camp);
        string name = T(pack.English, IsOffer ? pack.ChineseInOffer ?? pack.Chinese : pack.Chinese);
        PlayerData.AddTroop(name, pack.Badge, pack.Camp, Global.getShopItemChild(item.idx));
        ncpPanel.Notice(T("This veteran army will bring fear to your enemies!", "这支身经百战的部队将令你的敌人胆寒！"));
    }
}
