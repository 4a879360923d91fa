/*
 * Appends one faulty field to a row of the real tables, builds the whole TableSet from the result
 * and checks the reason, table and row that the exception names. A second test feeds short made-up
 * tables to the parser alone. The cases of the first depend on the keys and values in the content
 * folder, so a change to the game's data can call for a change here.
 */
using System.Text.RegularExpressions;
using Vantorq.Content;
using Vantorq.Content.Tables;

namespace Vantorq.Tests;

/// <summary>Each case makes one mistake in the real sources.</summary>
public sealed class TableSetTests
{
    [Theory]
    [InlineData("pieces", "militia", "id=95", "79 is missing")]
    [InlineData("pieces", "militia", "id=78", "used twice")]
    [InlineData("pieces", "militia", "armor=3", "\"armor\" is no field")]
    [InlineData("pieces", "militia", "hp=many", "whole number")]
    [InlineData("pieces", "militia", "ammo=-", "needs \"ammo\"")]
    [InlineData("pieces", "militia", "barred=mountain", "barred from the sea")]
    [InlineData("pieces", "axis_fighter", "barred=sea", "barred from nothing")]
    [InlineData("pieces", "airfield", "kind=town", "village kind")]
    [InlineData("pieces", "allied_rifles", "camp=axis", "first troop")]
    [InlineData("pieces", "axis_battle_tank", "camp=allies", "camp that can buy")]
    [InlineData("generals", "kessling", "skills=bayonet,juggling", "\"juggling\", which does not exist")]
    [InlineData("generals", "kessling", "skills=medic,medic", "hides another")]
    [InlineData("generals", "kessling", "air=1/0", "at least one level")]
    [InlineData("generals", "aldermann", "camp=axis", "sign-in gift")]
    [InlineData("skills", "bayonet", "raises=vision", "no rule of battle")]
    [InlineData("skills", "bayonet", "for=infantry,forest", "no rule of battle")]
    [InlineData("techs", "marksmen", "value=20%", "no rule of battle")]
    [InlineData("techs", "marksmen", "against=armour", "either raises")]
    [InlineData("techs", "rifle_drill", "needs=marksmen", "must come after")]
    [InlineData("shop", "axis_raiders", "id=13", "would grant nothing")]
    [InlineData("shop", "money_1", "money=90000", "makes a profit")]
    public void AMistakeIsReportedAtItsRow(string table, string key, string field, string reason)
    {
        // The space after the key keeps out longer keys that begin alike, and also the line that
        // gives the row its name, where a colon follows the key.
        var row = new Regex($@"^{key} .*$", RegexOptions.Multiline);

        // Only the table under test is altered; the others load as they are, since many rules span
        // several tables. The field goes at the end of the row and must win over a value given
        // earlier in it. No line is added, so line numbers still fit the unaltered source.
        var mistake = Assert.Throws<ContentException>(() => new TableSet(name =>
            TableSource.Parse(name, name == table ? row.Replace(Source(name), $"$0 {field}") : Source(name))));

        Assert.Contains(reason, mistake.Reason);
        Assert.Equal(table, mistake.Place.File);
        // A wrong id can come to light at another row: once militia takes 95, the gap at 79 is
        // noticed elsewhere. For other fields the named line, counted from 1, must be the altered
        // row.
        if (!field.StartsWith("id="))
            Assert.StartsWith(key + " ", Source(table).Split('\n')[mistake.Place.Line - 1]);
    }

    [Theory]
    [InlineData("[id hp]\nrifles 1", 2, "2 values are expected")]
    [InlineData("[id]\nrifles 1\nrifles 2", 3, "already a row")]
    [InlineData("[id]\nrifles 1\nrifels: Rifles | 步兵", 3, "no row")]
    [InlineData("[id]\nrifles 1\n\nrifles: Rifles", 4, "English | Chinese")]
    public void ALineThatDoesNotParseIsNamed(string source, int line, string reason)
    {
        // Reading Name belongs inside the lambda, so that a mistake found only when the name is
        // asked for is caught too.
        var mistake = Assert.Throws<ContentException>(() => TableSource.Parse("pieces", source)[0].Name);

        Assert.Equal(line, mistake.Place.Line);
        Assert.Contains(reason, mistake.Reason);
    }

    static string Source(string name) => File.ReadAllText(TableSet.SourcePath(ContentBuild.ContentFolder, name));
}
