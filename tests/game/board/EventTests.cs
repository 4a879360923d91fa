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
