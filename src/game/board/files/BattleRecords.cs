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

    public static T? ReadOptional<T>(this BinaryReader reader, Func<T?> read) where T : class => reader.ReadBoolean() ? read() : null;

    public static piecesData ReadPieceType(this BinaryReader reader) =>
        GameData.mPiecesData.GetValueOrDefault(reader.ReadInt32()) ?? throw Garbled("piece type");

    public static void Require(bool isSound, string what)
    {
        if (!isSound)
            throw Garbled(what);
    }

    public static InvalidDataException Garbled(string what) => new($"The file holds an impossible {what}.");
}
