/*
 * Proves that the tutorial's lessons can be carried out on the starting position. CheckTutorial
 * resolves the anchors to pieces and tiles, then tests moves, an ambush, an exchange of fire, a
 * capture, production and refuelling, and the local function Lesson records what fails. UnitAt,
 * IsEnemyAt, IsSeenAtStart and CanMove all read the pieces as first placed, so the effects of an
 * earlier lesson are not played through.
 */
namespace Vantorq.Content.Levels;

/// <remarks>During a lesson the board takes no other tap, so a lesson that cannot be done leaves the player stuck.</remarks>
public sealed partial class LevelCheck
{
    void CheckTutorial()
    {
        // Compares two truths, so a tutorial on level 3 fails just as a level 0 without one does.
        Require(level.Tutorial != null == (Source.Id == 0), Source.Place, "level 0, and no other, has the tutorial");
        if (level.Tutorial is not { } anchors)
            return;
        int closingScene = Source.Camp.Pick(BoardLogic.AxisOrdersScene, BoardLogic.AlliedOrdersScene);
        Lesson(Source.Scenes.Any(scene => scene.Id == closingScene), $"ends with the scene of id {closingScene}");

        // Paired by position with the goals below: the capturer is third, as is the town's tile.
        // Change the order of both lists together.
        string[] pupils = [anchors.Mover, anchors.Attacker, anchors.Capturer, anchors.SupplyUnit];
        Lesson(pupils.Distinct().Count() == pupils.Length, "needs four different units");
        (LevelPiece target, LevelPiece town) = (level.Piece(anchors.AttackTarget), level.Piece(anchors.CaptureTarget));
        (LevelPiece producer, LevelPiece depot) = (level.Piece(anchors.Producer), level.Piece(anchors.SupplyTarget));
        Tile[] goals = [anchors.MoveTo, anchors.AttackFrom, town.Tile, depot.Tile];
        Lesson(goals.Append(producer.Tile).Distinct().Count() == goals.Length + 1, "needs a different tile for each lesson");
        foreach ((LevelPiece unit, Tile goal) in pupils.Select(level.Piece).Zip(goals))
        {
            Lesson(unit is { Country: Level.PlayerCountry, ComputerPlayed: false }, $"needs {unit.Label} to be the player's");
            Lesson(UnitAt(goal) == null && CanMove(unit, unit.Tile, goal, TypeOf(unit).mMoveDistance),
                $"needs {unit.Label} to reach {goal} in one move");
        }

        // IsEnemyAt comes first because it ensures that there is a unit for TypeOf to look up.
        Lesson(anchors.MoveTo.Neighbours.Any(tile => IsEnemyAt(tile) && TypeOf(UnitAt(tile)!).m_canAtkLand && !IsSeenAtStart(tile)),
            $"needs an enemy next to {anchors.MoveTo} that no piece of the player's sees");
        Lesson(IsEnemyAt(target.Tile) && Trades(level.Piece(anchors.Attacker)) && Trades(target),
            $"needs {anchors.Attacker} and {anchors.AttackTarget} to have each other in range");
        Lesson(KindOf(level.Piece(anchors.Capturer)).IsInfantry() && KindOf(town).IsCity() && !IsFriendly(town),
            "needs infantry to take an enemy town");
        Lesson(level.Tasks.SelectMany(TargetsOf).Any(other => other != town), "would be cut short by its capture winning the battle");
        Lesson(producer is { Country: Level.PlayerCountry, Production.Offers.Count: > 0 } && UnitAt(producer.Tile) == null,
            "needs a free building of the player's that offers something");
        Lesson(TypeOf(level.Piece(anchors.SupplyUnit)).m_oilCap > 0 && depot.Country == Level.PlayerCountry && KindOf(depot).IsCity(),
            "needs a unit that burns fuel to drive into a town or village of the player's");

        void Lesson(bool holds, string reason) => Require(holds, anchors.Place, "the tutorial " + reason);

        // Both sides are measured over the same distance, from the attacker's firing tile to the
        // target, so each must be able to hit the other there.
        bool Trades(LevelPiece piece) => anchors.AttackFrom.StepsTo(target.Tile) is var steps
            && TypeOf(piece) is { m_canAtkLand: true } type && steps >= type.m_minAtkDis && steps <= type.mAttackDistance;
    }

    /// <summary>
    /// Ground pieces are passed over: a tank standing in a town is found, and an empty town gives
    /// null.
    /// </summary>
    LevelPiece? UnitAt(Tile tile) => level.Pieces.FirstOrDefault(piece => piece.Tile == tile && !KindOf(piece).IsGround());

    bool IsEnemyAt(Tile tile) => UnitAt(tile) is { } unit && !IsFriendly(unit);

    /// <summary>
    /// Friendly goes by camp, so the sight of allied countries' pieces counts too.
    /// </summary>
    bool IsSeenAtStart(Tile tile) => level.Pieces.Any(piece => IsFriendly(piece) && piece.Tile.StepsTo(tile) <= TypeOf(piece).mShiye);

    /// <summary>A move ends next to an enemy, or when its points are spent.</summary>
    bool CanMove(LevelPiece unit, Tile from, Tile goal, int points) => from.Neighbours.Any(next =>
    {
        // Entering a tile costs what its ground piece asks, or the plain cost without one. With 5
        // points, a tile of cost 2 leaves 3, and a following one of cost 4 is refused.
        int left = points - (ground.GetValueOrDefault(next)?.mCostMove ?? BoardLogic.PlainMoveCost);
        // The goal itself may lie beside an enemy, since the move ends there anyway; a tile on the
        // way may not. Only enemy units block the path.
        return left >= 0 && CanEnter(TypeOf(unit), next) && !IsEnemyAt(next)
            && (next == goal || (!next.Neighbours.Any(IsEnemyAt) && CanMove(unit, next, goal, left)));
    });
}
