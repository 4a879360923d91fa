/*
 * Maps the words of the table sources to enumeration members, so that a row can say "armour" where
 * the tables hold numbers. The kinds are built in steps: KindNames gives Kinds its numbers by
 * position, and KindGroups adds lists that Where picks out of Kinds. Static fields are initialised
 * from top to bottom, so these three must stay in that order. The other dictionaries are written
 * out pair by pair.
 */
using static tvl.Common.attribute_type;

namespace Vantorq.Content.Tables;

/// <summary>The words with which the table sources name the game's enumerations.</summary>
public static class Vocabulary
{
    /// <summary>In the order of <see cref="pieces_type"/>.</summary>
    static readonly string[] KindNames =
    [
        "town", "village", "bunker", "aa_position", "oil_well", "iron_mine", "rifles", "cavalry", "assault", "armoured_car",
        "light_tank", "field_gun", "mountain", "road", "forest", "desert", "fighter", "motorcycles", "antitank", "flamers",
        "medium_tank", "heavy_tank", "carrier", "heavy_gun", "aa_gun", "rockets", "bomber", "light_turret", "heavy_turret", "troop_slot",
        "river", "sea", "submarine", "destroyer", "battleship", "transport_ship", "tank_destroyer", "dock",
    ];

    /// <summary>
    /// A name's position is cast straight to the enumeration: "town" is 0, "bunker" 2 and "rifles"
    /// 6. A name inserted or moved therefore shifts the meaning of those behind it without any
    /// error here, while a name given twice makes ToDictionary throw.
    /// </summary>
    public static readonly Dictionary<string, pieces_type> Kinds =
        KindNames.Index().ToDictionary(kind => kind.Item, kind => (pieces_type)kind.Index);

    /// <summary>Every kind by itself, and the groups that stand for several.</summary>
    public static readonly Dictionary<string, pieces_type[]> KindGroups = new(Kinds.ToDictionary(k => k.Key, k => new[] { k.Value }))
    {
        // Assigning by key replaces an entry instead of throwing, so a group named like a single
        // kind would silently take its place.
        ["infantry"] = Where(PieceKinds.IsInfantry),
        ["armour"] = Where(PieceKinds.IsArmour),
        ["artillery"] = Where(PieceKinds.IsArtillery),
        ["air"] = Where(PieceKinds.IsPlane),
        ["navy"] = Where(PieceKinds.IsShip),
        ["land"] = Where(PieceKinds.IsLandUnit),
        ["units"] = Where(PieceKinds.IsUnit),
        ["cities"] = Where(PieceKinds.IsCity),
        ["mines"] = Where(PieceKinds.IsMine),
        ["forts"] = Where(PieceKinds.IsFortification),
    };

    /// <summary>
    /// The technologies look up "raises" here. A word in this list can still be refused there:
    /// "range" is known, but TechApplies turns it down for every kind.
    /// </summary>
    public static readonly Dictionary<string, attribute_type> Attributes = new()
    {
        ["hp"] = attribute_type_hp,
        ["attack"] = attribute_type_atk,
        ["defence"] = attribute_type_def,
        ["move"] = attribute_type_move,
        ["range"] = attribute_type_atkRange,
        ["vision"] = attribute_type_shiye,
        ["critical"] = attribute_type_critical,
        ["combo"] = attribute_type_combo,
        ["ammo"] = attribute_type_bullet,
        ["fuel"] = attribute_type_maxOil,
        ["critical_damage"] = attribute_type_criticalHurt,
        ["income"] = attribute_type_cityResource,
        ["city_attack"] = attribute_type_cityAttack,
        ["city_defence"] = attribute_type_cityDefence,
        ["city_healing"] = attribute_type_cityRecover,
        ["healing"] = attribute_type_unitRecover,
    };

    /// <summary>Combat asks for the attack templates on both sides of a strike, and never for the defence templates.</summary>
    public static readonly Dictionary<string, techTypeTemp> Opponents = new()
    {
        ["infantry"] = techTypeTemp.techTypeTemp_attackSoldier,
        ["armour"] = techTypeTemp.techTypeTemp_attackTank,
        ["artillery"] = techTypeTemp.techtypeTemp_attackCannon,
        ["air"] = techTypeTemp.techtypeTemp_attackPlane,
        ["navy"] = techTypeTemp.techtypeTemp_attackNavy,
        ["forts"] = techTypeTemp.techtypeTemp_attackBuild,
    };

    /// <summary>
    /// A source writes "both" for what the game calls Camp_Neutrality.
    /// </summary>
    public static readonly Dictionary<string, Camp> Camps = new()
    {
        ["axis"] = Camp.Camp_Axis,
        ["allies"] = Camp.Camp_Allies,
        ["both"] = Camp.Camp_Neutrality,
    };

    public static readonly Dictionary<string, pay_type> Currencies = new()
    {
        ["medals"] = pay_type.pay_type_xunzhang,
        ["money"] = pay_type.pay_type_money,
    };

    /// <summary>
    /// Only these two spellings are keys; "true" and "1" are not. A flag that reaches a record is
    /// written by TableWriter as 1 or 0.
    /// </summary>
    public static readonly Dictionary<string, bool> Flags = new() { ["yes"] = true, ["no"] = false };

    /// <summary>
    /// Runs the test over every named kind, terrain such as "river" and the "troop_slot" included,
    /// so a test from PieceKinds must give an answer for those too.
    /// </summary>
    static pieces_type[] Where(Func<pieces_type, bool> test) => [.. Kinds.Values.Where(test)];
}
