/*
 * Finds the land units that the sea cuts off from their objectives, and runs the ships that fetch
 * them and put them ashore. Plan has to come before Run: it lists the passengers and gives ships
 * and units a shared quay, by which they are matched. Run then takes one ship through loading,
 * moving, unloading and loading again. The waiting counts outlive a plan, so a ship's patience
 * runs on from turn to turn.
 */
namespace Vantorq.Playtest;

/// <summary>Carries land units that have no way to the mission's targets across the sea.</summary>
sealed class Ferry(Intelligence intel, Orders orders)
{
    /// <summary>In turns: how far off the passengers may be for whom a ship with cargo still waits, and for how long.</summary>
    const float Patience = 1.5f, LongestWait = 2;

    readonly Dictionary<PiecesLogic, int> waited = [];
    readonly Dictionary<PiecesLogic, BoardTile> quays = [];

    public List<PiecesLogic> Ships =>
        [.. Intelligence.Units.Where(unit => unit.isNavy() && unit.mPiecesData.m_loadingCap > 0 && !intel.Wards.Contains(unit))];

    public List<PiecesLogic> Passengers { get; private set; } = [];

    /// <summary>Whether a land type that stands on a tile needs a ship to be of use.</summary>
    public bool IsCutOff(piecesData type, BoardTile tile) => type.isLandForce() && Objectives(type).ToList() is { Count: > 0 } objectives
        && !objectives.Exists(objective => intel.Terrain.Connects(type, tile, objective, 1));

    /// <summary>Appoints a quay for each ship with room.</summary>
    public void Plan()
    {
        Passengers = [.. Intelligence.Units.Where(unit => unit.IsCombatUnit && !intel.Wards.Contains(unit)
            && IsCutOff(unit.mPiecesData, unit.Tile!))];
        quays.Clear();
        List<PiecesLogic> waiting = [.. Passengers];
        foreach (PiecesLogic ship in Ships.Where(ship => ship.loadAble())
            .OrderBy(ship => waiting.Select(unit => Distance(ship, unit)).DefaultIfEmpty().Min()))
        {
            // A unit that can capture counts as two tiles nearer: at distance 6 it ranks as 4,
            // ahead of another at 5. The first of the party matters most, since FindQuay tests
            // only its way to the berth.
            List<PiecesLogic> party = [.. waiting.OrderBy(unit => Distance(ship, unit) - (unit.occupyAble() ? 2 : 0)).Take(Room(ship))];
            if (party.Count == 0 || FindQuay(ship, party) is not { } quay)
                continue;
            party.Append(ship).ToList().ForEach(unit => quays[unit] = quay);
            waiting.RemoveAll(party.Contains);
        }
        // Units left over share the nearest quay already appointed; with no quay at all they get
        // no entry.
        foreach (PiecesLogic unit in waiting.Where(_ => quays.Count > 0))
            quays[unit] = quays.Values.MinBy(quay => Terrain.Distance(quay, unit.Tile!))!;
    }

    /// <summary>The stretch of water beside which a unit is to wait for its ship.</summary>
    public BoardTile? QuayFor(PiecesLogic unit) => quays.GetValueOrDefault(unit);

    /// <summary>A ship's turn: it may load, sail and unload in one.</summary>
    public void Run(PiecesLogic ship, Tactics tactics)
    {
        TakeAboard(ship);
        // A laden ship that is ready makes for a landing, one that is empty or still waiting for
        // its quay. With neither, the goal is null and the tactics alone decide.
        Goal? goal = IsReadyToSail(ship) ? Landing(ship) : QuayFor(ship) is { } quay ? new Goal(quay, 0, Purpose.Fetches, Goal.Urgent) : null;
        BoardTile berth = (goal == null ? tactics.Best(ship) : tactics.Best(ship, goal)).Tile;
        if (berth != ship.Tile)
            orders.Move(ship, berth);
        // The tile is read afresh, since the move may have ended short of the goal or taken the
        // ship off the board.
        if (goal != null && ship.Tile != null && Terrain.Distance(ship.Tile, goal.Tile) <= 1)
            Land(ship);
        TakeAboard(ship);
    }

    static int Distance(PiecesLogic ship, PiecesLogic unit) => Terrain.Distance(ship.Tile!, unit.Tile!);

    static int Room(PiecesLogic ship) => ship.mPiecesData.m_loadingCap - ship.getCurZhuangzaiNum();

    IEnumerable<BoardTile> Objectives(piecesData type)
    {
        IEnumerable<BoardTile> enemies = intel.Enemies.Where(_ => intel.MustDestroyAll).Select(enemy => enemy.Tile);
        // Targets on ground closed to the type are dropped, so a quarry out at sea does not make a
        // land unit count as cut off.
        return intel.Prizes.Concat(intel.Quarry).Select(target => target.Tile!).Concat(enemies).Where(tile => Terrain.Admits(tile, type));
    }

    IEnumerable<BoardTile> Shores(PiecesLogic ship) => intel.Terrain.Tiles.Where(tile =>
        Terrain.Admits(tile, ship.mPiecesData) && tile.Surroundings.Any(beside => !Terrain.IsSea(beside))
        && (Intelligence.OccupantOf(tile) ?? ship) == ship && Voyage(ship, tile) < Terrain.Unreachable);

    float Voyage(PiecesLogic ship, BoardTile berth) => intel.Terrain.Turns(ship.mPiecesData, berth, ship.Tile!);

    /// <summary>From a berth by way of the best tile beside it.</summary>
    float March(piecesData type, BoardTile berth, BoardTile inland) =>
        berth.Surroundings.Min(beach => intel.Terrain.Turns(type, beach, inland));

    /// <summary>
    /// Marching weighs half as much again as sailing: 2 turns of sailing and 2 of marching cost 5,
    /// while 4 and 1 cost 5.5.
    /// </summary>
    BoardTile? FindQuay(PiecesLogic ship, List<PiecesLogic> party) => Shores(ship)
        .Where(berth => !quays.ContainsValue(berth) && March(party[0].mPiecesData, berth, party[0].Tile!) < Terrain.Unreachable)
        .MinBy(berth => Voyage(ship, berth) + party.Average(unit => March(unit.mPiecesData, berth, unit.Tile!)) * 1.5f);

    bool IsReadyToSail(PiecesLogic ship)
    {
        if (ship.getCurZhuangzaiNum() == 0)
            return false;
        bool expectsMore = ship.loadAble() && QuayFor(ship) is { } quay && Terrain.Distance(quay, ship.Tile!) <= 2
            && Passengers.Exists(unit =>
            unit.Tile != null && QuayFor(unit) == quay && intel.Terrain.Turns(unit.mPiecesData, unit.Tile, quay, 1) <= Patience);
        // The count rises only while more are expected, so two calls answer no and the third lets
        // the ship sail.
        return !expectsMore || (waited[ship] = waited.GetValueOrDefault(ship) + 1) > LongestWait;
    }

    Goal? Landing(PiecesLogic ship)
    {
        // In turns added to a berth's cost: three aboard with one free beach add 2 × 0.7 = 1.4,
        // and each enemy that can fire on the berth adds 0.4.
        const float ThreatDelay = 0.4f, CrampedDelay = 0.7f;
        // Run asks for a landing only once cargo is found, as Peek would throw on an empty hold.
        // Beaches are judged for this one unit's type.
        piecesData type = ship.m_zhuangzai.Peek().mPiecesData;
        BoardTile? berth = Shores(ship).Where(tile => Beaches(tile, type).Any()).MinBy(tile =>
            Voyage(ship, tile) + Beaches(tile, type).Min(beach => WayInland(type, beach))
            + CrampedDelay * Math.Max(0, ship.getCurZhuangzaiNum() - Beaches(tile, type).Count())
            + ThreatDelay * intel.Enemies.Count(enemy => enemy.Menaced.Contains(tile)));
        return berth == null ? null : new Goal(berth, 0, Purpose.Lands, Goal.Pressing);
    }

    float WayInland(piecesData type, BoardTile beach) =>
        Objectives(type).Select(objective => intel.Terrain.Turns(type, beach, objective)).DefaultIfEmpty().Min();

    IEnumerable<BoardTile> Beaches(BoardTile berth, piecesData type) => berth.Surroundings.Where(tile =>
        Terrain.Admits(tile, type) && Terrain.GroundOf(tile)?.Kind != pieces_type.pieces_heliu && Intelligence.OccupantOf(tile) == null
        && WayInland(type, tile) < Terrain.Unreachable);

    void TakeAboard(PiecesLogic ship)
    {
        while (ship is { Tile: { } berth } && ship.loadAble() && Passengers.Where(unit => unit is { m_isdroping: false, Tile: not null }
            && Terrain.Distance(berth, unit.Tile) == 1).MaxBy(unit => unit.occupyAble()) is { } passenger)
        {
            // A refused order leaves the passenger where it is, and the loop would pick it again
            // for ever.
            if (!orders.Serve(ship, Global.CMD_TAG_ZHUANGZAI, passenger.Tile!))
                return;
        }
    }

    void Land(PiecesLogic ship)
    {
        while (ship is { Tile: { } berth } && ship.m_zhuangzai.TryPeek(out PiecesLogic? cargo)
            && Beaches(berth, cargo.mPiecesData).MinBy(tile => WayInland(cargo.mPiecesData, tile)) is { } beach)
        {
            waited.Remove(ship);
            if (!orders.Serve(ship, Global.CMD_TAG_XIEXIA, beach))
                return;
            // A landed unit can uncover enemies, which may change the objectives and the free
            // beaches for the next one out.
            intel.Look();
        }
    }
}
