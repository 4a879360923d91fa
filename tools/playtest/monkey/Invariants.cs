namespace Vantorq.Playtest;

/// <summary>The game is in a state that it must never reach.</summary>
public sealed class BrokenGameException(string what) : Exception(what);

/// <summary>What must hold between any two inputs, whatever they were.</summary>
public static class Invariants
{
    /// <summary>Game time within which a board that is busy with nothing must listen again.</summary>
    const float LongestDeafness = 10;

    /// <summary>The battle has begun, and its pieces have not yet made way for the result screen.</summary>
    public static bool IsBattleOn => Global.mBoardLogic is { isUpdateMiWuInit: true } && Play.Pieces.Count > 0;

    /// <summary>It is the player's turn and nothing on screen asks for patience, yet taps on tiles are ignored.</summary>
    static bool IsBoardDeaf => IsBattleOn
        && Play.Board is { AcceptsTaps: false, IsDecided: false, IsFighting: false, m_trunData.m_RoundCount: > 0 }
        && !Global.m_isAiContral && !Play.Hud.m_disInputPanel.Active && !Play.Hud.m_teachObj.Active;

    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new BrokenGameException(otherwise);
    }

    public static void CheckFunds()
    {
        CheckPlayersFunds();
    }

    /// <summary>What the rules promise of the pieces, beyond where they stand.</summary>
    public static void CheckForces()
    {
        if (!IsBattleOn)
            return;
        List<PiecesLogic> units = Play.Pieces.FindAll(piece => piece.attackedAble()), own = units.FindAll(unit => unit.IsPlayers);
        Require(units.TrueForAll(unit => unit.Tile?.mObjPiece2 != unit), "A unit lies under another piece.");
        Require(units.TrueForAll(unit => !unit.IsDead), "A dead unit is on the board.");
        Require(new[] { Play.Board.Gold, Play.Board.Oil, Play.Board.Steel }.All(BoardLogic.IsSoundStock),
            "A material is negative or past the most.");
        // The capacities as the pieces worked them out, which are tighter than what a save of them may hold.
        Require(units.TrueForAll(unit => unit.getCurBullet() <= unit.getAllBullet() && unit.getCurOil() <= unit.getAllOil()),
            "Supplies are over capacity.");
        // A troop that a restored backup lacks keeps the health that its bonus gave it.
        Require(units.TrueForAll(unit => unit.getCurHp() <= unit.getMaxHp() || (unit.m_troopId >= 0 && unit.getTroopData() == null)),
            "A unit is above its full health.");
        Require(Global.m_curEnemyNum == units.Count(unit => unit.IsCombatUnit && !unit.IsFriendly), "The enemies are miscounted.");
        Require(Global.m_curPlayerUnitNum == own.Count(unit => unit.IsCombatUnit && !unit.m_isPlayerAi), "The player's units are miscounted.");
        Require(HasNoTwins(Global.m_curUsedGeneralIngame), "A general was assigned twice.");
        CheckPiecesAsSaved();
        Require(!Global.m_isAiContral || !BoardLogic.m_flushMiWu, "The turn ended with a move that was not final.");
    }

    /// <summary>
    /// Every piece would pass the checks by which the game reads a battle save, whatever the moment: supplies, health, rank,
    /// morale, numbers, troops and places within what the rules let play reach.
    /// </summary>
    static void CheckPiecesAsSaved()
    {
        BattleSaveRecord save = BattleSaveRecord.Read(new BinaryReader(new MemoryStream(FileUtils.ToBytes(Play.Board.WriteBattle))));
        try
        {
            Play.Board.CheckSavedPieces(save);
        }
        catch (InvalidDataException error)
        {
            throw new BrokenGameException($"A piece is in a state that no play reaches: {error.Message}");
        }
    }

    /// <summary>
    /// The player's state holds only what play can reach, and names only what the tables have: it passes the checks by
    /// which the game would refuse a save that held it.
    /// </summary>
    public static void CheckPlayerState()
    {
        CheckPlayersFunds();
        Require(PlayerData.dayKey is >= 0 and < SignInUnits.CalendarDays, "The sign-in calendar has run past its end.");
        try
        {
            PlayerData.CheckState();
        }
        catch (InvalidDataException error)
        {
            throw new BrokenGameException($"The player's state is one that no play reaches: {error.Message}");
        }
    }

    public static void CheckBattle(HeadlessHost host)
    {
        if (!IsBattleOn)
            return;
        CheckPlaces();
        // A unit that is riding in opens its eyes on arrival.
        if (!AILogic.m_isEventTrigger && Play.MiscountedFog() is [int tile, ..])
            throw new BrokenGameException($"The fog differs from a recount.\nFirst on tile {tile}.");
        host.WaitUntil(() => !IsBoardDeaf, LongestDeafness, "the board to take taps again");
    }

    /// <summary>The player save reads, and what was read writes the same bytes.</summary>
    public static void CheckPlayerSave()
    {
        if (FileUtils.TryReadAll(PlayerData.SavePath) is not { } stored)
            return;
        (PlayerState state, string? version) = PlayerSaveFile.Read(new BinaryReader(new MemoryStream(stored)), PlayerState.Blank());
        byte[] again = FileUtils.ToBytes(writer => PlayerSaveFile.Write(writer, state, version ?? ""));
        Require(stored.SequenceEqual(again), "The player save does not read back as it was written.");
    }

    /// <summary>The player state as the save on disk holds it; none without a save.</summary>
    internal static PlayerState? StoredState() => FileUtils.TryReadAll(PlayerData.SavePath) is { } stored
        ? PlayerSaveFile.Read(new BinaryReader(new MemoryStream(stored)), PlayerState.Blank()).State
        : null;

    /// <summary>The difficulties of a level that the player save on disk has opened; 0 without a save.</summary>
    public static int StoredOpenedMode(Camp camp, int level) =>
        StoredState() is { } state ? camp.Pick(state.Axis, state.Allies).OpenedModes[level] : 0;

    /// <summary>The battle saves that the player save on disk ties troops to, whether they exist or not.</summary>
    public static List<string> CommittedBattles() => StoredState() is { } state
        ? [.. state.Commitments.Select(used => BattleSaves.PathOf(used.LevelId, used.m_levelMode, used.campMode())).Distinct()]
        : [];

    /// <summary>The files as they stand, at a kill say, tie no troop to a battle that cannot be continued.</summary>
    public static void CheckCommitments() =>
        Require(CommittedBattles().TrueForAll(File.Exists), "A troop is tied to a battle whose save is gone.");

    /// <summary>Resumes a saved battle, which must then write the file that it was read from.</summary>
    public static void CheckBattleSave(HeadlessHost host, SavedBattle battle)
    {
        byte[] stored = File.ReadAllBytes(battle.Path);
        battle.Resume();
        host.WaitUntil(() => Global.mBoardLogic != null || !File.Exists(battle.Path));
        Require(Global.mBoardLogic != null, $"A battle save does not load.\n{host.LogLines.FindLast(line => line.StartsWith("Cannot"))}");
        byte[] again = FileUtils.ToBytes(Play.Board.WriteBattle);
        // One number differs: the enemies have yet to count themselves.
        int afterCount = Math.Min(stored.AsSpan().CommonPrefixLength(again) + sizeof(int), Math.Min(stored.Length, again.Length));
        Require(stored.AsSpan(afterCount).SequenceEqual(again.AsSpan(afterCount)), "A battle save does not read back as it was written.");
    }

    static void CheckPlayersFunds()
    {
        Require(PlayerData.Money >= 0, "The money is negative.");
        Require(PlayerData.xuanzhang >= 0, "The medals are negative.");
    }

    static bool HasNoTwins(IEnumerable<int> ids) => ids.Where(id => id >= 0).All(new HashSet<int>().Add);

    /// <summary>Each piece is in one slot of one tile or in one hold, and knows it; nothing else is.</summary>
    static void CheckPlaces()
    {
        var placed = new HashSet<PiecesLogic>();
        foreach (BoardTile tile in Play.Board.mDicBoard.Values)
        {
            Place(tile.mObjPiece, tile);
            Place(tile.mObjPiece2, tile);
            Require(tile.mObjPiece2 == null || tile.mObjPiece != null, "A piece lies under nothing.");
        }
        foreach (PiecesLogic cargo in Play.Pieces.Where(piece => piece.getCurZhuangzaiNum() > 0).SelectMany(piece => piece.m_zhuangzai))
            Place(cargo, null);
        Require(placed.Count == Play.Pieces.Count && Play.Pieces.TrueForAll(placed.Contains), "The board and the list of pieces differ.");

        void Place(PiecesLogic? piece, BoardTile? tile) =>
            Require(piece == null || (placed.Add(piece) && piece.Tile == tile && piece.Exists()), "A piece is in two places.");
    }
}
