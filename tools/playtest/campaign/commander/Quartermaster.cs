namespace Vantorq.Playtest;

/// <summary>Spends the battle's gold, oil and steel on the units that the army lacks.</summary>
sealed class Quartermaster(Intelligence intel, Doctrine doctrine, Ferry ferry, Orders orders)
{
    const float ArtilleryShare = 0.2f, AirShare = 0.2f, FleetShare = 0.8f, PatrolShare = 0.1f;
    const float TypicalAttack = 60, TypicalDefence = 16;

    /// <summary>In turns: the march that halves a unit's merit, and the marches assumed towards an unknown enemy and by way of a ship.</summary>
    const float LongMarch = 6, BlindMarch = 3, Crossing = 6, QueuedCrossing = 30;

    /// <summary>Oil that is held back for each unit that burns it.</summary>
    const int FuelReserve = 8, PlaneFuelReserve = 25;

    const int Shipload = 3;

    /// <summary>A type is passed over while one that is this much better could be had by saving up.</summary>
    const float WorthWaiting = 1.5f;

    BoardLogic Board => intel.Board;

    bool MayBuild => Global.m_curPlayerUnitNum <= Global.CurrentLevel.m_maxUnit
        && Global.m_productInGame < (doctrine.Star(level_task.level_task_product)?.mValue ?? int.MaxValue);

    public bool CanRecruitAt(PiecesLogic building) =>
        MayBuild && building.IsPlayers && Offers(building).Any(type => IsGuard(type) && CanAfford(type));

    /// <param name="posts">Buildings that get a unit first, whatever it is.</param>
    public void Build(List<PiecesLogic> posts)
    {
        foreach (PiecesLogic post in posts.Where(post => IsVacant(post) && CanRecruitAt(post)))
            orders.Build(post, Offers(post).Where(type => IsGuard(type) && CanAfford(type)).MaxBy(BlowsSurvived)!);
        while (MayBuild && !Board.IsDecided && Choose() is var (building, type))
            orders.Build(building, type);
    }

    static bool IsGuard(piecesData type) => type.m_attackAble && !type.isAirForce() && !type.mType.IsArtillery();

    static float BlowsSurvived(piecesData type) => type.mHp / Math.Max(TypicalAttack - type.mDefense, TypicalAttack / 3);

    static bool IsVacant(PiecesLogic building) => building.IsPlayers && building.Tile!.mObjPiece == building;

    static IEnumerable<piecesData> Offers(PiecesLogic building) => (building.canProductAble() ? building.Production!.m_productIdx2 : [])
        .Select(id => GameData.mPiecesData[id]).Where(type => type.IsTroopUnlock && type.unlockTaskLevel <= Global.getCurFightLevel());

    (PiecesLogic, piecesData)? Choose()
    {
        var choices = intel.Buildings.Where(IsVacant)
            .SelectMany(Offers, (building, type) => (Building: building, Type: type, Merit: Merit(type, building)))
            .Where(choice => choice.Merit > 0 && HasMaterials(choice.Type)).OrderByDescending(choice => choice.Merit).ToList();
        var best = choices.Find(choice => CanAfford(choice.Type));
        bool savesUp = choices.Exists(choice => choice.Merit > WorthWaiting * best.Merit
            && choice.Type.mCoastMoney <= Board.Gold + Board.addgold);
        return best.Type == null || savesUp ? null : (best.Building, best.Type);
    }

    bool CanAfford(piecesData type) => type.mCoastMoney <= Board.Gold && HasMaterials(type);

    bool HasMaterials(piecesData type)
    {
        int reserve = Intelligence.Units.Where(unit => unit.getAllOil() > 0).Sum(unit => unit.isPlane() ? PlaneFuelReserve : FuelReserve);
        bool isVital = type.isSeaForce() && type.m_loadingCap > 0;
        return type.mCostGongSteel <= Board.Steel && (type.mBuilCoatOil == 0 || type.mBuilCoatOil <= Board.Oil - (isVital ? 0 : reserve));
    }

    /// <summary>Fighting strength for the money, by how badly the army needs the arm and how soon the unit would reach the front.</summary>
    float Merit(piecesData type, PiecesLogic building)
    {
        const float Vital = 1000;
        if (type.m_loadingCap > 0)
            return type.isSeaForce() && ferry.Passengers.Count > ferry.Ships.Count * 2 * Shipload ? Vital : 0;
        if (intel.Enemies.Exists(enemy => IsOutOfReach(enemy) && Odds.CanHit(type, enemy.Piece)))
            return Vital;
        float march = intel.Prizes.Concat(intel.Quarry).Select(target => target.Tile!).Concat(intel.Enemies.Select(enemy => enemy.Tile))
            .Select(tile => intel.Terrain.Turns(type, building.Tile!, tile, Math.Max(type.mAttackDistance, 1))).DefaultIfEmpty(BlindMarch)
                .Min();
        if (ferry.IsCutOff(type, building.Tile!))
            march = ferry.Passengers.Count < Shipload || ferry.Passengers.TrueForAll(unit => !unit.occupyAble()) ? Crossing : QueuedCrossing;
        return march >= Math.Min(intel.TurnsLeft, Terrain.Unreachable)
            ? 0 : Strength(type) / Odds.Price(type) * Need(type) / (1 + march / LongMarch);
    }

    /// <summary>An aircraft over a target keeps the infantry out for as long as nobody can fire on it.</summary>
    bool IsOutOfReach(Contact enemy) => intel.Prizes.Exists(prize => prize.Tile == enemy.Tile)
        && !Intelligence.Units.Any(unit => Odds.CanHit(unit.mPiecesData, enemy.Piece));

    float Strength(piecesData type)
    {
        const float SafeRange = 1.5f;
        float unopposed = type.m_canAtkLand ? type.mDamage - TypicalDefence : 0;
        float damage = intel.Enemies.Select(enemy => Odds.Damage(type, enemy.Piece)).Append(unopposed).Average();
        return damage * BlowsSurvived(type) * (type.mAttackDistance > 1 || type.isAirForce() ? SafeRange : 1);
    }

    float Need(piecesData type)
    {
        const float Least = 0.3f, Most = 2, Desperate = 6;
        List<PiecesLogic> army = [.. Intelligence.Units.Where(unit => unit.CanMove).SelectMany(unit => unit.m_zhuangzai.Append(unit))];
        UnitClass arm = type.mType.Class();
        int serving = army.Count(unit => unit.Kind.Class() == arm);
        float share = arm switch
        {
            UnitClass.Infantry => doctrine.InfantryShare,
            UnitClass.Artillery => ArtilleryShare,
            UnitClass.Air => AirShare,
            UnitClass.Navy => intel.Enemies.Select(enemy => enemy.Piece).Concat(intel.Quarry).Any(foe => foe.isNavy())
                ? FleetShare : PatrolShare,
            _ => 1 - doctrine.InfantryShare - ArtilleryShare,
        };
        bool lacksCaptors = arm == UnitClass.Infantry && serving < 2 && intel.Prizes.Count > 0;
        return lacksCaptors ? Desperate : Math.Clamp(share * (army.Count + 1) / (serving + 0.5f), Least, Most);
    }
}
