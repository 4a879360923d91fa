using static tvl.Common.pieces_type;

namespace tvl;

/// <summary>Every piece of the running battle. Turn starts, the computer and the battle save visit them in this order.</summary>
public sealed class PieceManager
{
    static PieceManager? m_instance;

    public readonly List<PiecesLogic> mPiecedata = [];
    /// <summary>The pieces by category: infantry, vehicles, guns, planes, ships.</summary>
    public readonly List<PiecesLogic> mSolider = [], mTank = [], mPao = [], mPlane = [], mNavy = [];
    /// <summary>Towns, villages and docks; fortifications (bunkers, anti-aircraft positions and turrets); oil wells and iron mines.</summary>
    public readonly List<PiecesLogic> mCityBulid = [], mDefenceBulid = [], mMine = [];

    public static PieceManager mInstance => m_instance ??= new PieceManager();

    /// <summary>Forgets all pieces. Their objects go with the board.</summary>
    public static void Destory() => m_instance = null;

    /// <summary>Makes a piece from its template in the level archive, neither placed nor registered.</summary>
    public static PiecesLogic createPieces(piecesData pd, BoardLogic board) =>
        new(board, pd, GameFiles.Read(() => PieceTemplate.Read(LevelArchive.Open(pd.mPrefabPath))));

    /// <summary>Registers a piece whose owner and tile are set.</summary>
    public static void addPieces(PiecesLogic pl)
    {
        mInstance.mPiecedata.Add(pl);
        mInstance.getTargetType(pl)?.Add(pl);
        pl.TakePosition();
    }

    /// <summary>Stands a piece that was built during the battle on its tile, and registers it.</summary>
    public void addALLPieces(PiecesLogic pl, BoardTile tile)
    {
        tile.Push(pl);
        addPieces(pl);
    }

    /// <summary>The list of the piece's category, if it has one.</summary>
    public List<PiecesLogic>? getTargetType(PiecesLogic pl) => pl.Kind switch
    {
        // Research aimed at fortifications finds them here, turrets included.
        var kind when kind.IsFortification() => mDefenceBulid,
        pieces_huojianche => mTank,
        var kind when kind.IsCity() => mCityBulid,
        var kind when kind.IsMine() => mMine,
        var kind => kind.Class() switch
        {
            UnitClass.Infantry => mSolider,
            UnitClass.Armour => mTank,
            UnitClass.Artillery => mPao,
            UnitClass.Air => mPlane,
            UnitClass.Navy => mNavy,
            _ => null,
        },
    };

    /// <summary>Takes a piece off its tile and out of all lists and counts. Its object lingers for <paramref name="t"/> seconds.</summary>
    public void removePiece(PiecesLogic pl, float t)
    {
        // The computer's scan keeps its place, also when it is the acting unit that dies.
        if (PiecesLogicIdx(pl) <= Global.m_curPiecesAiIdx)
            Global.m_curPiecesAiIdx--;
        mPiecedata.Remove(pl);
        getTargetType(pl)?.Remove(pl);
        pl.Tile?.Lift(pl);
        pl.LeaveCounts();
        pl.Destroy(t);
    }

    public PiecesLogic? getPieces(int idx) => idx >= 0 && idx < mPiecedata.Count ? mPiecedata[idx] : null;

    public int PiecesLogicIdx(PiecesLogic pl) => mPiecedata.IndexOf(pl);

    public int getPiecesCount() => mPiecedata.Count;

    /// <summary>A camp's pieces of one kind that stand on the board.</summary>
    public IEnumerable<PiecesLogic> getPieceDatasWithType(pieces_type type, Camp countryCamp) =>
        mPiecedata.Where(piece => piece.Kind == type && piece.countryCamp == countryCamp && piece.Tile != null);
}
