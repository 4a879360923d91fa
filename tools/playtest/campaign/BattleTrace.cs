/*
 * Writes a battle to a log as a map of each turn with the orders given in it, and puts into words
 * why a battle was not won. The caller asks for the maps through ShowBoard, while the orders
 * arrive through the commander's Ordered event. Explain is static and needs only the Intelligence,
 * so it also serves battles that are not traced.
 */
using static tvl.Common.pieces_type;

namespace Vantorq.Playtest;

/// <summary>A battle in words and small maps, for whoever tunes its level. Unlike the commander, it sees through the fog.</summary>
sealed class BattleTrace
{
    const string Legend = """
        Units: I infantry, A armour, G gun, P plane, S ship, F fortification; capitals are the player's, small letters the enemy's.
        After the unit, the ground as in a level file, or a building: T town, V village, D dock, M well or mine, capitals when the player's.
        """;

    readonly TextWriter log;
    readonly BoardLogic board;

    public BattleTrace(TextWriter log, Intelligence intel, Commander? commander)
    {
        (this.log, board) = (log, intel.Board);
        log.WriteLine(Legend);
        // A player who only ends turns has no commander, and the log then holds maps alone.
        commander?.Ordered += Tell;
    }

    /// <summary>Why a battle was not won.</summary>
    public static string Explain(Intelligence intel)
    {
        // Looks again first, because the board may have changed since the intelligence was last
        // brought up to date.
        intel.Look();
        // The first reason that applies is given, so a player without a base on the last turn
        // reads "last town lost", not "out of time".
        string reason = !intel.Buildings.Exists(Staff.IsBase) ? "last town lost"
            : intel.TurnsLeft <= 0 ? "out of time"
            : intel.Board.IsLost ? "protected target lost"
            : "no end in sight";
        string left = string.Join(' ', intel.Prizes.Concat(intel.Quarry).Select(target => Name(target.Tile!)));
        return $"{reason}; {Global.m_curPlayerUnitNum} units against {Global.m_curEnemyNum}" + (left == "" ? "" : $"; targets left {left}");
    }

    public void ShowBoard()
    {
        log.WriteLine($"\nTurn {board.m_trunData.m_RoundCount}: gold {board.Gold}, oil {board.Oil}, steel {board.Steel}; "
            + $"{Global.m_curPlayerUnitNum} units against {Global.m_curEnemyNum}; "
            + $"lost {Global.m_lostInGame}, killed {Global.m_killedInGame}, built {Global.m_productInGame}");
        log.WriteLine("   " + string.Concat(Enumerable.Range(0, board.mtileNum_W).Select(column => $"{column,3} ")));
        foreach (int row in Enumerable.Range(0, board.mtileNum_H))
        {
            IEnumerable<string> tiles = Enumerable.Range(0, board.mtileNum_W - row % 2).Select(column => Draw(Play.TileAt(row, column)));
            // A tile takes two characters and two spaces, as wide as a column number above. Odd
            // rows have one tile fewer and start two spaces in, half a tile, as hexes do.
            log.WriteLine($"{row,2}  {(row % 2 == 0 ? "" : "  ")}{string.Join("  ", tiles)}");
        }
    }

    /// <summary>
    /// Splits the index into row and column by the distance between two rows. Were that 100, index
    /// 307 would read "3,7".
    /// </summary>
    static string Name(BoardTile tile) => $"{tile.mIdx / Hex.Index(1, 0)},{tile.mIdx % Hex.Index(1, 0)}";

    static string Describe(PiecesLogic piece) =>
        $"{piece.mPiecesData.mName} {piece.getCurHp():0}/{piece.getMaxHp():0} at {Name(piece.Tile!)}";

    static string Draw(BoardTile tile)
    {
        // The class number picks the letter, so the string must keep the order of that
        // enumeration.
        char unit = tile.mObjPiece is { } top && top.attackedAble() ? Cased("IAGPSF"[(int)top.Kind.Class()], top) : ' ';
        PiecesLogic? ground = Terrain.GroundOf(tile);
        // The unusable tile is tested first and hides its ground. Any kind not listed falls
        // through to M, so a new kind of ground needs its own arm. An enemy tank in the player's
        // town reads "aT".
        return $"{unit}" + ground?.Kind switch
        {
            _ when !tile.useable => 'X',
            null => '.',
            pieces_type_gonglu => '=',
            pieces_type_senlin => '"',
            pieces_type_shandi => '^',
            pieces_huangmo => ':',
            pieces_heliu => 'r',
            pieces_haiyang => '~',
            pieces_type_town => Cased('T', ground),
            pieces_type_village => Cased('V', ground),
            piece_chuanwu => Cased('D', ground),
            _ => Cased('M', ground),
        };
    }

    static char Cased(char letter, PiecesLogic piece) => piece.IsFriendly ? letter : char.ToLowerInvariant(letter);

    /// <summary>
    /// The move is shown only while the unit still stands on its old tile, so an order has to be
    /// announced before it is carried out.
    /// </summary>
    void Tell(Manoeuvre order, Goal goal) =>
        log.WriteLine($"  {Describe(order.Unit)} {goal.Purpose.ToString().ToLowerInvariant()} {Name(goal.Tile)}"
        + (order.Tile == order.Unit.Tile ? "" : $", moves to {Name(order.Tile)}")
        + (order.Target == null ? "" : $", fires on {Describe(order.Target.Piece)}"));
}
