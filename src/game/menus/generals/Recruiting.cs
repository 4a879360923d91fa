namespace tvlUI;

/// <summary>Hiring a general, which the headquarters and the battle's picker both offer.</summary>
static class Recruiting
{
    public static bool IsOwned(this generalData general) => PlayerData.m_Generals.ContainsKey(general.m_idx);

    /// <summary>0 for a general who has yet to be hired.</summary>
    public static int OwnedLevel(this generalData general) => PlayerData.m_Generals.GetValueOrDefault(general.m_idx)?.Level ?? 0;

    public static bool Serves(this generalData general, Camp camp) => general.m_camp == camp || general.m_camp == Camp.Camp_Neutrality;

    /// <summary>The generals whom a camp can hire, or has hired.</summary>
    public static IEnumerable<generalData> Candidates(Camp camp) =>
        GameData.mGeneralDatas.Values.Where(general => general.m_canBuy && general.Serves(camp));

    public static PriceButton HireButton(this GeneralCard card, Action onClick) =>
        new(card.Footer, "btnHire", T("Recruit", "招募"), PriceButton.Medals, onClick, 230);

    /// <summary>Pays, saves and congratulates. With too few medals nothing happens.</summary>
    public static bool TryHire(generalData general, int price)
    {
        if (PlayerData.xuanzhang < price)
            return false;
        androidMethd.onEvent("keyBuyGeneral", "general," + general.m_name);
        PlayerData.xuanzhang -= price;
        PlayerData.AddGeneral(general.m_idx);
        PlayerData.saveToFile();
        AudioManager.playAudio("buy_success");
        MsgDialog.Tell(T("This general now serves under you.", "招募成功，这位将领从此听你指挥。"));
        return true;
    }
}
