namespace Vantorq.Playtest;

/// <summary>
/// Plays at random and checks the <see cref="Invariants"/> after every input. This file paces the play and watches
/// that it gets somewhere; the others make the gestures and aim them.
/// </summary>
public sealed partial class Monkey(Installation game, Random dice, Report report, TextWriter? trace = null)
{
    /// <summary>After this many inputs without a milestone, the monkey keeps off every way out and tries to get on.</summary>
    const int PlayfulInputs = 150;

    /// <summary>After this many it concludes that no input leads on.</summary>
    const int HopelessInputs = 4000;

    const int InputsPerSaveCheck = 10, InputsPerRestart = 1200;

    Milestone reached = Milestone.Current;
    int inputsSinceMilestone;

    /// <summary>Off after a save was tampered with: its battle may hold any amounts, and what it gave may write back otherwise.</summary>
    public bool TrustsSaves { get; init; } = true;

    /// <summary>Whether the pieces are held to the rules; by default as far as the saves are trusted.</summary>
    public bool? ChecksForces { get; init; }

    /// <summary>Enemies are left all but dead at each turn's start, so that aimless play also wins.</summary>
    public bool IsLucky { get; init; }

    /// <summary>Sees that every save that the game writes is one that it reads.</summary>
    public SaveWatch Saves { get; } = new();

    HeadlessHost Host => game.Host;
    bool IsEarnest => inputsSinceMilestone > PlayfulInputs;

    /// <exception cref="Exception">Whatever went wrong in the game.</exception>
    public void MakeInputs(int inputs)
    {
        for (int made = 0; made < inputs; made++)
            MakeInput();
    }

    /// <summary>Plays on in earnest to the next milestone, so that a run cannot end in an unnoticed dead end.</summary>
    public void ProveWayOn()
    {
        inputsSinceMilestone = Math.Max(inputsSinceMilestone, PlayfulInputs + 1);
        while (IsEarnest)
            MakeInput();
    }

    /// <summary>Quits and starts again, and finds everything as it was left.</summary>
    public void Restart()
    {
        Note("restart");
        (string before, int setAside) = (Belongings(), game.SetAsideFiles.Length);
        game.Restart(TimeSpan.FromHours(dice.Pick(0, 0, 2, 24, 24, 100)));
        report.Count("(restart)");
        Invariants.Require(game.SetAsideFiles.Length == setAside, "The player save does not load.");
        Invariants.Require(Belongings() == before, $"Progress was lost in a restart.\nBefore: {before}\nAfter: {Belongings()}");
    }

    static string Belongings() =>
        $"{PlayerData.Money} money, {PlayerData.xuanzhang} medals, levels {PlayerData.m_curOpenLevel} and {PlayerData.m_curOpenLevelAllines}, "
        + $"items {PlayerData.m_boughtShopItem:x}, slots {PlayerData.m_TroopSlotCount} and {PlayerData.m_TroopSlotCountAlliens}, "
        + $"troops {string.Join(' ', PlayerData.m_troopDatas.Select(troop => $"{troop.m_idx}:{troop.PiecesIdx}:{troop.Level2}").Order())}, "
        + $"generals {string.Join(' ', PlayerData.m_Generals.Values.Select(general => $"{general.m_idx}:{general.Level}"))}";

    void MakeInput()
    {
        report.Inputs++;
        if (Host.Engine.WantsToQuit || (!IsEarnest && dice.OneIn(InputsPerRestart)))
            RestartAndPerhapsResume();
        else
            Gesture();
        Pause();
        Check();
        WatchProgress();
    }

    void RestartAndPerhapsResume()
    {
        Restart();
        if (!TrustsSaves || dice.OneIn(3) || dice.PickOrNone(SavedBattle.All) is not { } battle)
            return;
        Note($"resume {battle}");
        Invariants.CheckBattleSave(Host, battle);
    }

    /// <summary>Often none at all, to get in before an animation ends; longer while there is only watching to do.</summary>
    void Pause()
    {
        bool isWatching = Scenes.Current == GameApp.LoadingScene || (Invariants.IsBattleOn && !Board.AcceptsTaps);
        if (!Host.Engine.WantsToQuit)
            Host.Wait(isWatching ? dice.Pick(0, 0.3f, 1, 2) : dice.Pick(0, 0, 0, 0.1f, 0.3f, 0.7f));
    }

    void Check()
    {
        bool isSaveCheckDue = report.Inputs % InputsPerSaveCheck == 0;
        Saves.Look();
        Invariants.CheckBattle(Host);
        // A damaged save that the game took must still have given it a state that play can reach.
        if (isSaveCheckDue)
            Invariants.CheckPlayerState();
        if (ChecksForces ?? TrustsSaves)
            Invariants.CheckForces();
        if (!TrustsSaves)
            return;
        Invariants.CheckFunds();
        if (!isSaveCheckDue)
            return;
        Invariants.CheckPlayerSave();
        Invariants.CheckCommitments();
    }

    void WatchProgress()
    {
        Milestone now = Milestone.Current;
        if (now == reached)
        {
            if (++inputsSinceMilestone > HopelessInputs)
                throw new BrokenGameException($"No input leads on.\n{Situation()}");
            return;
        }
        (reached, inputsSinceMilestone) = (now, 0);
        Note($"reached {now}");
        if (!Invariants.IsBattleOn)
            return;
        report.Count(!now.IsDecided ? "(turn)" : Board.IsLost ? "(defeat)" : "(victory)");
        if (IsLucky && !Board.IsFighting)
            WeakenEnemies();
    }

    static void WeakenEnemies()
    {
        foreach (PiecesLogic enemy in Pieces.Where(piece => !piece.IsFriendly && piece.attackedAble() && piece.getCurHp() > 1))
            enemy.addHp(1 - enemy.getCurHp());
    }

    static string Situation() =>
        $"In {Milestone.Current}, with the buttons {string.Join(", ", Play.TappableButtons().Select(it => it.Object))}"
        + (Invariants.IsBattleOn ? $"; {Board.m_teachstep}, computer's turn {Global.m_isAiContral}, taps held {Global.m_clearInput}" : "");

    void Note(string line) => trace?.WriteLine($"{report.Inputs,6} {Clock.Time,8:0.00}s {line}");

    /// <summary>
    /// Getting on means a new scene, a new turn or a battle's decision. Panels and popups do not count, so a battle
    /// that hangs behind a working pause button is a dead end, and so are menus from which no battle can be started.
    /// </summary>
    readonly record struct Milestone(string Scene, int Turn, bool IsDecided)
    {
        public static Milestone Current =>
            new(Scenes.Current, Global.mBoardLogic?.m_trunData.m_RoundCount ?? 0, Global.mBoardLogic?.IsDecided ?? false);
    }
}
