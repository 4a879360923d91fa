namespace tvl.UI;

// A unit that survived the battle can be kept as a troop of the player's own.
public sealed partial class Settlement
{
    const int StarterBadges = 8;

    GuidView? mTeachPanel;

    static bool HasFreeSlot => PlayerData.getTroopCountByCamp(PlayerCamp) < PlayerData.getTroopSlotCountByCamp(PlayerCamp);

    /// <summary>Nothing is charged for the first offer, nor before the player has been shown what troops are.</summary>
    static bool IsFree(int idx) =>
        idx == 0 || !PlayerData.m_isTeachBuyTroop || (!PlayerData.m_isteachTroop && PlayerData.m_troopDatas.Count == 0);

    public void keyConscript(int idx)
    {
        ConscriptCard offer = offers[idx];
        int price = IsFree(idx) ? 0 : offer.Type.ConscriptionPrice;
        if (!HasFreeSlot)
            OfferSlot();
        else if (PlayerData.xuanzhang < price)
            Payment.TellOfTooFewMedals();
        else
            Conscript(offer, price);
    }

    void Conscript(ConscriptCard offer, int price)
    {
        PlayerData.m_isTeachBuyTroop = true;
        EndLesson();
        PlayerData.xuanzhang -= price;
        string name = troopData.RandomName();
        troopData troop = PlayerData.AddTroop(name, Rng.Range(1, StarterBadges + 1), PlayerCamp, offer.Type.mIdx);
        offer.MarkTaken();
        androidMethd.onEvent("getTroopInSettle", $"param,{offer.Type.mName};stage,{Level.mName}");
        _ = new settingTroopName { m_target = troop };
        AudioManager.Click();
        PlayerData.saveToFile();
    }

    void OfferSlot() => MsgDialog.Tell(
        T("You cannot have more troops. Please open another army slot first.", "你的部队已满，请先开启一个新的部队栏位。"),
        () => _ = new UI_buyDialog { m_buySuccess = AddSlot, m_buyFailed = Payment.TellOfTooFewMedals });

    void AddSlot()
    {
        Toast(T("Unlocked successfully", "解锁成功"));
        PlayerData.addTroopSlotByCamp(PlayerCamp);
        PlayerData.saveToFile();
    }

    /// <summary>The pointer lets nothing else be pressed, so it only comes when its button is sure to end the lesson.</summary>
    void showTeach()
    {
        LockExits(false);
        if (PlayerData.m_isTeachBuyTroop || offers.Count == 0 || !HasFreeSlot)
            return;
        string lesson = T(
            "After a victory, you may conscript one of the surviving units. It will become your own troop: give it a name.",
            "获胜后，你可以从幸存的单位中征召一支，作为你的直属部队，并为它取个名字。");
        mTeachPanel = GuidView.Over(Canvas, offers[0], lesson, 0.3f, new Vector2(-210, 10));
    }

    void EndLesson()
    {
        if (!mTeachPanel.Exists())
            return;
        mTeachPanel.Destroy();
        androidMethd.onEvent("teach_supply_keyConscript");
    }
}
