/*
 * Turns skill and general rows into records of the game's tables, refusing rows that break the
 * rules checked here. Skill checks one skill alone, while General gets its skills through
 * SkillsOf, which looks them up by key among the set's skill rows and checks them as a group.
 * SkillAttribute and Row.Kinds supply the attribute and piece kinds to both. CheckFixedGenerals
 * adds a demand on one general whose id is fixed.
 */
using static tvl.Common.attribute_type;

namespace Vantorq.Content.Tables;

public sealed partial class TableSet
{
    const int SkillSlots = 4;
    const int MaxStars = 6;
    const int SignInGeneral = 2;

    /// <summary>
    /// The order decides the columns: General puts the first into valueA and valueA_coe, and so on
    /// to valueF, so moving an entry moves its numbers too.
    /// </summary>
    static readonly string[] Abilities = ["infantry", "armour", "artillery", "air", "navy", "move"];

    object Skill(Row row)
    {
        attribute_type attribute = SkillAttribute(row);
        (decimal value, bool isShare) = row.Amount("value");
        (decimal growth, bool growthIsShare) = row.Amount("per_level");
        // An absent "for" gives an empty array here, which SkillApplies then refuses.
        pieces_type[] kinds = row.Kinds("for");
        row.Require(isShare == growthIsShare, "\"value\" and \"per_level\" must both be percentages, or neither");
        // The tooltip tells a share from an amount by its size.
        row.Require(value > 0 && (isShare ? value < 100 : value >= 1), "a share must lie below 100%, an amount be at least 1");
        row.Require(SkillApplies(attribute, isShare, kinds), "no rule of battle applies such a skill");
        row.Require(row.Name.English.Contains("%A") && row.Name.Chinese.Contains("%A"), "both texts must show the value as %A");
        return new
        {
            id = row.Id,
            describ = row.Name,
            baseValue = value,
            coeValue = growth,
            valuetype = ValueType(isShare),
            icon = Picture(row, $"texture/UI/skill/{row.Key}"),
            pieces = kinds,
            attibute = attribute,
        };
    }

    /// <summary>Hit points mean healing each turn here. A skill for a kind of ground adds its amount to whoever stands there.</summary>
    static bool SkillApplies(attribute_type attribute, bool isShare, pieces_type[] kinds) => kinds is not [] && attribute switch
    {
        attribute_type_atk or attribute_type_def => kinds.All(PieceKinds.IsUnit) || (!isShare && kinds.All(PieceKinds.IsGround)),
        attribute_type_move or attribute_type_atkRange => !isShare && kinds.All(PieceKinds.IsUnit),
        attribute_type_hp => kinds.All(PieceKinds.IsUnit),
        _ => false,
    };

    static attribute_type SkillAttribute(Row skill) => skill.One("raises", Vocabulary.Attributes);

    object General(Row row)
    {
        int ranks = row.Int("ranks", min: 1, max: Global.junxianMingchen.Length);
        (int Stars, int Levels)[] abilities = [.. Abilities.Select(ability => Ability(row, ability, ranks))];
        // Padding by a full set of None lets four slots be read however few skills there are: with
        // two skills the array has six entries, and the first four are both ids, None, None.
        int[] slots = [.. SkillsOf(row).Select(skill => skill.Id), .. Enumerable.Repeat(None, SkillSlots)];
        Picture(row, $"texture/battle/portrait/general_{row.Id}");
        // A general is buyable when "medals" is written at all: a written 0 makes it buyable at
        // price 0, while leaving it out gives the same price but buyable is false.
        return new
        {
            ID = row.Id,
            name = row.Name,
            describ = row.About,
            valueA = abilities[0].Stars,
            valueB = abilities[1].Stars,
            valueC = abilities[2].Stars,
            valueD = abilities[3].Stars,
            valueE = abilities[4].Stars,
            valueF = abilities[5].Stars,
            valueA_coe = abilities[0].Levels,
            valueB_coe = abilities[1].Levels,
            valueC_coe = abilities[2].Levels,
            valueD_coe = abilities[3].Levels,
            valueE_coe = abilities[4].Levels,
            valueF_coe = abilities[5].Levels,
            max_junxian = ranks,
            Price = row.Int("medals", 0),
            price_upgrade = 0,
            buyable = row.Has("medals"),
            skill1 = slots[0],
            skill2 = slots[1],
            skill3 = slots[2],
            skill4 = slots[3],
            icon = Picture(row, $"texture/UI/portrait/general_{row.Id}"),
            flag = Picture(row, $"texture/flags/{row.Word("flag")}"),
            camp = row.One("camp", Vocabulary.Camps),
        };
    }

    /// <summary>"2/3" is two stars, and one more for every three levels.</summary>
    static (int Stars, int Levels) Ability(Row row, string field, int ranks)
    {
        // A level count below one is refused here because the next check divides by it.
        if (row.Word(field).Split('/') is not [string first, string second]
            || !int.TryParse(first, out int stars) || !int.TryParse(second, out int levels) || stars < 0 || levels < 1)
            throw row.Error($"\"{field}\" is written as stars/levels, with at least one level for a new star");
        // The first rank brings no rise, hence ranks - 1, and the division drops the remainder.
        // With 2/3 and 13 ranks, 2 + 12 / 3 gives 6 and passes; with 16 ranks, 2 + 15 / 3 gives 7
        // and fails.
        row.Require(stars + (ranks - 1) / levels <= MaxStars, $"\"{field}\" would outgrow the {MaxStars} stars of the card");
        return (stars, levels);
    }

    Row[] SkillsOf(Row general)
    {
        Row[] known = general.Many("skills", skills.ToDictionary(skill => skill.Key));
        general.Require(known.Length <= SkillSlots, $"a general has at most {SkillSlots} skills");
        // Attack and defence skills add up; of the others, only the first that fits a unit counts.
        var exclusive = known
            .Where(skill => SkillAttribute(skill) is not (attribute_type_atk or attribute_type_def))
            .SelectMany(skill => skill.Kinds("for"), (skill, kind) => (SkillAttribute(skill), kind))
            .ToList();
        // Each pair is an attribute and one kind, so two movement skills that both cover one kind
        // leave a duplicate and the counts differ; the same two for separate kinds pass.
        general.Require(exclusive.Distinct().Count() == exclusive.Count, "one skill hides another of its sort");
        return known;
    }

    void CheckFixedGenerals()
    {
        Row gift = Fixed(generals, SignInGeneral);
        // Neutrality must be written out in the row, since CampOf gives Camp_none when the field
        // is absent.
        gift.Require(CampOf(gift) == Camp.Camp_Neutrality && gift.Has("medals"), "the sign-in gift must be for hire in both camps");
    }
}
