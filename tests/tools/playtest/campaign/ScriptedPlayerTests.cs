/*
 * Plays a few missions with the scripted players and then tests, on outcomes made up by hand, the
 * proofs that judge a whole campaign. The made-up outcomes need no battle, so each proof can be
 * shown both holding and failing. The first two tests play real battles through Trial.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>A short sample of what the play-tester's campaign command proves in full.</summary>
public sealed class ScriptedPlayerTests
{
    [Theory]
    [InlineData(Camp.Camp_Axis, 1)]
    [InlineData(Camp.Camp_Axis, 6)]
    [InlineData(Camp.Camp_Allies, 2)]
    public void AnAssaultALandingAndADefenceAreWonByPlayButNotByWaiting(Camp camp, int level)
    {
        Mission[] map = [new(camp, level)];

        // The developed player has up to two attempts and the last one is judged. The idle player
        // must yield exactly one outcome, or Single throws.
        Outcome played = new Trial(Player.Developed, map, Attempts: 2).Run()[^1], waited = new Trial(Player.Idle, map).Run().Single();

        Assert.True(played.IsWon, played.ToString());
        // Names the accepted results instead of merely denying a win, so that an error in the idle
        // run fails the test.
        Assert.True(waited.Result is Result.Lost or Result.Undecided, waited.ToString());
    }

    [Fact]
    public void ACareerGetsThroughTheFirstLevelsAndTheirLessons()
    {
        // Each mission is the last level to reach, so Axis 2 takes in axis_00 to axis_02. A battle
        // may be lost and fought again, hence the filter on wins and the Distinct below.
        List<Outcome> battles = new Trial(Player.Career, [new(Camp.Camp_Axis, 2), new(Camp.Camp_Allies, 1)]).Run();

        Assert.All(battles, battle => Assert.True(battle.Result != Result.Error, battle.ToString()));
        Assert.Equal(["axis_00", "axis_01", "axis_02", "allies_00", "allies_01"],
            battles.Where(battle => battle.IsWon).Select(battle => battle.Mission.LevelName).Distinct());
    }

    [Fact]
    public void StarsAddUpOverAttemptsAndTheOneNeverMetIsNamed()
    {
        // A plus marks a star met in that battle and a minus one missed. The first two outcomes
        // together meet turns7 and losses1, which leaves kills9 until the third.
        var first = new Outcome(new(Camp.Camp_Axis, 1), 0, Result.Won, Stars: "+turns7 -losses1 -kills9");
        Outcome second = first with { Stars = "-turns7 +losses1 -kills9" }, third = first with { Stars = "-turns7 -losses1 +kills9" };

        Assert.Equal(new Proof(false, "2 of 3 star tasks met; never met: axis_01 easy kills9"), Proofs.EveryStarIsEarned([first, second]));
        Assert.True(Proofs.EveryStarIsEarned([first, second, third]).Holds);
    }

    [Fact]
    public void TheProofsFailOnAnUnwonMapFlatLossesAnIdleWinAndAnError()
    {
        // Losses grow by one with each level and each step of difficulty, so level 3 at difficulty
        // 2 loses 5.
        List<Outcome> rising = [.. Mission.All.Select(map => new Outcome(map, 0, Result.Won, Losses: map.Level + (int)map.Difficulty))];
        Outcome won = rising[0], lost = won with { Result = Result.Lost };

        // One win among the attempts at a map is enough. In the next line the win belongs to
        // another map, so the lost one stays unwon.
        Assert.True(Proofs.EveryMapIsWon([lost, won]).Holds);
        Assert.False(Proofs.EveryMapIsWon([lost, rising[1]]).Holds);
        Assert.All(Proofs.LossesRise(Camp.Camp_Axis, rising), proof => Assert.True(proof.Holds));
        Assert.All(Proofs.LossesRise(Camp.Camp_Axis, rising.Select(battle => battle with { Losses = 1 })),
            proof => Assert.False(proof.Holds));
        Assert.True(Proofs.CareerFinishes(Camp.Camp_Axis, rising).Holds);
        // Taking out the battles of level 16 is enough to leave the career unfinished.
        Assert.False(Proofs.CareerFinishes(Camp.Camp_Axis, rising.Where(battle => battle.Mission.Level != 16)).Holds);
        Assert.False(Proofs.IdlenessNeverWins([lost, won]).Holds);
        Assert.False(Proofs.NothingFails([won, won with { Result = Result.Error }]).Holds);
    }
}
