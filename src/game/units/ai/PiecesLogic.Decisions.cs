/*
 * Picks the computer's next action for a piece by walking linked condition nodes. Decide starts at
 * the root of the behaviour named by m_AIName, has cheachAIState test nodes on the way, and
 * returns the action of the node where the links end. Tests that search for a tile go through Aim,
 * which leaves their find in m_aiTempObject. That field carries over from node to node within one
 * walk, so the order of the nodes matters: a retreat test needs an earlier node to have found the
 * enemy.
 */
using static tvl.Common.ai_state;

namespace tvl;

// The walk through a behaviour tree. Conditions that look for an enemy also make it the target.
public sealed partial class PiecesLogic
{
    /// <summary>The behaviour by which the computer plays the piece.</summary>
    public string m_AIName;

    /// <summary>The tile that the conditions have chosen as the target.</summary>
    BoardTile? m_aiTempObject;

    IEnumerable<PiecesLogic> Adjacent => Tile!.Surroundings.Select(tile => tile.mObjPiece).OfType<PiecesLogic>().Where(IsEnemyOf);

    IEnumerable<PiecesLogic> InRange
    {
        get
        {
            // Must come before attackAbleTile is read, so each use of the property asks for the
            // list anew.
            getAttackAbleList(m_tileObject!);
            return attackAbleTile.Select(tile => tile.mObjPiece!);
        }
    }

    public bool cheachAIState(AILogicData logicdata)
    {
        int value = logicdata.m_intvalue;
        // The health and m_shiqi tests include the limit, while bullets and oil exclude it: with a
        // value of 3, a piece holding 3 bullets passes neither bullet test. A state without an arm
        // counts as true, so the walk follows m_nextLogic.
        return logicdata.m_curState switch
        {
            ai_state_hph => HealthShare * 100 >= value,
            ai_state_hpl => HealthShare * 100 <= value,
            ai_state_bulleth => m_curBullet > value,
            ai_state_bulletl => m_curBullet < value,
            ai_state_oilh => m_curOil > value,
            ai_state_oill => m_curOil < value,
            ai_state_shiqih => m_shiqi >= value,
            ai_state_shiqil => m_shiqi <= value,
            ai_state_onCity => Ground is { IsFriendly: false } building && building.canOccupied(),
            ai_state_backable => Aim(RetreatTile()),
            ai_state_hasSuppressEnemyInMap => AimAtNearest(board.getPieceDatasWithSupress(this, countryCamp)),
            ai_state_hasenemyTypeInMap => AimAtNearest(PieceManager.mInstance.getPieceDatasWithType((pieces_type)value, board.PlayerCamp)),
            ai_state_hasenemyTypeAround => AimAtWeakest(Adjacent.Where(enemy => enemy.Kind == (pieces_type)value)),
            ai_state_hasSuppressEnemyAround =>
                AimAtWeakest(Adjacent.Where(enemy => CanEngage(enemy) && !enemy.Kind.IsSubmarine() && isSuppress(enemy.Kind))),
            ai_state_hasAttackAbleEnemyAround => AimAtWeakest(Adjacent.Where(CanEngage)),
            ai_state_hasAttackAbleEnemy => AimAtWeakest(InRange),
            ai_state_hasDefAirPieces => AimAtWeakest(InRange.Where(enemy => enemy.mPiecesData.m_attackPlane)),
            ai_state_unAttackBackEnemy => AimAtWeakest(InRange.Where(IsSafeToAttack)),
            ai_state_hasLowResEnemy => AimAtWeakest(InRange.Where(enemy => enemy.IsAmmunitionLow || enemy.IsOilShareLow)),
            ai_state_hasSurroundedInAttackRange => AimAtWeakest(InRange.Where(enemy => board.cheackBaowei(enemy.Tile!))),
            _ => true,
        };
    }

    ai_action Decide()
    {
        m_aiTempObject = null;
        if (AIDatas.s_Instance!.getAIData(m_AIName)?.m_aiLink is not { } node)
            return ai_action.ai_action_goattack;
        bool holds = cheachAIState(node);
        // A node reached through m_otherlogic is not tested but taken as holding. If A fails, the
        // walk moves to its m_otherlogic B, skips B's condition, and goes on to B's m_nextLogic,
        // which is tested again.
        while ((holds ? node.m_nextLogic : node.m_otherlogic) is { } next)
            (node, holds) = (next, !holds || cheachAIState(next));
        if (node.m_curaction != ai_action.ai_action_none)
            return node.m_curaction;
        Log.Warning("logicdata==null:" + m_AIName);
        return ai_action.ai_action_goattack;
    }

    bool Aim(BoardTile? tile)
    {
        // A search that finds nothing returns false but keeps the target of an earlier node.
        m_aiTempObject = tile ?? m_aiTempObject;
        return tile != null;
    }

    bool AimAtNearest(IEnumerable<PiecesLogic> candidates) => Aim(candidates.MinBy(DistanceTo)?.Tile);

    bool AimAtWeakest(IEnumerable<PiecesLogic> candidates) => Aim(Weakest(candidates));

    /// <summary>
    /// MinBy gives null for an empty sequence, which Aim turns into false; among equals the first
    /// wins.
    /// </summary>
    static BoardTile? Weakest(IEnumerable<PiecesLogic> candidates) => candidates.MinBy(piece => piece.m_curHp)?.Tile;

    bool CanEngage(PiecesLogic enemy) => enemy.attackedAble() && CanAnswer(enemy);

    /// <summary>The enemy cannot fire back, or will not live to.</summary>
    bool IsSafeToAttack(PiecesLogic enemy) => (isPlane() && !enemy.mPiecesData.m_attackPlane)
        || !(enemy.cheackAttackByBullet() && enemy.canBattleAble() && enemy.getDamage(this) > 0
            && enemy.getAttackDistance() >= board.getDistanceByTile(Tile!, enemy.Tile!) && enemy.m_curHp > getDamage(enemy));

    /// <summary>One of the three tiles on the far side from an adjacent target, if the piece can get there.</summary>
    BoardTile? RetreatTile()
    {
        int[] around = board.getSurroundTileIdxs(Tile!);
        int threat = m_aiTempObject == null ? -1 : Array.IndexOf(around, m_aiTempObject.mIdx);
        if (threat < 0)
            return null;
        FindMoves();
        // The opposite side is threat + 3, and its two neighbours complete the range. A threat at
        // index 5 gives 7, 8 and 9, which wrap to sides 1, 2 and 3, tried in that order.
        return Enumerable.Range(threat + 2, 3).Select(side => board.getTileDataByIdx(around[side % Hex.Sides]))
            .FirstOrDefault(tile => tile != null && canMoveTo(tile));
    }
}
