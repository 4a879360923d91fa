/// <summary>The file operations that the player save and the battle saves share.</summary>
public static class FileUtils
{
    /// <summary>Whether the file system refused an operation.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether an error came from a file that is cut, garbled or out of reach.</summary>
    public static bool IsUnreadable(Exception error) => IsFileError(error) || error is InvalidDataException or FormatException;

    /// <summary>
    /// Creates or replaces a file with what <paramref name="write"/> writes. The old contents stay until the new are complete,
    /// and for good when the result is false.
    /// </summary>
    public static bool CreateFileWithBinary(string path, Action<BinaryWriter> write) =>
        Attempt("write", path, () => AtomicFile.Write(path, ToBytes(write)));

    public static byte[] ToBytes(Action<BinaryWriter> write)
    {
        using var buffer = new MemoryStream();
        write(new BinaryWriter(buffer));
        return buffer.ToArray();
    }

    /// <summary>Opens a file for reading; null when there is none.</summary>
    public static FileStream? getFileStream(string path) => File.Exists(path) ? File.OpenRead(path) : null;

    /// <summary>A file's contents; null when there is none or it cannot be read.</summary>
    public static byte[]? TryReadAll(string path)
    {
        byte[]? contents = null;
        if (File.Exists(path))
            Attempt("read", path, () => contents = File.ReadAllBytes(path));
        return contents;
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
            Attempt("delete", path, () => File.Delete(path));
    }

    /// <summary>
    /// Renames an unreadable file, never over one set aside earlier. Gives the new path, or null when it cannot be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        string target = path + ".unreadable";
        for (int copy = 2; Path.Exists(target); copy++)
            target = $"{path}.unreadable{copy}";
        return Attempt("set aside", path, () => AtomicFile.Rename(path, target)) ? target : null;
    }

    public static MemoryStream SerializeBinary(TurnData request)
    {
        var stream = new MemoryStream();
        request.Write(new BinaryWriter(stream));
        return stream;
    }

    /// <summary>Bytes after the end of the encoding are ignored.</summary>
    public static TurnData DeSerializeBinary(byte[] buffer) => TurnData.Read(new BinaryReader(new MemoryStream(buffer)));

    static bool Attempt(string verb, string path, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Cannot {verb} {path}: {error.Message}");
            return false;
        }
    }
}
