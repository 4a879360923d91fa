/*
 * Runs the random player and the damaged-file trial over fixed seeds, then checks that the
 * monkey's own checks work by breaking a running game on purpose. The game's state is reached
 * through statics such as Play and Global, so an Installation must exist and a level must have
 * started before a test touches them.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class MonkeyTests
{
    [Theory, InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6)]
    public void RandomPlayBreaksNothing(int seed) => AssertPassed(new MonkeyTrial(inputs: 1000).Run(seed));

    [Fact]
    public void DamagedFilesAreRefusedAndKeptOrElsePlayable()
    {
        // The loop stops at the first seed that fails, and AssertPassed puts that seed in the
        // message so that it can be run again.
        for (int seed = 1; seed <= 24; seed++)
            AssertPassed(new DamageTrial().Run(seed));
    }

    [Fact]
    public void ASeedReplaysInputForInput()
    {
        StringWriter first = new(), second = new();
        new MonkeyTrial(inputs: 300).Run(seed: 8, first);
        new MonkeyTrial(inputs: 300).Run(seed: 8, second);
        // Two empty logs would also be equal, so the first must hold something for the comparison
        // to mean anything.
        Assert.NotEmpty(first.ToString());
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Theory]
    [InlineData("the computer hangs", "No input leads on")]
    [InlineData("taps stay held", "take taps again")]
    [InlineData("a unit is doubled", "two places")]
    [InlineData("the fog drifts", "recount")]
    public void TheMonkeyNoticesWhen(string fault, string complaint)
    {
        using var game = new Installation(seed: 1, Language.English);
        game.Host.StartLevel(Camp.Camp_Axis, 0);
        // The doubled unit needs a free tile: Pieces[0] stays on its own tile as well and so
        // stands in two places.
        BoardTile empty = Play.Board.mDicBoard.Values.First(tile => tile.mObjPiece == null);
        Action sabotage = fault switch
        {
            "the computer hangs" => () => Scenes.Find<AILogic>()!.Remove(),
            "taps stay held" => () => Global.m_clearInput = true,
            "a unit is doubled" => () => empty.Push(Play.Pieces[0]),
            _ => () => empty.MiWuCount++,
        };
        sabotage();

        var monkey = new Monkey(game, new Random(1), new Report(1));
        // The faults may raise different types of exception, so only the message is compared.
        Assert.Contains(complaint, Assert.ThrowsAny<Exception>(monkey.ProveWayOn).Message);
    }

    /// <summary>The pieces are held to the rules by which the game reads a battle save, between any two inputs.</summary>
    [Theory]
    [InlineData("morale"), InlineData("construction"), InlineData("piece number")]
    public void TheMonkeyHoldsThePiecesToTheRulesOfASave(string rule)
    {
        using var game = new Installation(seed: 1, Language.English);
        game.Host.StartLevel(Camp.Camp_Axis, 0);
        // The forces must pass before the sabotage; only then does the later exception prove that
        // the sabotage was noticed.
        Invariants.CheckForces();
        // The two pieces must differ, or copying the m_guid of one to the other would change
        // nothing.
        PiecesLogic unit = Play.Pieces.First(piece => piece.IsPlayers && piece.CanMove), other = Play.Pieces.First(piece => piece != unit);
        Action sabotage = rule switch
        {
            "morale" => () => unit.m_shiqi = 51,
            "construction" => () => unit.m_createRound = unit.mPiecesData.mBuildRound + 1,
            _ => () => other.m_guid = unit.m_guid,
        };
        sabotage();

        Assert.EndsWith($"impossible {rule}.", Assert.Throws<BrokenGameException>(Invariants.CheckForces).Message);
    }

    static void AssertPassed(Report report) => Assert.True(report.Failure == null, $"Seed {report.Seed}: {report.Failure}");
}
