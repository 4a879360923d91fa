namespace tvl;

/// <summary>The files of unfinished battles: one for each level, difficulty and camp.</summary>
public static class BattleSaves
{
    /// <summary>The save of the battle being fought.</summary>
    public static string CurrentPath => PathOf(Global.m_curFightLevel, Global.m_diffMode, Global.m_curSelectedCamp);

    public static string PathOf(int level, game_DiffcultMode difficulty, Camp camp)
    {
        string suffix = difficulty == game_DiffcultMode.game_DiffcultMode_easy ? "" : $"_{difficulty}";
        return $"{Global.mWritePath}gameLevel{level}{suffix}{camp.Pick("", "allines")}.assets";
    }

    /// <summary>Whether the battle can be continued: it has a save, and has not ended since.</summary>
    public static bool Exists(int level, game_DiffcultMode difficulty, Camp camp) =>
        File.Exists(PathOf(level, difficulty, camp)) && !PlayerData.HasEnded(new(level, difficulty, camp));

    public static void Delete(int level, game_DiffcultMode difficulty, Camp camp) => FileUtils.DeleteFile(PathOf(level, difficulty, camp));

    /// <summary>
    /// Moves an unreadable save out of the way, so that the level can be started afresh. Its troops are released and that is
    /// saved first, as when a battle ends, so that a kill in between leaves no troop tied to a save that is gone.
    /// </summary>
    public static void SetAside(int level, game_DiffcultMode difficulty, Camp camp)
    {
        PlayerData.removeUsedToopInLevel(level, difficulty, camp);
        PlayerData.saveToFile();
        FileUtils.SetAside(PathOf(level, difficulty, camp));
    }

    /// <summary>Deletes the save and releases the troops committed to it. The caller saves the player state.</summary>
    public static void Abandon(int level, game_DiffcultMode difficulty, Camp camp)
    {
        PlayerData.removeUsedToopInLevel(level, difficulty, camp);
        Delete(level, difficulty, camp);
    }

    /// <summary>
    /// Ends a battle for good: releases its troops, and saves that together with the end of the battle, and only then
    /// deletes its save. A kill before that save leaves a battle that can be continued and ties its troops again; a kill
    /// after it leaves the end on record, and the next start deletes the battle save. So does the next save that works,
    /// when this one could not be written; until then the battle cannot be continued either.
    /// </summary>
    public static void Close(int level, game_DiffcultMode difficulty, Camp camp)
    {
        PlayerData.removeUsedToopInLevel(level, difficulty, camp);
        PlayerData.EndBattle(new(level, difficulty, camp));
    }

    /// <summary>Ends the battle being fought for good.</summary>
    public static void CloseCurrent() => Close(Global.m_curFightLevel, Global.m_diffMode, Global.m_curSelectedCamp);

    /// <summary>Abandons the level in every difficulty.</summary>
    public static void AbandonLevel(int level, Camp camp)
    {
        foreach (game_DiffcultMode difficulty in Enum.GetValues<game_DiffcultMode>())
            Abandon(level, difficulty, camp);
    }
}
