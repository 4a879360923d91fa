namespace tvl.Common;

/// <summary>A general, as the table describes one before anybody has hired or promoted them.</summary>
public sealed record generalData
{
    readonly MaskedInt price, maskedUpgradePrice;

    public int m_idx { get; init; }
    public string m_name { get; init; } = "";
    public string m_describ { get; init; } = "";
    /// <summary>One ability for each <see cref="UnitClass"/> in its order, then movement.</summary>
    public IReadOnlyList<int> m_Ability { get; init; } = [];
    /// <summary>For each ability, the levels that earn one more point.</summary>
    public IReadOnlyList<int> m_Ability_coe { get; init; } = [];
    /// <summary>Medals to hire.</summary>
    public int Price { get => price; init => price = value; }
    public int upgradePrice { get => maskedUpgradePrice; init => maskedUpgradePrice = value; }
    /// <summary>The number of ranks; levels run from 0 to one less.</summary>
    public int m_maxjunxian { get; init; }
    public IReadOnlyList<int> skillidx { get; init; } = [];
    public string m_icon { get; init; } = "";
    public string m_flag { get; init; } = "";
    public bool m_canBuy { get; init; }
    public Camp m_camp { get; init; }

    public const int MoveAbility = 5;

    /// <summary>The round head shown on the board.</summary>
    public string BattleIcon => m_icon.Replace("UI", "battle");

    public int AbilityAt(int ability, int level) => m_Ability[ability] + level / m_Ability_coe[ability];

    /// <summary>The general's bonus for a unit of this kind; buildings and terrain get none.</summary>
    public float getCoeByType(pieces_type type, int Level) => type.IsUnit() ? Bonus((int)type.Class(), Level) : 0;

    public float getMoveCoe(int Level) => Bonus(MoveAbility, Level);

    float Bonus(int ability, int level) => AbilityAt(ability, level) * 0.1f;
}

/// <summary>A general's skill.</summary>
public sealed record skillData
{
    public int m_id { get; init; }
    /// <summary>"%A" stands for the skill's value.</summary>
    public string m_describ { get; init; } = "";
    public float m_baseValue { get; init; }
    /// <summary>What each level of the general adds.</summary>
    public float m_valueCoe { get; init; }
    public string m_icon { get; init; } = "";
    /// <summary>Type mask of the units that profit.</summary>
    public long m_linkPieces { get; init; }
    public attribute_type m_attribute { get; init; }
    /// <summary>See <see cref="BonusValue"/>.</summary>
    public int m_valueType { get; init; }

    public bool IsFraction => m_valueType == BonusValue.Fraction;

    public float ValueAt(int level) => m_baseValue + m_valueCoe * level;
}
