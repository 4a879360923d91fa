/*
 * Plays short scripted battles and checks when a task decides them, what a victory offers or
 * records, and which files an ending leaves. Each test passes a scenario text to Begin, acts
 * through Host, March and EndTurns, and then reads the outcome from Board, Global and PlayerData,
 * which the game itself writes. A limit of n is judged as turn n begins, so n - 1 ended turns
 * reach it: limit 3 takes two. The outcome flags are set before the ending screen appears, so
 * tests that expect the save to be gone await Settlement or SettlementFailed first.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>
/// Skirmish ends with a line break, so a task or troops line can be appended to it directly.
/// </summary>
public sealed class MissionTests : BattleTest
{
    /// <summary>The rifles at 4,4 can walk into the town at 4,5; the tank at 6,4 faces rifles at 6,5.</summary>
    const string Skirmish = """
        player axis_rifles 4,4
        player axis_light_tank 6,4 as tank
        enemy town 4,5 as town
        enemy allied_rifles 6,5 as guard role garrison

        """;

    /// <summary>
    /// The flag says which deed comes last and must win. destroy_all is listed with both values
    /// because it needs the capture and the kill, in either order; the other tasks need only the
    /// deed named.
    /// </summary>
    [Theory]
    [InlineData("take_towns", false)]
    [InlineData("capture town limit 5", false)]
    [InlineData("destroy guard limit 5", true)]
    [InlineData("destroy_all", true)]
    [InlineData("destroy_all", false)]
    [InlineData("destroy town limit 5", false)]
    [InlineData("take_towns", false, "enemy village 2,8\nenemy iron_mine 2,10")]
    [InlineData("destroy_all", true, "enemy village 2,8\nenemy iron_mine 2,10")]
    public void DoingTheTaskWinsAndNothingLessDoes(string task, bool needsKill, string harmless = "")
    {
        // A town taken counts as destroyed, and buildings that neither move, fight nor carry need not be taken.
        Begin(Skirmish + harmless + "\ntask " + task);
        // Both deeds are lambdas, so the guard is looked up and crippled only when the kill is
        // due, which may be after the capture.
        Action capture = () => March(At(4, 4), Tile(4, 5)), kill = () => Host.Order(At(6, 4), Cripple(At(6, 5)).Tile!);

        (needsKill ? capture : kill)();
        // The first deed is the one the task does not ask for, or half of destroy_all, so the
        // battle must still be open here.
        Assert.False(Board.IsDecided);
        (needsKill ? kill : capture)();

        Assert.True(Global.m_isGameWin);
        Host.Await<Settlement>();
    }

    /// <summary>
    /// The victory screen offers the types of the player's two units with the most kills; a computer-played unit and a
    /// headquarters troop are not offered. Riflemen come first for a player who has not been through the tutorial, or wins
    /// the first level while it is the furthest open; Allied riflemen for an Allied player without a troop.
    /// </summary>
    [Theory]
    [InlineData("2 1 0", "", "taught", "tank gun")]
    [InlineData("1 2 0", "", "taught", "gun tank")]
    [InlineData("1 2 0", "gun", "taught", "tank rifles")]
    [InlineData("1 2 0", "tank gun", "taught", "rifles -1")]
    [InlineData("2 1 9", "", "taught", "tank gun")]
    [InlineData("2 1 0", "", "untaught", "10 gun")]
    [InlineData("2 1 0", "", "first level", "10 gun")]
    [InlineData("2 1 0", "", "first level again", "tank gun")]
    [InlineData("2 1 0", "", "allied newcomer", "25 gun")]
    public void AVictoryOffersTheTypesOfThePlayersTwoBestUnits(string kills, string computers, string player, string offered)
    {
        // Splitting an empty string gives one empty entry, which matches no label, so an empty
        // list leaves both units to the player. The leading space parts the word from the tile
        // before it.
        string Played(string label) => computers.Split(' ').Contains(label) ? " computer" : "";
        Begin($"""
            player axis_rifles 4,4 as rifles
            player axis_light_tank 6,4 as tank{Played("tank")}
            player axis_antitank 8,4 as gun{Played("gun")}
            enemy town 4,5
            troops 2,2 2,4 3,3
            task take_towns
            """, prepare: () => Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Axis, PieceIds.FirstAxisTroop).m_idx);
        // The troop is found by its id because the scenario does not fix which of the three tiles
        // it gets. Single also fails if more than one troop was placed.
        PiecesLogic rifles = At(4, 4), tank = At(6, 4), gun = At(8, 4), troop = Play.Pieces.Single(piece => piece.m_troopId >= 0);
        int[] counts = [.. kills.Split(' ').Select(int.Parse)];
        // Counts pair up in the order tank, gun, troop: "1 2 0" gives the tank one kill, the gun
        // two and the troop none. The riflemen stay at zero, yet can still be offered when a
        // better unit is ruled out.
        foreach ((PiecesLogic unit, int count) in new[] { tank, gun, troop }.Zip(counts))
            Enumerable.Range(0, count).ToList().ForEach(_ => unit.addKillNum());
        PlayerData.m_isTeachGame = player != "untaught";
        // Both "first level" cases fight level 0. With 0 as the furthest open level the riflemen
        // come first; with 3 the level has been passed and the kills alone count.
        if (player.StartsWith("first level"))
        {
            Global.setCurFightLevel(0);
            PlayerData.m_curOpenLevel = player.EndsWith("again") ? 3 : 0;
        }
        if (player == "allied newcomer")
            Global.m_curSelectedCamp = Allies;

        // The capture wins and the offer is read right after it, without waiting for a screen, so
        // kills, tutorial, level and camp must all be set before this march.
        March(rifles, Tile(4, 5));

        Dictionary<string, int> types = new() { ["tank"] = tank.mPiecesIdx, ["gun"] = gun.mPiecesIdx, ["rifles"] = rifles.mPiecesIdx };
        // Names become the types of the pieces on the board, and anything else is read as a
        // number. So "rifles -1" expects the riflemen first and -1 for the second place, which no
        // unit is left to fill.
        int[] expected = [.. offered.Split(' ').Select(name => types.TryGetValue(name, out int type) ? type : int.Parse(name))];
        Assert.True(Global.m_isGameWin);
        Assert.Equal(expected, new[] { Global.m_conscriptIdx1, Global.m_conscriptIdx2 });
    }

    /// <summary>
    /// Running out of time wins a protect task and loses the others. The last flag is handed to
    /// EndTurns, and protect is tried with both values.
    /// </summary>
    [Theory]
    [InlineData("take_towns", false, false)]
    [InlineData("destroy_all", false, true)]
    [InlineData("capture town", false, true)]
    [InlineData("destroy guard", false, false)]
    [InlineData("protect tank", true, false)]
    [InlineData("protect tank", true, true)]
    public void TheLimitDecidesAnOpenTask(string task, bool wins, bool skip)
    {
        Begin(Skirmish + $"task {task} limit 3");
        EndTurns(1, skip);
        Assert.False(Board.IsDecided);
        // Read during turn 2, so a payment at the start of turn 3 would show as a difference.
        int gold = Board.Gold;

        EndTurns(1, skip);

        // Two turns were played; the third only began when the limit ran out, and is neither counted nor paid.
        Assert.Equal((true, wins, 2, gold), (Board.IsDecided, Global.m_isGameWin, Global.m_roundInGame, Board.Gold));
        // The two awaits return different types, so the cast gives the conditional a common one.
        // Only the wait matters, and the result is dropped.
        _ = wins ? (BaseUI)Host.Await<Settlement>() : Host.Await<SettlementFailed>();
        Assert.False(File.Exists(BattleSaves.CurrentPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingTheWardLosesTheBattleAndLeavesNoSave(bool skip)
    {
        Begin(Skirmish + "task protect tank limit 9");
        // After two turns a battle save exists, so its absence at the end means that the defeat
        // removed it.
        EndTurns(2);
        // The tank is weakened only now, as an earlier enemy phase might have killed it. The guard
        // is strengthened so that it lives to strike; with limit 9 far off, only the tank's loss
        // can end the battle.
        Cripple(At(6, 4));
        At(6, 5).addHp(100);

        EndTurns(1, skip);

        Host.Await<SettlementFailed>();
        Assert.False(File.Exists(BattleSaves.CurrentPath));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("enemy village 8,8", false)]
    [InlineData("nobody dock 8,8", false)]
    public void AVictoryHoldingEverySettlementLightsItsStar(string settlement, bool lit)
    {
        // The task asks for the one town alone, so each row wins, and only the extra settlement
        // can keep the star dark. An unowned dock does so just as an enemy village does.
        Begin($"player axis_rifles 4,4\nenemy town 4,5 as town\n{settlement}\nstars all_cities losses 5 built 9\ntask capture town limit 9");

        March(At(4, 4), Tile(4, 5));
        Host.Await<Settlement>();
        Host.Wait(1);

        // The star is looked up by its kind rather than by a fixed place. Single fails if the
        // level has no such star, or two.
        int star = Enumerable.Range(0, LevelData.StarCount).Single(star => Global.CurrentLevel.StarTask(default, star).mType == level_task.level_task_OccupyAll);
        Assert.Equal(lit, PlayerData.HasStar(Axis, LevelId, default, star));
    }

    [Fact]
    public void OneOfTwoTargetsTakenIsNotEnough()
    {
        Begin(Skirmish + "enemy village 2,8 as post\ntask capture town post limit 9");

        March(At(4, 4), Tile(4, 5));

        Assert.False(Board.IsDecided);
    }

    [Fact]
    public void OneOfTwoWardedBuildingsTakenByTheEnemyLosesTheBattle()
    {
        // The riflemen stand two steps from the post and four from home, so the post is the one
        // that falls first, and its loss alone must decide the battle.
        Begin("""
            player axis_rifles 0,4
            player village 4,6 as post
            player village 0,8 as home
            enemy allied_rifles 4,8 role capture
            task protect post home limit 9
            """);

        EndTurns(1);

        Assert.Equal((false, true), (Tile(4, 6).mObjPiece2!.IsFriendly, Board.IsLost));
    }

    [Fact]
    public void TheTargetTourShowsEachTargetHoldingInputAndComesBack()
    {
        Begin("player axis_rifles 1,1\nenemy village 5,8 as near\nenemy town 10,14 as far\ntask capture near far limit 9");
        Vector2 start = MianCamera.Main.Object.Point;
        List<(Vector2 Point, bool Held)> frames = [];
        // Recording starts before the tap, so the tour's first frames are not missed.
        Host.Stepped += () => frames.Add((MianCamera.Main.Object.Point, Global.m_clearInput));

        Host.Tap(Play.Hud.m_showTarget);
        Host.WaitUntil(() => !Global.m_clearInput, seconds: 10);
        Host.Wait(1);

        // The far town lies in a corner that the camera cannot quite reach.
        foreach (Vector2 target in new[] { Tile(5, 8).Centre, Tile(10, 14).Centre })
            Assert.True(frames.Min(frame => Vector2.Distance(frame.Point, target)) < Vector2.Distance(start, target) / 2);
        // A frame count times FrameTime is a time, so input must be held for more than 2.5
        // seconds; at 0.1 seconds a frame that would be more than 25 frames.
        Assert.True(frames.Count(frame => frame.Held) > 2.5f / Host.FrameTime);
        Assert.Equal((start, true), (MianCamera.Main.Object.Point, Play.IsPlayersTurn));
    }

    /// <summary>A save is written as a turn begins, before the tasks are judged; resuming it judges them again at once.</summary>
    [Fact]
    public void ABattleResumedFromTheSaveOfItsDecidingTurnIsDecidedAtOnce()
    {
        Begin(Skirmish + "task protect tank limit 3");
        EndTurns(2);
        Assert.True(Global.m_isGameWin);

        // Resume comes before any wait for the victory screen, because the save is gone once that
        // screen is up.
        Resume();

        Assert.Equal((true, true, 3), (Board.IsDecided, Global.m_isGameWin, Board.m_trunData.m_RoundCount));
    }

    [Fact]
    public void AWonBattleKeepsItsSaveUntilTheVictoryIsRecorded()
    {
        Begin(Skirmish + "task protect tank limit 4");
        EndTurns(3);
        // This stops between the decision and the victory screen, while the save must still be
        // there.
        Host.WaitUntil(() => BattleView.s_Instance!.m_isshowwein);
        Assert.True(File.Exists(BattleSaves.CurrentPath));

        Host.Await<Settlement>();
        Assert.False(File.Exists(BattleSaves.CurrentPath));
    }

    /// <summary>
    /// A kill at any frame leaves the files as they stand: the battle save with its troops tied to it, or neither; and a won
    /// battle either still to be continued or recorded as won, never lost or both.
    /// </summary>
    [Theory]
    [InlineData("protect tank limit 4", "win")]
    [InlineData("capture town limit 4", "lose")]
    [InlineData("capture town limit 9", "restart")]
    public void EveryFrameOfAnEndingKeepsTheBattleSaveAndItsTroopsTogether(string task, string ending)
    {
        Begin(Skirmish + "troops 2,2 2,4 3,3\ntask " + task,
            prepare: () => Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Axis, PieceIds.FirstAxisTroop).m_idx);
        EndTurns(2);
        string battle = BattleSaves.CurrentPath;
        // The opened mode is noted before the ending, so a stored value above it marks the frame
        // from which the battle counts as won.
        int level = Global.m_curFightLevel, opened = PlayerData.OpenedModesOf(Axis)[level];
        List<(bool Saved, bool Committed, bool Won)> frames = [];
        Host.Stepped += () => frames.Add((File.Exists(battle), Invariants.CommittedBattles().Contains(battle),
            Invariants.StoredOpenedMode(Axis, level) > opened));

        // A restart goes through the pause panel and waits for the new battle, which has no save
        // of its own in its first turn.
        if (ending == "restart")
        {
            Host.Tap(Play.Hud.btnpause);
            Host.Tap(Play.Hud.m_puasePanel.Restart);
            Host.AwaitBattleScene();
            Host.AwaitPlayersTurn();
        }
        else
        {
            EndTurns(1);
            _ = ending == "win" ? (BaseUI)Host.Await<Settlement>() : Host.Await<SettlementFailed>();
        }
        Host.Wait(1);

        Assert.Equal((true, true), (frames[0].Saved, frames[0].Committed));
        Assert.Equal((false, false), (frames[^1].Saved, frames[^1].Committed));
        // In each frame the save and the troops' tie must agree. In a win the record must appear
        // in the very frame in which the save goes; in a defeat or a restart it must not appear at
        // all.
        Assert.All(frames, frame => Assert.Equal((frame.Saved, ending == "win" && !frame.Saved), (frame.Committed, frame.Won)));
    }

    [Fact]
    public void ALostBattleKeepsItsSaveAndTroopsWhileTheirReleaseCannotBeSaved()
    {
        Begin(Skirmish + "troops 2,2 2,4 3,3\ntask capture town limit 4",
            prepare: () => Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Axis, PieceIds.FirstAxisTroop).m_idx);
        EndTurns(2);
        // A directory under the name of the temporary file makes writing the player data fail, so
        // the troops' release cannot be stored and the save must stay with them.
        Directory.CreateDirectory(PlayerData.SavePath + ".tmp");
        EndTurns(1);
        Host.Await<SettlementFailed>();

        Assert.True(File.Exists(BattleSaves.CurrentPath));
        Assert.Contains(BattleSaves.CurrentPath, Invariants.CommittedBattles());
    }

    [Fact]
    public void ABattleWhoseSaveCannotBeWrittenTiesNoTroop()
    {
        Begin(Skirmish + "troops 2,2 2,4 3,3\ntask capture town limit 9",
            prepare: () => Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Axis, PieceIds.FirstAxisTroop).m_idx);
        Directory.CreateDirectory(BattleSaves.CurrentPath + ".tmp");
        EndTurns(1);
        // The turn is ended by hand here, so that the wait below can catch the message about the
        // failed save.
        Host.Tap(Play.Hud.m_exitTurnBtn);
        Host.Tap(Play.Hud.m_contralPanel.Confirm);
        Host.WaitUntil(() => Play.Shows("The battle could not be saved."));

        Assert.Equal((false, false), (File.Exists(BattleSaves.CurrentPath), PlayerData.isTroopUsed(0)));
    }

    [Fact]
    public void AnUnansweredKillInTheLastTurnWins()
    {
        Begin("""
            player axis_field_gun 4,4
            enemy allied_rifles 4,6 as target role garrison
            task destroy target limit 2
            """);
        // The kill leaves the battle open at first. Ending the turn must count it before limit 2
        // is judged, as a destroy task still open at its limit is lost.
        Host.Order(At(4, 4), Cripple(At(4, 6)).Tile!);
        Assert.False(Board.IsDecided);

        EndTurns(1);

        Assert.True(Global.m_isGameWin);
    }

    [Fact]
    public void AWardShelledToDeathInTheLastPhaseIsNoVictory()
    {
        Begin("""
            player axis_rifles 4,4 as ward
            enemy light_turret 4,6
            task protect ward limit 2
            """);
        // The reference is kept because the ward leaves the board when it dies. Its loss must
        // outweigh the limit, which would otherwise win a protect task as turn 2 begins.
        PiecesLogic ward = Cripple(At(4, 4));

        EndTurns(1);

        Assert.Equal((false, true), (ward.Exists(), Board.IsLost));
    }

    [Fact]
    public void AWardLostInAnAmbushLosesAtOnce()
    {
        Begin("player axis_rifles 4,4 as ward\nenemy allied_rifles 3,7 5,7\ntask protect ward limit 5");

        // Tile 4,7 touches both hidden riflemen, at 3,7 and 5,7. The ward is crippled before it
        // sets off, so the ambush kills it, and the loss must show without the turn being ended.
        Host.Order(Cripple(At(4, 4)), Tile(4, 7));

        Assert.True(Board.IsLost);
    }

    /// <summary>The computer's capture of a ward decides the battle as the unit sets off, not as the phase ends.</summary>
    [Fact]
    public void AWardTakenByTheComputerLosesAtOnce()
    {
        Begin("player village 4,4 as ward\nenemy allied_rifles 4,6 10,15\nenemy town 10,14\ntask protect ward limit 5",
            game_DiffcultMode.game_DiffcultMode_normal);
        Host.Tap(Play.Hud.m_exitTurnBtn);
        // The tap may already have handed the board to the computer; the panel is confirmed only
        // if it has not.
        if (!Global.m_isAiContral)
            Host.Tap(Play.Hud.m_contralPanel.Confirm);

        // The wait ends as soon as the village changes hands, so the check below does not depend
        // on the phase ending.
        Host.WaitUntil(() => Tile(4, 4).mObjPiece2 is { IsPlayers: false }, seconds: 30);

        Assert.True(Board.IsLost);
    }

    [Fact]
    public void LosingTheLastTownLosesTheBattle()
    {
        // The scenario names no task and gives the player one village and no unit, so the defeat
        // does not hang on a limit or a ward.
        Begin("enemy allied_rifles 0,2\nplayer village 5,5", game_DiffcultMode.game_DiffcultMode_normal);

        EndTurns(1);

        Assert.True(Board.IsLost);
        Assert.Empty(Play.MiscountedFog());
    }
}
