/*
 * Turns a row of the techs source into the record of one technology, and refuses a row whose bonus
 * would have no effect. Compile hands Tech each row in order of id and passes the result to a
 * TableWriter. TechApplies holds the rules on which kinds of piece an attribute can help, and
 * Fights is the test that most of them fall back on.
 */
using static tvl.Common.attribute_type;

namespace Vantorq.Content.Tables;

public sealed partial class TableSet
{
    object Tech(Row row)
    {
        (decimal value, bool isShare) = row.Amount("value");
        pieces_type[] kinds = row.Kinds("for");
        // With both, the value would count once against everybody and again against the class.
        row.Require(row.Has("raises") != row.Has("against"), "a technology either raises an attribute or helps against a class");
        attribute_type attribute = row.Has("raises") ? row.One("raises", Vocabulary.Attributes) : attribute_type_none;
        // All is true of an empty list, so the list is tested first. A row with "against" carries
        // attribute_type_none, which lands in the last arm of TechApplies and so needs only kinds
        // that fight. One unsuitable kind refuses the whole row.
        bool applies = value > 0 && kinds is not [] && kinds.All(kind => TechApplies(attribute, isShare, kind));
        row.Require(applies, "no rule of battle applies it");
        int needs = row.Has("needs") ? row.One("needs", TechIdsByKey) : None;
        // None is -1, so a row without "needs" passes even at id 0. A technology of id 5 may need
        // 4 but not 5 or 6, which also rules out circles.
        row.Require(needs < row.Id, "a technology must come after the one that it needs");
        // TableWriter takes the attribute names from these properties by reflection, so renaming
        // one, "attibute" included, changes the table.
        return new
        {
            id = row.Int("id", max: byte.MaxValue),
            name = row.Name,
            describ = row.About.Replace("{value}", row.Word("value")),
            baseId = needs,
            pieces = kinds,
            attibute = attribute,
            techTypeTemp = row.Has("against") ? row.One("against", Vocabulary.Opponents) : techTypeTemp.techTypeTemp_none,
            value,
            valuetype = ValueType(isShare),
            icon = Picture(row, $"texture/UI/tech/{row.Key}"),
            time = row.Int("minutes", min: 1) * 60,
            costCash = row.Int("money"),
            costMedal = row.Int("medals"),
            finishCost = row.Int("rush", min: 1),
        };
    }

    static bool TechApplies(attribute_type attribute, bool isShare, pieces_type kind) => attribute switch
    {
        attribute_type_atkRange => false,
        attribute_type_cityResource => kind.IsCapturable(),
        attribute_type_cityRecover => kind.IsCity(),
        // These amounts are percentage points already; a share of their base would be next to nothing.
        attribute_type_cityAttack or attribute_type_cityDefence => !isShare && kind.IsCapturable(),
        attribute_type_critical or attribute_type_combo => !isShare && Fights(kind),
        attribute_type_move or attribute_type_maxOil => kind.IsUnit(),
        _ => Fights(kind),
    };

    static bool Fights(pieces_type kind) => kind.IsUnit() || kind.IsFortification();
}
