namespace Vantorq.Playtest;

/// <summary>One unit's turn: where it ends its move, and on whom it fires from there.</summary>
sealed record Manoeuvre(PiecesLogic Unit, BoardTile Tile, Contact? Target, float Score);

/// <summary>Weighs what a unit can do in this turn. Scores are in gold: the worth of what is destroyed, less that of what is risked.</summary>
sealed class Tactics(Intelligence intel, Doctrine doctrine, Staff staff, Logistics logistics)
{
    /// <summary>Shares of a unit's price.</summary>
    const float TurnOfMarch = 0.2f, Kill = 0.6f, Death = 0.8f, AmbushRisk = 0.05f, GoodGround = 0.15f, Stranding = 10;

    /// <summary>An enemy picks one victim, so each threat is less than certain, and each further one less so.</summary>
    const float FirstThreat = 0.4f, FurtherThreats = 0.6f, Comrade = 0.5f;

    const float TroopWorth = 1.8f, WardWorth = 10, QuarryWorth = 3, IntruderWorth = 1.5f, PrizeHolderWorth = 1.6f;
    const float PrizeCapture = 600, Capture = 130, BlockedBuilding = 70;
    const int InfantryReach = 4, LastMoves = 2;

    /// <summary>The larger, the longer a deadlock takes to wear caution down.</summary>
    const float Patience = 6;

    /// <summary>Turns without a kill or a capture. A commander who gets nowhere grows bolder.</summary>
    public int Deadlock { get; set; }

    float Caution => doctrine.Caution * Math.Min(1, (float)intel.TurnsLeft / Staff.Endgame) / (intel.IsDefence
        ? 1 : 1 + Deadlock * Deadlock / Patience);

    /// <summary>The tiles that light up when the unit is selected, and its own.</summary>
    List<BoardTile> Destinations(PiecesLogic unit)
    {
        List<BoardTile> tiles = [];
        if (unit is { m_isMoved: false, CanMove: true } && unit.cheackMoveByOil())
            intel.Board.getMoveAbleTile(tiles, unit, unit.Tile!, unit.getMoveDistance());
        tiles.Insert(0, unit.Tile!);
        return tiles;
    }

    public Manoeuvre Best(PiecesLogic unit) => Best(unit, staff.GoalOf(unit));

    public Manoeuvre Best(PiecesLogic unit, Goal goal) => Best(unit, goal, Destinations(unit));

    /// <summary>Whom to fire on from where the unit stands, if anybody is worth it.</summary>
    public Contact? BestShot(PiecesLogic unit) => Best(unit, staff.GoalOf(unit), [unit.Tile!]).Target;

    Manoeuvre Best(PiecesLogic unit, Goal goal, List<BoardTile> destinations)
    {
        List<Contact> targets = unit.m_isAttack || !unit.cheackAttackByBullet()
            ? []
            : intel.Enemies.FindAll(enemy => enemy.IsInSight && enemy.Piece != intel.Spared && Odds.CanHit(unit.mPiecesData, enemy.Piece));
        var threats = intel.Enemies.Where(enemy => Odds.CanHit(enemy.Piece.mPiecesData, unit))
            .Select(enemy => (Enemy: enemy, Damage: Odds.Damage(enemy.Piece, enemy.Tile, unit) / Victims(enemy, unit)))
            .OrderByDescending(threat => threat.Damage).ToList();
        float progressFrom = Progress(unit, unit.Tile!, goal);
        var best = new Manoeuvre(unit, unit.Tile!, null, float.MinValue);
        foreach (BoardTile tile in destinations)
        {
            float position = Progress(unit, tile, goal) - progressFrom + Standing(unit, tile, goal);
            Consider(tile, null, position - Risk(unit, unit.getCurHp(), Incoming(tile, slain: null)));
            if (unit.isPao() && tile != unit.Tile)
                continue;
            foreach (Contact target in targets)
            {
                if (Odds.IsInRange(unit, tile, target.Tile))
                    Consider(tile, target, position + Exchange(tile, target));
            }
        }
        return best;

        void Consider(BoardTile tile, Contact? target, float score)
        {
            if (score > best.Score)
                best = new Manoeuvre(unit, tile, target, score);
        }

        float Exchange(BoardTile tile, Contact target)
        {
            PiecesLogic enemy = target.Piece;
            float dealt = Math.Min(Odds.Damage(unit, tile, enemy), enemy.getCurHp());
            bool kills = dealt >= enemy.getCurHp();
            float taken = kills ? 0 : Odds.CounterDamage(target, unit, tile);
            // The nearer a blow brings its victim to the end, the likelier the next unit finishes it.
            float gain = Worth(target) * (dealt / enemy.getMaxHp() + Kill * dealt / enemy.getCurHp() * (kills ? 1 : 0.5f));
            float loss = Worth(unit) * (taken >= unit.getCurHp() ? 1 + Death : Math.Min(Caution, 1) * taken / unit.getMaxHp() / 2);
            return gain - loss - Risk(unit, unit.getCurHp() - taken, Incoming(tile, kills ? target : null));
        }

        float Incoming(BoardTile tile, Contact? slain)
        {
            (float total, float weight) = (0, 1);
            foreach ((Contact enemy, float damage) in threats)
            {
                if (!ReferenceEquals(enemy, slain) && enemy.Menaced.Contains(tile))
                    (total, weight) = (total + weight * damage, weight * FurtherThreats);
            }
            return total;
        }
    }

    /// <summary>Among how many an enemy can choose. Where comrades already stand in its reach, there is safety in numbers.</summary>
    float Victims(Contact enemy, PiecesLogic unit) => intel.Wards.Contains(unit) ? 1 : 1 + Comrade * Intelligence.Units.Count(other =>
        other != unit && enemy.Menaced.Contains(other.Tile!) && Odds.CanHit(enemy.Piece.mPiecesData, other));

    float Progress(PiecesLogic unit, BoardTile tile, Goal goal)
    {
        float turns = intel.Terrain.Turns(unit.mPiecesData, tile, goal.Tile, goal.Range);
        float arrival = goal.Range == 0 && tile == goal.Tile ? 0.5f : 0;
        return (arrival - turns) * goal.Pull * TurnOfMarch * Odds.Price(unit.mPiecesData);
    }

    /// <summary>What speaks for and against ending the move on a tile, enemies in sight aside.</summary>
    float Standing(PiecesLogic unit, BoardTile tile, Goal goal)
    {
        float price = Odds.Price(unit.mPiecesData), score = GoodGround * price * Odds.GroundBonus(tile);
        if (tile != unit.Tile)
            score -= 1 + Caution * AmbushRisk * Worth(unit) * Lurkers(tile);
        if (unit.isPlane() && logistics.Strands(unit, tile))
            score -= Stranding * price;
        if (Terrain.GroundOf(tile) is not { } building || !building.canOccupied())
            return score;
        if (building == intel.Spared)
            return score - Stranding * price;
        bool isPrize = intel.Prizes.Contains(building);
        if (!building.IsFriendly && unit.occupyAble())
            return score + (isPrize ? PrizeCapture : Capture);
        // A tank that runs dry on a target would keep the infantry out of it for good.
        if (isPrize && Logistics.MovesLeft(unit) <= LastMoves)
            return score - Stranding * price;
        bool isInTheWay = isPrize ? HasInfantryNear(tile) : building.IsPlayers && building.canProductAble() && goal.Tile != tile;
        return score - (!isInTheWay ? 0 : isPrize ? PrizeCapture : BlockedBuilding);
    }

    /// <summary>How likely the fog beside a tile hides an ambush, counted in unexplored tiles. Buildings are usually held.</summary>
    float Lurkers(BoardTile tile)
    {
        const float InCity = 2, InTheOpen = 0.3f;
        float odds = 0;
        foreach (BoardTile beside in tile.Surroundings)
        {
            if (beside.IsFogged && beside.useable)
                odds += Terrain.GroundOf(beside) is { IsFriendly: false } ground && ground.Kind.IsCity() ? InCity : InTheOpen;
        }
        return odds;
    }

    static bool HasInfantryNear(BoardTile tile) =>
        Intelligence.Units.Any(unit => unit.occupyAble() && Terrain.Distance(unit.Tile!, tile) <= InfantryReach);

    float Risk(PiecesLogic unit, float health, float incoming)
    {
        float caution = intel.Wards.Contains(unit) ? 1 : Caution;
        return incoming == 0 ? 0 : caution * Worth(unit) * (FirstThreat * incoming / unit.getMaxHp() + (incoming >= health ? Death / 2 : 0));
    }

    float Worth(PiecesLogic unit) => (Odds.Price(unit.mPiecesData) + unit.m_zhuangzai.Sum(cargo => Odds.Price(cargo.mPiecesData)))
        * (intel.Wards.Contains(unit) ? WardWorth : unit.m_troopId >= 0 ? TroopWorth : 1);

    /// <summary>Cheap units take towns as well as dear ones, so no enemy counts for less than a tank.</summary>
    float Worth(Contact enemy)
    {
        const float Least = 260;
        bool holdsPrize = Terrain.GroundOf(enemy.Tile) is { } ground && intel.Prizes.Contains(ground);
        return Math.Max(Odds.Price(enemy.Piece.mPiecesData), Least) * (intel.Quarry.Contains(enemy.Piece) ? QuarryWorth
            : holdsPrize ? PrizeHolderWorth : staff.IsIntruder(enemy) ? IntruderWorth : 1);
    }
}
