namespace tvl.Common;

/// <summary>A technology.</summary>
public sealed record TechData
{
    /// <summary>Saves hold it in one byte.</summary>
    public int m_id { get; init; }
    public string m_name { get; init; } = "";
    public string m_describ { get; init; } = "";
    /// <summary>The technology that must come first, or -1.</summary>
    public int m_baseId { get; init; }
    public attribute_type m_attributeType { get; init; }
    /// <summary>Type mask of the pieces that profit.</summary>
    public long m_linkPieces { get; init; }
    /// <summary>The class of enemy that the bonus is limited to.</summary>
    public techTypeTemp m_techTypeTemp { get; init; }
    public float m_Value { get; init; }
    /// <summary>See <see cref="BonusValue"/>.</summary>
    public int m_ValueType { get; init; }
    public string m_icon { get; init; } = "";
    /// <summary>Seconds of research.</summary>
    public int m_time { get; init; }
    public int m_costCash { get; init; }
    public int m_costMedal { get; init; }
    /// <summary>Medals to finish a running research at once.</summary>
    public int m_finishCost { get; init; }

    public bool IsFraction => m_ValueType == BonusValue.Fraction;
}
