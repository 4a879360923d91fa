// Saving and loading, and what happens when either fails.
public static partial class PlayerData
{
    /// <summary>The preference that holds the version which last saved.</summary>
    public const string VersionKey = "version";

    /// <summary>The preference that exists once a backup or a restore has succeeded here.</summary>
    public const string BackupUsedKey = "PrefFlag";

    /// <summary>An unreadable save could not be moved away, so writing would destroy it.</summary>
    static bool saveIsInTheWay;

    /// <summary>The player knows that saving fails, and is not told again at every purchase until it has worked once more.</summary>
    static bool failureIsKnown;

    /// <summary>Whether the save that was loaded names a version that is not one of the old ones.</summary>
    public static bool LoadedSaveIsRecent { get; private set; }

    public static string SavePath => Global.mWritePath + "gamedata.assets";

    public static void saveToFile() => TrySave();

    /// <summary>Saves, or tells the player that it could not and leaves the old file.</summary>
    public static bool TrySave()
    {
        // Without tables the save was never loaded, and this state is not the player's.
        if (GameLoader.TablesFailed)
            return false;
        string version = Global.m_gameVesion ?? App.Version;
        if (saveIsInTheWay || !FileUtils.CreateFileWithBinary(SavePath, writer => PlayerSaveFile.Write(writer, State, version)))
        {
            ReportFailedSave();
            return false;
        }
        failureIsKnown = false;
        Prefs.Set(VersionKey, version);
        Prefs.Save();
        DeleteBattlesDroppedByRestore();
        DeleteEndedBattles();
        return true;
    }

    /// <summary>Records that a battle has ended for good, saves that, and then deletes its save.</summary>
    public static void EndBattle(EndedBattle battle)
    {
        if (!HasEnded(battle))
            State.EndedBattles.Add(battle);
        TrySave();
    }

    public static bool HasEnded(EndedBattle battle) => State.EndedBattles.Contains(battle);

    /// <summary>
    /// Deletes the saves of the battles that the stored player save records as ended, and then that record. Without that
    /// second save, the next start would delete a save of a new battle on the same level.
    /// </summary>
    static void DeleteEndedBattles()
    {
        int deleted = State.EndedBattles.RemoveAll(battle =>
        {
            FileUtils.DeleteFile(battle.SavePath);
            return !File.Exists(battle.SavePath);
        });
        if (deleted > 0)
            TrySave();
    }

    public static void loadFromFile()
    {
        m_hasFacebook = Prefs.GetInt(Global.m_facebookSave, 0) != 0;
        m_hasRate = Prefs.GetInt(Global.m_rateSave, 0) != 0;
        State = PlayerState.Blank();
        if (!TryLoadSave())
        {
            firstDaySignIn = LastDay = Clock.Today.AddDays(-1);
            Global.mIsFirstSignIn = true;
        }
        // The game stopped after a battle had ended for good, and before its save was gone.
        else
            DeleteEndedBattles();
    }

    /// <summary>Replaces the state with a copy of the save file. Bytes that do not read change nothing and give false.</summary>
    public static bool loadFromBackup(byte[] buf)
    {
        try
        {
            setPlayerdataWithReader(new BinaryReader(new MemoryStream(buf)), fromwww: true);
            return true;
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error))
        {
            Log.Warning($"The backup cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>Takes the state from a save, all of it or, throwing, none of it.</summary>
    /// <param name="fromwww">The bytes are a backup, which always has the current troop layout.</param>
    public static void setPlayerdataWithReader(BinaryReader br, bool fromwww)
    {
        bool layoutIsKnown = fromwww || Prefs.GetString(VersionKey, "") != "";
        (State, string? version) = layoutIsKnown ? PlayerSaveFile.Read(br, State) : PlayerSaveFile.ReadEitherLayout(br, State);
        if (version != null)
            versionOperationOnLoad(version, keepFilesUntilSaved: fromwww);
    }

    /// <summary>The Axis levels that have changed since the versions before 1.2.1, whose unfinished battles no longer fit.</summary>
    static readonly int[] ChangedLevels = [11, 12];

    /// <summary>A restored old backup has released the troops of the changed levels, whose files go once that is saved.</summary>
    static bool changedBattlesAwaitSave;

    /// <summary>Drops the battles that a save of version <paramref name="str"/> left unfinished on levels that have since changed.</summary>
    /// <param name="keepFilesUntilSaved">
    /// The state is a restore, and the file on disk still ties troops to those battles: their files stay until the restore is saved.
    /// </param>
    public static void versionOperationOnLoad(string str, bool keepFilesUntilSaved = false)
    {
        string key = nameof(ImportantVersion.ImportantVersion_1_2_1)[^5..].Replace('_', '.');
        LoadedSaveIsRecent = string.CompareOrdinal(str, key) >= 0;
        changedBattlesAwaitSave = !LoadedSaveIsRecent && keepFilesUntilSaved;
        if (LoadedSaveIsRecent)
            return;
        foreach (int level in ChangedLevels)
        {
            if (!keepFilesUntilSaved)
                BattleSaves.AbandonLevel(level, Camp.Camp_Axis);
            else
                foreach (game_DiffcultMode difficulty in Enum.GetValues<game_DiffcultMode>())
                    removeUsedToopInLevel(level, difficulty, Camp.Camp_Axis);
        }
    }

    /// <summary>Deletes the battles that a restored old backup dropped, now that the restore is saved and ties no troop to them.</summary>
    static void DeleteBattlesDroppedByRestore()
    {
        if (!changedBattlesAwaitSave)
            return;
        changedBattlesAwaitSave = false;
        foreach (int level in ChangedLevels)
            foreach (game_DiffcultMode difficulty in Enum.GetValues<game_DiffcultMode>())
                BattleSaves.Delete(level, difficulty, Camp.Camp_Axis);
    }

    static void ReportFailedSave()
    {
        if (failureIsKnown)
            return;
        failureIsKnown = true;
        Notices.Post(Global.TranslateToast(
            "Your progress could not be saved. Check that the save folder can be written to and that the disk is not full.",
            "无法保存游戏进度。请检查存档文件夹是否可写，磁盘空间是否充足。"));
    }

    static bool TryLoadSave()
    {
        try
        {
            using FileStream? file = FileUtils.getFileStream(SavePath);
            if (file != null)
                setPlayerdataWithReader(new BinaryReader(file), fromwww: false);
            return file != null;
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error))
        {
            Log.Warning($"The save cannot be read: {error.Message}");
            SetSaveAside();
            return false;
        }
    }

    static void SetSaveAside()
    {
        string? kept = Path.GetFileName(FileUtils.SetAside(SavePath));
        failureIsKnown = saveIsInTheWay = kept == null;

        // This is the day that a backup was made for, so its restore is offered again.
        Prefs.Remove(BackupUsedKey);
        Notices.Post(saveIsInTheWay
            ? Global.TranslateToast(
                "Your saved game could not be read. It has been left as it is; the new game that starts now will not be saved.",
                "无法读取存档。原存档保持不变，现在开始的新游戏将不会被保存。")
            : Global.TranslateToast(
                $"Your saved game could not be read. It has been kept as \"{kept}\", and a new game has been started.",
                $"无法读取存档。原存档已另存为“{kept}”，现已开始新游戏。"));
    }
}
