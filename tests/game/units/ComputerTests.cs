using Vantorq.Playtest;
using static tvl.game_DiffcultMode;

namespace Vantorq.Tests;

public sealed class ComputerTests : BattleTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheScanGoesOnAfterAUnitThatDiesAttacking(bool skip)
    {
        Begin("player axis_heavy_tank 4,4\nenemy allied_light_tank 4,5 4,14");
        PiecesLogic doomed = Cripple(At(4, 5)), next = At(4, 14);

        EndTurns(1, skip);

        Assert.False(doomed.Exists());
        Assert.Equal(Tile(4, 9), next.Tile);
        Assert.Equal((1, 1), (Global.m_killedInGame, At(4, 4).getKillNum()));
    }

    [Fact]
    public void EveryCountryOfTheCampAndThePlayersHelpersActInEveryPhase()
    {
        Begin("""
            country player axis_1
            country enemy allied_1
            country partner allied_2
            partner allied_rifles 2,15
            player axis_rifles 10,1 computer role assault
            """);
        PiecesLogic[] marchers = [At(2, 15), At(10, 1)];
        for (int phase = 0; phase < 2; phase++)
        {
            BoardTile?[] before = [.. marchers.Select(unit => unit.Tile)];
            EndTurns(1);
            Assert.All(marchers, (unit, index) => Assert.NotEqual(before[index], unit.Tile));
            Assert.Empty(Play.MiscountedFog());
        }
    }

    [Fact]
    public void TheSecondCountryOfTheCampHasATurnStartOfItsOwn()
    {
        Begin("""
            country player axis_1
            country enemy allied_1
            country partner allied_2
            partner town 2,14
            partner allied_light_tank 2,14 role garrison
            partner bunker 8,12
            partner village 6,14 builds allied_rifles every 1
            player axis_rifles 10,1
            """);
        PiecesLogic tank = At(2, 14), bunker = At(8, 12);
        tank.addHp(-50);
        tank.setCurOil(5);
        tank.addBullet(-6);
        bunker.m_createRound = 2;

        EndTurns(1);

        Assert.Equal((tank.getMaxHp() - 50 + tank.getMaxHp() * 0.08f, 0, 0), (tank.getCurHp(), tank.getOilBujiNum(), tank.getBulletBujiNum()));
        Assert.Equal(1, bunker.m_createRound);
        // A bunker of 130 hit points takes two turns to build, and gains half of them in each.
        Assert.Equal((195, 195), (bunker.getMaxHp(), bunker.getCurHp()));
        Assert.Equal("partner", Board.mCountries[At(6, 14).countryIdx]);
    }

    [Theory]
    [InlineData(game_DiffcultMode_easy, false)]
    [InlineData(game_DiffcultMode_hard, true)]
    public void AHarderOpponentPicksItsPreyOverTheWeakest(game_DiffcultMode difficulty, bool hitsTank)
    {
        Begin("player axis_light_tank 4,4\nplayer axis_rifles 4,6\nenemy allied_antitank 4,5 role garrison", difficulty);

        EndTurns(1);

        Assert.Equal((hitsTank, !hitsTank), (At(4, 4).HealthShare < 1, At(4, 6).HealthShare < 1));
    }

    /// <summary>Light tanks fare at 110 against infantry and an even 100 against each other: only the riflemen are prey.</summary>
    [Fact]
    public void AnEvenMatchIsNoPreyEvenWhenItIsTheWeaker()
    {
        Begin("player axis_rifles 4,4\nplayer axis_light_tank 4,6\nenemy allied_light_tank 4,5 role garrison", game_DiffcultMode_normal);
        PiecesLogic rifles = At(4, 4), tank = At(4, 6);
        tank.addHp(60 - tank.getCurHp());

        EndTurns(1);

        Assert.Equal((true, 60f), (rifles.HealthShare < 1, tank.getCurHp()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAmbushedComputerUnitDoesNotAttack(bool skip)
    {
        // A unit that sees only its neighbours stands in fog itself, and so lies in wait.
        Begin("player axis_rifles 4,4\nenemy allied_light_tank 4,8", prepare: () =>
            GameData.mPiecesData[PieceIds.FirstAxisTroop] = GameData.mPiecesData[PieceIds.FirstAxisTroop] with { mShiye = 1 });
        PiecesLogic tank = At(4, 8);

        EndTurns(1, skip);

        Assert.Equal((true, 1), (tank.HealthShare < 1, At(4, 4).HealthShare));
    }

    [Fact]
    public void AGunBacksAwayFromAnAdjacentEnemy()
    {
        Begin("player axis_rifles 4,4\nenemy allied_field_gun 4,5", game_DiffcultMode_normal);
        PiecesLogic gun = At(4, 5);

        EndTurns(1);

        Assert.Equal(Tile(3, 5), gun.Tile);
    }

    [Fact]
    public void TheCameraShowsAShotFiredFromAPostOutOfView()
    {
        Begin("player axis_rifles 9,12\nenemy allied_rifles 9,13 role garrison");
        MianCamera.Main.CameraMove(Tile(0, 0).mObjTile);
        Host.Wait(1);
        Assert.False(Camera.Main!.View.Contains(Tile(9, 12).Centre));

        EndTurns(1, skip: false);

        Assert.True(At(9, 12).HealthShare < 1);
        Assert.True(Camera.Main.View.Contains(Tile(9, 12).Centre));
    }

    [Fact]
    public void AGunInGarrisonKeepsItsPostAndFiresPastAnAdjacentEnemy()
    {
        Begin("player axis_rifles 4,4 4,7\nenemy allied_field_gun 4,5 role garrison", game_DiffcultMode_normal);
        PiecesLogic gun = At(4, 5);

        EndTurns(1);

        Assert.Equal((Tile(4, 5), true), (gun.Tile, At(4, 7).HealthShare < 1));
    }

    /// <summary>
    /// On hard a post fires at riflemen, who are neither prey nor safe to strike, only with 30% of its health or more;
    /// holding, it keeps its fire below 40%.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0.35f, true)]
    [InlineData(0.25f, false)]
    public void AWoundedPostOnHardFiresOnlyWithThirtyPercentOfItsHealthOrMore(float health, bool fires)
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 4,5 role garrison", game_DiffcultMode_hard);
        PiecesLogic post = At(4, 5);
        post.addHp(post.getMaxHp() * (health - 1));

        EndTurns(1);

        Assert.Equal(fires, At(4, 4).HealthShare < 1);
    }

    /// <summary>
    /// With nothing in reach a unit advances on the nearest enemy at 4,8; foot soldiers count the buildings that they could
    /// capture among the enemies, armour does not.
    /// </summary>
    [Theory]
    [InlineData("allied_rifles", "player axis_rifles 4,1\nplayer axis_rifles 4,12", true)]
    [InlineData("allied_rifles", "player axis_rifles 4,1\nplayer village 4,12", true)]
    [InlineData("allied_light_tank", "player axis_rifles 4,1\nplayer village 4,12", false)]
    public void AUnitWithNothingInReachAdvancesOnTheNearestEnemyThatItCanFightOrTake(string unit, string enemies, bool eastwards)
    {
        Begin($"enemy {unit} 4,8 role assault\n{enemies}", game_DiffcultMode_easy);
        PiecesLogic mover = At(4, 8);

        EndTurns(1);

        Assert.Equal(eastwards, mover.Tile!.mIdx % 1000 > 8);
    }

    /// <summary>Riflemen that march up to the player's fire on arrival; a gun that has moved may not fire in the same turn.</summary>
    [Theory]
    [InlineData("allied_rifles", "assault", 12, true)]
    [InlineData("allied_field_gun", "artillery", 13, false)]
    public void AComputerUnitFiresOnArrivalUnlessItIsAGun(string unit, string role, int column, bool fires)
    {
        Begin($"enemy {unit} 4,8 role {role}\nplayer axis_rifles 4,{column}", game_DiffcultMode_easy);
        PiecesLogic mover = At(4, 8);

        EndTurns(1);

        Assert.NotEqual(Tile(4, 8), mover.Tile);
        Assert.Equal(fires, At(4, column).HealthShare < 1);
    }

    [Theory]
    [InlineData(game_DiffcultMode_easy)]
    [InlineData(game_DiffcultMode_hard)]
    public void ATownBuildsAtItsPaceUpToItsCap(game_DiffcultMode difficulty)
    {
        Begin("player axis_rifles 1,1\nenemy town 8,14 builds allied_heavy_gun every 2 cap 2", difficulty);

        int[] counts = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            EndTurns(1);
            return Global.m_curEnemyNum;
        })];

        Assert.Equal([0, 1, 1, 2, 2, 2], counts);
    }
}
