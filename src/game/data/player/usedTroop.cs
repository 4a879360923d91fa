/// <summary>A troop that is tied up in an unfinished battle.</summary>
public sealed class usedTroop
{
    public const int AlliedLevelOffset = 10_000;

    /// <summary>The number of fields, which the save stores in front of them.</summary>
    public const int FiledNum = 3;

    public int m_troopId;
    /// <summary>The level as stored: an Allied level has <see cref="AlliedLevelOffset"/> added.</summary>
    public int m_levelId;
    public game_DiffcultMode m_levelMode;

    /// <summary>Reads as the level's own id; takes the stored form.</summary>
    public int LevelId { get => m_levelId - campMode().Pick(0, AlliedLevelOffset); set => m_levelId = value; }

    public static usedTroop For(int troop, int level, game_DiffcultMode mode, Camp camp) =>
        new() { m_troopId = troop, m_levelId = level + camp.Pick(0, AlliedLevelOffset), m_levelMode = mode };

    public Camp campMode() => m_levelId >= AlliedLevelOffset ? Camp.Camp_Allies : Camp.Camp_Axis;

    public void saveToFile(BinaryWriter br)
    {
        br.Write(FiledNum);
        br.Write(m_troopId);
        br.Write(m_levelId);
        br.Write((int)m_levelMode);
    }

    public static usedTroop Read(BinaryReader reader)
    {
        reader.ReadInt32();
        return new() { m_troopId = reader.ReadInt32(), m_levelId = reader.ReadInt32(), m_levelMode = (game_DiffcultMode)reader.ReadInt32() };
    }
}
