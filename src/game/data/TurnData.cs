namespace tvl.Common;

/// <summary>The human player's side of a battle.</summary>
public sealed class playerDataInGame
{
    /// <summary>Gold, oil and steel, indexed by <see cref="materials"/>.</summary>
    public int[] m_materials = new int[3];
    public int m_myCountry;
    public Camp m_myCountryCamp;

    public ref int this[materials material] => ref m_materials[(int)material];
}

/// <summary>Whose turn it is in a battle.</summary>
public sealed class TurnData
{
    public int m_curRoundCountry;
    /// <summary>The camp of <see cref="m_curRoundCountry"/>.</summary>
    public Camp m_curRoundCounterCamp;
    public playerDataInGame m_playerData = new();
    public int m_firstRoundCountry;
    /// <summary>The player's turns started so far.</summary>
    public int m_RoundCount;

    public void Write(BinaryWriter writer)
    {
        writer.Write(m_curRoundCountry);
        writer.Write((int)m_curRoundCounterCamp);
        foreach (int amount in m_playerData.m_materials)
            writer.Write(amount);
        writer.Write(m_playerData.m_myCountry);
        writer.Write((int)m_playerData.m_myCountryCamp);
        writer.Write(m_firstRoundCountry);
        writer.Write(m_RoundCount);
    }

    public static TurnData Read(BinaryReader reader) => new()
    {
        m_curRoundCountry = reader.ReadInt32(),
        m_curRoundCounterCamp = (Camp)reader.ReadInt32(),
        m_playerData = new playerDataInGame
        {
            m_materials = [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()],
            m_myCountry = reader.ReadInt32(),
            m_myCountryCamp = (Camp)reader.ReadInt32(),
        },
        m_firstRoundCountry = reader.ReadInt32(),
        m_RoundCount = reader.ReadInt32(),
    };
}
