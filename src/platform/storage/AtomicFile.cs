using System.Runtime.InteropServices;

namespace Vantorq.Platform;

/// <summary>Replaces files so that a kill at any moment leaves the old contents or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Ends the name of the new contents while they are written, beside the file that they replace.</summary>
    public const string DraftSuffix = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
            // A new folder is itself an entry of the one above it, and the file would go with it.
            FlushFolder(Path.GetDirectoryName(folder) ?? folder);
        }
        string draft = path + DraftSuffix;
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
        // The rename lives in the folder, which a power cut can otherwise take back to the old file.
        FlushFolder(folder);
    }

    /// <summary>Renames a file, never over another, and makes the new name last.</summary>
    public static void Rename(string path, string newPath)
    {
        File.Move(path, newPath);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(newPath))!);
    }

    /// <summary>Deletes the drafts that a kill left in a folder and in the folders just within it.</summary>
    public static void RemoveDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        var near = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (string draft in Directory.EnumerateFiles(folder, "*" + DraftSuffix, near))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Cannot delete the unfinished {draft}: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Best effort: the new file is whole either way, and saying that it was not saved would be wrong. Elsewhere than on
    /// Linux the folder is left to the system.
    /// </summary>
    static void FlushFolder(string folder)
    {
        if (!canFlushFolders)
            return;
        try
        {
            int handle = open(folder, ReadOnly);
            if (handle < 0)
                return;
            if (fsync(handle) != 0)
                Log.Warning($"Cannot flush the folder {folder}: error {Marshal.GetLastPInvokeError()}");
            close(handle);
        }
        // A Linux without this C library: the file is in place all the same.
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            canFlushFolders = false;
            Log.Warning("Folders cannot be flushed here: " + error.Message);
        }
    }

    static bool canFlushFolders = OperatingSystem.IsLinux();

    const string Libc = "libc.so.6";
    const int ReadOnly = 0;

    [DllImport(Libc, SetLastError = true)] static extern int open(string path, int flags);
    [DllImport(Libc, SetLastError = true)] static extern int fsync(int handle);
    [DllImport(Libc)] static extern int close(int handle);
}
