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

    public static ProductAI Read(BinaryReader reader, PiecesLogic building)
    {
        var production = new ProductAI(building)
        {
            m_maxEnemies = reader.ReadInt32(),
            m_productIdx = [.. reader.ReadList(() => reader.ReadPieceType().mIdx)],
            m_rdms = [.. reader.ReadList(reader.ReadInt32)],
            m_RoundDelta = reader.ReadInt32(),
            m_productIdx2 = [.. reader.ReadList(() => reader.ReadPieceType().mIdx)],
            roundCount = reader.ReadInt32(),
        };
        BattleRecords.Require(production.m_rdms.Length <= production.m_productIdx.Length, "production weights");
        BattleRecords.Require(Array.TrueForAll(production.m_rdms, weight => weight is >= 0 and <= 100), "production weights");
        // The count of phases goes back to 0 once it passes the pause.
        bool isPaced = production.roundCount >= 0 && production.roundCount <= production.m_RoundDelta;
        BattleRecords.Require(production.m_maxEnemies >= 0 && isPaced, "production pace");
        return production;
    }
}
