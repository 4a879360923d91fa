using static tvl.BoardLogic.GameMianTask;

namespace tvl;

// Mission tasks, victory and defeat, and the camera's tour of the targets.
public sealed partial class BoardLogic
{
    const float VictoryDelay = 1.5f, TourPause = 1.5f;

    public enum GameMianTask
    {
        GameMianTask_occupyAllCity,
        GameMianTask_clearEnemy,
        GameMianTask_occupyTargets,
        GameMianTask_protectedTargets,
        GameMianTask_clearTarget,
    }

    /// <param name="m_TurnNum">The turn limit; negative for none.</param>
    /// <param name="m_objList">The targets. One that is empty or destroyed counts as destroyed.</param>
    public sealed record GameTaskData(GameMianTask m_taskType, int m_TurnNum, PiecesLogic?[] m_objList)
    {
        public IEnumerable<PiecesLogic> LivingTargets => m_objList.Where(target => target.Exists())!;

        public void saveToFile(BinaryWriter writer)
        {
            writer.Write((int)m_taskType);
            writer.Write(m_TurnNum);
            writer.WriteList(m_objList, target => writer.Write(target.OrNull()?.m_guid ?? -1));
        }

        /// <summary>Makes the task of a record that has been checked.</summary>
        /// <param name="find">The piece of a guid.</param>
        public static GameTaskData From(TaskRecord record, Func<int, PiecesLogic?> find) =>
            new(record.Kind, record.Limit, [.. record.Targets.Select(find)]);
    }

    /// <summary>A task as a file holds it; see <see cref="GameTaskData"/> for what each value means.</summary>
    public sealed record TaskRecord(GameMianTask Kind, int Limit, IReadOnlyList<int> Targets)
    {
        public static TaskRecord Read(BinaryReader reader) =>
            new((GameMianTask)reader.ReadInt32(), reader.ReadInt32(), reader.ReadList(reader.ReadInt32));
    }

    public GameTaskData[] m_GameTask = [];

    readonly Queue<Vector2> m_targetpos = [];

    /// <summary>The battle has been won or lost. The first decision stands, and play stops.</summary>
    public bool IsDecided { get; private set; }

    public bool IsLost => IsDecided && !Global.m_isGameWin;

    /// <summary>Judges the tasks in order, which may end the battle either way. Answers whether it is won.</summary>
    public bool cheackWin()
    {
        if (IsDecided)
            return !IsLost;
        foreach (GameTaskData task in m_GameTask)
        {
            bool isTimeUp = m_trunData.m_RoundCount >= TurnLimitOf(task);
            bool isDefence = task.m_taskType == GameMianTask_protectedTargets;
            // An unanswered strike of the last phase has not been judged yet, so the targets are looked at even now.
            if (isDefence && isTimeUp && AreTargetsSafe(task))
                break;
            if (IsDone(task))
                continue;
            if (isDefence ? !AreTargetsSafe(task) : isTimeUp)
                Lose();
            return false;
        }
        Win();
        return true;
    }

    /// <summary>Shows the player each target in turn, and comes back.</summary>
    public void getTargetPos()
    {
        foreach (PiecesLogic target in m_GameTask.SelectMany(task => task.LivingTargets))
            m_targetpos.Enqueue(target.Object.Point);
        m_targetpos.Enqueue(BoardCamera.Point);
        HoldInput();
        showTargetPos();
    }

    static bool IsDone(GameTaskData task) => task.m_taskType switch
    {
        GameMianTask_occupyAllCity => !Pieces.Exists(piece => piece.IsTown && !piece.IsFriendly),
        GameMianTask_clearEnemy => !Pieces.Exists(IsThreat),
        GameMianTask_occupyTargets => !task.LivingTargets.Any(IsInEnemyHands),
        GameMianTask_protectedTargets => task.m_TurnNum < 0 && AreTargetsSafe(task),
        GameMianTask_clearTarget => task.LivingTargets.All(target => target.canOccupied() && target.IsFriendly),
        _ => true,
    };

    static bool IsThreat(PiecesLogic piece) => !piece.IsFriendly && piece.countryIdx != NoCountry
        && (piece.CanMove || piece.canBattleAble() || piece.mPiecesData.m_loadingCap > 0 || piece.IsTown);

    static bool IsInEnemyHands(PiecesLogic target) => target.canOccupied() && !target.IsFriendly;

    static bool AreTargetsSafe(GameTaskData task) => task.m_objList.All(target => target.Exists() && !IsInEnemyHands(target));

    void Win()
    {
        IsDecided = Global.m_isGameWin = true;
        ChooseConscripts();
        After(VictoryDelay, showWin);
    }

    void showWin()
    {
        getNotOccupyCity();
        Hud.showWinPanel();
    }

    void Lose()
    {
        if (IsDecided)
            return;
        IsDecided = true;
        getNotOccupyCity();
        Hud.showFaildPanel();
    }

    /// <summary>The victory screen offers the types of the two best survivors as troops; a beginner is offered riflemen.</summary>
    static void ChooseConscripts()
    {
        PiecesLogic[] best =
        [
            .. Pieces.Where(unit => unit is { IsPlayers: true, m_isPlayerAi: false, m_troopId: < 0, IsCombatUnit: true })
                .OrderByDescending(unit => unit.getKillNum()),
        ];
        Global.m_conscriptIdx1 = best.ElementAtOrDefault(0)?.mPiecesIdx ?? -1;
        Global.m_conscriptIdx2 = best.ElementAtOrDefault(1)?.mPiecesIdx ?? -1;
        if (!PlayerData.m_isTeachGame || (PlayerData.m_curOpenLevel == 0 && Global.getCurFightLevel() == 0))
            Global.m_conscriptIdx1 = PieceIds.FirstAxisTroop;
        if (Global.m_curSelectedCamp == Camp.Camp_Allies && PlayerData.getTroopCountByCamp(Camp.Camp_Allies) == 0)
            Global.m_conscriptIdx1 = PieceIds.FirstAlliedTroop;
    }

    void showTargetPos()
    {
        BoardCamera.GlideTo(m_targetpos.Dequeue());
        if (m_targetpos.Count > 0)
        {
            After(TourPause, showTargetPos);
            return;
        }
        ReleaseInput();
        EndLessons();
    }
}
