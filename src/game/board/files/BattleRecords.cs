namespace tvl;

/// <summary>What the records of level map files and battle saves have in common.</summary>
static class BattleRecords
{
    public const int TopSlot = 1, LowerSlot = 2;

    public static void WriteAll(this BinaryWriter writer, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
            writer.Write(value);
    }

    /// <summary>A flag, and after a set one the value.</summary>
    public static void WriteOptional<T>(this BinaryWriter writer, T? value, Action<T> write) where T : class
    {
        writer.Write(value != null);
        if (value != null)
            write(value);
    }

    public static T? ReadOptional<T>(this BinaryReader reader, Func<T?> read) where T : class => reader.ReadFlag() ? read() : null;

    /// <summary>A flag is written as 0 or 1; any other byte is damage.</summary>
    public static bool ReadFlag(this BinaryReader reader) =>
        reader.ReadByte() switch
        {
            0 => false,
            1 => true,
            _ => throw Garbled("flag"),
        };

    public static void Require(bool isSound, string what)
    {
        if (!isSound)
            throw Garbled(what);
    }

    /// <summary>Ids that each stand for one thing, where -1 stands for none.</summary>
    public static bool AreDistinct(IEnumerable<int> ids) => ids.Where(id => id >= 0).All(new HashSet<int>().Add);

    public static InvalidDataException Garbled(string what) => new($"The file holds an impossible {what}.");
}
