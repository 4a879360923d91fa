namespace tvl;

// The level map file: the start of a battle. The battle save shares its header, events and tasks.
public sealed partial class BoardLogic
{
    /// <summary>Writes the board as a level map file, numbering its pieces on the way.</summary>
    public void exportData(BinaryWriter writer)
    {
        List<PiecesLogic> pieces =
            [.. board.SelectMany(tile => new[] { tile.mTile.mObjPiece, tile.mTile.mObjPiece2 }).OfType<PiecesLogic>()];
        for (int guid = 0; guid < pieces.Count; guid++)
            pieces[guid].m_guid = guid;
        WriteHeader(writer);
        writer.WriteList(pieces, piece => piece.writeExportData(writer));
        WriteScript(writer, pieces);
        if (Anchors.IsSet)
            Anchors.saveToFile(writer);
    }

    void initPiecesData()
    {
        BinaryReader reader = OpenLevelFile();
        ReadHeader(reader);
        Camp camp = mCountrySide[m_CurrentPlayerCountry];
        m_trunData = new TurnData
        {
            m_firstRoundCountry = m_CurrentPlayerCountry,
            m_curRoundCountry = m_CurrentPlayerCountry,
            m_curRoundCounterCamp = camp,
            m_playerData = new() { m_myCountry = m_CurrentPlayerCountry, m_myCountryCamp = camp },
        };
        (Gold, Oil, Steel) = (m_initGold, m_initOil, m_initSteel);
        foreach (PiecesLogic piece in reader.ReadList(() => PiecesLogic.loadPiecesData(reader, this)))
        {
            // Placeholders are not registered: the player's troops take their places.
            if (piece.Exists() && piece.Kind != pieces_type.pieces_troop)
                PieceManager.addPieces(piece);
        }
        laodGameEvendData(reader, getPieceLogicByGuid);
        ReadTasks(reader, getPieceLogicByGuid);
        if (reader.HasMore())
            Anchors.loadFromFile(reader, this);
    }

    /// <summary>For a save that ends early: the level's tasks and the board's own events, pointed at the saved pieces.</summary>
    void TakeScriptFromLevelFile() => GameFiles.Read(() =>
    {
        BinaryReader reader = OpenLevelFile();
        // The level's pieces come first in the file, and are read onto a board that is thrown away.
        var scratch = new BoardLogic(new SceneObject("scratch").Hidden());
        scratch.createBoard(mtileNum_W, mtileNum_H, mtileW * 100, mtileH * 100);
        scratch.ReadHeader(reader);
        reader.ReadList(() => PiecesLogic.loadPiecesData(reader, scratch));
        scratch.Destroy();
        ReadPieceGroups(reader);
        GameEvent? levelEvents = ReadBoardGroup(reader);
        Events ??= levelEvents;
        ReadTasks(reader, getPieceLogicByGuid);
        return true;
    });

    static BinaryReader OpenLevelFile() =>
        ReadWhole(Path.Combine(App.DataFolder, Global.CurrentLevel.MapFileName(Global.m_diffMode, Global.m_curSelectedCamp)));

    static BinaryReader ReadWhole(string path) => new(new MemoryStream(File.ReadAllBytes(path)));

    void WriteHeader(BinaryWriter writer)
    {
        writer.WriteAll(m_CurrentPlayerCountry, m_initGold, m_initOil, m_initSteel, m_startGameCinemaIdx);
        writer.WriteList(mCountries, writer.Write);
        writer.WriteList(mCountrySide, camp => writer.Write((int)camp));
        writer.WriteList(m_flags, writer.Write);
        writer.WriteList(m_enemyTech, writer.Write);
    }

    void ReadHeader(BinaryReader reader)
    {
        m_CurrentPlayerCountry = reader.ReadInt32();
        (m_initGold, m_initOil, m_initSteel) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        m_startGameCinemaIdx = reader.ReadInt32();
        mCountries = reader.ReadList(reader.ReadString);
        mCountrySide = reader.ReadList(() => (Camp)reader.ReadInt32());
        m_flags = reader.ReadList(reader.ReadString);
        m_enemyTech = reader.ReadList(reader.ReadInt32);
        BattleRecords.Require(mCountrySide.Count == mCountries.Count && m_flags.Count == mCountries.Count, "list of countries");
        BattleRecords.Require(m_CurrentPlayerCountry >= 0 && m_CurrentPlayerCountry < mCountries.Count, "player");
        BattleRecords.Require(mCountrySide.TrueForAll(camp => camp is >= Camp.Camp_Axis and < Camp.Camp_Max), "camp");
        BattleRecords.Require(m_flags.TrueForAll(flag => Resources.HasPicture(FlagPath(flag))), "flag");
        BattleRecords.Require(m_initGold >= 0 && m_initOil >= 0 && m_initSteel >= 0, "stock of materials");
        BattleRecords.Require(m_startGameCinemaIdx == -1 || GameData.mCiname.ContainsKey(m_startGameCinemaIdx), "opening dialogue");
        BattleRecords.Require(m_enemyTech.TrueForAll(GameData.mTechDatas.ContainsKey), "technology");
    }

    /// <summary>The pieces' event groups, the board's own, and the tasks.</summary>
    void WriteScript(BinaryWriter writer, List<PiecesLogic> pieces)
    {
        writer.WriteList(pieces.FindAll(piece => piece.Events != null), carrier =>
        {
            writer.Write(carrier.m_guid);
            carrier.Events!.writeToStream(writer);
        });
        writer.WriteOptional(Events, group => group.writeToStream(writer));
        writer.WriteList(m_GameTask, task => task.saveToFile(writer));
    }

    /// <summary>Reads the pieces' event groups and the board's own.</summary>
    /// <param name="find">The piece of a guid.</param>
    void laodGameEvendData(BinaryReader br, Func<int, PiecesLogic?> find)
    {
        foreach ((int guid, GameEvent group) in ReadPieceGroups(br))
            find(guid)?.Events = group;
        Events = ReadBoardGroup(br);
    }

    List<(int Guid, GameEvent Group)> ReadPieceGroups(BinaryReader reader) =>
        reader.ReadList(() => (reader.ReadInt32(), GameEvent.LoadData(reader, this)));

    GameEvent? ReadBoardGroup(BinaryReader reader) => reader.ReadOptional(() => GameEvent.LoadData(reader, this));

    void ReadTasks(BinaryReader reader, Func<int, PiecesLogic?> find) =>
        m_GameTask = [.. reader.ReadList(() => GameTaskData.loadFromFile(reader, find))];
}
