using System.IO.Compression;

namespace Vantorq.Platform;

/// <summary>A zip file of named template descriptions. What a description means is the game's business.</summary>
public sealed class TemplateArchive
{
    readonly Dictionary<string, byte[]> entries = [];

    /// <summary>The share of the file read so far.</summary>
    public float Progress { get; private set; }

    /// <summary>Why the archive could not be read, once <see cref="Load"/> has ended; null when it could.</summary>
    public string? Failure { get; private set; }

    /// <summary>Reads the file a part at a time, as a routine.</summary>
    public IEnumerable<Wait> Load(string file)
    {
        const int EntriesPerFrame = 32;
        ZipArchive? zip = null;
        Attempt(() => zip = ZipFile.OpenRead(file));
        using (zip)
        {
            ZipArchiveEntry[] all = [];
            Attempt(() => all = [.. zip?.Entries ?? []]);
            foreach (ZipArchiveEntry[] batch in all.Chunk(EntriesPerFrame).TakeWhile(_ => Failure == null))
            {
                Attempt(() => Array.ForEach(batch, Extract));
                Progress = (float)entries.Count / all.Length;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>A reader on the description of that name, or null when the archive has none.</summary>
    public BinaryReader? Open(string name) =>
        entries.TryGetValue(name, out byte[]? bytes) ? new BinaryReader(new MemoryStream(bytes)) : null;

    public void Unload() => entries.Clear();

    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> descriptions)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach ((string name, byte[] bytes) in descriptions)
            {
                ZipArchiveEntry entry = zip.CreateEntry(name);
                // A fixed date, so that the same sources always build the same file.
                entry.LastWriteTime = new DateTime(2000, 1, 1);
                using Stream contents = entry.Open();
                contents.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    void Extract(ZipArchiveEntry entry)
    {
        using Stream packed = entry.Open();
        using var buffer = new MemoryStream();
        packed.CopyTo(buffer);
        entries[entry.FullName] = buffer.ToArray();
    }

    void Attempt(Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Failure = error.Message;
        }
    }
}
