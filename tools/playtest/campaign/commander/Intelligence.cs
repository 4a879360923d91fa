using static tvl.BoardLogic.GameMianTask;

namespace Vantorq.Playtest;

/// <summary>An enemy, where and when it was last seen.</summary>
sealed record Contact(PiecesLogic Piece, BoardTile Tile, int Turn)
{
    /// <summary>The tiles on which it could fire in its next turn.</summary>
    public HashSet<BoardTile> Menaced => field ??= FindMenaced();

    public bool IsInSight => !Tile.IsFogged && Tile.mObjPiece == Piece;

    HashSet<BoardTile> FindMenaced()
    {
        HashSet<BoardTile> tiles = Piece.CanMove && !Piece.isPao() ? [.. Terrain.Reach(Piece, Tile)] : [Tile];
        for (int ring = 0; ring < Piece.getAttackDistance(); ring++)
            tiles.UnionWith([.. tiles.SelectMany(tile => tile.Surroundings)]);
        return tiles;
    }
}

/// <summary>What a player knows of a battle: the map, the flags, the mission, their own side and the enemies seen.</summary>
/// <param name="wish">The star task that is played for, if any.</param>
sealed class Intelligence(BoardLogic board, levelStarTast? wish)
{
    /// <summary>Turns after which a unit that has gone back into the fog could be anywhere.</summary>
    const int Memory = 4;

    /// <summary>Turns before a limit at which a star is given up for the victory.</summary>
    const int LastChance = 4;

    readonly Dictionary<BoardTile, int> lastSeen = [];

    public BoardLogic Board => board;
    public Terrain Terrain { get; } = new(board);
    public List<Contact> Enemies { get; } = [];
    public List<PiecesLogic> Buildings { get; } = [.. Pieces.Where(piece => piece.canOccupied())];

    /// <summary>The buildings that the mission wants taken.</summary>
    public List<PiecesLogic> Prizes { get; private set; } = [];

    /// <summary>The pieces that the mission wants destroyed. The objective box shows where they are, fog or not.</summary>
    public List<PiecesLogic> Quarry { get; private set; } = [];

    /// <summary>The pieces that the mission wants kept.</summary>
    public List<PiecesLogic> Wards { get; private set; } = [];

    /// <summary>The mission's last target, left alone while taking it would end the battle without the star that is played for.</summary>
    public PiecesLogic? Spared { get; private set; }

    public int Turn => board.m_trunData.m_RoundCount;

    /// <summary>The turns that can still be played before a limit loses the battle, this one included.</summary>
    public int TurnsLeft => board.m_GameTask
        .Where(task => task.m_TurnNum >= 0 && task.m_taskType != GameMianTask_protectedTargets)
        .Select(task => task.m_TurnNum - Turn).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>Holding out is all that is left to do.</summary>
    public bool IsDefence => Wards.Count > 0 && Prizes.Count + Quarry.Count == 0 && Spared == null && !MustDestroyAll;

    public bool MustDestroyAll => Has(GameMianTask_clearEnemy);

    /// <summary>What takes the player's orders.</summary>
    public static IEnumerable<PiecesLogic> Units =>
        Pieces.Where(piece => piece is { IsPlayers: true, m_isPlayerAi: false, CanAct: true, Tile: not null });

    static List<PiecesLogic> Pieces => PieceManager.mInstance.mPiecedata;

    /// <summary>The unit or fortification that the player sees on a tile.</summary>
    public static PiecesLogic? OccupantOf(BoardTile tile) =>
        tile.mObjPiece is { } piece && piece.attackedAble() && (piece.IsFriendly || !tile.IsFogged) ? piece : null;

    public int TurnsUnseen(BoardTile tile) => Turn - lastSeen.GetValueOrDefault(tile, -Memory);

    /// <summary>Takes in what the board shows now. An enemy may also have changed sides.</summary>
    public void Look()
    {
        Enemies.RemoveAll(contact => contact.Piece.IsFriendly || (!contact.IsInSight && IsStale(contact)));
        foreach (BoardTile tile in Terrain.Tiles)
        {
            if (tile.IsFogged)
                continue;
            lastSeen[tile] = Turn;
            if (OccupantOf(tile) is { IsFriendly: false } enemy)
                Note(enemy, tile);
        }
        bool wantsTowns = Has(GameMianTask_occupyAllCity) || MustDestroyAll;
        List<PiecesLogic> targets = [.. TargetsOf(GameMianTask_occupyTargets), .. TargetsOf(GameMianTask_clearTarget)];
        Prizes = Buildings.FindAll(building => !building.IsFriendly && (targets.Contains(building) || (wantsTowns && building.IsTown)));
        Quarry = [.. TargetsOf(GameMianTask_clearTarget).Where(target => !target.canOccupied())];
        Wards = [.. TargetsOf(GameMianTask_protectedTargets)];
        Spared = Prizes.Count + Quarry.Count == 1 && TurnsLeft > LastChance && IsStarPending ? Prizes.Concat(Quarry).Single() : null;
        Prizes.RemoveAll(prize => prize == Spared);
        Quarry.RemoveAll(target => target == Spared);
    }

    /// <summary>The star that is played for needs more than the mission does, and fighting on could still earn it.</summary>
    bool IsStarPending => wish?.mType switch
    {
        level_task.level_task_OccupyAll => Buildings.Except(Prizes).Any(building => building.Kind.IsCity() && !building.IsFriendly),
        level_task.level_task_killed => !wish.IsMet,
        level_task.level_task_killedAll => Global.m_curEnemyNum > Quarry.Count(target => target.IsCombatUnit),
        _ => false,
    };

    bool IsStale(Contact contact) => !contact.Tile.IsFogged || (contact.Piece.CanMove && Turn - contact.Turn > Memory);

    void Note(PiecesLogic enemy, BoardTile tile)
    {
        if (Enemies.Exists(contact => contact.Piece == enemy && contact.Tile == tile && contact.Turn == Turn))
            return;
        Enemies.RemoveAll(contact => contact.Piece == enemy);
        Enemies.Add(new Contact(enemy, tile, Turn));
    }

    bool Has(BoardLogic.GameMianTask kind) => Array.Exists(board.m_GameTask, task => task.m_taskType == kind);

    IEnumerable<PiecesLogic> TargetsOf(BoardLogic.GameMianTask kind) =>
        board.m_GameTask.Where(task => task.m_taskType == kind).SelectMany(task => task.LivingTargets).Where(target => target.Tile != null);
}
