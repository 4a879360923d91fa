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

    /// <returns>The next free piece number, when the blob holds one. Whatever a later version adds after it is skipped.</returns>
    static (TurnData Turn, int? NextGuid) ReadTurnState(byte[] blob)
    {
        TurnData turn = FileUtils.DeSerializeBinary(blob);
        int spare = blob.Length - (int)FileUtils.SerializeBinary(turn).Length;
        return (turn, spare >= sizeof(int) ? BinaryPrimitives.ReadInt32LittleEndian(blob.AsSpan(blob.Length - spare)) : null);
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
    /// Reads the battle save onto this new board, and checks each of its values against the rules and the tables before
    /// the counters of the running game take them.
    /// </summary>
    void loadDataFromFile()
    {
        BinaryReader reader = ReadWhole(BattleSaves.CurrentPath);
        ReadHeader(reader);
        BattleRecords.Require(reader.ReadInt32() == Global.getCurfightLevelId(), "level");
        int pieceCount = reader.ReadCount();
        var counters = SavedCounters.Read(reader);
        // The number of enemies is not taken: the pieces count themselves as they start.
        reader.ReadInt32();
        int[] troops = [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()];
        List<int> generals = reader.ReadList(reader.ReadInt32);
        (m_trunData, int? savedNextGuid) = ReadTurnState(reader.ReadBytes(reader.ReadCount()));
        ReadSavedPieces(reader, pieceCount);
        ReadOptionalTail(reader);
        // Older saves lack the number; the next after the highest saved one is then the best guess.
        long nextGuid = savedNextGuid ?? (Pieces.Count == 0 ? 0 : Pieces.Max(piece => (long)piece.m_guid) + 1);
        CheckSavedBattle(counters, troops, generals, nextGuid);

        counters.Adopt();
        Global.m_troopIdxInGame = troops;
        Global.m_curUsedGeneralIngame.AddRange(generals);
        PiecesLogic.m_maxpGuid = (int)nextGuid;
        CommitTroops();
        isfirstTrunInLoadFile = true;
    }

    /// <summary>A save may end after the pieces, or after the events.</summary>
    void ReadOptionalTail(BinaryReader reader)
    {
        if (reader.HasMore())
        {
            List<int> computerPlayed = reader.ReadList(reader.ReadInt32);
            BattleRecords.Require(BattleRecords.AreDistinct(computerPlayed), "piece number");
            foreach (int guid in computerPlayed)
            {
                PiecesLogic? piece = SavedPiece(guid);
                BattleRecords.Require(piece is { IsPlayers: true }, "piece of the player's that the computer plays");
                piece!.m_isPlayerAi = true;
            }
            laodGameEvendData(reader, SavedPiece);
        }
        if (reader.HasMore())
            ReadTasks(reader, SavedPiece);
        else
            TakeScriptFromLevelFile();
    }

    /// <summary>A save names no piece that it does not hold; -1 names none.</summary>
    PiecesLogic? SavedPiece(int guid) =>
        guid == -1 ? null : getPieceLogicByGuid(guid) ?? throw BattleRecords.Garbled("piece number");

    void ReadSavedPieces(BinaryReader reader, int count)
    {
        var manifests = new List<(PiecesLogic Carrier, List<int> Cargo)>();
        while (manifests.Count < count)
            manifests.Add((PiecesLogic.executeSerialized(reader, this, out List<int> cargo), cargo));
        List<PiecesLogic> pieces = manifests.ConvertAll(manifest => manifest.Carrier);
        BattleRecords.Require(BattleRecords.AreDistinct(pieces.Select(piece => piece.m_guid)), "piece number");
        // Only now, because where a unit stands depends on the building under it, whose record may come later.
        manifests.ForEach(manifest => PieceManager.addPieces(manifest.Carrier));
        List<PiecesLogic> unplaced = Pieces.FindAll(piece => piece.Tile == null);
        foreach ((PiecesLogic carrier, List<int> cargo) in manifests)
        {
            // The record lists the cargo from the top of the stack down.
            foreach (int guid in Enumerable.Reverse(cargo))
            {
                PiecesLogic unit = unplaced.Find(piece => piece.m_guid == guid && piece != carrier) is { } found && carrier.CanHold(found)
                    ? found
                    : throw BattleRecords.Garbled("cargo");
                unplaced.Remove(unit);
                carrier.Zhuangzai(unit);
            }
        }
        BattleRecords.Require(unplaced.Count == 0, "piece without a place");
        BattleRecords.Require(Pieces.TrueForAll(StandsWhereItSays), "pair of pieces on one tile");

        static bool StandsWhereItSays(PiecesLogic piece) =>
            piece.Tile is not { } tile || tile.mObjPiece == piece || (tile.mObjPiece?.Ground == piece && !piece.attackedAble());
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
