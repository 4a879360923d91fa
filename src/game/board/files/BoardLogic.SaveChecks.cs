namespace tvl;

// What a battle save may hold of the battle as a whole. The format has no checksum, so a damaged file is known by values
// that play cannot reach; each rule here says how far play can take a value. The pieces' own values are checked as they
// are read, against their types.
public sealed partial class BoardLogic
{
    /// <summary>
    /// A battle without a turn limit still ends, far beyond any play, so that its counts and numbers stay within range.
    /// </summary>
    public const int LongestBattle = 100_000;

    /// <summary>Far more pieces than a turn can bring onto any board: every slot of every tile, many times over.</summary>
    public const int MostPiecesInATurn = 10_000;

    /// <summary>Income stops at this stock, so that no addition wraps, whatever the length of the battle.</summary>
    public const int MostMaterials = 1_000_000_000;

    /// <summary>The counters of the player's side that a battle save carries.</summary>
    /// <param name="Turns">The player's turns begun.</param>
    /// <param name="Built">The units that the player built.</param>
    public readonly record struct SavedCounters(int Turns, int Losses, int Built, int Kills)
    {
        public static SavedCounters Read(BinaryReader reader) =>
            new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

        public static SavedCounters Now => new(Global.m_roundInGame, Global.m_lostInGame, Global.m_productInGame, Global.m_killedInGame);

        public void Adopt() =>
            (Global.m_roundInGame, Global.m_lostInGame, Global.m_productInGame, Global.m_killedInGame) = (Turns, Losses, Built, Kills);
    }

    /// <summary>The first turn count at which a task's time is up.</summary>
    static int TurnLimitOf(GameTaskData task) => task.m_TurnNum >= 0 ? Math.Min(task.m_TurnNum, LongestBattle) : LongestBattle;

    /// <summary>
    /// The battle is decided once the turn count reaches the limit of the task that is judged, which may be any of them; the
    /// save is written before the count goes up.
    /// </summary>
    int LatestSavedTurn => m_GameTask.Length == 0 ? LongestBattle - 1 : m_GameTask.Max(TurnLimitOf) - 1;

    /// <summary>
    /// Checks the battle as read from its save, before the counters of the running game take any of it.
    /// </summary>
    /// <param name="nextGuid">The first number that the battle gives to a new piece.</param>
    void CheckSavedBattle(SavedCounters counters, int[] troops, List<int> generals, long nextGuid)
    {
        Check(Array.TrueForAll(troops, troop => troop >= -1) && BattleRecords.AreDistinct(troops), "troop");
        Check(generals.TrueForAll(GameData.mGeneralDatas.ContainsKey) && BattleRecords.AreDistinct(generals), "general");
        CheckTurnState(counters.Turns);
        Check(m_GameTask.All(task => task.m_TurnNum <= LongestBattle), "task");

        // Each piece is numbered once, and falls once at the most, to a kill or as a loss.
        Check(Pieces.TrueForAll(piece => piece.m_guid < nextGuid), "piece number");
        long piecesToCome = (long)(LatestSavedTurn + 1 - counters.Turns) * MostPiecesInATurn;
        Check(nextGuid + piecesToCome <= int.MaxValue, "next piece number");
        Check(counters.Losses >= 0 && counters.Losses <= nextGuid, "count of losses");
        Check(counters.Kills >= 0 && counters.Kills <= nextGuid, "count of kills");
        Check(counters.Built >= 0 && counters.Built <= nextGuid, "count of units built");
        Check(Pieces.TrueForAll(piece => piece.getKillNum() <= nextGuid), "piece's kills");

        Check(Pieces.TrueForAll(piece => piece.m_troopId < 0 || troops.Contains(piece.m_troopId)), "troop");
        Check(BattleRecords.AreDistinct(Pieces.Select(piece => piece.m_troopId)), "troop");
        HashSet<string> behaviours = AIDatas.ReadBehaviours(Global.m_diffMode);
        Check(Pieces.TrueForAll(piece => piece.m_AIName == "" || behaviours.Contains(piece.m_AIName)), "behaviour");
    }

    /// <summary>
    /// The save is written at a turn start of the player, whose country always has the first turn, before either count of
    /// the player's turns goes up, and before a time limit decides the battle.
    /// </summary>
    void CheckTurnState(int turnsBegun)
    {
        bool IsPlayer(int country, Camp camp) => country == m_CurrentPlayerCountry && camp == CampOf(m_CurrentPlayerCountry);
        TurnData turn = m_trunData;
        playerDataInGame player = turn.m_playerData;
        Check(IsPlayer(player.m_myCountry, player.m_myCountryCamp), "player");
        Check(IsPlayer(turn.m_curRoundCountry, turn.m_curRoundCounterCamp), "turn");
        Check(turn.m_firstRoundCountry == m_CurrentPlayerCountry, "first turn");
        Check(Array.TrueForAll(player.m_materials, amount => amount is >= 0 and <= MostMaterials), "stock of materials");
        Check(turn.m_RoundCount == turnsBegun, "turn counter");
        Check(turnsBegun >= 0 && turnsBegun <= LatestSavedTurn, "turn past the limit");
    }

    /// <summary>A stock after income, which stops at the most that the battle holds.</summary>
    public static int WithIncome(int stock, int income) => (int)Math.Clamp((long)stock + income, 0, MostMaterials);

    static void Check(bool isSound, string what) => BattleRecords.Require(isSound, what);
}
