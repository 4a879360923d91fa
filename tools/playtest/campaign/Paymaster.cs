namespace Vantorq.Playtest;

/// <summary>Spends a career's money and medals, in the menus. It sets out from the campaign screen and returns there.</summary>
sealed class Paymaster(HeadlessHost host)
{
    const int WantedTroops = 3, TechsPerPage = 8;

    /// <summary>Shares of full strength: below the first a troop is resupplied, below the second it stays at home.</summary>
    const float Worn = 0.6f, Unfit = 0.3f;

    /// <summary>Research serves the whole army, so a single troop or general comes first only when this much cheaper.</summary>
    const float ResearchPreference = 1.5f;

    /// <param name="Door">The campaign screen's button that leads there.</param>
    /// <param name="Buttons">What is pressed there, in order.</param>
    sealed record Purchase(int Money, int Medals, string Door, params string[] Buttons)
    {
        public bool IsAffordable => Money <= PlayerData.Money && Medals <= PlayerData.xuanzhang;
    }

    public static List<troopData> Troops(Camp camp) =>
        [.. PlayerData.m_troopDatas.Where(troop => troop.m_camp == camp).OrderBy(troop => troop.SortIdx)];

    public static bool IsFit(troopData troop) => troop.m_hp_pecent >= Unfit;

    public static string Describe(Camp camp) =>
        $"[money {PlayerData.Money}, medals {PlayerData.xuanzhang}, stars {PlayerData.getAllStarNum(camp)}, "
        + $"troops {Global.m_troopIdxInGame.Count(troop => troop >= 0)}/{Troops(camp).Count}, "
        + $"generals {PlayerData.getGeneralCountByCamp(camp)}, techs {PlayerData.ResearchOf(camp).Done.Count}]";

    /// <summary>On the victory screen: the first offer is free to whoever has a slot for it. A ship would sit out most battles.</summary>
    public void Conscript(Camp camp)
    {
        if (Global.m_conscriptIdx1 < 0 || GameData.mPiecesData[Global.m_conscriptIdx1].isSeaForce()
            || Troops(camp).Count >= PlayerData.getTroopSlotCountByCamp(camp))
            return;
        host.Press("btn1");
        host.Press("btnConfirm");
    }

    public void Spend(Camp camp)
    {
        FollowLessons();
        // A look at the tree finishes what has had its time, and opens the technologies that follow.
        if (PlayerData.ResearchOf(camp).Running.Count > 0)
            Visit("btn_tech", []);
        while (Next(camp) is { } purchase)
        {
            (int money, int medals) = (PlayerData.Money - purchase.Money, PlayerData.xuanzhang - purchase.Medals);
            Visit(purchase.Door, purchase.Buttons);
            if ((PlayerData.Money, PlayerData.xuanzhang) != (money, medals))
                throw new InvalidOperationException(
                    $"After {string.Join(", ", purchase.Buttons)} the purse should hold {money} and {medals}: {Describe(camp)}");
        }
    }

    static Purchase? Next(Camp camp) => Repairs(camp).Concat(Reinforcements(camp).Take(1)).Concat(Improvements(camp).Take(1))
        .FirstOrDefault(purchase => purchase.IsAffordable);

    static IEnumerable<(int Slot, troopData Troop)> FreeTroops(Camp camp) =>
        Troops(camp).Index().Where(entry => !PlayerData.isTroopUsed(entry.Item.m_idx));

    static IEnumerable<Purchase> Repairs(Camp camp) =>
        from entry in FreeTroops(camp)
        where entry.Troop.m_hp_pecent < Worn
        select new Purchase(entry.Troop.SupplyPrice, 0, "btn_troop", TroopCell(entry.Slot), "supply_1");

    /// <summary>What medals buy, in the order in which they are saved up for: tanks for the troops, then generals and slots in turn.</summary>
    static IEnumerable<Purchase> Reinforcements(Camp camp)
    {
        piecesData tank = Establishment.StandardType(camp, pieces_type.pieces_medium_tangke);
        foreach ((int slot, troopData _) in FreeTroops(camp)
            .Where(entry => IsFit(entry.Troop) && Odds.Price(entry.Troop.Type) < Odds.Price(tank)))
        {
            yield return new Purchase(0, tank.ConscriptionPrice, "btn_troop",
                TroopCell(slot), "btnType", $"btn_page{(int)UnitClass.Armour}", $"buy_{tank.mIdx}", $"use_{tank.mIdx}");
        }
        int slots = PlayerData.getTroopSlotCountByCamp(camp), generals = PlayerData.getGeneralCountByCamp(camp);
        if (slots < Math.Min(generals, WantedTroops))
            yield return new Purchase(0, UI_buyDialog.Price, "btn_troop", TroopCell(slots), "btnBuy");
        if (generals > 0 && Establishment.GeneralsFor(camp)
            .FirstOrDefault(general => !PlayerData.m_Generals.ContainsKey(general.m_idx)) is { } recruit)
            yield return new Purchase(0, recruit.Price, "btn_general", $"general_{recruit.m_idx}", "btnHire");
    }

    /// <summary>What money buys, cheapest first.</summary>
    static IEnumerable<Purchase> Improvements(Camp camp)
    {
        Research research = PlayerData.ResearchOf(camp);
        IEnumerable<Purchase> techs =
            from tech in GameData.mTechDatas.Values
            where !research.IsDone(tech.m_id) && !research.IsRunning(tech.m_id) && (tech.m_baseId < 0 || research.IsDone(tech.m_baseId))
            where tech.m_costMedal <= PlayerData.xuanzhang
            select new Purchase(tech.m_costCash, tech.m_costMedal, "btn_tech", $"btn_page{tech.m_id / TechsPerPage}", $"tech_{tech.m_id}",
                "upgrade", "exit");
        IEnumerable<Purchase> levels =
            from entry in FreeTroops(camp)
            where entry.Troop.Level2 < troopData.TopLevel && IsFit(entry.Troop) && !entry.Troop.Type.mType.IsInfantry()
            select new Purchase(entry.Troop.nextLevelPrice(), 0, "btn_troop", TroopCell(entry.Slot), "btnLevelUp");
        IEnumerable<Purchase> promotions =
            from general in PlayerData.m_Generals.Values
            where general.Template.m_camp == camp && general.Level + 1 < general.Template.m_maxjunxian
            select new Purchase(Promotion.PriceAt(general.Level), 0, "btn_hq", $"general_{general.m_idx}", "btnPromote");
        return techs.Concat(levels).Concat(promotions)
            .OrderBy(purchase => purchase.Money * (purchase.Door == "btn_tech" ? 1 : ResearchPreference));
    }

    static string TroopCell(int slot) => $"slot_{slot}";

    /// <summary>The campaign screen lets nothing else be pressed while it points at a door.</summary>
    void FollowLessons()
    {
        host.Step();
        while (Scenes.Find<GuidView>()?.mTarget?.Name is "btn_troop" or "btn_hq")
        {
            bool teachesTroops = !PlayerData.m_isteachTroop;
            Visit(teachesTroops ? "btn_troop" : "btn_hq", teachesTroops ? ["btnNext", "btnDone"] : []);
        }
    }

    void Visit(string door, string[] buttons)
    {
        host.Press(door);
        host.Await<StaffView>();
        Array.ForEach(buttons, host.Press);
        // Whatever is open closes by a button of this name, and so does the screen itself.
        host.WaitUntil(() =>
        {
            if (!host.DeclinePopup() && Play.TappableButtons().FindLast(button => button.Object.Name == "btnexit") is { } exit)
                host.Click(Screen.CanvasToPixel(exit.Object.Bounds.Centre));
            return Scenes.Find<MissionSelected>() != null;
        }, what: "the way back to the campaign");
        host.Step();
    }
}
