// What each camp has for itself, by camp and under its Axis and Allies names.
public static partial class PlayerData
{
    public static ref int m_curOpenLevel => ref State.Axis.OpenLevel;
    public static ref int m_curOpenLevelAllines => ref State.Allies.OpenLevel;

    /// <summary>How far the player has come in whichever campaign is further on.</summary>
    public static int FurthestLevel => Math.Max(m_curOpenLevel, m_curOpenLevelAllines);

    public static int[][] m_starNum => State.Axis.Stars;
    public static int[][] m_starNumAllines => State.Allies.Stars;
    public static int[] m_curOpenedMode => State.Axis.OpenedModes;
    public static int[] m_curOpenedModeAllines => State.Allies.OpenedModes;
    public static ref int m_TroopSlotCount => ref State.Axis.TroopSlots;
    public static ref int m_TroopSlotCountAlliens => ref State.Allies.TroopSlots;
    public static ref bool m_isteachGeneral => ref State.Axis.TaughtGeneral;
    public static ref bool m_isteachGeneralAlline => ref State.Allies.TaughtGeneral;
    public static List<byte> m_PlayerTech => State.Axis.Research.Done;
    public static List<byte> m_PlayerTechAllines => State.Allies.Research.Done;
    public static List<byte> mUnlockingTech => State.Axis.Research.Running;
    public static List<byte> mUnlockingTechAllines => State.Allies.Research.Running;
    public static List<double> mTechTime => State.Axis.Research.StartTimes;
    public static List<double> mTechTimeAllines => State.Allies.Research.StartTimes;

    /// <summary>The camp's progress: the campaign number of its newest open level.</summary>
    public static ref int OpenLevelOf(Camp camp) => ref Of(camp).OpenLevel;

    /// <summary>By level and star task; bit m is set when the task was met in difficulty m.</summary>
    public static int[][] StarsOf(Camp camp) => Of(camp).Stars;

    /// <summary>By level, the highest difficulty that is open.</summary>
    public static int[] OpenedModesOf(Camp camp) => Of(camp).OpenedModes;

    /// <summary>Whether the camp's lesson on generals has been shown.</summary>
    public static ref bool TaughtGeneralOf(Camp camp) => ref Of(camp).TaughtGeneral;

    public static Research ResearchOf(Camp camp) => Of(camp).Research;

    public static bool HasStar(Camp camp, int level, game_DiffcultMode mode, int star) => (StarsOf(camp)[level][star] & StarBit(mode)) != 0;

    public static void AwardStar(Camp camp, int level, game_DiffcultMode mode, int star) => StarsOf(camp)[level][star] |= StarBit(mode);

    /// <summary>The camp's stars over all levels and difficulties.</summary>
    public static int getAllStarNum(Camp cmp)
    {
        const int EveryMode = (1 << LevelData.ModeCount) - 1;
        return StarsOf(cmp).Sum(level => level.Sum(task => int.PopCount(task & EveryMode)));
    }

    public static int getTroopSlotCountByCamp(Camp cp) => AxisElseAllies(cp).TroopSlots;

    public static void addTroopSlotByCamp(Camp cp) => AxisElseAllies(cp).TroopSlots++;

    public static bool IsPlayerHasTech(int techIdx, Camp camp) => ResearchOf(camp).IsDone(techIdx);

    /// <summary>Whether the technology is under research.</summary>
    public static bool isTeachUnlocking(int id, Camp cmp) => ResearchOf(cmp).IsRunning(id);

    /// <summary>When its research began, or -1.</summary>
    public static double getUnlockingTeachTime(int id, Camp cmp) => AxisElseAllies(cmp).Research.StartTimeOf(id);

    /// <summary>Starts a research at time <paramref name="t"/>.</summary>
    public static void addUnlockingTeach(int id, double t, Camp cmp) => ResearchOf(cmp).Start(id, t);

    /// <summary>Finishes a research at once.</summary>
    public static void removeUnlockingTeachAddTeach(int id, Camp cmp) => AxisElseAllies(cmp).Research.Finish(id);

    /// <summary>Finishes the research that is due at time <paramref name="t"/>; neutrality stands for both camps.</summary>
    public static bool cheackTeachUnLockByTime(double t, Camp cmp) => cmp switch
    {
        Camp.Camp_Axis or Camp.Camp_Allies => ResearchOf(cmp).FinishDue(t),
        Camp.Camp_Neutrality => State.Axis.Research.FinishDue(t) | State.Allies.Research.FinishDue(t),
        _ => false,
    };

    /// <summary>Puts into effect, and saves, whatever either camp has finished researching by now.</summary>
    public static void FinishDueResearch()
    {
        if (cheackTeachUnLockByTime(Clock.UnixSeconds, Camp.Camp_Neutrality))
            saveToFile();
    }

    static CampState Of(Camp camp) => camp.Pick(State.Axis, State.Allies);

    static CampState AxisElseAllies(Camp camp) => camp == Camp.Camp_Axis ? State.Axis : State.Allies;

    static int StarBit(game_DiffcultMode mode) => 1 << (int)mode;
}
