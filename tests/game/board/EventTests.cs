using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class EventTests : BattleTest
{
    [Fact]
    public void TurnEventsBringUnitsLendSightAndChangeMorale()
    {
        Begin("""
            player village 4,4
            enemy village 8,12
            on turn 2
              morale ours 7
              arrive player axis_light_tank at 4,4 from 4,0 general 5:10
              arrive enemy bunker at 8,12
              effect barrage at 8,12
            """);
        EndTurns(1);
        PiecesLogic tank = At(3, 4), bunker = At(7, 12);
        Assert.Equal((5, 10, false, 2), (tank.GeneralIdx, tank.GeneralLevel, bunker.m_ishide, Global.m_roundInGame));
        Assert.Empty(Play.MiscountedFog());

        EndTurns(1);

        Assert.Equal((7, true, 1, 1), (tank.m_shiqi, bunker.m_ishide, Global.m_curPlayerUnitNum, tank.Object.Opacity));
        Assert.Empty(Play.MiscountedFog());
    }

    [Fact]
    public void AnArrivalBesideABuildingPassesOverGroundItCannotEnter()
    {
        Begin("""
            map
              . . . . . . . . . . . .
               . . ^ . . . . . . . .
              . . . f . . . . . . . .
               . . . . . . . . . . .
              . . . . . . . . . . . .
            enemy town 4,11
            player village 2,2
            on turn 2
              arrive player axis_light_tank at 2,2
            """);

        EndTurns(1);

        Assert.Equal((null, "axis_light_tank"), (Tile(1, 2).mObjPiece2, Tile(2, 3).mObjPiece?.mPiecesData.mPrefabPath));
    }

    [Fact]
    public void EventsDuringTheComputersPhaseDoNotHandTheBoardToThePlayer()
    {
        Begin("""
            player axis_rifles 4,4 as scout
            enemy allied_light_tank 4,5 4,14 8,14
            on death scout
              morale ours -3
            """);
        PiecesLogic scout = Cripple(At(4, 4));
        Host.Tap(Play.Hud.m_exitTurnBtn);
        Host.Tap(Play.Hud.m_contralPanel.Confirm);

        Host.WaitUntil(() => !scout.Exists() && !AILogic.m_isEventTrigger, seconds: 30);

        Assert.Equal((true, false), (Global.m_isAiContral, Board.AcceptsTaps));
        // The side's morale falls by 5 for the loss and by 3 for the event.
        Assert.Equal(-8, Board.m_playerShiqi);
    }

    [Fact]
    public void ADefectorTakesItsSightAndItsPlaceInTheCounts()
    {
        Begin("""
            player axis_rifles 4,4
            player axis_rifles 8,2 as traitor
            enemy allied_rifles 2,12 7,12 role garrison
            change 2,12 as convert
            enemy village 4,5 as village
            on capture village
              defect traitor
              defect convert
            """);

        March(At(4, 4), Tile(4, 5));

        Assert.Equal((true, false), (At(8, 2).m_ishide, At(2, 12).m_ishide));
        Assert.Equal((null, true, false), (At(8, 2).m_moveflag, At(2, 12).m_moveflag.Exists(), At(2, 12).m_isPlayerAi));
        Assert.Empty(Play.MiscountedFog());
        Board.cutArmy(At(2, 12));
        Assert.Equal((1, 2), (Global.m_curPlayerUnitNum, Global.m_curEnemyNum));
    }

    /// <summary>
    /// The capture that wins the battle sets off no event of its own. A death event is judged while its victim still
    /// stands, so the kill that wins still plays it.
    /// </summary>
    [Theory]
    [InlineData("capture town", "task take_towns", false)]
    [InlineData("death guard", "task destroy guard limit 9\nenemy town 9,9", true)]
    public void OnlyAnEventJudgedBeforeTheWinningBlowPlays(string trigger, string task, bool plays)
    {
        Begin($"""
            player axis_rifles 4,4
            player axis_light_tank 6,4
            enemy town 4,5 as town
            enemy allied_rifles 6,5 as guard role garrison
            {task}
            on {trigger}
              arrive player axis_rifles at 2,2
            """);

        if (trigger.StartsWith("capture"))
            March(At(4, 4), Tile(4, 5));
        else
            Host.Order(At(6, 4), Cripple(At(6, 5)).Tile!);
        Host.Wait(3);

        Assert.Equal((true, plays), (Global.m_isGameWin, Tile(2, 2).mObjPiece != null));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AGroupUsedUpByADeathStaysUsedUpAfterResuming(int group)
    {
        Begin($"""
            player axis_rifles 4,4
            enemy allied_rifles 4,5 as first role garrison
            enemy village 4,3 as second
            on death first group {group}
              morale ours 20
            on capture second group {group}
              defect second
            """);
        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(2);
        Assert.Equal(35, At(4, 4).m_shiqi);
        Resume();

        March(At(4, 4), Tile(4, 3));

        Assert.True(Tile(4, 3).mObjPiece2!.IsPlayers);
    }

    /// <summary>A morale event lifts or lowers every piece of a side at the next turn start, or one piece at once.</summary>
    [Theory]
    [InlineData("ours 7", 0, 7, 0)]
    [InlineData("theirs -6", 0, 0, -6)]
    [InlineData("picket 9", 9, 0, 9)]
    public void AMoraleEventReachesTheSideOrThePieceThatItNames(string change, int atOnce, int ours, int theirs)
    {
        Begin($"""
            player axis_rifles 4,4
            enemy allied_rifles 8,12 as picket role garrison
            on turn 2
              morale {change}
            """);
        PiecesLogic rifles = At(4, 4), picket = At(8, 12);
        EndTurns(1);
        Assert.Equal((atOnce, 0), (picket.m_shiqi, rifles.m_shiqi));

        EndTurns(1);

        Assert.Equal((ours, theirs), (rifles.m_shiqi, picket.m_shiqi));
    }

    /// <summary>
    /// A building's event plays once, on its own occasion: standing on a village of one's own, or taking it. Taking a
    /// village is standing there too, unless the stand event belongs to a numbered group, which the capture uses up. The
    /// board's turn events, none of them for these turns, leave the count of turns alone. The riflemen march onto the
    /// village at 4,6 in turn 1, and for a second visit off it in turn 2 and on again in turn 3.
    /// </summary>
    [Theory]
    [InlineData("player", "stand", 1, 5)]
    [InlineData("player", "stand", 2, 5)]
    [InlineData("player", "capture", 1, 0)]
    [InlineData("enemy", "capture", 1, 5)]
    [InlineData("enemy", "stand", 1, 5)]
    [InlineData("enemy", "stand depot group 3", 1, 0)]
    public void ABuildingsEventPlaysOnceOnItsOwnOccasion(string owner, string occasion, int visits, int morale)
    {
        Begin($"""
            player axis_rifles 4,4 as rifles
            {owner} village 4,6 as depot
            on turn 9
              morale ours 1
            on {(occasion.Contains(' ') ? occasion : occasion + " depot")}
              morale rifles 5
            """);
        PiecesLogic rifles = At(4, 4);

        March(rifles, Tile(4, 6));
        if (visits > 1)
        {
            EndTurns(1);
            March(rifles, Tile(4, 5));
            EndTurns(1);
            March(rifles, Tile(4, 6));
        }

        Assert.Equal((morale, visits * 2 - 1), (rifles.m_shiqi, Global.m_roundInGame));
    }

    /// <summary>
    /// A unit arrives on its tile when it may stand there, as on the forests, else on the first free neighbour: the
    /// village's at 4,4 is 3,4. One that the computer plays is the player's. Only an enemy's arrival shows the player
    /// its surroundings: 1,8 is seen from 2,8 alone, and 0,3 from 2,2 alone.
    /// </summary>
    [Fact]
    public void ArrivalsStandOnTheirTileIfTheyMayAndOnlyAnEnemyLendsItsSight()
    {
        Begin("""
            map
              . . . . . . . . . .
               . . . . . . . . .
              . . f . . . . . f .
               . . . . . . . . .
              . . . . . . . . . .
               . . . . . . . . .
            enemy town 5,8
            player village 4,4
            on turn 2
              arrive enemy allied_rifles at 2,8
              arrive player axis_rifles at 2,2 general 0:1
              arrive enemy militia at 4,4 computer
            """);
        EndTurns(1);
        PiecesLogic rifles = At(2, 2), helper = At(3, 4);

        Assert.Equal((0, 1), (rifles.GeneralIdx, rifles.GeneralLevel));
        Assert.Equal((true, true, false), (helper.IsPlayers, helper.m_isPlayerAi, At(2, 8).IsPlayers));
        Assert.Equal((false, false), (Tile(1, 8).IsFogged, Tile(0, 3).IsFogged));
        Board.cutArmy(rifles);
        Assert.True(Tile(0, 3).IsFogged);
    }

    /// <summary>A group is stored as its trigger plus 1000 and its number; the older form, with neither, still reads.</summary>
    [Theory]
    [InlineData(new[] { 1002, 7, 0 }, gameEventTrigger_type.gameEventTrigger_type_MyDie, 7)]
    [InlineData(new[] { 2, 0 }, gameEventTrigger_type.gameEventTrigger_type_MyDie, -1)]
    [InlineData(new[] { 1000, 0, 0 }, gameEventTrigger_type.gameEventTrigger_type_roundNum, 0)]
    public void AnEventGroupReadsInBothItsForms(int[] stored, gameEventTrigger_type trigger, int number)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            Array.ForEach(stored, writer.Write);
        stream.Position = 0;

        EventGroupRecord group = GameEvent.Read(new BinaryReader(stream));

        Assert.Equal((trigger, number, 0, stream.Length), (group.Trigger, group.Number, group.Items.Count, stream.Position));
    }
}
