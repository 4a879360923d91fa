using System.Globalization;
using System.Xml.Linq;

namespace Vantorq.Tests;

/// <summary>
/// Every figure that a screen works out from the tables, against the same sum done in decimals from the numbers as the
/// tables write them. The game works in single precision, whose error must never reach the screen.
/// </summary>
public sealed class FiguresTests : GameTest
{
    const int TopGeneralLevel = 10;

    readonly List<(string What, string Printed, string Expected)> rows = [];

    [Theory, InlineData(Language.English), InlineData(Language.Chinese)]
    public void EveryWorkedOutFigureReadsAsTheTablesWriteIt(string language)
    {
        Language.Choose(language);
        GameLoader.initData();
        string folder = Path.Combine(App.DataFolder, "xmlData", language == Language.Chinese ? Language.ChineseFolder : "");

        SkillsAtEveryLevel(Table(folder, "skill"));
        ResearchOnEveryUnit(Table(folder, "Techs"), Table(folder, "pieces"));
        TroopStrengths(Table(folder, "pieces"));
        TroopBonuses();
        GeneralBonuses(Table(folder, "pieces"));

        List<string> wrong = [.. rows.Where(row => row.Printed != row.Expected).Select(row => $"{row.What}: {row.Printed}, not {row.Expected}")];
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    void SkillsAtEveryLevel(List<XElement> skills)
    {
        foreach (XElement skill in skills)
        {
            for (int level = 0; level <= TopGeneralLevel; level++)
            {
                decimal value = Number(skill, "baseValue") + Number(skill, "coeValue") * level;
                string expected = Text(skill, "describ").Replace("%A", value.ToString("0.###", CultureInfo.InvariantCulture));
                rows.Add(($"skill {Text(skill, "id")} at level {level}", GeneralCard.Describe(GameData.m_skillData[Id(skill)], level), expected));
            }
        }
    }

    /// <summary>The production panel with one technology researched, and its description.</summary>
    void ResearchOnEveryUnit(List<XElement> techs, List<XElement> types)
    {
        var sheet = new StatSheet(new SceneObject("sheet"), 300, 100);
        (Label Label, string Column)[] shown =
            [(sheet.m_txthp, "HP"), (sheet.m_txtAtk, "Damage"), (sheet.m_txtdef, "Defense"), (sheet.m_txtmovedis, "MoveDistance"),
             (sheet.m_txtbulletSize, "bulletCap"), (sheet.m_txtoil, "iolCap")];
        int[] attributes = [0, 1, 2, 3, 8, 9];
        foreach (XElement tech in techs)
        {
            string word = Text(tech, "value") + (Text(tech, "valuetype") == "1" ? "%" : "");
            rows.Add(($"description of technology {Text(tech, "id")}", Text(tech, "describ").Contains(word) ? word : Text(tech, "describ"), word));
            int attribute = Array.IndexOf(attributes, int.Parse(Text(tech, "attibute"), CultureInfo.InvariantCulture));
            if (Text(tech, "techTypeTemp") != "-1" || attribute < 0)
                continue;
            PlayerData.m_PlayerTech.Clear();
            PlayerData.m_PlayerTech.Add((byte)Id(tech));
            foreach (XElement type in types.Where(type => Number(type, "MoveDistance") > 0 && Applies(tech, type)))
            {
                sheet.ShowType(PiecesLogic.AsBuiltNow(GameData.mPiecesData[Id(type)]));
                (Label label, string column) = shown[attribute];
                rows.Add(($"technology {Text(tech, "id")} on {Text(type, "name")}", label.Text, $"{Researched(tech, Number(type, column), column)}"));
            }
        }
        PlayerData.m_PlayerTech.Clear();
    }

    /// <summary>Research adds to a whole figure; what it adds to a move is cut down first, and a unit without a tank gains none.</summary>
    static decimal Researched(XElement tech, decimal figure, string column)
    {
        decimal added = Text(tech, "valuetype") == "1" ? figure * Number(tech, "value") / 100 : Number(tech, "value");
        return column switch
        {
            "MoveDistance" => figure + Math.Max(0, decimal.Truncate(added)),
            "HP" or "bulletCap" or "iolCap" when figure == 0 => 0,
            _ => decimal.Truncate(figure + added),
        };
    }

    /// <summary>A troop's health share is kept as a float; the headquarters shows it in whole percent.</summary>
    void TroopStrengths(List<XElement> types)
    {
        foreach (int full in types.Select(type => (int)Number(type, "HP")).Where(hp => hp > 0).Distinct())
        {
            for (int left = 0; left <= full; left++)
                rows.Add(($"{left} of {full} hit points", $"{Figures.Percent((float)left / full)}%", $"{100 * left / full}%"));
        }
    }

    /// <summary>The upgrade bonuses of the ten troop levels, worked out by hand: health 5.5x - 0.25x² - 0.5 at x = level + 1, attack 0.6 and defence 0.5 of it.</summary>
    void TroopBonuses()
    {
        int[][] expected =
        [
            [5, 10, 14, 18, 21, 24, 26, 28, 29, 30],
            [3, 6, 8, 11, 12, 14, 15, 17, 17, 18],
            [2, 5, 7, 9, 10, 12, 13, 14, 14, 15],
        ];
        var troop = new troopData { m_useablePiecesIdx = [PieceIds.FirstAxisTroop], m_PiecesLevel = [0], PiecesIdx = PieceIds.FirstAxisTroop };
        for (int level = 0; level < expected[0].Length; level++)
        {
            troop.Level2 = level;
            float[] bonuses = [troop.getHpBufferValue(), troop.getAtkBufferValue(), troop.getDefBufferValue()];
            for (int kind = 0; kind < bonuses.Length; kind++)
                rows.Add(($"troop bonus {kind} at level {level + 1}", $"{Figures.Nearest(bonuses[kind])}", $"{expected[kind][level]}"));
        }
    }

    /// <summary>
    /// What a general adds beside a unit's attack and defence: a tenth of the figure for each point of the general's ability
    /// with that class of unit, the fraction cut off.
    /// </summary>
    void GeneralBonuses(List<XElement> types)
    {
        foreach (generalData general in GameData.mGeneralDatas.Values)
        {
            for (int level = 0; level < general.m_maxjunxian; level++)
            {
                foreach (piecesData type in types.Select(type => GameData.mPiecesData[Id(type)]).Where(type => type.mType.IsUnit()))
                {
                    decimal points = general.AbilityAt((int)type.mType.Class(), level);
                    foreach ((string what, float figure) in (ReadOnlySpan<(string, float)>)[("attack", type.mDamage), ("defence", type.mDefense)])
                    {
                        decimal added = decimal.Truncate((decimal)figure * points / 10);
                        rows.Add(($"{general.m_name} at level {level} on the {what} of {type.mName}",
                            StatSheet.Bonus(figure * general.getCoeByType(type.mType, level)), added > 0 ? $"+{added}" : ""));
                    }
                }
            }
        }
    }

    static bool Applies(XElement tech, XElement type)
    {
        int[] kinds = [.. Text(tech, "pieces").Split(',').Select(int.Parse)];
        return kinds is [< 0] || kinds.Contains(int.Parse(Text(type, "Type"), CultureInfo.InvariantCulture));
    }

    static List<XElement> Table(string folder, string name) =>
        [.. XDocument.Load(Path.Combine(folder, name + ".xml")).Root!.Elements()];

    static string Text(XElement record, string attribute) => record.Attribute(attribute)!.Value;

    static decimal Number(XElement record, string attribute) => decimal.Parse(Text(record, attribute), CultureInfo.InvariantCulture);

    static int Id(XElement record) => (int)Number(record, "id");
}
