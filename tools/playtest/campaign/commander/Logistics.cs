namespace Vantorq.Playtest;

/// <summary>When a unit has to turn back for fuel, ammunition or repairs, and where to.</summary>
sealed class Logistics(Intelligence intel)
{
    const float Battered = 0.3f, TroopBattered = 0.45f, Mended = 0.6f, LongestWayToRepairs = 3;

    /// <summary>With fewer turns left than this, repairs would come too late.</summary>
    const int LastPush = 4;

    public static int MovesLeft(PiecesLogic unit) => unit.mPiecesData.mCostGongOil switch
    {
        0 => int.MaxValue,
        var burn when unit.isPlane() => (unit.getCurOil() + burn - 1) / burn,
        var burn => unit.getCurOil() / burn,
    };

    /// <summary>The depot that the unit should make for, if it needs one.</summary>
    public BoardTile? DepotFor(PiecesLogic unit)
    {
        if (Depots(unit).MinBy(tile => Turns(unit, unit.Tile!, tile)) is not { } depot)
            return null;
        float turns = Turns(unit, unit.Tile!, depot);
        bool isDry = (unit.canBattleAble() && unit.getCurBullet() == 0) || MovesLeft(unit) <= Math.Ceiling(turns) + 1;
        float fitFrom = depot == unit.Tile ? Mended : unit.m_troopId >= 0 ? TroopBattered : Battered;
        bool isHurt = unit.HealthShare < fitFrom && turns <= LongestWayToRepairs && intel.TurnsLeft >= LastPush;
        return turns < Terrain.Unreachable && (isDry || isHurt) ? depot : null;
    }

    /// <summary>Whether a plane that flies to the tile now can no longer count on getting home.</summary>
    public bool Strands(PiecesLogic plane, BoardTile tile) =>
        !Depots(plane).Any(depot => depot == tile || Math.Ceiling(Turns(plane, tile, depot)) < MovesLeft(plane) - 1);

    float Turns(PiecesLogic unit, BoardTile from, BoardTile depot) => intel.Terrain.Turns(unit.mPiecesData, from, depot);

    /// <summary>Docks serve ships, and the other cities everything else. One that is taken is of no use until its guest leaves.</summary>
    IEnumerable<BoardTile> Depots(PiecesLogic unit) =>
        from city in intel.Buildings
        where city.IsPlayers && city.Kind.IsCity() && unit.isNavy() == (city.Kind == pieces_type.piece_chuanwu)
        let guest = Intelligence.OccupantOf(city.Tile!)
        where guest == null || guest == unit || (guest.IsPlayers && !guest.m_isMoved && !guest.needBuji())
        select city.Tile;
}
