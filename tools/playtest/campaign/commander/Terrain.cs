namespace Vantorq.Playtest;

/// <summary>The ground of a battle and the lengths of the ways across it. Pieces that fight are left out: they do not stay.</summary>
sealed class Terrain(BoardLogic board)
{
    public const float Unreachable = 1000;

    readonly Dictionary<(int Type, BoardTile Goal, int Range), Dictionary<BoardTile, int>> ways = [];

    public BoardTile[] Tiles { get; } = [.. board.mDicBoard.Values.Where(tile => tile.useable)];

    public static PiecesLogic? GroundOf(BoardTile tile) =>
        tile.mObjPiece2 ?? (tile.mObjPiece?.attackedAble() == false ? tile.mObjPiece : null);

    public static int Distance(BoardTile from, BoardTile to) => Hex.Distance(from.mIdx, to.mIdx);

    public static bool IsSea(BoardTile tile) => GroundOf(tile)?.Kind == pieces_type.pieces_haiyang;

    public static bool Admits(BoardTile tile, piecesData type)
    {
        pieces_type? ground = GroundOf(tile)?.Kind;
        return tile.useable && (type.isSeaForce()
            ? ground is pieces_type.pieces_haiyang or pieces_type.piece_chuanwu
            : type.isAirForce() || ground is not { } kind || !type.m_moveLimit.Contains(kind));
    }

    /// <summary>The turns that a type needs to come within a range of a goal, with fractions.</summary>
    public float Turns(piecesData type, BoardTile from, BoardTile goal, int range = 0)
    {
        if (!ways.TryGetValue((type.mIdx, goal, range), out Dictionary<BoardTile, int>? costs))
        {
            IEnumerable<BoardTile> ends = Tiles.Where(tile => Distance(tile, goal) <= range && Admits(tile, type));
            ways[(type.mIdx, goal, range)] = costs = Flood(type, ends, int.MaxValue, inwards: true);
        }
        return costs.TryGetValue(from, out int cost) ? cost / (float)Math.Max(type.mMoveDistance, 1) : Unreachable;
    }

    public bool Connects(piecesData type, BoardTile from, BoardTile goal, int range = 0) => Turns(type, from, goal, range) < Unreachable;

    /// <summary>Where a piece could get in one move if nobody stood in its way.</summary>
    public static IEnumerable<BoardTile> Reach(PiecesLogic piece, BoardTile from) =>
        Flood(piece.mPiecesData, [from], piece.getMoveDistance(), inwards: false).Keys;

    static int EntryCost(BoardTile tile, piecesData type) =>
        type.isAirForce() ? BoardLogic.PlainMoveCost : GroundOf(tile)?.mPiecesData.mCostMove ?? BoardLogic.PlainMoveCost;

    /// <param name="inwards">The ways lead to the sources, not away from them.</param>
    static Dictionary<BoardTile, int> Flood(piecesData type, IEnumerable<BoardTile> sources, int budget, bool inwards)
    {
        Dictionary<BoardTile, int> costs = [];
        PriorityQueue<BoardTile, int> frontier = new(sources.Select(tile => (tile, 0)));
        while (frontier.TryDequeue(out BoardTile? tile, out int cost))
        {
            if (!costs.TryAdd(tile, cost))
                continue;
            foreach (BoardTile next in tile.Surroundings)
            {
                int step = EntryCost(inwards ? tile : next, type);
                if (!costs.ContainsKey(next) && step <= type.mMoveDistance && cost + step <= budget && Admits(next, type))
                    frontier.Enqueue(next, cost + step);
            }
        }
        return costs;
    }
}
