/*
 * Records the save's bytes before and after a start-up, then starts the real game repeatedly on a
 * folder holding the earlier bytes. Each start is killed once a file named after the save changes,
 * and what remains must equal one of the two recordings. The comparison is byte for byte, so it
 * relies on every start-up writing the same new save.
 */
namespace Vantorq.Playtest;

/// <summary>
/// Kills the real game the moment it touches its save, again and again on one folder. The save holds research that has
/// come due, so each start rewrites it; each kill must leave the old save or the new one, whole.
/// </summary>
public static partial class KillCommand
{
    public static int Run(int times = 30) => KillAtStartUp(times) == 0 && KillInEndings(times) == 0 ? 0 : 1;

    static int KillAtStartUp(int times)
    {
        (byte[] before, byte[] after, string name) = SavesAroundStartUp();
        string home = Directory.CreateTempSubdirectory("vantorq-").FullName, path = Path.Combine(RealGame.FolderIn(home), name);
        using var display = new VirtualDisplay();
        Directory.CreateDirectory(RealGame.FolderIn(home));
        int interrupted = 0;
        for (int kill = 1; kill <= times; kill++)
        {
            // Put back each round, as the last kill may have left the new save in place.
            File.WriteAllBytes(path, before);
            KillWhileSaving(home, name, display);
            // A null result becomes an empty array, which matches neither save and so counts as
            // damage.
            byte[] left = FileUtils.TryReadAll(path) ?? [];
            if (left.SequenceEqual(before))
                interrupted++;
            else if (!left.SequenceEqual(after))
            {
                Console.WriteLine($"FAILED: kill {kill} left a save that is neither the old nor the new one, in {home}.");
                return 1;
            }
        }
        Directory.Delete(home, recursive: true);
        Console.WriteLine($"{times} kills, {interrupted} of them before the save was complete; none damaged it");
        return 0;
    }

    static (byte[] Before, byte[] After, string Name) SavesAroundStartUp()
    {
        using var game = new Installation(seed: 1, Language.English);
        Veteran.Invent(new Random(1));
        PlayerData.addUnlockingTeach(GameData.mTechDatas.Keys.First(), t: 0, Camp.Camp_Axis);
        PlayerData.saveToFile();
        // Must be read before the restart, which rewrites the same path.
        byte[] before = File.ReadAllBytes(PlayerData.SavePath);
        game.Restart();
        return (before, File.ReadAllBytes(PlayerData.SavePath), Path.GetFileName(PlayerData.SavePath));
    }

    static void KillWhileSaving(string home, string name, VirtualDisplay display)
    {
        using var touched = new ManualResetEventSlim();
        // The wildcard also catches longer names, such as "x.tmp" beside a save "x", so a kill can
        // land before the save itself changes.
        using var watcher = new FileSystemWatcher(RealGame.FolderIn(home), name + "*");
        watcher.NotifyFilter = NotifyFilters.FileName | NotifyFilters.Size;
        watcher.Created += (_, _) => touched.Set();
        watcher.Changed += (_, _) => touched.Set();
        watcher.EnableRaisingEvents = true;
        // Started only once the watcher listens, so no early write is missed. Leaving the method
        // disposes the game first, which kills it and waits for its exit, so the caller reads
        // files it no longer writes.
        using var game = new RealGame(home, display.Name);
        if (!touched.Wait(RealGame.Patience))
            throw new TimeoutException($"The game did not get as far as saving.\n{game.Log}");
    }
}
