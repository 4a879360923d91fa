/*
 * Compiles short rule texts and checks the resulting suppression factors, or the line that a
 * refused behaviour reports.
 */
using Vantorq.Content;
using Vantorq.Content.Ai;
using static tvl.Common.pieces_type;

namespace Vantorq.Tests;

public sealed class RulesTests
{
    [Fact]
    public void ALaterSuppressionRuleOverridesAnEarlierOne()
    {
        float[] table = SuppressionRules.Compile("rules", "infantry against armour 80\nantitank against heavy_tank,bunker 150");

        // Percentages become factors, so 80 gives 0.8. Both rules cover the second pair and the
        // later one wins with 1.5; a pair that no rule covers stays at 1.
        Assert.Equal(0.8f, table[AIDatas.IndexOf(pieces_fantankebing, pieces_type_tangke)]);
        Assert.Equal(1.5f, table[AIDatas.IndexOf(pieces_fantankebing, pieces_zhontangke)]);
        Assert.Equal(1, table[AIDatas.IndexOf(pieces_zhontangke, pieces_fantankebing)]);
    }

    [Theory]
    [InlineData("air easy\n  attack if enemy_in_range", 2)]
    [InlineData("air easy\n  hold\n  attack", 2)]
    [InlineData("air easy\n  attack if in_building and raining\n  hold", 2)]
    [InlineData("air easy\n  hold\nsubmarine easy\n  hold", 3)]
    public void AMistakeInABehaviourNamesItsLine(string text, int line) =>
        Assert.Equal(line, Assert.Throws<ContentException>(() => BehaviourRules.Compile("rules", text)).Place.Line);
}
