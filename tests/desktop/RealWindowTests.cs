/*
 * Runs the real executable on a virtual display and judges it by its log, window, exit code and
 * save. The long test first plays the same route in the headless host, which yields the pixels to
 * click and the log words to await, then replays them in the real game. The real game keeps its
 * data under its own home folder, apart from the rehearsal's.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>The executable itself, in a real window with real mouse events.</summary>
public sealed class RealWindowTests : GameTest
{
    /// <summary>Far more than flat boxes and text would give.</summary>
    const int ColoursOfAPainting = 10_000;

    readonly string home = Directory.CreateTempSubdirectory("vantorq-").FullName;

    /// <summary>A click, and the words by which the log shows that it has had its effect.</summary>
    readonly record struct Step(string Effect, params Vector2[] Pixels);

    [Fact]
    public void ANewPlayerGetsFromTheLogoThroughAMoveAndATurnToTheQuitPopup()
    {
        (List<Step> steps, Vector2 quit) = Rehearse();
        using var display = new VirtualDisplay();
        using var game = new RealGame(home, display.Name);

        // A step without pixels clicks nothing and only waits for its words in the log.
        foreach (Step step in steps)
            game.AwaitLog(step.Effect, () => Array.ForEach(step.Pixels, display.Click));
        game.Await(() => display.CountColours() > ColoursOfAPainting, "a painted battlefield");
        game.Await(() => game.Process.HasExited, "the game to quit", () =>
        {
            display.Press("Escape");
            display.Click(quit);
        });

        Assert.Equal(0, game.Process.ExitCode);
        Assert.DoesNotContain("Error:", game.Log);
        // The rehearsal ran in this process and shares this static flag, so it is cleared first;
        // only the loaded save can then make it true.
        PlayerData.m_isTeachGame = false;
        Assert.True(PlayerData.loadFromBackup(File.ReadAllBytes(SaveOfRealGame)));
        Assert.True(PlayerData.m_isTeachGame, "Skipping the lessons was saved.");
    }

    /// <summary>With no window manager to hold it, the game itself keeps the window from growing too narrow or too low to read.</summary>
    [Fact]
    public void AWindowDraggedBelowItsMinimumComesBackToIt()
    {
        using var display = new VirtualDisplay();
        using var game = new RealGame(home, display.Name);
        game.AwaitLog("touchStart", () => display.Click(new Vector2(640, 650)));

        // Each resize breaks one limit only: 450 by 720 must come back as 640 by 720, keeping its
        // height, and 900 by 200 as 900 by 360, keeping its width.
        display.ResizeWindow(450, 720);
        game.Await(() => display.WindowSize() == (640, 720), "the window to widen to its minimum");
        display.ResizeWindow(900, 200);
        game.Await(() => display.WindowSize() == (900, 360), "the window to grow to its minimum height");
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndFails()
    {
        using var game = new RealGame(home, display: null);
        game.Await(() => game.Process.HasExited, "the game to give up");

        Assert.Equal(1, game.Process.ExitCode);
        Assert.Contains("Vantorq needs a display", game.Errors);
        // This is how a .NET stack trace line begins, so the message must come without one.
        Assert.DoesNotContain("   at ", game.Errors);
    }

    [Fact]
    public void AKillInTheMiddleOfSavingLeavesAWholeSave() => Assert.Equal(0, KillCommand.Run(times: 2));

    public override void Dispose()
    {
        Directory.Delete(home, recursive: true);
        base.Dispose();
    }

    string SaveOfRealGame => Path.Combine(RealGame.FolderIn(home), Path.GetFileName(PlayerData.SavePath));

    /// <summary>Plays it through headless first, to learn where to click however the screens and the level are laid out.</summary>
    (List<Step>, Vector2 Quit) Rehearse()
    {
        Host.Launch();
        Vector2 sky = Screen.Size * new Vector2(0.5f, 0.9f);
        Host.Click(sky);
        // The elements are evaluated from top to bottom, and each Tap plays the headless game
        // onwards, so a later entry can find a button that an earlier one brought up. Reordering
        // them breaks the rehearsal.
        List<Step> steps =
        [
            new("touchStart", sky),
            new("mainviewMode", Tap(Named("btn_axis"))),
            new("teach_showSkipPanel"),
            new("teach_skipTeach", Tap(Host.Await<ncpPanel>().btn2)),
            new("round,2", Tap(Play.Hud.m_trunPanel.Dismiss)),
        ];
        Host.AwaitPlayersTurn();
        PiecesLogic unit = Play.Pieces.First(piece => piece.AwaitsOrders);
        BoardTile from = unit.Tile!;
        steps.Add(new($"Selected tile {from.mIdx}", Tap(from)));
        // The target needs a free pixel, since Tap takes its value unchecked, and no fogged tile
        // around it.
        BoardTile to = unit.moveAblePath.First(tile => !tile.Surroundings.Any(near => near.IsFogged) && Play.FreePixelOf(tile) != null);
        steps.Add(new($"moves from tile {from.mIdx} to {to.mIdx}", Tap(to)));
        // Two clicks share one effect: standby first, then the end of the turn, whose words are
        // awaited.
        steps.Add(new("teach_endTurn", Tap(Play.Hud.CommandButtonOf(Global.CMD_TAG_STANDBY)!), Tap(Play.Hud.m_exitTurnBtn)));
        steps.Add(new("teach_endTurn_yes", Tap(Play.Hud.m_contralPanel.Confirm)));
        steps.Add(new("Turn 2 begins", sky));
        Host.Press(Key.Back);
        return (steps, Tap(Named("btn_yes")));
    }

    static Button Named(string name) => Scenes.FindAll<Button>().Single(button => button.Object.Name == name);

    Vector2 Tap(INode button)
    {
        Host.Wait(1);
        Host.Tap(button);
        // Read after the tap, this is the pixel where the headless pointer was left, which the
        // real run clicks.
        return Input.Position;
    }

    Vector2 Tap(BoardTile tile)
    {
        Host.Click(Play.FreePixelOf(tile)!.Value);
        return Input.Position;
    }
}
