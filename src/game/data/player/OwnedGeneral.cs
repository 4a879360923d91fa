/// <summary>A general in the player's service.</summary>
public sealed class OwnedGeneral
{
    MaskedInt level;

    /// <summary>
    /// Also this general's key in PlayerData.m_Generals, so it must not change once added.
    /// </summary>
    public int m_idx;
    /// <summary>Enemies destroyed by the units that this general led.</summary>
    public int m_killed;

    /// <summary>
    /// Counts from 0 and stays below the template's m_maxjunxian, or CheckGeneral refuses the save.
    /// </summary>
    public int Level { get => level; set => level = value; }

    public generalData Template => GameData.mGeneralDatas[m_idx];

    public float getCoeByType(pieces_type type) => Template.getCoeByType(type, Level);

    public float getMoveCoe() => Template.getMoveCoe(Level);

    public void Write(BinaryWriter writer)
    {
        writer.Write(m_idx);
        writer.Write(Level);
        writer.Write(m_killed);
    }

    /// <summary>
    /// Initializers run in the order written, which must stay that of Write, as the fields carry no
    /// tags.
    /// </summary>
    public static OwnedGeneral Read(BinaryReader reader) =>
        new() { m_idx = reader.ReadInt32(), Level = reader.ReadInt32(), m_killed = reader.ReadInt32() };
}
