/*
 * Appends a few lines to a sound level, parses the whole and compares the first mistake that
 * LevelCheck reports. Each case therefore shows one demand, and the cases without a mistake show
 * what still passes. In the base level the scout, the picket and both towns stand west of the
 * strait at column 12, and many cases depend on that. Positions are written as row, then column.
 */
using Vantorq.Content;
using Vantorq.Content.Levels;

namespace Vantorq.Tests;

public sealed class LevelCheckTests
{
    static readonly Catalogue Catalogue = new(ContentBuild.ContentFolder, ContentBuild.DataFolder);

    /// <summary>A sound level whose land is parted by a strait down column 12.</summary>
    static readonly string Strait = $"""
        name A | 甲
        briefing Win in 20 turns. | 20回合内获胜。
        reward 1 medals 1 1 1
        stars turns 9 losses 1 all_enemies
        scene opening
          general_0: Go. | 走。
        map
        {string.Join('\n', Enumerable.Range(0, 12).Select(row => "  ............~......"[..^(row % 2)]))}
        player town 4,1 as home offers axis_rifles
        player axis_rifles 4,3 as scout
        enemy town 4,10 as goal
        enemy allied_rifles 4,6 as picket

        """;

    /// <summary>
    /// Ends in a line break so that the change of a case starts on a line of its own; the base
    /// level ends in one for the same reason.
    /// </summary>
    const string Slots = "troops 0,0 0,1 0,2\n";

    const string Tutorial = """
        player axis_light_tank 5,2 as tank
        player axis_rifles 9,3 as rifles
        player axis_armoured_car 1,1 as car
        player village 1,3 as depot
        enemy town 9,5 as near
        scene orders id 55
          advisor: On. | 前进。
        tutorial
          move scout to 4,5
          attack tank from 5,5 target picket
          capture rifles target near
          produce home
          supply car target depot

        """;

    /// <summary>
    /// Some cases work in pairs. The briefing promises 20 turns, so limit 20 passes, while limit 2
    /// fails even though "20" contains the digit. Moving goal to 4,15 puts it beyond the strait,
    /// out of reach of infantry until the player also has a transport ship at 3,12.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("enemy tiger 2,2", "no type \"tiger\"")]
    [InlineData("[hard]\nchange picket general 99", "no general 99")]
    [InlineData("technologies alchemy", "no technology")]
    [InlineData("scene closing\n  stranger: Hm. | 嗯。", "no speaker")]
    [InlineData("country player axis_1\ncountry friend axis_2\ncountry enemy allied_1", "second country")]
    [InlineData("change home type village", "a town or a dock")]
    [InlineData("player axis_light_tank 3,12", "cannot enter 3,12")]
    [InlineData("player axis_destroyer 3,11", "cannot enter 3,11")]
    [InlineData("enemy bunker 4,3", "holds another unit")]
    [InlineData("air_and_sea_only", "could not stand on the slot")]
    [InlineData("task capture goal", "needs a limit")]
    [InlineData("task take_towns limit 20", null)]
    [InlineData("task take_towns limit 2", "the briefing must give the limit")]
    [InlineData("remove goal", "done from the start")]
    [InlineData("change goal at 4,15", "no infantry can reach")]
    [InlineData("change goal at 4,15\nplayer axis_transport_ship 3,12", null)]
    [InlineData("enemy allied_bomber 8,8\ntask destroy_all", "no unit can attack")]
    [InlineData("on capture picket\n  camera home", "not a capturable building")]
    [InlineData("on turn 2\n  arrive player axis_rifles at 7,7", "open ground")]
    [InlineData("on turn 2\n  arrive enemy allied_destroyer at 3,12", "ground that it cannot enter")]
    public void DemandsOnALevel(string change, string? mistake) => AssertFirstMistake(mistake, "axis_05", Slots + change);

    /// <summary>
    /// Removing goal leaves near as the only enemy town, so the lesson that captures it would
    /// already win the battle. Moving the rifles to 9,0 puts them too far from near, at 9,5, for
    /// the single move that the lesson allows.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("player axis_rifles 3,4", "that no piece of the player's sees")]
    [InlineData("change rifles at 9,0", "rifles to reach 9,5 in one move")]
    [InlineData("remove goal", "winning the battle")]
    [InlineData("change car type axis_rifles", "burns fuel")]
    public void DemandsOnTheTutorial(string change, string? mistake) => AssertFirstMistake(mistake, "axis_00", Tutorial + change);

    /// <summary>
    /// A null mistake means that the level must pass without complaint. Otherwise only the first
    /// reason counts, so a change in the order of the checks can fail a case whose lines cause
    /// several mistakes.
    /// </summary>
    static void AssertFirstMistake(string? mistake, string prefab, string lines)
    {
        string[] found = [.. LevelCheck.Mistakes(LevelSource.Parse(prefab, Strait + lines), Catalogue).Select(error => error.Reason)];
        if (mistake == null)
            Assert.Empty(found);
        else
            Assert.Contains(mistake, found[0]);
    }
}
