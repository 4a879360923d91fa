/*
 * Builds the bytes of a player save from literal values. A caller varies single values through the
 * init properties; Blocks lays them all out in file order, and Bytes passes them one by one to the
 * writer that FileUtils supplies. The runtime type of each value picks the Write overload, so
 * changing a literal from byte to int, or double to float, changes the layout.
 */
namespace Vantorq.Tests;

/// <summary>A player save spelt out value by value, apart from the game's writer, so that the format cannot drift unnoticed.</summary>
sealed record SampleSave
{
    /// <summary>
    /// Must match the number of arrays in Blocks: Bytes takes this many by default, so a
    /// seventeenth would be silently left out.
    /// </summary>
    public const int BlockCount = 16;

    /// <summary>
    /// After the troop count, each troop ends in two lists led by their own counts: 2, 10, 17 and
    /// 2, 1, 4 for the first.
    /// </summary>
    public static readonly object[] TwoTroops =
    [
        2,
        0, "Anvil", 0.5f, 40, 3, 20_017, 2, 10, 17, 2, 1, 4,
        1_000_001, "铁锤", 1f, 0, 7, 10_025, 1, 25, 1, 0,
    ];

    public int Progress { get; init; } = 3;
    public int Money { get; init; } = 12_345;
    public int Medals { get; init; } = 67;
    public int TroopSlots { get; init; } = 3;
    public int AlliesProgress { get; init; } = 5;
    public int[] StarRow { get; init; } = [7, 1, 0];
    public int OpenedMode { get; init; } = 2;
    /// <summary>What the first level holds instead of the stars and opened difficulty that every other level holds.</summary>
    public (int[] Stars, int OpenedMode)? FirstLevel { get; init; }
    public object[] Troops { get; init; } = TwoTroops;
    public object[] Generals { get; init; } = [2, 5, 2, 31, 1, 0, 0];
    public int Levels { get; init; } = 22;
    public string LastDay { get; init; } = "06/14/2030";
    public int SignInDay { get; init; } = 9;
    public object[] Research { get; init; } = [1, (byte)0, 1, 4e9, 1, (byte)2];
    public int CommittedLevel { get; init; } = 11;
    public int[] CommittedTroops { get; init; } = [0, 1];
    public int CommittedMode { get; init; } = 1;
    public string Version { get; init; } = "2.0.0";
    /// <summary>The count, and for each battle its level as stored and its difficulty.</summary>
    public object[] EndedBattles { get; init; } = [0];

    /// <summary>
    /// A smaller number of blocks gives a save that ends early, on a block boundary.
    /// </summary>
    public byte[] Bytes(int blocks = BlockCount) => FileUtils.ToBytes(writer =>
    {
        foreach (object value in Blocks.Take(blocks).SelectMany(block => block))
            writer.Write((dynamic)value);
    });

    object[][] Blocks =>
    [
        [Progress, .. Troops, .. Generals, .. PerLevel([.. StarRow.Cast<object>()], [.. FirstLevel?.Stars.Cast<object>() ?? []]), Money, Medals, true, false],
        [true, true],
        ["01/02/2030", LastDay, SignInDay],
        [true],
        [0x201, TroopSlots, false, 1],
        Research,
        PerLevel([OpenedMode], FirstLevel is { } first ? [first.OpenedMode] : []),
        [0],
        [2, 3, CommittedTroops[0], CommittedLevel, CommittedMode, 3, CommittedTroops[1], 10_011, 2],
        [Version],
        ["01/01/0001"],
        [AlliesProgress, .. PerLevel(1, 0, 2), .. PerLevel(1)],
        [2],
        [true],
        [2, (byte)8, (byte)9, 0, 0],
        [.. EndedBattles],
    ];

    object[] PerLevel(params object[] row) => PerLevel(row, []);

    /// <summary>
    /// Levels must be at least 1, or Repeat throws on a negative count. An empty first falls back
    /// to row: 22 levels with OpenedMode 2 give 22, then 22 twos.
    /// </summary>
    object[] PerLevel(object[] row, object[] first) =>
        [Levels, .. first.Length > 0 ? first : row, .. Enumerable.Repeat(row, Levels - 1).SelectMany(values => values)];
}
