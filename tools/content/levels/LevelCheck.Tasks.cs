/*
 * Proves that each task of a level starts undone and that the player's forces can finish it.
 * CheckTasks takes the pieces to aim at from TargetsOf, and CheckTarget picks the test by the kind
 * of task and of target. Both the reach and the attack test rest on ReachOf, a flood fill over the
 * map that is remembered per type, and on CanEnter, which decides where a type may stand. The
 * catalogue and the ground are looked up without further tests, so names must be checked and the
 * ground filled in beforehand.
 */
using System.Text.RegularExpressions;

namespace Vantorq.Content.Levels;

public sealed partial class LevelCheck
{
    /// <summary>
    /// Keyed by prefab path. The result depends on the ground and the forces of one difficulty, so
    /// it must not outlive this checker.
    /// </summary>
    readonly Dictionary<string, HashSet<Tile>> reachByType = [];

    void CheckTasks()
    {
        foreach (MissionTask task in level.Tasks)
        {
            CheckLimit(task);
            LevelPiece[] targets = [.. TargetsOf(task)];
            Require(targets.Length > 0, task.Place, "the task is done from the start");
            foreach (LevelPiece target in targets)
                CheckTarget(task, target);
        }
    }

    void CheckLimit(MissionTask task)
    {
        if (task.Targets.Count > 0)
        {
            Require(task.Limit > 0, task.Place, "a task with targets needs a limit, which the turn panel shows");
            return;
        }
        // The lookarounds keep the figure from matching inside a longer one: 12 is found in "12
        // turns" but not in "112" or "120". A negative limit needs no figure in the briefing.
        var figure = new Regex($@"(?<!\d){task.Limit}(?!\d)");
        Require(task.Limit < 0 || (figure.IsMatch(Source.Briefing.English) && figure.IsMatch(Source.Briefing.Chinese)), task.Place,
            $"the briefing must give the limit of {task.Limit} turns in both languages");
    }

    /// <summary>
    /// DestroyAll leaves out nobody's towns and counts other buildings not at all, but takes in the
    /// units that are not friendly. Kinds without a rule of their own use the labels listed in the
    /// task.
    /// </summary>
    IEnumerable<LevelPiece> TargetsOf(MissionTask task) => task.Kind switch
    {
        TaskKind.TakeTowns => level.Pieces.Where(piece => !IsFriendly(piece) && IsTown(piece)),
        TaskKind.DestroyAll => level.Pieces.Where(piece =>
            !IsFriendly(piece) && piece.Country != Level.NoCountry && (IsTown(piece) || !KindOf(piece).IsGround())),
        _ => task.Targets.Select(level.Piece),
    };

    bool IsTown(LevelPiece piece) => KindOf(piece) == pieces_type.pieces_type_town;

    /// <summary>
    /// The order of the cases matters. Protect comes first, because a protected building may be
    /// capturable too; after that a capturable target needs infantry on its very tile, whatever the
    /// task, while other targets need only be in range.
    /// </summary>
    void CheckTarget(MissionTask task, LevelPiece target)
    {
        string name = $"the {target.Type} at {target.Tile}";
        if (task.Kind == TaskKind.Protect)
            Require(IsFriendly(target), task.Place, $"{name} is not the player's to protect");
        else if (KindOf(target).IsCapturable())
            Require(Forces().Any(type => type.mType.IsInfantry() && ReachOf(type).Contains(target.Tile)), task.Place,
                $"no infantry can reach {name}");
        else if (task.Kind == TaskKind.Capture)
            Require(false, task.Place, $"{name} cannot be captured");
        else
            Require(!IsFriendly(target) && Forces().Any(type => CanDestroy(type, target)), task.Place, $"no unit can attack {name}");
    }

    /// <summary>
    /// The types that the player starts with, is sent or may build, with where they start. Troops are optional and do not count.
    /// </summary>
    IEnumerable<(string Type, Tile Tile)> Starts() =>
        PlayerPieces.SelectMany(piece => (piece.Production?.Offers ?? []).Append(piece.Type), (piece, type) => (type, piece.Tile))
            .Concat(EventItems.OfType<Arrival>().Where(arrival => arrival.Country == Level.PlayerCountry)
                .Select(arrival => (arrival.Type, arrival.At)));

    /// <summary>
    /// Starts also yields the player's buildings, which the IsUnit filter drops here.
    /// </summary>
    IEnumerable<piecesData> Forces() => Starts().Select(start => catalogue.Types[start.Type]).Where(type => type.mType.IsUnit()).Distinct();

    /// <summary>
    /// The target's kind picks which weapon flag counts. Then one reachable tile at a fitting
    /// distance is enough: with a range of 2 to 3, a tile 1 step away does not help.
    /// </summary>
    bool CanDestroy(piecesData type, LevelPiece target)
    {
        pieces_type kind = KindOf(target);
        bool armed = kind.IsPlane() ? type.m_attackPlane
            : kind.IsSubmarine() ? type.canAttackQianting()
            : kind.IsShip() ? type.m_canAtkSea
            : type.m_canAtkLand;
        return armed && ReachOf(type)
            .Any(tile => tile.StepsTo(target.Tile) is var steps && steps >= type.m_minAtkDis && steps <= type.mAttackDistance);
    }

    /// <summary>Every tile that the player's units of the type can get to, given time, and a transport where there is one.</summary>
    HashSet<Tile> ReachOf(piecesData type)
    {
        if (reachByType.TryGetValue(type.mPrefabPath, out HashSet<Tile>? known))
            return known;
        // Land units may also cross whatever a carrier reaches. Only carriers that are not land
        // units are asked, and their own ferried set is empty, so the recursion stops after one
        // level.
        HashSet<Tile> ferried = type.mType.IsLandUnit()
            ? [.. Forces().Where(ferry => ferry.m_loadingCap > 0 && !ferry.mType.IsLandUnit()).SelectMany(ReachOf)]
            : [];
        HashSet<Tile> reached = [.. Starts().Where(start => start.Type == type.mPrefabPath).Select(start => start.Tile)];
        for (var frontier = new Queue<Tile>(reached); frontier.TryDequeue(out Tile tile);)
        {
            // Add is false for a tile already reached, so each tile is queued once and the fill
            // ends.
            foreach (Tile next in tile.Neighbours.Where(next => (CanEnter(type, next) || ferried.Contains(next)) && reached.Add(next)))
                frontier.Enqueue(next);
        }
        // Ferried tiles served as stepping stones and go only now. Infantry that crosses two sea
        // tiles to a far shore loses those two and keeps the shore.
        reached.RemoveWhere(tile => !CanEnter(type, tile));
        return reachByType[type.mPrefabPath] = reached;
    }

    /// <summary>
    /// Neighbours may lie off the map, so Contains has to come before the lookup.
    /// </summary>
    bool IsSea(Tile tile) => level.Map.Contains(tile) && level.Map[tile] == Terrain.Sea;

    /// <summary>
    /// A tile without a ground piece is open to all but ships. Elsewhere planes may enter freely,
    /// while others must not be barred from the kind and must be able to pay its cost from one full
    /// move; ships are further held to the two kinds named here.
    /// </summary>
    bool CanEnter(piecesData type, Tile tile)
    {
        if (!level.Map.IsUsable(tile))
            return false;
        if (ground.GetValueOrDefault(tile) is not { } under)
            return !type.mType.IsShip();
        return type.mType.IsPlane()
            || (!type.m_moveLimit.Contains(under.mType) && under.mCostMove <= type.mMoveDistance
                && (!type.mType.IsShip() || under.mType is pieces_type.pieces_haiyang or pieces_type.piece_chuanwu));
    }
}
