using System.Diagnostics;

namespace Vantorq.Playtest;

/// <summary>
/// The game never writes a file that it would refuse. The watch looks at the saves after every input: a new player save
/// must read at once by the game's own reader, and a new battle save is kept with the files beside it, to be resumed in
/// a process of its own, which leaves the game that is being played alone.
/// </summary>
public sealed class SaveWatch
{
    /// <summary>The command by which a process of its own resumes the battles kept.</summary>
    public const string Command = "read-battles";

    readonly Dictionary<string, byte[]> seen = [];
    readonly List<Dictionary<string, byte[]>> unread = [];

    /// <summary>The battle saves seen and resumed so far.</summary>
    public int BattleSavesRead { get; private set; }

    public void Look()
    {
        if (FileUtils.TryReadAll(PlayerData.SavePath) is { } save && IsNew(PlayerData.SavePath, save))
            RequirePlayerSaveReads(save);
        List<string> battles = SavedBattle.All.ConvertAll(battle => battle.Path);
        foreach (string path in battles)
        {
            if (FileUtils.TryReadAll(path) is not { } contents || !IsNew(path, contents))
                continue;
            // The files as they stand, but for the other battles.
            unread.Add(Directory.GetFiles(Global.mWritePath)
                .Where(file => file == path || (!battles.Contains(file) && !file.Contains(".unreadable")))
                .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes));
        }
    }

    /// <summary>Resumes every battle save seen since the last time, each with the files as they stood when it was written.</summary>
    public void ReadBattles()
    {
        Look();
        if (unread.Count == 0)
            return;
        string root = Directory.CreateTempSubdirectory("vantorq-saves-").FullName;
        List<string> folders = [];
        foreach ((int index, Dictionary<string, byte[]> files) in unread.Index())
        {
            string folder = Directory.CreateDirectory(Path.Combine(root, index.ToString())).FullName;
            foreach ((string name, byte[] contents) in files)
                File.WriteAllBytes(Path.Combine(folder, name), contents);
            folders.Add(folder);
        }
        var start = new ProcessStartInfo("dotnet", [typeof(SaveWatch).Assembly.Location, Command, .. folders]) { RedirectStandardOutput = true };
        using Process child = Process.Start(start)!;
        string refusals = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        Invariants.Require(child.ExitCode == 0, $"The game wrote a battle save that it refuses, kept in {root}:\n{refusals}");
        Directory.Delete(root, recursive: true);
        BattleSavesRead += unread.Count;
        unread.Clear();
    }

    /// <summary>The other side: resumes the one battle saved in each folder, and names those that it could not.</summary>
    public static int ResumeEach(IEnumerable<string> folders)
    {
        int refused = 0;
        foreach (string folder in folders)
        {
            FreshProcess.Restore();
            using var host = new HeadlessHost(seed: 1, writableFolder: folder) { FrameTime = Installation.LongFrame };
            host.Launch();
            SavedBattle battle = SavedBattle.All.Single();
            battle.Resume();
            host.WaitUntil(() => Global.mBoardLogic != null || !File.Exists(battle.Path));
            if (Global.mBoardLogic != null)
                continue;
            refused++;
            Console.WriteLine($"{battle} in {folder}: {host.LogLines.FindLast(line => line.StartsWith("Cannot"))}");
        }
        return refused == 0 ? 0 : 1;
    }

    bool IsNew(string path, byte[] contents)
    {
        if (seen.TryGetValue(path, out byte[]? before) && before.AsSpan().SequenceEqual(contents))
            return false;
        seen[path] = contents;
        return true;
    }

    /// <summary>As the game reads it: a save from before the game kept its version is read in either troop layout.</summary>
    static void RequirePlayerSaveReads(byte[] save)
    {
        var reader = new BinaryReader(new MemoryStream(save));
        try
        {
            _ = Prefs.GetString(PlayerData.VersionKey) != ""
                ? PlayerSaveFile.Read(reader, PlayerState.Blank())
                : PlayerSaveFile.ReadEitherLayout(reader, PlayerState.Blank());
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error))
        {
            throw new BrokenGameException($"The game wrote a player save that it refuses: {error.Message}");
        }
    }
}
