/// <summary>The player's lasting state, for both camps. Whoever changes it calls <see cref="saveToFile"/> at once.</summary>
public static partial class PlayerData
{
    static PlayerState state = new();

    /// <summary>Mirrors of preferences, not part of the save: the player has rated the game, has followed its page.</summary>
    public static bool m_hasRate, m_hasFacebook;

    public static int Money { get => state.Money; set => state.Money = value; }
    /// <summary>Medals.</summary>
    public static int xuanzhang { get => state.Medals; set => state.Medals = value; }

    public static List<troopData> m_troopDatas => state.Troops;
    public static Dictionary<int, OwnedGeneral> m_Generals => state.Generals;
    /// <summary>The troops committed to unfinished battles.</summary>
    public static List<usedTroop> m_curUsedTroop => state.Commitments;
    /// <summary>Bit n is set when shop item n is owned.</summary>
    public static ref int m_boughtShopItem => ref state.BoughtItems;

    /// <summary>The tutorial battle is done or skipped.</summary>
    public static ref bool m_isTeachGame => ref state.TaughtBattle;
    public static ref bool m_isTeachBuyTroop => ref state.TaughtConscription;
    public static ref bool m_isteachTroop => ref state.TaughtTroops;
    public static ref bool m_showGrid => ref state.ShowGrid;

    public static ref DateTime firstDaySignIn => ref state.FirstSignIn;
    /// <summary>The last day on which a daily reward was taken.</summary>
    public static ref DateTime LastDay => ref state.LastSignIn;
    /// <summary>The day of the sign-in calendar that has been reached.</summary>
    public static ref int dayKey => ref state.SignInDay;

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
