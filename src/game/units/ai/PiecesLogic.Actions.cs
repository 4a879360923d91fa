using static tvl.Common.ai_action;

namespace tvl;

// How the computer carries a decision out, at a pace that the player can follow.
public sealed partial class PiecesLogic
{
    /// <summary>Below this share of its health, a unit that was not sent to attack holds its fire.</summary>
    const float CautiousShare = 0.4f;
    const float PauseBeforeMove = 0.2f, PauseAfterMove = 0.25f, PauseBeforeAttack = 0.7f;

    ai_action m_curAiAction = ai_action_none;

    /// <summary>Decides and acts. The end of the action, or of the fight that it starts, releases the driver.</summary>
    public void excuteAi()
    {
        unSelected();
        switch (m_curAiAction = Decide())
        {
            case ai_action_attack_buji:
                HeadForNearestFree(building => building.Kind.IsCity() && !IsEnemyOf(building));
                break;
            case ai_action_attack_zhanling:
                HeadForNearestFree(building => building.canOccupied() && IsEnemyOf(building));
                break;
            case ai_action_attack_daiji:
                excuteAiAttack();
                break;
            default:
                MoveAndAttack();
                break;
        }
    }

    static void EndAction() => Global.m_curPiecesAiIsEnding = true;

    void MoveAndAttack()
    {
        getAttackAbleList(m_tileObject!);
        if (m_aiTempObject is not { } target)
            MoveTo(getTileFromMoveList());
        else if (attackAble(target))
            Run(AttackChosen(target));
        else
            moveForTarget(target);
    }

    void HeadForNearestFree(Func<PiecesLogic, bool> suits)
    {
        PiecesLogic? goal = PieceManager.mInstance.mPiecedata.Where(building => building.isGround && building.Tile?.mObjPiece == building)
            .Where(suits).MinBy(DistanceTo);
        if (goal == null)
            excuteAiAttack();
        else
            moveForTarget(goal.Tile!);
    }

    void moveForTarget(BoardTile taret)
    {
        FindMoves();
        MoveTo(getMoveEndTileForTarget(taret.Centre));
    }

    BoardTile? getMoveEndTileForTarget(Vector2 target) => moveAblePath.MinBy(tile => Vector2.Distance(tile.Centre, target));

    /// <summary>Without a target: towards the nearest thing worth fighting or capturing, else anywhere.</summary>
    BoardTile? getTileFromMoveList()
    {
        FindMoves();
        if (moveAblePath.Count == 0)
            return null;
        return PieceManager.mInstance.mPiecedata.Where(IsWorthApproaching).MinBy(DistanceTo) is { } quarry
            ? getMoveEndTileForTarget(quarry.RestingPoint)
            : moveAblePath[Rng.Range(0, moveAblePath.Count)];
    }

    bool IsWorthApproaching(PiecesLogic other) =>
        (other.isGround ? other.canOccupied() && occupyAble() : other.canBattleAble())
        && IsEnemyOf(other) && other.Tile != null && CanHunt(other);

    void MoveTo(BoardTile? destination)
    {
        if (destination == null)
            EndAction();
        else
            Run(aiMove(Tile!, destination));
    }

    /// <summary>The camera follows a move of which the player can see either end.</summary>
    IEnumerable<Wait> aiMove(BoardTile target, BoardTile endtile)
    {
        bool isWatched = !Global.m_skipAIEft && !(target.IsFogged && endtile.IsFogged);
        if (isWatched)
        {
            BoardCamera.GlideTo((endtile.IsFogged ? target : endtile).Centre);
            yield return Wait.Seconds(BoardCamera.GlideTime + PauseBeforeMove);
        }
        m_isMoved = true;
        // An ambush takes the place of the unit's own attack.
        if (board.excuteMove(target, endtile, needsound: isWatched))
            yield break;
        if (!Global.m_skipAIEft)
            yield return Wait.Seconds(PauseAfterMove);
        excuteAiAttack();
    }

    /// <summary>Fires at the weakest enemy in range, if the unit may and cares to.</summary>
    void excuteAiAttack()
    {
        bool wasSentToAttack = m_curAiAction is ai_action_attack or ai_action_goattack or ai_action_attack_dimian;
        bool holdsFire = (isPao() && m_isMoved) || (!wasSentToAttack && HealthShare < CautiousShare) || board.IsDecided;
        m_isMoved = true;
        if (!holdsFire && getHPLowestAtkTarget() is { } target)
            Run(aiAttack(target));
        else
            EndAction();
    }

    BoardTile? getHPLowestAtkTarget() => Weakest(InRange);

    IEnumerable<Wait> aiAttack(BoardTile target)
    {
        // A unit that fires from its post has made no move for the camera to follow.
        if (!Global.m_skipAIEft)
            BoardCamera.Reveal(target.Centre);
        yield return Wait.Seconds(PauseBeforeAttack);
        board.excuteAtk(m_tileObject!, target.mObjTile);
    }

    IEnumerable<Wait> AttackChosen(BoardTile target)
    {
        if (!Global.m_skipAIEft)
        {
            BoardCamera.GlideTo(RestingPoint);
            yield return Wait.Seconds(BoardCamera.GlideTime);
        }
        board.excuteAtk(m_tileObject!, target.mObjTile);
    }
}
