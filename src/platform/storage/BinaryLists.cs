namespace Vantorq.Platform;

/// <summary>Lists stored as a 32-bit count followed by their items.</summary>
public static class BinaryLists
{
    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write(items.Count);
        foreach (T item in items)
            writeItem(item);
    }

    public static List<T> ReadList<T>(this BinaryReader reader, Func<T> readItem)
    {
        int count = reader.ReadCount();
        var items = new List<T>();
        while (items.Count < count)
            items.Add(readItem());
        return items;
    }

    /// <summary>Reads a count, refusing one that the remaining bytes could not hold.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"A count of {count} does not fit the data that follows it.");
        return count;
    }

    public static bool HasMore(this BinaryReader reader) => reader.BaseStream.Position < reader.BaseStream.Length;
}
