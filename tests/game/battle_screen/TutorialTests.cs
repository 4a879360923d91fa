/*
 * Plays the tutorial battle in a headless game and checks that its lessons can be followed, read,
 * skipped and clicked through at random, and that they stay away where they do not belong. The
 * constructor launches the game, a test loads its level, often through Begin, and then taps
 * through Host and reads the outcome from Board, Hud and Global. That state belongs to the running
 * game, so a check has to follow the wait that brings it about. Advance plays a single unit for
 * the test that fights on to victory.
 */
using Vantorq.Playtest;
using static tvl.Common.teach_step;
using static tvl.game_DiffcultMode;
using static Vantorq.Playtest.Play;

namespace Vantorq.Tests;

public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each begins with a launch of its own.
    /// </summary>
    public TutorialTests()
    {
        Host.FrameTime = 0.05f;
        Host.Launch();
    }

    /// <summary>
    /// Each camp meets each difficulty once, over screens of 16:9, 4:3 and 7:3, since the bubble
    /// may cover its target at one shape and not at another.
    /// </summary>
    [Theory]
    [InlineData(Camp.Camp_Axis, true, game_DiffcultMode_easy, 1280, 720)]
    [InlineData(Camp.Camp_Axis, false, game_DiffcultMode_normal, 1024, 768)]
    [InlineData(Camp.Camp_Axis, true, game_DiffcultMode_hard, 1680, 720)]
    [InlineData(Camp.Camp_Allies, false, game_DiffcultMode_easy, 1280, 720)]
    [InlineData(Camp.Camp_Allies, true, game_DiffcultMode_normal, 1680, 720)]
    [InlineData(Camp.Camp_Allies, false, game_DiffcultMode_hard, 1024, 768)]
    public void EveryLessonComesTrueInPlainView(Camp camp, bool builds, game_DiffcultMode difficulty, int width, int height)
    {
        Host.Engine.ScreenSize = new Vector2(width, height);
        Begin(camp, difficulty);
        List<teach_step> seen = [];

        // The callback runs at the lessons as they come up. The wait lets the bubble and the
        // pointer settle before their areas are compared.
        Host.FollowTutorial(builds, _ =>
        {
            seen.Add(Board.m_teachstep);
            Host.Wait(0.4f);
            Assert.False(Hud.m_backBtn.Object.Active, $"Undo, which a lesson ignores, shows in {Board.m_teachstep}.");
            if (Hud.PointedArea is { } area && Hud.m_teachText.Object.Active)
                Assert.False(area.Overlaps(Hud.m_teachText.Object.Bounds), $"The bubble covers the target of {Board.m_teachstep}.");
            Rect bubble = Hud.m_teachText.Object.Bounds;
            if (Board.m_teachstep == teach_step_atk)
                Assert.False(TeachHands.AreaOnBoard(Board.Anchors.m_atkTargetObj!.m_tileObject!.Object)
                    .Overlaps(bubble), "The bubble covers the ambusher.");
            if (Hud.m_buildPanel.IsOpen)
                Assert.DoesNotContain(Hud.m_buildPanel.Cells.SelectMany(cell => cell.Object.GetAll<Label>().Append<Graphic>(cell.LockImg)),
                    part => part.Object.Bounds.Overlaps(bubble));
            if (Board.m_teachstep == tech_step_target && Board.Anchors.m_productObj!.Tile!.mObjPiece is { IsCombatUnit: true } built)
                Assert.False(TeachHands.AreaOnBoard(built, built).Overlaps(bubble), "The bubble covers the unit just built.");
        });

        GameTeachData anchors = Board.Anchors;
        Host.Wait(0.4f);
        if (Hud.m_teachText.Object.Active && anchors.m_occupedTargetObj!.Tile!.mObjPiece is { IsCombatUnit: true } captors)
            Assert.False(TeachHands.AreaOnBoard(captors, captors).Overlaps(Hud.m_teachText.Object.Bounds),
                "The note on ending the turn covers the town's captors.");
        Assert.Contains(teach_step_atk_2, seen);
        // The lesson on supply belongs to the path without building: it has to appear when builds
        // is false and stay away when it is true.
        Assert.Equal(!builds, seen.Contains(teach_step_supply_1));
        // Hurt but alive: an untouched unit has a share of 1 and would fail, so the range also
        // shows that the fights took place.
        Assert.All([anchors.m_moveTeachObj!, anchors.m_atkObject!, anchors.m_atkTargetObj!],
            unit => Assert.InRange(unit.HealthShare, 0.1f, 0.99f));
        Assert.True(anchors.m_occupedTargetObj!.IsPlayers);
        Assert.Equal((builds ? 1 : 0, false), (Global.m_productInGame, Hud.m_teachPanel.Object.Active));

        Host.EndTurn();
        Assert.Equal(2, Board.m_trunData.m_RoundCount);
        Assert.True(HeadlessHost.CanTap(Hud.btnpause));
        Assert.Null(Hud.PointedArea);
    }

    [Theory]
    [InlineData(Camp.Camp_Axis)]
    [InlineData(Camp.Camp_Allies)]
    public void ABeginnerWinsInAFewTurnsAndGetsATroop(Camp camp)
    {
        Begin(camp);
        Host.FollowTutorial();
        PiecesLogic town = Pieces.Single(piece => piece.IsTown && !piece.IsFriendly);
        // Bounded at round 8, so that a battle that is not won fails the assertion on the win and
        // does not loop for ever.
        while (!Board.IsDecided && Board.m_trunData.m_RoundCount < 8)
        {
            // FindAll copies the list before any unit acts, while TakeWhile asks before each unit,
            // so a win midway stops the orders.
            foreach (PiecesLogic unit in Pieces.FindAll(piece => piece.AwaitsOrders).TakeWhile(_ => !Board.IsDecided))
                Advance(unit, town.Tile!);
            if (!Board.IsDecided)
                Host.EndTurn(skip: true);
        }

        Assert.True(Global.m_isGameWin);
        Host.ClickThrough(Host.Await<CinemaView>());
        Host.Await<Settlement>();
        Host.Tap("btn1", patience: 20);
        Assert.Equal(1, PlayerData.getTroopCountByCamp(camp));
    }

    /// <summary>
    /// The seed fixes the clicks, so a failure can be repeated; 2 and 4 play the Axis, 1 and 3 the
    /// Allies.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ImpatientClicksNeverDerailTheLessons(int seed)
    {
        var random = new Random(seed);
        Begin(seed % 2 == 0 ? Camp.Camp_Axis : Camp.Camp_Allies);
        Host.Tap(Host.Await<ncpPanel>().btn1);
        Host.Tap(Hud.m_trunPanel.Dismiss);
        Host.WaitUntil(() => Board.m_teachstep != teach_step_none);

        // Ends as soon as the lessons do. If 3000 clicks do not get there, the step is still set
        // and the first assertion below fails.
        for (int click = 0; click < 3000 && Board.m_teachstep != teach_step_none; click++)
        {
            List<Button> buttons = TappableButtons();
            BoardTile[] inView = [.. Board.mDicBoard.Values.Where(tile => Camera.Main!.View.Contains(tile.Centre))];
            // One click in four goes to a button if any can be tapped, the others to a tile in
            // view.
            if (random.Next(4) == 0 && buttons.Count > 0)
                Host.Tap(buttons[random.Next(buttons.Count)]);
            else
                Host.Click(Camera.Main!.WorldToScreen(inView[random.Next(inView.Length)].Centre));
        }

        Assert.Equal(teach_step_none, Board.m_teachstep);
        Assert.True(Board.Anchors.m_occupedTargetObj!.IsPlayers);
        Host.ClickThrough(Host.Await<CinemaView>());
        Host.EndTurn();
        Assert.Equal(2, Board.m_trunData.m_RoundCount);
    }

    [Fact]
    public void SkippingIsRememberedAndStartsAnOrdinaryTurn()
    {
        Begin(Camp.Camp_Axis);
        Host.Tap(Host.Await<ncpPanel>().btn2);
        Host.AwaitPlayersTurn();
        Assert.Equal(teach_step_none, Board.m_teachstep);

        Relaunch();
        Assert.True(PlayerData.m_isTeachGame);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void ALevelWithoutAnchorsAndAResumedBattleHaveNoLessons(int level, bool resume)
    {
        if (resume)
        {
            // Two turns, because the first one to end leaves no save to resume.
            Host.StartLevel(Camp.Camp_Axis, level);
            Host.EndTurn(skip: true);
            Host.EndTurn(skip: true);
        }
        LoadLevel(Camp.Camp_Axis, level, resume: resume, tutorial: true);
        Host.AwaitBattleScene();
        Assert.Null(Scenes.Find<ncpPanel>());
        Host.AwaitPlayersTurn();
        Assert.Equal(teach_step_none, Board.m_teachstep);
    }

    [Theory]
    [InlineData(Camp.Camp_Axis), InlineData(Camp.Camp_Allies)]
    public void TheLessonOnGeneralsFreesTheBarAndGivesTheTankAGeneral(Camp camp)
    {
        // Qualified, as this class has an Advance of its own that hides the imported one.
        Play.Advance(camp, 1);
        PlayerData.TaughtGeneralOf(camp) = false;
        Host.StartLevel(camp, 1);
        Host.Click(Host.AwaitPrompt()!.Value);
        Assert.False(Hud.CommandButtonOf(Global.CMD_TAG_STANDBY)!.Interactable);
        Host.Click(Host.AwaitPrompt()!.Value);

        Host.Await<GeneralSelected>();
        Assert.True(PlayerData.TaughtGeneralOf(camp));
        Assert.Equal(teach_step_none, Board.m_teachstep);
        Assert.True(Hud.CommandButtonOf(Global.CMD_TAG_STANDBY)!.Interactable);

        Host.Tap(Host.Await<GuidView>().mTarget!);
        Array.ForEach(["btnHire", "btnOk", "btnAssign"], name => Host.Tap(name));
        Assert.Equal(PlayerData.m_Generals.Keys.Single(), Board.Anchors.m_addGeneralObj!.GeneralIdx);
        Host.Command(Global.CMD_TAG_GENERAL);
        Host.Await<dialog_general_detail>();
    }

    void Begin(Camp camp, game_DiffcultMode difficulty = default)
    {
        LoadLevel(camp, 0, difficulty, tutorial: true);
        Host.AwaitBattleScene();
    }

    /// <summary>No tactics: walk towards the town, leave its tile to the infantry, and shoot whatever is next door.</summary>
    void Advance(PiecesLogic unit, BoardTile town)
    {
        Host.TapTile(unit.Tile!);
        // MinBy gives null when no tile is left, and then no move is ordered. A unit with an enemy
        // already in reach stays where it is.
        if (unit.attackAbleTile.Count == 0
            && unit.moveAblePath.Where(tile => tile != town || unit.occupyAble())
                .MinBy(tile => Vector2.Distance(tile.Centre, town.Centre)) is { } step)
            Host.Order(unit, step);
        // Asked anew after the move, which may have cost the unit its life or brought an enemy
        // into reach.
        if (unit.Exists() && !unit.m_isAttack && unit.attackAbleTile is [var enemy, ..])
            Host.Order(unit, enemy);
        else if (Hud.m_bottom.Active)
            Host.Command(Global.CMD_TAG_STANDBY);
        Host.AwaitPlayersTurn();
        if (Hud.m_backBtn.Object.Active && !Board.IsDecided)
            Host.Tap(Hud.m_backBtn);
        Board.clearSelected();
    }
}
