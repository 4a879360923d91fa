using System.Globalization;

namespace tvl;

/// <summary>
/// The format of the player save, described in docs/file-formats.md. It grew by blocks added at its end, so an older file
/// simply stops early. A new block goes at the end of <see cref="Blocks"/>; the others never change.
/// </summary>
sealed partial class PlayerSaveFile(PlayerState state, string? version = null)
{
    const string DateFormat = "MM/dd/yyyy";

    readonly record struct Block(Action<BinaryWriter> Write, Action<BinaryReader> Read);

    Func<BinaryReader, troopData> ReadTroop { get; init; } = troopData.Read;

    Block[] Blocks =>
    [
        new(WriteCore, ReadCore),
        new(WriteOptions, ReadOptions),
        new(WriteSignIn, ReadSignIn),
        new(writer => writer.Write(state.TaughtConscription), reader => state.TaughtConscription = reader.ReadBoolean()),
        new(WritePurchases, ReadPurchases),
        ResearchBlock(state.Axis),
        new(writer => WriteModes(writer, state.Axis), reader => ReadModes(reader, state.Axis)),
        new(writer => writer.Write(0), reader => reader.ReadInt32()), // Retired.
        new(writer => writer.WriteList(state.Commitments, used => used.saveToFile(writer)), ReadCommitments),
        new(writer => writer.Write(version!), reader => version = reader.ReadString()),
        new(writer => WriteDate(writer, DateTime.MinValue), reader => reader.ReadString()), // Retired.
        new(WriteAlliedCampaign, ReadAlliedCampaign),
        new(writer => writer.Write(state.Allies.TroopSlots), reader => state.Allies.TroopSlots = reader.ReadInt32()),
        new(writer => writer.Write(state.Allies.TaughtGeneral), reader => state.Allies.TaughtGeneral = reader.ReadBoolean()),
        ResearchBlock(state.Allies),
        new(writer => writer.WriteList(state.EndedBattles, ended => ended.Write(writer)),
            reader => state.EndedBattles = reader.ReadList(() => EndedBattle.Read(reader))),
    ];

    public static void Write(BinaryWriter writer, PlayerState state, string version)
    {
        foreach (Block block in new PlayerSaveFile(state, version).Blocks)
            block.Write(writer);
    }

    /// <summary>
    /// Reads a new state, taking from <paramref name="defaults"/> what the file is too short to hold.
    /// The version is null for a file too old to need migrating.
    /// </summary>
    public static (PlayerState State, string? Version) Read(BinaryReader reader, PlayerState defaults) =>
        new PlayerSaveFile(defaults.WithoutLists()).ReadBlocks(reader);

    /// <summary>
    /// Nothing in a file names its troop layout: it has the current one if it reads that way, sound from end to end.
    /// Bytes after the last block do not tell against it, as they are blocks of a later version.
    /// </summary>
    public static (PlayerState State, string? Version) ReadEitherLayout(BinaryReader reader, PlayerState defaults)
    {
        long start = reader.BaseStream.Position;
        try
        {
            return Read(reader, defaults);
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error))
        {
            Log.Info($"The save is not in the current layout: {error.Message}");
        }
        reader.BaseStream.Position = start;
        return new PlayerSaveFile(defaults.WithoutLists()) { ReadTroop = troopData.ReadOldLayout }.ReadBlocks(reader);
    }

    (PlayerState, string?) ReadBlocks(BinaryReader reader)
    {
        foreach (Block block in Blocks)
        {
            block.Read(reader);
            if (!reader.HasMore())
                break;
        }
        CheckValues();
        return (state, version);
    }

    void WriteCore(BinaryWriter writer)
    {
        writer.Write(state.Axis.OpenLevel);
        writer.WriteList(state.Troops, troop => troop.writeToBinnary(writer));
        writer.WriteList(state.Generals.Values, general => general.Write(writer));
        WriteStars(writer, state.Axis);
        writer.Write((int)state.Money);
        writer.Write((int)state.Medals);
        writer.Write(state.TaughtTroops);
        writer.Write(state.TaughtBattle);
    }

    void ReadCore(BinaryReader reader)
    {
        state.Axis.OpenLevel = reader.ReadInt32();
        state.Troops = reader.ReadList(() => ReadTroop(reader));
        foreach (OwnedGeneral general in reader.ReadList(() => OwnedGeneral.Read(reader)))
            Require(state.Generals.TryAdd(general.m_idx, general), "a general twice");
        ReadStars(reader, state.Axis);
        state.Money = reader.ReadInt32();
        state.Medals = reader.ReadInt32();
        state.TaughtTroops = reader.ReadBoolean();
        state.TaughtBattle = reader.ReadBoolean();
    }

    void WriteOptions(BinaryWriter writer)
    {
        writer.Write(state.ShowGrid);
        writer.Write(state.Axis.TaughtGeneral);
    }

    void ReadOptions(BinaryReader reader)
    {
        state.ShowGrid = reader.ReadBoolean();
        state.Axis.TaughtGeneral = reader.ReadBoolean();
    }

    void WriteSignIn(BinaryWriter writer)
    {
        WriteDate(writer, state.FirstSignIn);
        WriteDate(writer, state.LastSignIn);
        writer.Write(state.SignInDay);
    }

    void ReadSignIn(BinaryReader reader)
    {
        state.FirstSignIn = ReadDate(reader);
        state.LastSignIn = ReadDate(reader);
        // A day past the calendar starts it again from its first day.
        state.SignInDay = reader.ReadInt32() is int day and >= 0 and < SignInUnits.CalendarDays ? day : 0;
    }

    // The last two values are retired.
    void WritePurchases(BinaryWriter writer)
    {
        writer.Write(state.BoughtItems);
        writer.Write(state.Axis.TroopSlots);
        writer.Write(false);
        writer.Write(1);
    }

    void ReadPurchases(BinaryReader reader)
    {
        state.BoughtItems = reader.ReadInt32();
        state.Axis.TroopSlots = reader.ReadInt32();
        reader.ReadBoolean();
        reader.ReadInt32();
    }

    void ReadCommitments(BinaryReader reader)
    {
        state.Commitments = reader.ReadList(() => usedTroop.Read(reader));
        // A file that ends here was written before saves named their version, and is older than any that does.
        version = "";
    }

    void WriteAlliedCampaign(BinaryWriter writer)
    {
        writer.Write(state.Allies.OpenLevel);
        WriteStars(writer, state.Allies);
        WriteModes(writer, state.Allies);
    }

    void ReadAlliedCampaign(BinaryReader reader)
    {
        state.Allies.OpenLevel = reader.ReadInt32();
        ReadStars(reader, state.Allies);
        ReadModes(reader, state.Allies);
    }

    static Block ResearchBlock(CampState camp) => new(camp.Research.Write, reader => camp.Research = Research.Read(reader));

    static void WriteStars(BinaryWriter writer, CampState camp) =>
        writer.WriteList(camp.Stars, level => Array.ForEach(level, writer.Write));

    static void ReadStars(BinaryReader reader, CampState camp) => camp.Stars = Fit(
        reader.ReadList<int[]>(() => [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()]),
        camp.Stars.Length,
        () => new int[LevelData.StarCount]);

    static void WriteModes(BinaryWriter writer, CampState camp) => writer.WriteList(camp.OpenedModes, writer.Write);

    static void ReadModes(BinaryReader reader, CampState camp) =>
        camp.OpenedModes = Fit(reader.ReadList(reader.ReadInt32), camp.OpenedModes.Length, () => 0);

    /// <summary>The campaign may have had more or fewer levels when the file was written.</summary>
    static T[] Fit<T>(List<T> stored, int levels, Func<T> blank) =>
        [.. Enumerable.Range(0, levels).Select(level => level < stored.Count ? stored[level] : blank())];

    static void WriteDate(BinaryWriter writer, DateTime date) => writer.Write(date.ToString(DateFormat, CultureInfo.InvariantCulture));

    static DateTime ReadDate(BinaryReader reader) => DateTime.ParseExact(reader.ReadString(), DateFormat, CultureInfo.InvariantCulture);
}
