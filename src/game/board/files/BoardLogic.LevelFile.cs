namespace tvl;

/// <summary>The opening of both battle files: the countries, their camps and flags, and what the battle starts with.</summary>
/// <param name="Player">The player's country.</param>
/// <param name="Opening">The dialogue that opens the battle, or -1.</param>
public sealed record BattleHeader(
    int Player, int Gold, int Oil, int Steel, int Opening, IReadOnlyList<string> Countries, IReadOnlyList<Camp> Sides,
    IReadOnlyList<string> Flags, IReadOnlyList<int> EnemyTech)
{
    public static BattleHeader Read(BinaryReader reader) => new(
        reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
        reader.ReadList(reader.ReadString), reader.ReadList(() => (Camp)reader.ReadInt32()), reader.ReadList(reader.ReadString),
        reader.ReadList(reader.ReadInt32));

    /// <summary>A piece of no country belongs to no camp.</summary>
    public Camp CampOf(int country) => country == BoardLogic.NoCountry ? Camp.Camp_none : Sides[country];
}

/// <summary>An event group that a piece carries.</summary>
public readonly record struct PieceGroup(int Guid, EventGroupRecord Group)
{
    public static PieceGroup Read(BinaryReader reader) => new(reader.ReadInt32(), GameEvent.Read(reader));
}

/// <summary>A level map file, read whole but for the tutorial's anchors that may follow it.</summary>
public sealed record LevelFileRecord(
    BattleHeader Header, IReadOnlyList<LevelPieceRecord> Pieces, IReadOnlyList<PieceGroup> PieceGroups,
    EventGroupRecord? BoardGroup, IReadOnlyList<BoardLogic.TaskRecord> Tasks)
{
    public static LevelFileRecord Read(BinaryReader reader) => new(
        BattleHeader.Read(reader), reader.ReadList(() => LevelPieceRecord.Read(reader)), reader.ReadList(() => PieceGroup.Read(reader)),
        reader.ReadOptional(() => GameEvent.Read(reader)), reader.ReadList(() => BoardLogic.TaskRecord.Read(reader)));
}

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
        LevelFileRecord level = LevelFileRecord.Read(reader);
        CheckLevelFile(level);
        TakeHeader(level.Header);
        Camp camp = mCountrySide[m_CurrentPlayerCountry];
        m_trunData = new TurnData
        {
            m_firstRoundCountry = m_CurrentPlayerCountry,
            m_curRoundCountry = m_CurrentPlayerCountry,
            m_curRoundCounterCamp = camp,
            m_playerData = new() { m_myCountry = m_CurrentPlayerCountry, m_myCountryCamp = camp },
        };
        (Gold, Oil, Steel) = (m_initGold, m_initOil, m_initSteel);
        foreach (PiecesLogic piece in level.Pieces.Select(entry => PiecesLogic.FromEntry(entry, this)).ToList())
        {
            // Placeholders are not registered: the player's troops take their places.
            if (piece.Exists() && piece.Kind != pieces_type.pieces_troop)
                PieceManager.addPieces(piece);
        }
        TakePieceGroups(level.PieceGroups);
        Events = MakeGroup(level.BoardGroup);
        TakeTasks(level.Tasks);
        if (reader.HasMore())
            Anchors.loadFromFile(reader, this);
    }

    /// <summary>The level's file, for a save that ends early. A fault in it is the game's, not the save's.</summary>
    static LevelFileRecord ReadLevelFile() => GameFiles.Read(() =>
    {
        LevelFileRecord level = LevelFileRecord.Read(OpenLevelFile());
        CheckLevelFile(level);
        return level;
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

    void TakeHeader(BattleHeader header)
    {
        m_CurrentPlayerCountry = header.Player;
        (m_initGold, m_initOil, m_initSteel) = (header.Gold, header.Oil, header.Steel);
        m_startGameCinemaIdx = header.Opening;
        (mCountries, mCountrySide, m_flags, m_enemyTech) = ([.. header.Countries], [.. header.Sides], [.. header.Flags], [.. header.EnemyTech]);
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

    /// <summary>A group whose carrier the board lacks is dropped.</summary>
    void TakePieceGroups(IEnumerable<PieceGroup> groups)
    {
        foreach ((int guid, EventGroupRecord group) in groups)
        {
            GameEvent events = GameEvent.From(group, this);
            getPieceLogicByGuid(guid)?.Events = events;
        }
    }

    GameEvent? MakeGroup(EventGroupRecord? group) => group == null ? null : GameEvent.From(group, this);

    void TakeTasks(IEnumerable<TaskRecord> tasks) => m_GameTask = [.. tasks.Select(task => GameTaskData.From(task, getPieceLogicByGuid))];
}
