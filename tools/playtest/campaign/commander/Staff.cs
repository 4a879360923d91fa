namespace Vantorq.Playtest;

enum Purpose { Stands, Guards, Refits, Shelters, Captures, Hunts, Seeks, Escorts, Searches, Embarks, Fetches, Lands }

/// <summary>Where a unit is to go.</summary>
/// <param name="Range">How near is near enough.</param>
/// <param name="Pull">How much the way there counts against the fights beside it; 1 for an ordinary advance.</param>
sealed record Goal(BoardTile Tile, int Range, Purpose Purpose, float Pull = 1)
{
    public const float Idle = 0.3f, Urgent = 4, Pressing = 8, Imperative = 12;
}

/// <summary>Shares the mission out among the units at the start of each turn.</summary>
sealed class Staff(Intelligence intel, Doctrine doctrine, Logistics logistics, Ferry ferry)
{
    /// <summary>The last turns before a limit, in which the mission counts ever more and caution ever less.</summary>
    public const int Endgame = 8;

    /// <summary>Distances in tiles: at which an enemy threatens what must be kept, and how far defenders sally.</summary>
    const int Alarm = 7, Perimeter = 4;

    /// <summary>In turns of marching: what each unit already sent there takes from a goal's appeal.</summary>
    const float CrowdedPrize = 0.7f, CrowdedBuilding = 5, CrowdedEnemy = 0.25f;

    /// <summary>In turns of marching: what a goal is worth beyond the mission's own.</summary>
    const float TownAppeal = 1.5f, BuildingAppeal = 0.7f, IntruderAppeal = 3, EscortReluctance = 1.5f, FerryReluctance = 2;

    readonly Dictionary<PiecesLogic, Goal> goals = [];

    /// <summary>The buildings that must not be left empty in this turn.</summary>
    public List<PiecesLogic> Posts { get; private set; } = [];

    /// <summary>A player who is left without one has lost.</summary>
    public static bool IsBase(PiecesLogic city) =>
        city is { IsPlayers: true, Kind: pieces_type.pieces_type_town or pieces_type.piece_chuanwu };

    public Goal GoalOf(PiecesLogic unit) => goals.GetValueOrDefault(unit) ?? (goals[unit] = Choose(unit));

    /// <param name="canRecruitAt">A post that can raise its own guard needs none sent.</param>
    public void Plan(Predicate<PiecesLogic> canRecruitAt)
    {
        goals.Clear();
        Posts = [.. intel.Wards.Where(ward => ward.canOccupied()).Union(EndangeredBases())];
        foreach (PiecesLogic post in Posts.Where(post => !canRecruitAt(post)))
            PostGuard(post.Tile!);
        foreach (PiecesLogic unit in Intelligence.Units.OrderBy(DistanceToPrize))
            GoalOf(unit);
    }

    /// <summary>The enemy that a unit was sent after may have fallen since the plan was made.</summary>
    public void Review()
    {
        foreach ((PiecesLogic unit, Goal goal) in goals)
        {
            if (goal.Purpose == Purpose.Hunts && !intel.Enemies.Exists(enemy => enemy.Tile == goal.Tile))
                goals.Remove(unit);
        }
    }

    public bool IsIntruder(Contact enemy) =>
        intel.Wards.Concat(Posts).Any(kept => kept.Tile is { } tile && Terrain.Distance(tile, enemy.Tile) <= Perimeter);

    int DistanceToPrize(PiecesLogic unit) => intel.Prizes.Select(prize => Terrain.Distance(unit.Tile!, prize.Tile!)).DefaultIfEmpty().Min();

    List<PiecesLogic> EndangeredBases() => intel.Buildings.FindAll(IsBase) is var bases && bases.TrueForAll(IsThreatened) ? bases : [];

    bool IsThreatened(PiecesLogic building) =>
        intel.Enemies.Exists(enemy => enemy.Piece.occupyAble() && Terrain.Distance(enemy.Tile, building.Tile!) <= Alarm);

    void PostGuard(BoardTile post)
    {
        PiecesLogic? guard = Intelligence.Units
            .Where(unit => unit.IsCombatUnit && !unit.isPlane() && !goals.ContainsKey(unit) && Turns(unit, post, 0) < Terrain.Unreachable)
            .MinBy(unit => Math.Ceiling(Turns(unit, post, 0)) - unit.HealthShare * 2 + (unit.Kind.IsArtillery() ? 1 : 0));
        if (guard != null)
            goals[guard] = new Goal(post, 0, Purpose.Guards, Goal.Imperative);
    }

    Goal Choose(PiecesLogic unit)
    {
        if (!unit.CanMove)
            return new Goal(unit.Tile!, 0, Purpose.Stands);
        if (logistics.DepotFor(unit) is { } depot)
            return new Goal(depot, 0, Purpose.Refits, Goal.Urgent);
        if (intel.Wards.Contains(unit) || !unit.canBattleAble())
            return Shelter(unit);
        (Goal? best, float delay) = (null, Terrain.Unreachable / 2);
        foreach ((Goal goal, float appeal) in Captures(unit).Concat(Hunts(unit)).Concat(Escorts(unit)).Concat(Embarks(unit)))
        {
            if (Turns(unit, goal.Tile, goal.Range) - appeal is var turns && turns < delay)
                (best, delay) = (goal, turns);
        }
        return best ?? Searches(unit) ?? Shelter(unit);
    }

    IEnumerable<(Goal, float)> Captures(PiecesLogic unit) =>
        from building in intel.Buildings
        where unit.occupyAble() && !building.IsFriendly && building != intel.Spared && (!intel.IsDefence || IsNearWard(building.Tile!))
        let sent = SentTo(building.Tile!, Purpose.Captures)
        select (new Goal(building.Tile!, 0, Purpose.Captures), intel.Prizes.Contains(building)
            ? Focus + TownAppeal - sent * CrowdedPrize
            : (building.IsTown ? TownAppeal : BuildingAppeal) + StarAppeal(building) - sent * CrowdedBuilding);

    IEnumerable<(Goal, float)> Hunts(PiecesLogic unit)
    {
        int range = unit.getAttackDistance();
        foreach (PiecesLogic target in intel.Quarry.Where(target => Odds.CanHit(unit.mPiecesData, target)))
            yield return (new Goal(target.Tile!, range, Purpose.Seeks), Focus);
        foreach (Contact enemy in intel.Enemies.Where(enemy => enemy.Piece != intel.Spared && Odds.CanHit(unit.mPiecesData, enemy.Piece)))
        {
            bool isIntruder = IsIntruder(enemy);
            if (!isIntruder && intel.IsDefence && !unit.isPlane() && !unit.isNavy())
                continue;
            float appeal = (isIntruder ? IntruderAppeal : 0) + Odds.Damage(unit.mPiecesData, enemy.Piece) / enemy.Piece.getMaxHp();
            yield return (new Goal(enemy.Tile, range, Purpose.Hunts), appeal - SentTo(enemy.Tile, Purpose.Hunts) * CrowdedEnemy);
        }
    }

    /// <summary>Those who cannot capture clear the way for those who can, or stay by what is to be kept.</summary>
    IEnumerable<(Goal, float)> Escorts(PiecesLogic unit)
    {
        int range = Math.Max(unit.getAttackDistance(), 1);
        foreach (PiecesLogic prize in intel.Prizes.Where(prize => !unit.occupyAble() && !IsCleared(prize.Tile!)))
            yield return (new Goal(prize.Tile!, range, Purpose.Escorts), Focus - EscortReluctance);
        foreach (PiecesLogic ward in intel.Wards.Where(_ => intel.IsDefence))
            yield return (new Goal(ward.Tile!, 2, Purpose.Escorts), -EscortReluctance - SentTo(ward.Tile!, Purpose.Escorts) * CrowdedEnemy);
    }

    IEnumerable<(Goal, float)> Embarks(PiecesLogic unit)
    {
        if (ferry.QuayFor(unit) is { } quay)
            yield return (new Goal(quay, 1, Purpose.Embarks, Goal.Urgent), Focus - FerryReluctance);
    }

    /// <summary>The fog that has lain longest, nearest first, and away from the other searchers.</summary>
    Goal? Searches(PiecesLogic unit)
    {
        const float StalenessAppeal = 1.5f;
        const int Spread = 4;
        List<BoardTile> searched = [.. goals.Values.Where(goal => goal.Purpose == Purpose.Searches).Select(goal => goal.Tile)];
        BoardTile? fog = intel.Terrain.Tiles
            .Where(tile => tile.IsFogged && intel.Terrain.Connects(unit.mPiecesData, tile, unit.Tile!))
            .MaxBy(tile => StalenessAppeal * intel.TurnsUnseen(tile) - Terrain.Distance(unit.Tile!, tile)
                - Spread * searched.Count(other => Terrain.Distance(other, tile) <= Spread));
        return fog == null ? null : new Goal(fog, 1, Purpose.Searches);
    }

    Goal Shelter(PiecesLogic unit)
    {
        BoardTile? home = intel.Buildings.Where(city => city.IsPlayers && city.Kind.IsCity()).Select(city => city.Tile!)
            .Where(tile => Turns(unit, tile, 1) < Terrain.Unreachable).MinBy(tile => Turns(unit, tile, 1));
        return new Goal(home ?? unit.Tile!, 1, Purpose.Shelters, Goal.Idle);
    }

    /// <summary>The mission comes to the fore as its limit nears.</summary>
    float Focus => doctrine.Focus + Math.Max(0, Endgame - intel.TurnsLeft);

    float StarAppeal(PiecesLogic building) =>
        building.Kind.IsCity() && doctrine.Star(level_task.level_task_OccupyAll) != null ? Focus + TownAppeal : 0;

    bool IsCleared(BoardTile prize) => !prize.IsFogged && Intelligence.OccupantOf(prize) is not { IsFriendly: false };

    bool IsNearWard(BoardTile tile) => intel.Wards.Exists(ward => Terrain.Distance(ward.Tile!, tile) <= Perimeter);

    int SentTo(BoardTile tile, Purpose purpose) => goals.Values.Count(goal => goal.Tile == tile && goal.Purpose == purpose);

    float Turns(PiecesLogic unit, BoardTile goal, int range) => intel.Terrain.Turns(unit.mPiecesData, unit.Tile!, goal, range);
}
