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
        writer.WriteAll(Global.m_roundInGame, Global.m_lostInGame, Global.m_productInGame, Global.m_killedInGame, Global.m_curEnemyNum);
        writer.WriteAll(Global.m_troopIdxInGame);
        writer.WriteList(Global.m_curUsedGeneralIngame, writer.Write);
        writer.WriteList(FileUtils.SerializeBinary(m_trunData).ToArray(), writer.Write);
        Pieces.ForEach(piece => piece.writeToStream(writer));
        writer.WriteList(Pieces.FindAll(piece => piece.m_isPlayerAi), piece => writer.Write(piece.m_guid));
        WriteScript(writer, Pieces);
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

    void loadDataFromFile()
    {
        BinaryReader reader = ReadWhole(BattleSaves.CurrentPath);
        ReadHeader(reader);
        BattleRecords.Require(reader.ReadInt32() == Global.getCurfightLevelId(), "level");
        int pieceCount = reader.ReadCount();
        (Global.m_roundInGame, Global.m_lostInGame) = (reader.ReadInt32(), reader.ReadInt32());
        (Global.m_productInGame, Global.m_killedInGame) = (reader.ReadInt32(), reader.ReadInt32());
        // The number of enemies is not taken: the pieces count themselves as they start.
        reader.ReadInt32();
        Global.m_troopIdxInGame = [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()];
        Global.m_curUsedGeneralIngame.AddRange(reader.ReadList(reader.ReadInt32));
        m_trunData = FileUtils.DeSerializeBinary(reader.ReadBytes(reader.ReadCount()));
        BattleRecords.Require(m_trunData.m_playerData.m_myCountry == m_CurrentPlayerCountry, "turn state");
        ReadSavedPieces(reader, pieceCount);
        ReadOptionalTail(reader);
        CommitTroops();
        isfirstTrunInLoadFile = true;
    }

    /// <summary>A save may end after the pieces, or after the events.</summary>
    void ReadOptionalTail(BinaryReader reader)
    {
        if (reader.HasMore())
        {
            foreach (int guid in reader.ReadList(reader.ReadInt32))
                getPieceLogicByGuid(guid)?.m_isPlayerAi = true;
            laodGameEvendData(reader);
        }
        if (reader.HasMore())
            ReadTasks(reader);
        else
            TakeScriptFromLevelFile();
    }

    void ReadSavedPieces(BinaryReader reader, int count)
    {
        var manifests = new List<(PiecesLogic Carrier, List<int> Cargo)>();
        while (manifests.Count < count)
            manifests.Add((PiecesLogic.executeSerialized(reader, this, out List<int> cargo), cargo));
        manifests.RemoveAll(manifest => !manifest.Carrier.Exists());
        // Only now, because where a unit stands depends on the building under it, whose record may come later.
        manifests.ForEach(manifest => PieceManager.addPieces(manifest.Carrier));
        List<PiecesLogic> unplaced = Pieces.FindAll(piece => piece.Tile == null);
        foreach ((PiecesLogic carrier, List<int> cargo) in manifests)
        {
            // The record lists the cargo from the top of the stack down.
            foreach (int guid in Enumerable.Reverse(cargo))
            {
                PiecesLogic unit = unplaced.Find(piece => piece.m_guid == guid && piece != carrier) ?? throw BattleRecords.Garbled("cargo");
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
