namespace tvl;

// Morale (shiqi) and encirclement (baowei).
public sealed partial class BoardLogic
{
    /// <summary>What a kill or a capture gives one side's pool and takes from the other's.</summary>
    const int MoraleSwing = 5;
    const int KillerMorale = 10;
    const int EncirclingEnemies = 3, EncirclementShock = -5;

    /// <summary>The encirclement of a piece with an enemy on every side.</summary>
    public const int TightestEncirclement = EncirclementShock - (Hex.Sides - EncirclingEnemies);

    /// <summary>Morale that every piece of a side gets at the next turn start.</summary>
    public int m_playerShiqi, m_enemyShiqi;

    /// <summary>Whether the piece on a tile is encircled.</summary>
    public bool cheackBaowei(BoardTile tile) => CanBeEncircled(tile.mObjPiece) && MobileEnemiesAround(tile) >= EncirclingEnemies;

    /// <summary>The armed enemies next to a piece.</summary>
    public int getEnemySurroundNum(PiecesLogic target) =>
        target.Tile is { } tile ? CountEnemiesAround(tile, target, static enemy => enemy.canBattleAble()) : 0;

    void SwingMorale(int winner, int loser)
    {
        pluseAllShiqi(winner, MoraleSwing);
        if (loser != NoCountry)
            pluseAllShiqi(loser, -MoraleSwing);
    }

    void pluseAllShiqi(int countryidx, int sq) => (countryidx == m_CurrentPlayerCountry ? ref m_playerShiqi : ref m_enemyShiqi) += sq;

    void PayOutMorale()
    {
        foreach (PiecesLogic piece in Pieces)
            piece.addShiqi(piece.IsFriendly ? m_playerShiqi : m_enemyShiqi);
        m_playerShiqi = m_enemyShiqi = 0;
    }

    static void JisuanAroundEnemyShiqi(BoardTile tile)
    {
        foreach (BoardTile neighbour in tile.Surroundings)
            updateBaoweiShiqi(neighbour, jisuanshiqi: true);
    }

    /// <summary>Notes how tightly the piece on a tile is ringed: -5 for three enemies, and one less for each further one.</summary>
    /// <param name="jisuanshiqi">A ring that has tightened also costs morale.</param>
    static void updateBaoweiShiqi(BoardTile tile, bool jisuanshiqi)
    {
        if (tile.mObjPiece is not { } piece || !piece.canBattleAble() || !CanBeEncircled(piece))
            return;
        int beyondRing = MobileEnemiesAround(tile) - EncirclingEnemies;
        if (beyondRing < 0)
        {
            if (!jisuanshiqi)
                piece.m_baoweiShiqi = 0;
            return;
        }
        int level = EncirclementShock - beyondRing;
        if (jisuanshiqi && level < piece.m_baoweiShiqi)
            piece.ChangeMorale(beyondRing == 0 ? EncirclementShock : -1);
        piece.m_baoweiShiqi = level;
    }

    static bool CanBeEncircled(PiecesLogic? piece) => piece is { Kind: not pieces_type.pieces_plane };

    static int MobileEnemiesAround(BoardTile tile) => CountEnemiesAround(tile, tile.mObjPiece!, static enemy => enemy.CanMove);

    static int CountEnemiesAround(BoardTile tile, PiecesLogic piece, Predicate<PiecesLogic> counts)
    {
        int count = 0;
        foreach (BoardTile neighbour in tile.Surroundings)
        {
            if (neighbour.mObjPiece is { } other && piece.IsEnemyOf(other) && counts(other))
                count++;
        }
        return count;
    }
}
