using static tvl.Common.attribute_type;
using static tvl.Common.pieces_type;

namespace tvl;

// Where a piece can go, what it can hit, and the markers that show both.
public sealed partial class PiecesLogic
{
    public readonly List<BoardTile> moveAblePath = [];
    /// <summary>The tiles that hold a target.</summary>
    public readonly List<BoardTile> attackAbleTile = [];
    /// <summary>The ring between the shortest and the longest range.</summary>
    public readonly List<BoardTile> attackRangeTile = [];

    readonly List<SceneObject> mMoveFlag = [], mAttackFlag = [];

    public int getBaseMoveDistance() => MoveWithResearch(mPiecesData.mMoveDistance, Research(attribute_type_move, mPiecesData.mMoveDistance));

    public int getGeneralMoveDis()
    {
        if (General is not { } general)
            return 0;
        int bonus = (int)(general.getMoveCoe(m_GeneralLevl) * getBaseMoveDistance());
        return SkillFor(attribute_type_move) is { } skill ? Raise(bonus, skill, skill.ValueAt(m_GeneralLevl)) : bonus;
    }

    /// <summary>Movement points a turn.</summary>
    public int getMoveDistance() => getBaseMoveDistance() + getGeneralMoveDis();

    public int getAttackDistance()
    {
        if (mPiecesData.mDamage <= 0)
            return 0;
        if (SkillFor(attribute_type_atkRange) is not { } skill)
            return mPiecesData.mAttackDistance;
        float value = skill.ValueAt(m_GeneralLevl);
        return Raise(mPiecesData.mAttackDistance, skill, skill.IsFraction && value > 1 ? value / 100 : value);
    }

    public void selected(BoardTileLogic btl)
    {
        m_isMoved |= !CanMove;
        if (!m_isMoved)
            FindMoves();
        getAttackAbleList(btl);
        showMoveAblePath();
        if (!m_isAttack)
            showAttackAblePath();
        if (m_isMoved && (m_isAttack || attackAbleTile.Count == 0))
            m_moveflag?.Hide();
        if (Kind == pieces_yunbingche && IsPlayers)
            FirstTimeHints.Loading();
    }

    public void unSelected()
    {
        clearMoveAbleList();
        clearAttackAbleList();
    }

    /// <summary>Lists the targets in range, unless the piece cannot fire now.</summary>
    public void getAttackAbleList(BoardTileLogic btl)
    {
        int range = getAttackDistance();
        if (range < 1 || m_isAttack || IsUnderConstruction)
            return;
        FindRange(attackRangeTile, btl.mTile, range);
        attackAbleTile.Clear();
        foreach (BoardTile tile in attackRangeTile)
        {
            if (tile is { useable: true, mObjPiece: { } target } && CanTarget(target))
                attackAbleTile.Add(tile);
        }
    }

    public void clearAttackAbleList()
    {
        attackAbleTile.Clear();
        attackRangeTile.Clear();
        disAttackAblePath();
    }

    public void clearMoveAbleList()
    {
        moveAblePath.Clear();
        disMoveAblePath();
    }

    public bool canMoveTo(BoardTile bt) => moveAblePath.Contains(bt);

    /// <summary>A tap on one of its markers would order it to move or to attack.</summary>
    public bool HasTargetsMarked => (!m_isMoved && moveAblePath.Count > 0) || (!m_isAttack && attackAbleTile.Count > 0);

    public bool attackAble(BoardTile bt) => attackAbleTile.Contains(bt);

    public BoardTile? getNearsetAtkTarget() => attackAbleTile.MinBy(tile => DistanceTo(tile.mObjPiece!));

    public void showMoveAblePath() => ShowMoveMarkers(moveAblePath, Color.White);

    /// <summary>For debugging the fog: marks in red what the piece sees, in place of its moves.</summary>
    public void showShiye() => ShowMoveMarkers(shiyeList, Color.Hex(0xff0000));

    public void showAttackAblePath()
    {
        // That lesson is about moving into position first.
        if (board.m_teachstep == teach_step.teach_step_atk_1)
            return;
        disAttackAblePath();
        foreach (BoardTile tile in attackAbleTile)
        {
            if (tile.mObjPiece is { m_ishide: false })
                mAttackFlag.Add(tile.mObjTile.Mark(Global.m_attackFlag));
        }
    }

    public void disMoveAblePath() => GameobjectPool.ReturnAll(mMoveFlag);

    public void disAttackAblePath() => GameobjectPool.ReturnAll(mAttackFlag);

    /// <summary>Whether this type may not enter a tile that holds the other piece.</summary>
    public bool IsBarredFrom(PiecesLogic other) => mPiecesData.m_moveLimit.Contains(other.Kind);

    internal bool CanAmbush(PiecesLogic mover) => IsEnemyOf(mover) && canBattleAble() && CanHunt(mover) && cheackAttackByBullet();

    static int Raise(int amount, skillData skill, float value) =>
        skill.IsFraction ? (int)((1 + value) * amount + 0.5f) : amount + (int)value;

    void ShowMoveMarkers(List<BoardTile> tiles, Color tint)
    {
        disMoveAblePath();
        foreach (BoardTile tile in tiles)
        {
            SceneObject marker = tile.mObjTile.Mark(Global.m_moveFlag);
            marker.Get<Sprite>()!.Color = tint;
            mMoveFlag.Add(marker);
        }
    }

    void FindMoves() => board.getMoveAbleTile(moveAblePath, this, Tile!, getMoveDistance());

    void FindRange(List<BoardTile> tiles, BoardTile from, int range)
    {
        board.getAttackAbleTile(tiles, from, range);
        int nearest = mPiecesData.m_minAtkDis;
        if (nearest > 0)
            tiles.RemoveAll(tile => board.getDistanceByTile(from, tile) < nearest);
    }

    /// <summary>A submarine lying in a working port is open to anything that can fire at ships.</summary>
    bool CanTarget(PiecesLogic target) => target.attackedAble() && IsEnemyOf(target)
        && (CanHunt(target) || (HasWeaponFor(target) && target.Ground?.canProductAble() == true));

    /// <summary>Only ships and bombers find a submarine at sea.</summary>
    bool CanHunt(PiecesLogic target) => HasWeaponFor(target) && (!target.Kind.IsSubmarine() || isNavy() || Kind == pieces_hongzhaji);

    bool HasWeaponFor(PiecesLogic target) =>
        target.isPlane() ? mPiecesData.m_attackPlane : target.isNavy() ? mPiecesData.m_canAtkSea : mPiecesData.m_canAtkLand;

    /// <summary>Measured between resting places, so that no rule depends on how far an animation has got.</summary>
    float DistanceTo(PiecesLogic other) => Vector2.Distance(RestingPoint, other.RestingPoint);
}
