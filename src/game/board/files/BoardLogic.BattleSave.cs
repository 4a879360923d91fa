using System.Buffers.Binary;

namespace tvl;

// The battle save. It is written at the player's turn start, after the upkeep and before the income.
public sealed partial class BoardLogic
{
    const int TurnsBeforeFirstSave = 2;

    /// <summary>Writes the battle as it stands, in the form of a battle save.</summary>
    public void WriteBattle(BinaryWriter writer)
    {
        WriteHeader(writer);
        writer.WriteAll(Global.getCurfightLevelId(), Pieces.Count);
        SavedCounters counters = SavedCounters.Now;
        writer.WriteAll(counters.Turns, counters.Losses, counters.Built, counters.Kills, Global.m_curEnemyNum);
        writer.WriteAll(Global.m_troopIdxInGame);
        writer.WriteList(Global.m_curUsedGeneralIngame, writer.Write);
        writer.WriteList(TurnState(), writer.Write);
        Pieces.ForEach(piece => piece.writeToStream(writer));
        writer.WriteList(Pieces.FindAll(piece => piece.m_isPlayerAi), piece => writer.Write(piece.m_guid));
        WriteScript(writer, Pieces);
    }

    /// <summary>
    /// The turn state, followed by the next free piece number. Readers skip what follows the turn state, so older ones
    /// ignore the number, and a resumed battle numbers its new units as the uninterrupted one would, past the dead.
    /// </summary>
    byte[] TurnState()
    {
        MemoryStream blob = FileUtils.SerializeBinary(m_trunData);
        new BinaryWriter(blob).Write(PiecesLogic.m_maxpGuid);
        return blob.ToArray();
    }

    void saveToFile()
    {
        if (m_trunData.m_RoundCount < TurnsBeforeFirstSave || IsDecided)
            return;
        CloseSpentGroups();
        if (!FileUtils.CreateFileWithBinary(BattleSaves.CurrentPath, WriteBattle))
            Notices.Post(T("The battle could not be saved.", "无法保存战斗进度。"));
        // An older save of the battle will do, but without any its troops would be tied to nothing.
        if (File.Exists(BattleSaves.CurrentPath))
            CommitTroops();
    }

    /// <summary>
    /// Reads the battle save onto this new board. The whole file is read and checked against the rules and the tables
    /// before any piece is made, so a save that fails leaves the running game as it was.
    /// </summary>
    void loadDataFromFile()
    {
        BattleSaveRecord save = BattleSaveRecord.Read(ReadWhole(BattleSaves.CurrentPath));
        // A save that ends early takes the level's tasks, and its board events when it has none of its own.
        LevelFileRecord? level = save.Tasks == null ? ReadLevelFile() : null;
        IReadOnlyList<TaskRecord> tasks = save.Tasks ?? level!.Tasks;
        CheckSavedBattle(save, tasks);

        TakeHeader(save.Header);
        m_trunData = save.Turn;
        List<(PiecesLogic Piece, SavedPieceRecord Record)> pieces = [.. save.Pieces.Select(record => (PiecesLogic.FromRecord(record, this), record))];
        // A piece whose tile the board lacks has been left out, and what names it names nothing.
        pieces.RemoveAll(made => !made.Piece.Exists());
        // Only now, because where a unit stands depends on the building under it, whose record may come later.
        pieces.ForEach(made => PieceManager.addPieces(made.Piece));
        foreach ((PiecesLogic carrier, SavedPieceRecord record) in pieces)
        {
            // The record lists the cargo from the top of the stack down.
            foreach (int guid in record.Cargo.Reverse())
                carrier.Zhuangzai(getPieceLogicByGuid(guid)!);
        }
        if (save.Events is { } events)
        {
            foreach (int guid in events.ComputerPlayed)
                getPieceLogicByGuid(guid)?.m_isPlayerAi = true;
            TakePieceGroups(events.PieceGroups);
            Events = MakeGroup(events.BoardGroup);
        }
        Events ??= MakeGroup(level?.BoardGroup);
        TakeTasks(tasks);

        save.Counters.Adopt();
        Global.m_troopIdxInGame = [.. save.Troops];
        Global.m_curUsedGeneralIngame.AddRange(save.Generals);
        PiecesLogic.m_maxpGuid = (int)save.NextGuid;
        CommitTroops();
        isfirstTrunInLoadFile = true;
    }

    /// <summary>The file has no list of used-up groups, so their items are stored as played.</summary>
    void CloseSpentGroups()
    {
        IEnumerable<GameEvent> groups = Pieces.Select(piece => piece.Events).Append(Events).OfType<GameEvent>();
        foreach (GanmeEventData item in groups.Where(group => !cheackGameEventDataOk(group)).SelectMany(group => group.m_eventData))
            item.m_isTrigger = true;
    }

    /// <summary>Ties the battle's troops to it. Their experience lives in the player's file, which must keep step with the save.</summary>
    static void CommitTroops()
    {
        int[] troops = Array.FindAll(Global.m_troopIdxInGame, troop => PlayerData.getTroopData(troop) != null);
        foreach (int troop in troops.Where(troop => !PlayerData.isTroopUsed(troop)))
            PlayerData.m_curUsedTroop.Add(usedTroop.For(troop, Global.getCurfightLevelId(), Global.m_diffMode, Global.m_curSelectedCamp));
        if (troops.Length > 0)
            PlayerData.saveToFile();
    }
}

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

/// <summary>What a save holds after its pieces, when it holds more.</summary>
/// <param name="ComputerPlayed">The player's pieces that the computer plays.</param>
public sealed record SavedEvents(IReadOnlyList<int> ComputerPlayed, IReadOnlyList<PieceGroup> PieceGroups, EventGroupRecord? BoardGroup)
{
    public static SavedEvents Read(BinaryReader reader) => new(
        reader.ReadList(reader.ReadInt32), reader.ReadList(() => PieceGroup.Read(reader)), reader.ReadOptional(() => GameEvent.Read(reader)));
}

/// <summary>A battle save, read whole. A save may end after its pieces, or after its events.</summary>
/// <param name="Enemies">The count of enemies, which is not taken: the pieces count themselves as they start.</param>
/// <param name="Troops">The troop in each of the battle's three slots, or -1.</param>
/// <param name="NextGuid">The first number that the battle gives to a new piece.</param>
public sealed record BattleSaveRecord(
    BattleHeader Header, int Level, SavedCounters Counters, int Enemies, IReadOnlyList<int> Troops, IReadOnlyList<int> Generals,
    TurnData Turn, long NextGuid, IReadOnlyList<SavedPieceRecord> Pieces, SavedEvents? Events, IReadOnlyList<BoardLogic.TaskRecord>? Tasks)
{
    public static BattleSaveRecord Read(BinaryReader reader)
    {
        BattleHeader header = BattleHeader.Read(reader);
        (int level, int count) = (reader.ReadInt32(), reader.ReadCount());
        (SavedCounters counters, int enemies) = (SavedCounters.Read(reader), reader.ReadInt32());
        int[] troops = [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()];
        List<int> generals = reader.ReadList(reader.ReadInt32);
        (TurnData turn, int? savedNextGuid) = ReadTurnState(reader.ReadBytes(reader.ReadCount()));
        var pieces = new List<SavedPieceRecord>();
        while (pieces.Count < count)
            pieces.Add(SavedPieceRecord.Read(reader));
        SavedEvents? events = reader.HasMore() ? SavedEvents.Read(reader) : null;
        List<BoardLogic.TaskRecord>? tasks = reader.HasMore() ? reader.ReadList(() => BoardLogic.TaskRecord.Read(reader)) : null;
        // Older saves lack the number; the next after the highest saved one is then the best guess.
        long nextGuid = savedNextGuid ?? (pieces.Count == 0 ? 0 : pieces.Max(piece => (long)piece.Identity.Guid) + 1);
        return new(header, level, counters, enemies, troops, generals, turn, nextGuid, pieces, events, tasks);
    }

    /// <returns>The next free piece number, when the blob holds one. Whatever a later version adds after it is skipped.</returns>
    static (TurnData Turn, int? NextGuid) ReadTurnState(byte[] blob)
    {
        TurnData turn = FileUtils.DeSerializeBinary(blob);
        int spare = blob.Length - (int)FileUtils.SerializeBinary(turn).Length;
        return (turn, spare >= sizeof(int) ? BinaryPrimitives.ReadInt32LittleEndian(blob.AsSpan(blob.Length - spare)) : null);
    }
}
