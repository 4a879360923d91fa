/*
 * Parses short level texts, each appended to the same small field, and checks the pieces, tasks,
 * events and scenes that come out, or the ContentException that stops the parse. The field brings
 * a map, two towns and one guard, and the cases refer to these by label or position. Since its
 * lines come first, they also count in the line numbers of mistakes.
 */
using Vantorq.Content;
using Vantorq.Content.Levels;

namespace Vantorq.Tests;

public sealed class LevelSourceTests
{
    /// <summary>
    /// Even rows have four tiles and odd rows three, so 0,3 exists but 1,3 does not. The last line
    /// ends in a break, so that appended lines stand alone.
    /// </summary>
    const string Field = """
        map
          . . f ~
           . = ~
          . . . ~
        player town 0,0 as home
        enemy town 2,2 as goal
        enemy allied_rifles 1,1 as guard

        """;

    static LevelSource Parse(string lines) => LevelSource.Parse("axis_03.level", Field + lines);

    [Fact]
    public void EachDifficultyBuildsOnTheOneBelow()
    {
        LevelSource source = Parse("""
            materials 100 0 0
            [normal]
            enemy allied_cavalry 2,0 2,1
            change guard rank 2 general 25:3
            task destroy guard limit 9
            [hard]
            materials 50 0 0
            remove 2,0
            """);

        // Normal adds two cavalry to the three pieces of the field, and hard takes one away again.
        // What hard leaves unsaid, such as the guard's general and the task, carries over from
        // normal.
        Assert.Equal([3, 5, 4], source.Difficulties.Select(level => level.Pieces.Count));
        Assert.Equal([100, 100, 50], source.Difficulties.Select(level => level.Gold));
        Assert.Equal([null, new(25, 3), new(25, 3)], source.Difficulties.Select(level => level.Piece("guard").General));
        // Easy names no task and so gets TakeTowns.
        Assert.Equal([TaskKind.TakeTowns, TaskKind.Destroy, TaskKind.Destroy],
            source.Difficulties.Select(level => level.Tasks.Single().Kind));
    }

    [Fact]
    public void TurnEventsShareOneUnnumberedGroupAndDeathsTakeTheOwnersTrigger()
    {
        LevelSource source = Parse("""
            on turn 1
              scene alarm
            on death guard group 4
              morale theirs -10 wait 2
            on turn 4
              arrive player axis_rifles at home from 2,0 computer
            scene alarm id 55
              advisor: They are   # a comment
                ... coming. | 他们
                ... 来了。
            """);

        IReadOnlyList<EventGroup> groups = source.Difficulties[0].Events;
        // Both turn events land in one group with index -1, while the death keeps its written
        // number, 4. The guard belongs to the enemy, which makes the trigger EnemyDeath.
        Assert.Equal([(Trigger.Turn, -1), (Trigger.EnemyDeath, 4)], groups.Select(group => (group.Trigger, group.Index)));
        // Turns are written from 1 but stored from 0, so turns 1 and 4 become 0 and 3.
        Assert.Equal([0, 3], groups[0].Items.Select(item => item.TurnIndex));
        // The scene is used above the place where it is declared, so names must be resolved after
        // the whole text is read.
        Assert.True(groups[0].Items is [ScenePlayed { SceneId: 55 }, Arrival { At: (0, 0), From: (2, 0), ComputerPlayed: true }]);
        Assert.True(groups[1].Items is [MoraleChange { Scope: MoraleScope.Enemy, Amount: -10, Wait: 2 }]);
        // Continued lines are joined with a space in English and without one in Chinese, and the
        // comment is dropped first.
        Assert.Equal(new Phrase("They are coming.", "他们来了。"), source.Scenes.Single().Lines.Single().Text);
    }

    [Theory]
    [InlineData("map\n  . . .\n   . . .", "row 1 has 3 tiles and needs 2")]
    [InlineData("player axis_rifles 1,3", "1,3 is not on the map")]
    [InlineData("player axis_rifles 0,1 as home", "is taken")]
    [InlineData("player axis_rifles 0,1 rank 6", "at most 5")]
    [InlineData("material 1 2 3", "neither a keyword nor a country")]
    [InlineData("materials 1 2 3 4", "\"4\" is not expected")]
    [InlineData("name Only English", "English | Chinese")]
    [InlineData("name Up, and on | 前进,再前进", "\",\" is written as \"，\"")]
    [InlineData("task protect guard limit 5\n[hard]\nremove guard", "no piece has the label")]
    [InlineData("on turn 2\n  scene missing", "no scene is called missing")]
    public void MistakesAreNamed(string lines, string reason) =>
        Assert.Contains(reason, Assert.Throws<ContentException>(() => Parse(lines)).Reason);

    [Fact]
    public void AMistakeNamesItsFileAndLine() =>
        Assert.Equal(new Place("axis_03.level", 10), Assert.Throws<ContentException>(() => Parse("\non turn 2\n  dance")).Place);
}
