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

    [Fact]
    public void AGroupUsedUpByADeathStaysUsedUpAfterResuming()
    {
        Begin("""
            player axis_rifles 4,4
            enemy allied_rifles 4,5 as first role garrison
            enemy village 4,3 as second
            on death first group 1
              morale ours 20
            on capture second group 1
              defect second
            """);
        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(2);
        Assert.Equal(35, At(4, 4).m_shiqi);
        Resume();

        March(At(4, 4), Tile(4, 3));

        Assert.True(Tile(4, 3).mObjPiece2!.IsPlayers);
    }
}
