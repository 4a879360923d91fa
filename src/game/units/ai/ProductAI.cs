namespace tvl;

/// <summary>What a town, village or dock makes: the computer's choice and pace, and the types on offer to the player.</summary>
public sealed class ProductAI(PiecesLogic m_pl)
{
    /// <summary>The computer builds nothing while it has this many units.</summary>
    public int m_maxEnemies = 20;
    /// <summary>The types that the computer builds, and their weights in percent.</summary>
    public int[] m_productIdx = [], m_rdms = [];
    /// <summary>Computer phases left out between two attempts.</summary>
    public int m_RoundDelta = 1;
    /// <summary>The types that the player may build.</summary>
    public int[] m_productIdx2 = [];

    /// <summary>Computer phases since the last attempt.</summary>
    public int roundCount { get; private set; }

    /// <summary>The building's step in a computer phase.</summary>
    public void excuteProduct()
    {
        if (++roundCount <= m_RoundDelta)
            return;
        roundCount = 0;
        if (m_pl.Tile is not { } tile || tile.mObjPiece != m_pl || Global.m_curEnemyNum >= m_maxEnemies)
            return;
        int draw = Rng.Range(1, 100), total = 0;
        int choice = Array.FindIndex(m_rdms, weight => (total += weight) >= draw);
        if (choice >= 0)
            m_pl.Board.BuildPieces(m_productIdx[choice], m_pl.countryIdx, tile.mObjTile);
    }

    public void saveToFile(BinaryWriter bw)
    {
        bw.Write(m_maxEnemies);
        bw.WriteList(m_productIdx, bw.Write);
        bw.WriteList(m_rdms, bw.Write);
        bw.Write(m_RoundDelta);
        bw.WriteList(m_productIdx2, bw.Write);
        bw.Write(roundCount);
    }

    /// <summary>Makes the production of a record that has been checked.</summary>
    public static ProductAI From(ProductionRecord record, PiecesLogic building) => new(building)
    {
        m_maxEnemies = record.MostEnemies,
        m_productIdx = [.. record.Types],
        m_rdms = [.. record.Weights],
        m_RoundDelta = record.Pause,
        m_productIdx2 = [.. record.PlayersTypes],
        roundCount = record.PhasesSince,
    };
}

/// <summary>A building's production as a file holds it; see <see cref="ProductAI"/> for what each value means.</summary>
public sealed record ProductionRecord(
    int MostEnemies, IReadOnlyList<int> Types, IReadOnlyList<int> Weights, int Pause, IReadOnlyList<int> PlayersTypes, int PhasesSince)
{
    public static ProductionRecord Read(BinaryReader reader) => new(
        reader.ReadInt32(), reader.ReadList(reader.ReadInt32), reader.ReadList(reader.ReadInt32), reader.ReadInt32(),
        reader.ReadList(reader.ReadInt32), reader.ReadInt32());
}
