/// <summary>The player's lasting state, for both camps. Whoever changes it calls <see cref="saveToFile"/> at once.</summary>
public static partial class PlayerData
{
    /// <summary>Replaced whole by a load, never half filled.</summary>
    static PlayerState State { get => field ??= new(); set; }

    /// <summary>Throws when the state holds what play cannot reach, by the rules by which a save of it would be refused.</summary>
    internal static void CheckState() => PlayerSaveFile.Check(State);

    /// <summary>Mirrors of preferences, not part of the save: the player has rated the game, has followed its page.</summary>
    public static bool m_hasRate, m_hasFacebook;

    public static int Money { get => State.Money; set => State.Money = value; }

    /// <summary>Money and medals stop at the most that their numbers hold, rather than wrap into a debt that no play makes.</summary>
    public static void EarnMoney(int amount) => Money = Earned(Money, amount);

    public static void EarnMedals(int amount) => xuanzhang = Earned(xuanzhang, amount);

    static int Earned(int stock, int amount) => (int)Math.Min((long)stock + amount, int.MaxValue);
    /// <summary>Medals.</summary>
    public static int xuanzhang { get => State.Medals; set => State.Medals = value; }

    public static List<troopData> m_troopDatas => State.Troops;
    public static Dictionary<int, OwnedGeneral> m_Generals => State.Generals;
    /// <summary>The troops committed to unfinished battles.</summary>
    public static List<usedTroop> m_curUsedTroop => State.Commitments;
    /// <summary>Battles that have ended for good, and whose saves are still to be deleted.</summary>
    public static List<EndedBattle> EndedBattles => State.EndedBattles;
    /// <summary>Bit n is set when shop item n is owned.</summary>
    public static ref int m_boughtShopItem => ref State.BoughtItems;

    /// <summary>The tutorial battle is done or skipped.</summary>
    public static ref bool m_isTeachGame => ref State.TaughtBattle;
    public static ref bool m_isTeachBuyTroop => ref State.TaughtConscription;
    public static ref bool m_isteachTroop => ref State.TaughtTroops;
    public static ref bool m_showGrid => ref State.ShowGrid;

    public static ref DateTime firstDaySignIn => ref State.FirstSignIn;
    /// <summary>The last day on which a daily reward was taken.</summary>
    public static ref DateTime LastDay => ref State.LastSignIn;
    /// <summary>The day of the sign-in calendar that has been reached.</summary>
    public static ref int dayKey => ref State.SignInDay;

    public static bool OwnsShopItem(int item) => (m_boughtShopItem & (1 << item)) != 0;

    public static void MarkBought(int item) => m_boughtShopItem |= 1 << item;

    /// <summary>Adds a fresh troop that may field <paramref name="types"/> and starts as the first of them.</summary>
    public static troopData AddTroop(string name, int badge, Camp camp, params IReadOnlyList<int> types)
    {
        int id = m_troopDatas.Select(troop => troop.m_idx + 1).DefaultIfEmpty().Max();
        var recruit = new troopData { m_idx = id, m_name = name, m_hp_pecent = 1, m_iconIdx = badge, m_camp = camp, PiecesIdx = types[0] };
        foreach (int type in types)
            recruit.Learn(type);
        m_troopDatas.Add(recruit);
        return recruit;
    }

    /// <summary>Takes a general into service; false when the player has them already.</summary>
    public static bool AddGeneral(int id) => m_Generals.TryAdd(id, new OwnedGeneral { m_idx = id });

    public static troopData? getTroopData(int troopidx) => troopidx < 0 ? null : m_troopDatas.Find(troop => troop.m_idx == troopidx);

    public static int getTroopCountByCamp(Camp cp) => m_troopDatas.Count(troop => troop.m_camp == cp);

    public static int getGeneralCountByCamp(Camp cmp) => m_Generals.Values.Count(general => general.Template.m_camp == cmp);

    public static bool isTroopUsed(int tpid) => getUsedToopData(tpid) != null;

    public static usedTroop? getUsedToopData(int tpid) => m_curUsedTroop.Find(used => used.m_troopId == tpid);

    public static void removeUsedToopInLevel(int lvid, game_DiffcultMode dm, Camp camp) =>
        m_curUsedTroop.RemoveAll(used => used.LevelId == lvid && used.m_levelMode == dm && used.campMode() == camp);
}
