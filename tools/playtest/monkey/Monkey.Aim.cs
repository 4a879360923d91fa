namespace Vantorq.Playtest;

// Where taps go. Blind ones would never leave the first screen, so most are aimed at something that answers.
public sealed partial class Monkey
{
    /// <summary>The controls that lead from the menus to a battle. Without this hint the monkey gets lost in the shop.</summary>
    static readonly string[] OnwardNames = ["btnexit", "btnback", "btn_back", "btn_axis", "btn_alinex", "missionItem", "btn_start"];

    /// <summary>How often each control has been chosen, by its name and its parent's. Seldom chosen ones are preferred.</summary>
    readonly Dictionary<(string?, string), int> timesChosen = [];

    static BoardLogic Board => Play.Board;
    static BattleView Hud => Play.Hud;
    static List<PiecesLogic> Pieces => Play.Pieces;

    Vector2 Aim() => (Invariants.IsBattleOn ? AimInBattle() : null) ?? AimAtControl() ?? AnyPixel;

    Vector2? AimAtControl()
    {
        IEnumerable<SceneObject> shown = Scenes.FindAll<IPressHandler>().Select(control => control.Object).Where(control => control.IsShown);
        if (dice.Shuffled(shown, Appeal).FirstOrDefault(HeadlessHost.CanTap) is not { } chosen)
            return null;
        timesChosen[KeyOf(chosen)] = timesChosen.GetValueOrDefault(KeyOf(chosen)) + 1;
        return PixelOf(chosen);

        double Appeal(SceneObject control) => IsEarnest && Array.Exists(OnwardNames, control.Name.StartsWith)
            ? 1
            : 1 / Math.Sqrt(4 + timesChosen.GetValueOrDefault(KeyOf(control)));

        static (string?, string) KeyOf(SceneObject control) => (control.Parent?.Name, control.Name);
    }

    Vector2? AimInBattle()
    {
        if (Hud.m_puasePanel.IsOpen && dice.OneIn(2))
            return PixelOf(Hud.m_puasePanel.Resume);
        if (Board.m_teachstep != teach_step.teach_step_none || Hud.m_teachObj.Active)
            return dice.OneIn(2) ? Play.PointedPixel() : dice.OneIn(2) ? PixelOf(dice.PickOrNone(OwnPieces)?.Tile) : null;
        if (dice.OneIn(8) || Canvas.HitTest(Vector2.Zero) != null)
            return null;
        if (!Board.AcceptsTaps)
            return dice.OneIn(4) ? null : PixelOf(dice.PickOrNone(OwnPieces)?.Tile);
        bool isDone = IsEarnest || !Pieces.Exists(piece => piece.AwaitsOrders);
        if (dice.OneIn(isDone ? 2 : 60) && HeadlessHost.CanTap(Hud.m_exitTurnBtn))
            return PixelOf(Hud.m_exitTurnBtn);
        return AimOrder() ?? PixelOf(dice.PickOrNone(dice.OneIn(5) ? Pieces : OwnPieces.Where(IsOfUse))?.Tile);
    }

    static IEnumerable<PiecesLogic> OwnPieces => Pieces.Where(piece => piece.IsPlayers);

    static bool IsOfUse(PiecesLogic piece) => piece.AwaitsOrders || piece.canProductAble();

    /// <summary>A marked tile or a command of the selected piece.</summary>
    Vector2? AimOrder()
    {
        if (Board.mCurSelectedTile?.mTile.mObjPiece is not { IsPlayers: true } unit || dice.OneIn(8))
            return null;
        if (BoardLogic.m_curCmd is Global.CMD_TAG_ZHUANGZAI or Global.CMD_TAG_XIEXIA or Global.CMD_TAG_BUJI)
            return PixelOf(dice.PickOrNone(Board.m_zhuangzaiTmpList)?.mTile);
        if (dice.OneIn(unit.CanMove ? 6 : 2))
            return PixelOf(dice.PickOrNone(Hud.mBottomBtns.Where(slot => slot.Object.IsShown)));
        if (!unit.m_isAttack && dice.PickOrNone(unit.attackAbleTile) is { } target)
            return PixelOf(target);
        if (!unit.m_isMoved)
            return PixelOf(dice.OneIn(4) ? dice.PickOrNone(unit.moveAblePath) : Advance(unit));
        return BoardLogic.m_flushMiWu ? PixelOf(Hud.CommandButtonOf(Global.CMD_TAG_STANDBY)) : null;
    }

    /// <summary>The move that brings a unit nearest to something that it could take or fight.</summary>
    static BoardTile? Advance(PiecesLogic unit)
    {
        BoardTile? goal = Pieces.Where(other => !other.IsFriendly && (unit.occupyAble() ? other.canOccupied() : other.attackedAble()))
            .Select(other => other.Tile).OfType<BoardTile>().MinBy(tile => Board.getDistanceByTile(tile, unit.Tile!));
        return goal == null ? null : unit.moveAblePath.MinBy(tile => Board.getDistanceByTile(tile, goal));
    }

    static Vector2? PixelOf(INode? control) => control is { Object.IsShown: true } ? Screen.CanvasToPixel(control.Object.Bounds.Centre) : null;

    /// <summary>The camera is moved only when a player could drag it too.</summary>
    static Vector2? PixelOf(BoardTile? tile) => tile == null ? null
        : Play.FreePixelOf(tile) ?? (Board is { AcceptsTaps: true, m_teachstep: teach_step.teach_step_none } ? Play.PanTo(tile) : null);
}
