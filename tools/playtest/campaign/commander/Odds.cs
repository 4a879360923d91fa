/*
 * Estimates prices and damage without keeping any state. One Damage overload rates a live unit on
 * its tile, the other a fresh unit of a type; both scale the attack by Matchup before taking off
 * defence. The first leaves range and CanHit to its callers, as CounterDamage shows.
 */
namespace Vantorq.Playtest;

/// <summary>A player's reckoning of a fight from the figures on the unit panels. Lucky hits are left out.</summary>
static class Odds
{
    const float LeastDamage = 5, WeakestStrength = 0.8f, CounterStrength = 0.8f, RankBonus = 0.04f, LeastPrice = 100;

    /// <summary>
    /// The floor keeps the merit per price that Quartermaster reckons from soaring for very cheap
    /// types.
    /// </summary>
    public static float Price(piecesData type) => Math.Max(type.mCoastMoney + type.mBuilCoatOil + type.mCostGongSteel, LeastPrice);

    public static bool CanHit(piecesData type, PiecesLogic target) =>
        type.m_attackAble && (target.isPlane() ? type.m_attackPlane : target.isNavy() ? type.m_canAtkSea : type.m_canAtkLand)
        && (!target.Kind.IsSubmarine() || type.canAttackQianting());

    public static bool IsInRange(PiecesLogic shooter, BoardTile from, BoardTile to) =>
        Terrain.Distance(from, to) is var distance && distance >= shooter.mPiecesData.m_minAtkDis && distance <= shooter.getAttackDistance();

    public static float Damage(PiecesLogic shooter, BoardTile from, PiecesLogic target)
    {
        // With a neutral matchup and no ground bonus, an attack of 50 at half health and level 2
        // gives 50 × 0.8 × 1.08 = 43.2, since health counts for at least 0.8.
        float attack = (shooter.getBaseAtk() + shooter.getGeneralDamage()) * Matchup(shooter.Kind, target.Kind)
            * Math.Max(shooter.HealthShare, WeakestStrength) * (1 + RankBonus * shooter.m_level) * (1 + GroundBonus(from));
        return Math.Max(attack - target.getDefense(shooter), LeastDamage);
    }

    /// <summary>What a fresh unit of a type would do to a target.</summary>
    public static float Damage(piecesData type, PiecesLogic target) =>
        CanHit(type, target) ? Math.Max(type.mDamage * Matchup(type.mType, target.Kind) - target.getBaseDef(), LeastDamage) : 0;

    /// <summary>
    /// Takes the defender's present health, not what the attacker's blow would leave.
    /// </summary>
    public static float CounterDamage(Contact defender, PiecesLogic attacker, BoardTile from) =>
        CanHit(defender.Piece.mPiecesData, attacker) && IsInRange(defender.Piece, defender.Tile, from)
            ? CounterStrength * Damage(defender.Piece, defender.Tile, attacker)
            : 0;

    public static float GroundBonus(BoardTile tile) => (Terrain.GroundOf(tile)?.mPiecesData.TerrainAttackBonus ?? 0) / 100;

    /// <summary>
    /// A factor of zero or less is read as neutral, so it cannot wipe out the attack.
    /// </summary>
    static float Matchup(pieces_type attacker, pieces_type target) =>
        AIDatas.s_Instance!.Suppression(attacker, target) is > 0 and var factor ? factor : 1;
}
