using System.Diagnostics;

namespace Vantorq.Playtest;

// Kills in the seconds between a verdict and its result screen, in which the battle save goes and its troops are freed,
// and while a save that does not read is set aside.
public static partial class KillCommand
{
    /// <summary>The command by which the game plays one ending in a process of its own, to be killed.</summary>
    public const string EndingCommand = "kill-ending";

    const string Defeat = "defeat", Victory = "victory", Unreadable = "setting aside of a damaged save", Ready = "ready";
    const int Level = 1;

    /// <summary>The ending lasts this long at the most, in real time, after which a kill finds it over.</summary>
    static readonly TimeSpan EndingTime = TimeSpan.FromSeconds(1.5);

    /// <summary>How long after the player save is replaced a kill aimed at that moment may land.</summary>
    static readonly TimeSpan LastMoments = TimeSpan.FromMilliseconds(4);

    /// <summary>Where a kill is aimed: anywhere in the ending, at the first file that it touches, or at a player save.</summary>
    enum Aim { AtRandom, AtFirstWrite, AtPlayerSave }

    /// <summary>
    /// Each kill must leave the player save whole and no troop tied to a battle whose save is gone: one that was freed
    /// with its battle, or whose battle can still be continued. A victory whose battle save is gone must be paid.
    /// </summary>
    static int KillInEndings(int times)
    {
        using var game = new Installation(seed: 1, Language.English);
        Dictionary<string, byte[]> battle = BattleAboutToEnd(game);
        int money = PlayerData.Money;
        var dice = new Random(times);
        foreach (string ending in (string[])[Defeat, Victory, Unreadable])
        {
            int freed = 0, between = 0;
            for (int kill = 1; kill <= times; kill++)
            {
                string folder = Directory.CreateTempSubdirectory("vantorq-").FullName;
                foreach ((string name, byte[] contents) in battle)
                    File.WriteAllBytes(Path.Combine(folder, name), contents);
                // A victory is also aimed at the moment between its save and the end of its battle save, a few milliseconds.
                Aim aim = ending == Victory && dice.OneIn(3) ? Aim.AtPlayerSave : dice.OneIn(2) ? Aim.AtFirstWrite : Aim.AtRandom;
                KillWhileEnding(ending, folder, aim, aim == Aim.AtPlayerSave ? dice.NextDouble() * LastMoments : dice.NextDouble() * EndingTime);
                if (Verdict(folder, ending, money) is not var (wasFreed, wasBetween))
                {
                    Console.WriteLine($"FAILED: a kill in the {ending} left unsound files, in {folder}.");
                    return 1;
                }
                freed += wasFreed ? 1 : 0;
                between += wasBetween ? 1 : 0;
                Directory.Delete(folder, recursive: true);
            }
            Console.WriteLine(
                $"{times} kills in the {ending}, {times - freed} of them before the troops were freed"
                + (ending == Unreadable ? "" : $", {between} after the player save had ended the battle and before its save was gone")
                + "; none left them tied to nothing" + (ending == Victory ? ", nor a victory both paid and to be won again" : ""));
        }
        return 0;
    }

    /// <summary>Plays one ending of the battle saved in the folder, slowly enough to be caught in the middle.</summary>
    public static int PlayEnding(string ending, string folder)
    {
        using var host = new HeadlessHost(seed: 1, writableFolder: folder) { FrameTime = 0.05f };
        host.Launch();
        var battle = new SavedBattle(Camp.Camp_Axis, Level, default);
        if (ending == Unreadable)
            return SetAside(host, battle);
        battle.Resume();
        host.AwaitBattleScene();
        host.AwaitPlayersTurn();
        Console.WriteLine(Ready);
        if (ending == Defeat)
            Play.Hud.showFaildPanel();
        else
            Play.Hud.showWinPanel();
        host.WaitUntil(() =>
        {
            Thread.Sleep(5);
            host.Click(Screen.Size / 2);
            return Scenes.Find<ResultScreen>() != null;
        }, seconds: 60);
        host.Wait(1);
        return 0;
    }

    /// <summary>Resumes a battle whose save has lost its end, slowly, until the save has been set aside.</summary>
    static int SetAside(HeadlessHost host, SavedBattle battle)
    {
        File.WriteAllBytes(battle.Path, File.ReadAllBytes(battle.Path)[..^1]);
        Console.WriteLine(Ready);
        battle.Resume();
        host.WaitUntil(() =>
        {
            Thread.Sleep(5);
            return Scenes.Current == GameApp.MenuScene && !File.Exists(battle.Path);
        }, seconds: 60);
        host.Wait(1);
        return 0;
    }

    /// <summary>The files of a troop's battle, saved at a turn's start.</summary>
    static Dictionary<string, byte[]> BattleAboutToEnd(Installation game)
    {
        Play.Advance(Camp.Camp_Axis, Level + 1);
        Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, PieceIds.FirstAxisTroop).m_idx;
        PlayerData.saveToFile();
        game.Host.StartLevel(Camp.Camp_Axis, Level);
        game.Host.EndTurn(skip: true);
        game.Host.EndTurn(skip: true);
        if (!Invariants.CommittedBattles().Contains(BattleSaves.CurrentPath) || !File.Exists(BattleSaves.CurrentPath))
            throw new InvalidOperationException("The battle did not tie its troop to its save.");
        return Directory.GetFiles(game.Folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
    }

    static void KillWhileEnding(string ending, string folder, Aim aim, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillCommand).Assembly.Location, EndingCommand, ending, folder])
        {
            RedirectStandardOutput = true,
        };
        string playerSave = Path.GetFileName(PlayerData.SavePath);
        using var touched = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.Size };
        watcher.Created += (_, _) => touched.Set();
        watcher.Changed += (_, _) => touched.Set();
        watcher.Deleted += (_, _) => touched.Set();
        // A save is written aside and then takes the place of the old one.
        watcher.Renamed += (_, _) => touched.Set();
        if (aim == Aim.AtPlayerSave)
            watcher.Filter = playerSave;
        using Process child = Process.Start(start)!;
        if (child.StandardOutput.ReadLine() != Ready)
            throw new InvalidOperationException($"The {ending} did not begin.");
        touched.Reset();
        watcher.EnableRaisingEvents = aim != Aim.AtRandom;
        if (aim != Aim.AtRandom)
            touched.Wait(RealGame.Patience);
        Thread.Sleep(aim == Aim.AtFirstWrite ? TimeSpan.Zero : delay);
        child.Kill();
        child.WaitForExit();
    }

    /// <summary>
    /// Whether the troop was freed, and whether the kill came between the save that ended the battle and the deletion of
    /// the battle save; none when the files are not sound.
    /// </summary>
    static (bool Freed, bool Between)? Verdict(string folder, string ending, int money)
    {
        string before = Global.mWritePath;
        Global.mWritePath = folder + "/";
        try
        {
            Invariants.CheckCommitments();
            string battle = BattleSaves.PathOf(Level, default, Camp.Camp_Axis);
            PlayerState stored = Invariants.StoredState()!;
            bool paid = stored.Money > money;
            // A battle whose end is on record is not continued: the next start deletes its save.
            bool canGoOn = File.Exists(battle) && !stored.EndedBattles.Contains(new(Level, default, Camp.Camp_Axis));
            if (ending == Defeat)
                Invariants.Require(!paid, "The defeat was paid.");
            else if (ending == Victory)
                Invariants.Require(paid != canGoOn, paid ? "The victory was paid, and can be won again." : "The victory was lost with its battle save.");
            return (!Invariants.CommittedBattles().Contains(battle), File.Exists(battle) && !canGoOn);
        }
        catch (Exception error) when (error is BrokenGameException or IOException or InvalidDataException or FormatException)
        {
            Console.WriteLine(error.Message);
            return null;
        }
        finally
        {
            Global.mWritePath = before;
        }
    }
}
