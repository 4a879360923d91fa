/*
 * Gathers the levels of one camp at each difficulty, flattens their tasks, stars and events, and
 * looks for kinds that none of them uses. A kind needs to occur only once, at any difficulty.
 */
using Vantorq.Content;
using Vantorq.Content.Levels;

namespace Vantorq.Tests;

/// <summary>Tuning tends to drop whatever is hard to balance; each campaign has to keep showing all that the rules offer.</summary>
public sealed class CampaignVarietyTests
{
    [Theory]
    [InlineData(Camp.Camp_Axis)]
    [InlineData(Camp.Camp_Allies)]
    public void ACampaignUsesEveryTaskStarTriggerAndEventItem(Camp camp)
    {
        List<Level> maps = [.. Campaigns.Read(ContentBuild.ContentFolder)
            .SelectMany(source => Enum.GetValues<game_DiffcultMode>().Select(source.For))
            .Where(map => map.CampOf(Level.PlayerCountry) == camp)];
        List<EventGroup> groups = [.. maps.SelectMany(map => map.Events)];
        List<EventItem> items = [.. groups.SelectMany(group => group.Items)];

        AssertUsesAll(maps.SelectMany(map => map.Tasks).Select(task => task.Kind));
        AssertUsesAll(maps.SelectMany(map => map.Stars).Select(star => star.Kind));
        AssertUsesAll(groups.Select(group => group.Trigger));
        AssertUsesAll(items.OfType<MoraleChange>().Select(change => change.Scope));
        // Reflection finds the subclasses of EventItem in its own assembly, so a newly added kind
        // of item fails here until both campaigns use it.
        Assert.Empty(typeof(EventItem).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(EventItem)))
            .Except(items.Select(item => item.GetType())));
        Assert.Contains(items, item => item is Arrival { ComputerPlayed: true, Country: Level.PlayerCountry });
        // Turn events have the index -1, so this asks for a group that was given a number.
        Assert.Contains(groups, group => group.Index >= 0);
    }

    /// <summary>
    /// The order of the two sets matters: what remains are enum values that nothing uses, and xUnit
    /// prints them on failure.
    /// </summary>
    static void AssertUsesAll<T>(IEnumerable<T> used) where T : struct, Enum => Assert.Empty(Enum.GetValues<T>().Except(used));
}
