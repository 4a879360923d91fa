namespace tvl;

/// <summary>The layers of the battlefield, from far to near.</summary>
public static class Depths
{
    public const float Ground = 0, Grid = -1.1f;
    public const float Building = Global.m_piecePosZ + 0.1f, Fog = Global.m_piecePosZ + 0.07f, Marker = Global.m_piecePosZ + 0.05f;
    public const float Selection = Global.m_piecePosZ + 0.04f, Unit = Global.m_piecePosZ;
    public const float Status = Global.m_piecePosZ - 1.1f, Hand = Global.m_piecePosZ - 1.5f, Effect = -5, Text = -6;

    /// <summary>Within a layer, this much depth for each world unit up the map puts the lower rows in front.</summary>
    public const float RowSlope = 0.001f;
}
