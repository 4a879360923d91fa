namespace tvl.Common;

/// <summary>One level of one camp's campaign.</summary>
public sealed record LevelData
{
    readonly MaskedInt xunzhang;

    public int mId { get; init; }
    public string mName { get; init; } = "";
    public string mDescrib { get; init; } = "";
    public string mIcon { get; init; } = "";
    /// <summary>Base name of the level's map.</summary>
    public string mPrefab { get; init; } = "";
    public string mMusic { get; init; } = "";
    /// <summary>Stars that the camp must hold before the level opens.</summary>
    public int mBattleValue { get; init; }
    public float mTimeLimit { get; init; }
    /// <summary>The star tasks, three for each difficulty.</summary>
    public IReadOnlyList<int> mTaskIds { get; init; } = [];
    /// <summary>The medals that go with <see cref="mTaskIds"/>.</summary>
    public IReadOnlyList<int> XunzhangBonus { get; init; } = [];
    /// <summary>The last of <see cref="XunzhangBonus"/>.</summary>
    public int Xunzhang { get => xunzhang; init => xunzhang = value; }
    /// <summary>-1 when the player's units face left.</summary>
    public int mScaleX { get; init; }
    /// <summary>The dialogue played on victory; negative for none.</summary>
    public int mEndCinema { get; init; }
    /// <summary>The player cannot produce while holding more units than this.</summary>
    public int m_maxUnit { get; init; }
    public int m_lastId { get; init; }
    /// <summary>The level's place in the campaign order.</summary>
    public int m_realLevel { get; init; }
    /// <summary>Only air and naval troops may be sent.</summary>
    public bool m_isOnlySeaHelper { get; init; }

    public const int StarCount = 3;
    public const int ModeCount = 3;

    readonly MaskedInt[] money = new MaskedInt[ModeCount];

    public int getMoney(game_DiffcultMode difmode) => money[(int)difmode];

    public void setMoney(game_DiffcultMode difmode, int v) => money[(int)difmode] = v;

    public levelStarTast StarTask(game_DiffcultMode mode, int star) => GameData.mLevelTasks[mTaskIds[StarIndex(mode, star)]];

    public int StarMedals(game_DiffcultMode mode, int star) => XunzhangBonus[StarIndex(mode, star)];

    /// <summary>The name of a level's map file in the data folder.</summary>
    public static string MapFileName(string prefab, game_DiffcultMode mode, Camp camp) =>
        prefab + (mode == game_DiffcultMode.game_DiffcultMode_easy ? "" : $"_{(int)mode}") + camp.Pick("", "_A") + ".assets";

    public string MapFileName(game_DiffcultMode mode, Camp camp) => MapFileName(mPrefab, mode, camp);

    static int StarIndex(game_DiffcultMode mode, int star) => (int)mode * StarCount + star;
}

/// <summary>What earns one star of a level.</summary>
public sealed record levelStarTast
{
    public int mId { get; init; }
    public string mDescrib { get; init; } = "";
    public level_task mType { get; init; }
    public int mValue { get; init; }

    /// <summary>Whether the counters of the battle just fought earn the star.</summary>
    public bool IsMet => IsMetBy(Global.m_roundInGame, Global.m_leftCity);

    /// <summary>Whether a win in the given turn, with the given settlements not held, would earn the star.</summary>
    public bool IsMetBy(int round, int leftCity) => mType switch
    {
        level_task.level_task_round => round <= mValue,
        level_task.level_task_lost => Global.m_lostInGame <= mValue,
        level_task.level_task_product => Global.m_productInGame <= mValue,
        level_task.level_task_killed => Global.m_killedInGame >= mValue,
        level_task.level_task_OccupyAll => leftCity == 0,
        level_task.level_task_killedAll => Global.m_curEnemyNum == 0,
        _ => false,
    };
}
