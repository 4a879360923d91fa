namespace tvl.Common;

/// <summary>What a skill or a technology raises.</summary>
public enum attribute_type
{
    attribute_type_none = -1,
    attribute_type_hp,
    attribute_type_atk,
    attribute_type_def,
    attribute_type_move,
    attribute_type_atkRange,
    /// <summary>Vision.</summary>
    attribute_type_shiye,
    attribute_type_critical,
    attribute_type_combo,
    attribute_type_bullet,
    attribute_type_maxOil,
    attribute_type_criticalHurt,
    attribute_type_cityResource,
    attribute_type_cityAttack,
    attribute_type_cityDefence,
    attribute_type_cityRecover,
    attribute_type_unitRecover,
    attribute_type_max,
}

/// <summary>The kind of a star task.</summary>
public enum level_task
{
    level_task_none = -1,
    level_task_round,
    level_task_lost,
    level_task_product,
    level_task_killed,
    level_task_OccupyAll,
    level_task_killedAll,
    level_task_max,
}

public enum pay_type
{
    /// <summary>Medals.</summary>
    pay_type_xunzhang,
    pay_type_money,
    pay_type_dollor,
    pay_type_dollorAndxunzhang,
}

/// <summary>The class of enemy against which a technology helps, in attack or in defence.</summary>
public enum techTypeTemp
{
    techTypeTemp_none = -1,
    techTypeTemp_attackSoldier,
    techTypeTemp_attackTank,
    techtypeTemp_attackCannon,
    techtypeTemp_attackPlane,
    techtypeTemp_attackNavy,
    techtypeTemp_attackBuild,
    techtypeTemp_middle = 9,
    techtypeTemp_defendSolider,
    techtypeTemp_defendTank,
    techtypeTemp_defendCannon,
    techtypeTemp_defendPlane,
    techtypeTemp_defendNavy,
    techtypeTemp_defendBuild,
    techtypeTemp_max,
}

/// <summary>How the value of a skill or a technology is meant.</summary>
public static class BonusValue
{
    public const int Flat = 0;

    /// <summary>A share of the base value. Tables give it in percent, records hold the fraction.</summary>
    public const int Fraction = 1;
}
