namespace tvl.Common;

/// <summary>One item of the shop.</summary>
public sealed record shopData
{
    readonly MaskedInt price, price2, xunzhang, general, money;

    public int idx { get; init; }
    public string m_name { get; init; } = "";
    public string m_describ { get; init; } = "";
    public pay_type m_payType { get; init; }
    public int Price { get => price; init => price = value; }
    /// <summary>The second price of an item that has two.</summary>
    public int Price2 { get => price2; init => price2 = value; }
    public int m_pageIdx { get; init; }
    /// <summary>Medals that it grants.</summary>
    public int Xunzhang { get => xunzhang; init => xunzhang = value; }
    /// <summary>The general that it grants; negative for none.</summary>
    public int General { get => general; init => general = value; }
    /// <summary>Money that it grants.</summary>
    public int Money { get => money; init => money = value; }
    /// <summary>Below "texture/UI/".</summary>
    public string m_icon { get; init; } = "";
    /// <summary>The picture of its offer popup, below "texture/UI/".</summary>
    public string m_gitfIcon { get; init; } = "";
    public string m_priceicon { get; init; } = "";
    public string m_gpKey { get; init; } = "";
    /// <summary>1 shows the hot-sale badge.</summary>
    public int m_hotscale { get; init; }
    /// <summary>The discount badge; empty for none.</summary>
    public string m_off { get; init; } = "";
}
