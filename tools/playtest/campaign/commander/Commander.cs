/*
 * Plays a side's turn in fixed stages: look, hand out generals, plan, move and fire unit by unit,
 * sail the ships, fire what is left, build. The next unit is chosen only after the last has acted,
 * because each move can reveal enemies and change the goals. Staff sets goals, Tactics turns them
 * into manoeuvres, and Orders carries them out. The deadlock count lives on between turns, so one
 * instance serves a whole battle and PlayTurn runs once a turn.
 */
namespace Vantorq.Playtest;

/// <summary>Conducts one battle. It knows what <see cref="Intelligence"/> shows and acts through <see cref="Orders"/>.</summary>
sealed class Commander
{
    readonly Orders orders;
    readonly Intelligence intel;
    readonly Staff staff;
    readonly Tactics tactics;
    readonly Ferry ferry;
    readonly Quartermaster quartermaster;
    int gains;

    public Commander(Orders orders, Intelligence intel, Doctrine doctrine)
    {
        (this.orders, this.intel) = (orders, intel);
        var logistics = new Logistics(intel);
        ferry = new Ferry(intel, orders);
        staff = new Staff(intel, doctrine, logistics, ferry);
        tactics = new Tactics(intel, doctrine, staff, logistics);
        quartermaster = new Quartermaster(intel, doctrine, ferry, orders);
    }

    /// <summary>Hears what each unit was sent to do.</summary>
    public event Action<Manoeuvre, Goal>? Ordered;

    bool IsOver => intel.Board.IsDecided;

    /// <summary>Everything but ending the turn.</summary>
    public void PlayTurn()
    {
        intel.Look();
        NoteDeadlock();
        AssignGenerals();
        ferry.Plan();
        staff.Plan(quartermaster.CanRecruitAt);
        // Ships of the ferry are left out here and run after the other units have acted.
        List<PiecesLogic> waiting = [.. Intelligence.Units.Except(ferry.Ships)];
        while (!IsOver && Next(waiting) is { } manoeuvre)
        {
            // Removed before it acts, so each unit gets one manoeuvre and the loop ends.
            waiting.Remove(manoeuvre.Unit);
            Carry(manoeuvre);
        }
        foreach (PiecesLogic ship in ferry.Ships.TakeWhile(_ => !IsOver))
            ferry.Run(ship, tactics);
        // Catches units that still have a shot, such as those that stood still without a target.
        // The list is copied because firing may change the units on the board.
        foreach (PiecesLogic unit in Intelligence.Units.ToList())
            FireAtWill(unit);
        if (!IsOver)
            quartermaster.Build(staff.Posts);
    }

    void NoteDeadlock()
    {
        // Progress is kills plus buildings held. From 5, another 5 raises the deadlock by one and
        // 6 resets it to 0. A lost building lowers the mark too, so retaking it counts as
        // progress.
        int now = Global.m_killedInGame + intel.Buildings.Count(building => building.IsFriendly);
        (tactics.Deadlock, gains) = (now > gains ? 0 : tactics.Deadlock + 1, now);
    }

    /// <summary>Each general goes to the unit that gains most by them.</summary>
    void AssignGenerals()
    {
        // The query is deferred: each call of FirstOrDefault below ranks afresh the generals and
        // units still free. The loop therefore relies on every assignment taking its pair out of
        // the query.
        var postings =
            from general in PlayerData.m_Generals.Values
            where general.Template.m_camp == Global.m_curSelectedCamp || general.Template.m_camp == Camp.Camp_Neutrality
            where PlayerData.OpenLevelOf(Global.m_curSelectedCamp) > 0 && !Global.m_curUsedGeneralIngame.Contains(general.m_idx)
            from unit in Intelligence.Units
            where unit is { IsCombatUnit: true, GeneralIdx: < 0 } && general.getCoeByType(unit.Kind) > 0
            orderby general.getCoeByType(unit.Kind) * (unit.getBaseAtk() + unit.getBaseDef()) * unit.HealthShare descending
            select (unit, general.m_idx);
        while (postings.FirstOrDefault() is ({ } unit, int general))
            orders.AssignGeneral(unit, general);
    }

    /// <summary>Fire that draws no answer comes first, then the best attack; of those who only march, the guns go last.</summary>
    Manoeuvre? Next(List<PiecesLogic> waiting)
    {
        // A unit may have left the board since the list was drawn up, and the distances below need
        // a tile.
        waiting.RemoveAll(unit => unit.Tile == null);
        List<Manoeuvre> attacks = [.. waiting.Where(MayReachEnemy).Select(tactics.Best).Where(manoeuvre => manoeuvre.Target != null)];
        // Tuples compare from left to right and true ranks above false, so an unanswered attack
        // scoring 1 goes before an answered one scoring 50. Next come units that cannot occupy,
        // and only then the score.
        if (attacks.Count > 0)
            return attacks.MaxBy(attack => (Odds.CounterDamage(attack.Target!, attack.Unit, attack.Tile) == 0, !attack.Unit.occupyAble(),
                attack.Score));
        // Far-sighted units lead, to uncover the way for the rest: 6 tiles from the goal with
        // sight 3 gives 0 and goes before 4 tiles with sight 1, which gives 2.
        PiecesLogic? marcher = waiting.MinBy(unit => (unit.Kind.IsArtillery(),
            Terrain.Distance(unit.Tile!, staff.GoalOf(unit).Tile) - 2 * unit.SightRadius));
        return marcher == null ? null : tactics.Best(marcher);
    }

    /// <summary>
    /// A cheap and generous filter that spares Tactics the units with no enemy near. With range 2
    /// and 45 movement points the reach is 2 + 4 = 6; terrain is ignored, and units for which isPao
    /// holds get no movement added.
    /// </summary>
    bool MayReachEnemy(PiecesLogic unit)
    {
        const int CheapestStep = 10;
        int reach = unit.getAttackDistance() + (unit.isPao() ? 0 : unit.getMoveDistance() / CheapestStep);
        return intel.Enemies.Exists(enemy => enemy.IsInSight && Terrain.Distance(enemy.Tile, unit.Tile!) <= reach);
    }

    void Carry(Manoeuvre manoeuvre)
    {
        PiecesLogic unit = manoeuvre.Unit;
        Ordered?.Invoke(manoeuvre, staff.GoalOf(unit));
        if (manoeuvre.Tile != unit.Tile)
            orders.Move(unit, manoeuvre.Tile);
        intel.Look();
        // A unit that neither moved nor has a target keeps its shot for the sweep at the end of
        // the turn.
        if (unit.m_isMoved || manoeuvre.Target != null)
            FireAtWill(unit);
        SupplyNeighbours(unit);
        staff.Review();
    }

    /// <summary>The target is chosen afresh, since a move may have shown a better one, and again after a kill that earns another shot.</summary>
    void FireAtWill(PiecesLogic unit)
    {
        // Stops when the battle is decided, the unit is gone or has spent its attack, no target is
        // left, or the order is refused.
        while (!IsOver && unit is { Tile: not null, m_isAttack: false } && tactics.BestShot(unit) is { } target
            && orders.Attack(unit, target.Tile))
            intel.Look();
    }

    void SupplyNeighbours(PiecesLogic carrier)
    {
        // The carrier may have been lost in the exchange of fire just before.
        if (carrier.Tile == null || !carrier.canBuji())
            return;
        foreach (PiecesLogic unit in Intelligence.Units.Where(unit => Terrain.Distance(unit.Tile!, carrier.Tile) == 1).ToList())
        {
            // Supplies go only to those running short: at most 2 moves left or, for units able to
            // fight, at most 2 rounds.
            if (!unit.isPlane() && (Logistics.MovesLeft(unit) <= 2 || (unit.canBattleAble() && unit.getCurBullet() <= 2)))
                orders.Serve(carrier, Global.CMD_TAG_BUJI, unit.Tile!);
        }
    }
}
