namespace tvl;

// What the two battle files may hold. The format has no checksum, so a damaged file is known by values that play cannot
// reach, or by ids that the tables and the board lack; each rule here says how far play can take a value. Every record
// is checked before a piece is made of it, so a file that fails leaves the running game as it was.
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

    /// <summary>The first turn count at which a task's time is up.</summary>
    static int TurnLimitOf(GameTaskData task) => TurnLimitOf(task.m_TurnNum);

    static int TurnLimitOf(int limit) => limit >= 0 ? Math.Min(limit, LongestBattle) : LongestBattle;

    /// <summary>
    /// The battle is decided once the turn count reaches the limit of the task that is judged, which may be any of them; the
    /// save is written before the count goes up.
    /// </summary>
    static int LatestSavedTurn(IReadOnlyList<TaskRecord> tasks) =>
        tasks.Count == 0 ? LongestBattle - 1 : tasks.Max(task => TurnLimitOf(task.Limit)) - 1;

    /// <summary>A stock after income, which stops at the most that the battle holds.</summary>
    public static int WithIncome(int stock, int income) => (int)Math.Clamp((long)stock + income, 0, MostMaterials);

    /// <summary>Checks a level map file by the rules that its pieces, events and tasks share with a battle save.</summary>
    static void CheckLevelFile(LevelFileRecord level)
    {
        CheckHeader(level.Header);
        foreach (LevelPieceRecord entry in level.Pieces)
        {
            TypeOf(entry.Identity);
            CheckProduction(entry.Production);
            CheckPieceValues(level.Header, entry.Identity, entry.Country, entry.Camp, entry.Rank, entry.Morale);
        }
        foreach (PieceGroup carried in level.PieceGroups)
            CheckGroup(level.Header, carried.Group);
        CheckGroup(level.Header, level.BoardGroup);
        foreach (TaskRecord task in level.Tasks)
            CheckTask(task);
    }

    /// <summary>Checks a battle save, with the tasks that it plays by: its own, or for a save that ends early the level's.</summary>
    void CheckSavedBattle(BattleSaveRecord save, IReadOnlyList<TaskRecord> tasks)
    {
        CheckHeader(save.Header);
        Check(save.Level == Global.getCurfightLevelId(), "level");
        CheckSavedPieces(save);
        CheckSavedScript(save);
        CheckCounters(save, tasks);
    }

    /// <summary>
    /// Checks the pieces of a battle save on this board: each on its own, their numbers and troops, and where they stand.
    /// These hold between any two steps of a battle, not only where it is saved.
    /// </summary>
    /// <exception cref="InvalidDataException">A piece holds what play cannot reach.</exception>
    public void CheckSavedPieces(BattleSaveRecord save)
    {
        foreach (SavedPieceRecord piece in save.Pieces)
            CheckSavedPiece(save, piece);
        Check(BattleRecords.AreDistinct(save.Pieces.Select(piece => piece.Identity.Guid)), "piece number");
        Check(BattleRecords.AreDistinct(save.Pieces.Select(piece => piece.Troop)), "troop");
        CheckPlaces(save.Pieces);
    }

    /// <summary>The most of a material that a battle holds, where income stops.</summary>
    public static bool IsSoundStock(int amount) => amount is >= 0 and <= MostMaterials;

    static void CheckHeader(BattleHeader header)
    {
        Check(header.Sides.Count == header.Countries.Count && header.Flags.Count == header.Countries.Count, "list of countries");
        Check(header.Player >= 0 && header.Player < header.Countries.Count, "player");
        Check(header.Sides.All(camp => camp is >= Camp.Camp_Axis and < Camp.Camp_Max), "camp");
        Check(header.Flags.All(flag => Resources.HasPicture(FlagPath(flag))), "flag");
        Check(header.Gold >= 0 && header.Oil >= 0 && header.Steel >= 0, "stock of materials");
        Check(header.Opening == -1 || GameData.mCiname.ContainsKey(header.Opening), "opening dialogue");
        Check(header.EnemyTech.All(GameData.mTechDatas.ContainsKey), "technology");
    }

    static piecesData TypeOf(PieceIdentity identity) =>
        GameData.mPiecesData.GetValueOrDefault(identity.Type) ?? throw BattleRecords.Garbled("piece type");

    static void CheckProduction(ProductionRecord? production)
    {
        if (production == null)
            return;
        Check(production.Types.Concat(production.PlayersTypes).All(GameData.mPiecesData.ContainsKey), "piece type");
        Check(production.Weights.Count <= production.Types.Count, "production weights");
        Check(production.Weights.All(weight => weight is >= 0 and <= 100), "production weights");
        // The count of phases goes back to 0 once it passes the pause.
        bool isPaced = production.PhasesSince >= 0 && production.PhasesSince <= production.Pause;
        Check(production.MostEnemies >= 0 && isPaced, "production pace");
    }

    /// <summary>What a level gives a piece, and a battle keeps within the same bounds.</summary>
    static void CheckPieceValues(BattleHeader header, PieceIdentity identity, int country, Camp camp, int rank, int morale)
    {
        Check(country >= NoCountry && country < header.Countries.Count, "country");
        Check(camp == header.CampOf(country), "camp");
        Check(identity.GeneralId < 0 || GameData.mGeneralDatas.ContainsKey(identity.GeneralId), "general");
        Check(identity.GeneralLevel is >= 0 and <= PiecesLogic.MaxGeneralLevel, "general's level");
        Check(rank is >= 0 and <= Global.MaxTroopRank, "rank");
        Check(morale is >= -PiecesLogic.MoraleLimit and <= PiecesLogic.MoraleLimit, "morale");
    }

    /// <summary>What the rules let a piece come to in a battle, beyond what a level gives it.</summary>
    void CheckSavedPiece(BattleSaveRecord save, SavedPieceRecord piece)
    {
        piecesData type = TypeOf(piece.Identity);
        pieces_type kind = type.mType;
        CheckProduction(piece.Production);
        CheckPieceValues(save.Header, piece.Identity, piece.Country, piece.Camp, piece.Rank, piece.Morale);
        Check(float.IsFinite(piece.Health), "strength");

        // Placeholders make way for troops before the first save, and dead units leave the board.
        Check(kind != pieces_type.pieces_troop && piece.Identity.Guid >= 0 && piece.Troop >= -1, "piece");
        // The piece works its capacities out anew when it starts; until then it keeps what the record says. A piece that
        // went over to the other side keeps the health, fuel and ammunition that the research there gave it, also when
        // a resumed battle has worked out its capacities with the research of its new side.
        troopData? troop = PlayerData.getTroopData(piece.Troop);
        (float health, int fuel, int ammunition) = PiecesLogic.CapacitiesOf(type, troop,
            (attribute, value) => TechLogic.checkEitherSidesTech(kind, save.Header.EnemyTech, attribute, value));
        // The player's research may have been taken back by a restored backup since, and a unit keeps what it holds.
        if (piece.Camp == save.Turn.m_playerData.m_myCountryCamp)
            (_, fuel, ammunition) = PiecesLogic.CapacitiesOf(type, troop, (attribute, value) => TechLogic.checkAnyTech(kind, attribute, value));
        // A restored backup may have taken back research, a troop's upgrades or the troop itself since, and the unit plays
        // on with the health that it had; but no piece has more than its type could ever have.
        float fullHealth = Math.Min(Math.Max(health, piece.FullHealth), GreatestHealth(type, isTroop: piece.Troop >= 0));
        bool isAlive = kind.IsGround() || piece.Health > 0;
        Check(isAlive && piece.Health >= 0 && piece.Health <= fullHealth, "strength");
        // A plane may fly on empty; it falls when the turn's report closes, two turns' burn below at most.
        int leastFuel = kind.IsPlane() ? -2 * type.mCostGongOil : 0;
        Check(piece.Fuel >= leastFuel && piece.Fuel <= fuel, "fuel");
        Check(piece.Ammunition >= 0 && piece.Ammunition <= ammunition, "ammunition");
        Check(piece.Construction >= 0 && piece.Construction <= type.mBuildRound, "construction");
        // A troop's rank follows its experience at the headquarters; any other piece's follows its own.
        Check(piece.Experience >= 0 && (piece.Troop >= 0 || piece.Rank == Global.getJunJieLevelByExp(piece.Experience)), "experience");
        Check(piece.Encirclement is >= TightestEncirclement and <= 0 && piece.Kills >= 0, "encirclement or kills");
        Check(piece.Production == null || kind.IsCity(), "production");
        Check(piece.Cargo.Count <= type.m_loadingCap, "cargo");
    }

    /// <summary>The most health that a piece of the type could have: with every technology, and as a troop at its top upgrade.</summary>
    static float GreatestHealth(piecesData type, bool isTroop)
    {
        float health = PiecesLogic.CapacitiesOf(type, null, (attribute, value) => TechLogic.checkAnyTech(type.mType, attribute, value)).Health;
        return isTroop ? health + troopData.HpBufferAt(troopData.TopLevel) * health / 100 : health;
    }

    /// <summary>
    /// Each piece stands in the slot of a tile that its record names, or rides in a hold that can take it; a later
    /// record in a slot takes it from an earlier one, as putting the pieces down in order would. A piece on a tile that
    /// the board lacks is left out, as a level whose map has lost an edge since asks, and what it carried has no place.
    /// </summary>
    void CheckPlaces(IReadOnlyList<SavedPieceRecord> saved)
    {
        List<SavedPieceRecord> pieces = [.. saved.Where(piece => !IsLeftOut(piece))];
        var top = new Dictionary<int, SavedPieceRecord>();
        var lower = new Dictionary<int, SavedPieceRecord>();
        foreach (SavedPieceRecord piece in pieces.Where(piece => piece.Place.IsOnBoard))
            (piece.Place.IsTop ? top : lower)[piece.Place.Tile] = piece;
        List<SavedPieceRecord> unplaced = [.. pieces.Where(piece => !piece.Place.IsOnBoard)];
        foreach (SavedPieceRecord carrier in pieces)
        {
            foreach (int guid in carrier.Cargo.Reverse())
            {
                SavedPieceRecord unit = unplaced.Find(piece => piece.Identity.Guid == guid && !ReferenceEquals(piece, carrier)) is { } found
                    && PiecesLogic.CanHold(TypeOf(carrier.Identity), carrier.Country, TypeOf(found.Identity), found.Country)
                    ? found
                    : throw BattleRecords.Garbled("cargo");
                unplaced.Remove(unit);
            }
        }
        Check(unplaced.Count == 0, "piece without a place");
        Check(pieces.All(StandsWhereItSays), "pair of pieces on one tile");

        // A building or terrain may lie under the unit on top.
        bool StandsWhereItSays(SavedPieceRecord piece)
        {
            if (!piece.Place.IsOnBoard)
                return true;
            SavedPieceRecord? above = top.GetValueOrDefault(piece.Place.Tile);
            return ReferenceEquals(above, piece)
                || (above != null && ReferenceEquals(lower.GetValueOrDefault(piece.Place.Tile), piece) && TypeOf(piece.Identity).mType.IsGround());
        }
    }

    /// <summary>A piece whose tile the board does not have, which the battle goes on without.</summary>
    bool IsLeftOut(SavedPieceRecord piece) => piece.Place.IsOnBoard && getTileDataByIdx(piece.Place.Tile) == null;

    /// <summary>A save's events and tasks name no piece that it does not hold; -1 names none.</summary>
    static void CheckSavedScript(BattleSaveRecord save)
    {
        HashSet<int> guids = [.. save.Pieces.Select(piece => piece.Identity.Guid)];
        void CheckNamed(int guid) => Check(guid == -1 || guids.Contains(guid), "piece number");
        if (save.Events is { } events)
        {
            Check(BattleRecords.AreDistinct(events.ComputerPlayed), "piece number");
            foreach (int guid in events.ComputerPlayed)
            {
                CheckNamed(guid);
                bool isPlayers = save.Pieces.Any(piece => piece.Identity.Guid == guid && piece.Country == save.Header.Player);
                Check(isPlayers, "piece of the player's that the computer plays");
            }
            foreach (PieceGroup carried in events.PieceGroups)
                CheckGroup(save.Header, carried.Group);
            foreach (PieceGroup carried in events.PieceGroups)
                CheckNamed(carried.Guid);
            CheckGroup(save.Header, events.BoardGroup);
        }
        foreach (TaskRecord task in save.Tasks ?? [])
        {
            foreach (int guid in task.Targets)
                CheckNamed(guid);
            CheckTask(task);
        }
    }

    static void CheckGroup(BattleHeader header, EventGroupRecord? group)
    {
        if (group != null)
            Check(Enum.IsDefined(group.Trigger) && group.Items.All(item => IsSound(item, header)), "event");
    }

    /// <summary>Whether all that an event item names exists.</summary>
    static bool IsSound(EventItemRecord item, BattleHeader header) =>
        Enum.IsDefined(item.Type) && Enum.IsDefined(item.Influence) && item.Turn >= -1
        && item.Wait is >= 0 and <= GanmeEventData.LongestWait && IsCinemaKnown(item) && NamesExist(item, header);

    static bool IsCinemaKnown(EventItemRecord item) =>
        item.Type != GameEvent.GameEventType.GameEventType_Cinema || item.Cinema == -1 || GameData.mCiname.ContainsKey(item.Cinema);

    static bool NamesExist(EventItemRecord item, BattleHeader header) => item.Type switch
    {
        GameEvent.GameEventType.GameEventType_AddTroop when item.Country < 0 || item.Country >= header.Countries.Count => false,
        GameEvent.GameEventType.GameEventType_AddTroop or GameEvent.GameEventType.GameEventType_AddTroopWithAi =>
            GameData.mPiecesData.ContainsKey(item.PieceType) && (item.General < 0 || IsGeneralKnown(item)),
        // A change of morale is as large as a piece's whole range at most.
        GameEvent.GameEventType.GameEventType_ChangeShiqi => item.MoraleChange is >= -PiecesLogic.MoraleLimit and <= PiecesLogic.MoraleLimit,
        _ => true,
    };

    static bool IsGeneralKnown(EventItemRecord item) =>
        GameData.mGeneralDatas.ContainsKey(item.General) && item.GeneralLevel is >= 0 and <= PiecesLogic.MaxGeneralLevel;

    static void CheckTask(TaskRecord task) => Check(Enum.IsDefined(task.Kind) && task.Limit >= -1, "task");

    /// <summary>The battle as a whole: its troops, generals, turn and counters.</summary>
    void CheckCounters(BattleSaveRecord save, IReadOnlyList<TaskRecord> tasks)
    {
        (SavedCounters counters, long nextGuid, IReadOnlyList<SavedPieceRecord> pieces) = (save.Counters, save.NextGuid, save.Pieces);
        Check(save.Troops.All(troop => troop >= -1) && BattleRecords.AreDistinct(save.Troops), "troop");
        Check(save.Generals.All(GameData.mGeneralDatas.ContainsKey) && BattleRecords.AreDistinct(save.Generals), "general");
        CheckTurnState(save, tasks);
        Check(tasks.All(task => task.Limit <= LongestBattle), "task");

        // Each piece is numbered once, and falls once at the most, to a kill or as a loss.
        Check(pieces.All(piece => piece.Identity.Guid < nextGuid), "piece number");
        long piecesToCome = (long)(LatestSavedTurn(tasks) + 1 - counters.Turns) * MostPiecesInATurn;
        Check(nextGuid + piecesToCome <= int.MaxValue, "next piece number");
        Check(counters.Losses >= 0 && counters.Losses <= nextGuid, "count of losses");
        Check(counters.Kills >= 0 && counters.Kills <= nextGuid, "count of kills");
        Check(counters.Built >= 0 && counters.Built <= nextGuid, "count of units built");
        Check(pieces.All(piece => piece.Kills <= nextGuid), "piece's kills");

        Check(pieces.All(piece => piece.Troop < 0 || save.Troops.Contains(piece.Troop)), "troop");
        HashSet<string> behaviours = AIDatas.ReadBehaviours(Global.m_diffMode);
        Check(pieces.All(piece => piece.Identity.Behaviour == "" || behaviours.Contains(piece.Identity.Behaviour)), "behaviour");
    }

    /// <summary>
    /// The save is written at a turn start of the player, whose country always has the first turn, before either count of
    /// the player's turns goes up, and before a time limit decides the battle.
    /// </summary>
    static void CheckTurnState(BattleSaveRecord save, IReadOnlyList<TaskRecord> tasks)
    {
        int playerCountry = save.Header.Player;
        bool IsPlayer(int country, Camp camp) => country == playerCountry && camp == save.Header.CampOf(playerCountry);
        (TurnData turn, int turnsBegun) = (save.Turn, save.Counters.Turns);
        playerDataInGame player = turn.m_playerData;
        Check(IsPlayer(player.m_myCountry, player.m_myCountryCamp), "player");
        Check(IsPlayer(turn.m_curRoundCountry, turn.m_curRoundCounterCamp), "turn");
        Check(turn.m_firstRoundCountry == playerCountry, "first turn");
        Check(Array.TrueForAll(player.m_materials, IsSoundStock), "stock of materials");
        Check(turn.m_RoundCount == turnsBegun, "turn counter");
        Check(turnsBegun >= 0 && turnsBegun <= LatestSavedTurn(tasks), "turn past the limit");
    }

    static void Check(bool isSound, string what) => BattleRecords.Require(isSound, what);
}
