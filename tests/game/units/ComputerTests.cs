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
            player supply_convoy 10,4 computer role assault
            """);
        PiecesLogic[] marchers = [At(2, 15), At(10, 1)];
        PiecesLogic convoy = At(10, 4);
        for (int phase = 0; phase < 2; phase++)
        {
            BoardTile?[] before = [.. marchers.Select(unit => unit.Tile)];
            EndTurns(1);
            Assert.All(marchers, (unit, index) => Assert.NotEqual(before[index], unit.Tile));
            // A helper that cannot fight is left alone.
            Assert.Equal(Tile(10, 4), convoy.Tile);
            // The banner of the computer's phase ends on the flag of the country after the player's.
            Assert.Equal("texture/flags/allied_1", Play.Hud.m_aiContralFlag.Picture?.Path);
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

    /// <summary>
    /// On normal a tank first looks for a target that cannot strike back: the riflemen at 4,6 once they are out of
    /// ammunition, though those at 4,4, which would survive the blow and answer it, are weaker.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 6)]
    public void OnNormalTheComputerStrikesFirstWhatCannotStrikeBack(bool outOfAmmunition, int column)
    {
        Begin("player axis_rifles 4,4 4,6\nenemy allied_light_tank 4,5 role assault", game_DiffcultMode_normal);
        At(4, 4).addHp(-20);
        if (outOfAmmunition)
            At(4, 6).addBullet(-At(4, 6).getCurBullet());

        EndTurns(1);

        Assert.Equal((column == 4, column == 6), (At(4, 4).getCurHp() < 80, At(4, 6).HealthShare < 1));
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

    /// <summary>
    /// A gun at 4,5 steps to one of the three tiles beyond it, away from the adjacent riflemen, passing over those that it
    /// cannot enter. Clockwise from the one after the next, so from riflemen on its left: upper right, right, lower right;
    /// from riflemen at the upper right: lower right first. With no way back it stays beside them.
    /// </summary>
    [Theory]
    [InlineData("4,4", "", "3,5")]
    [InlineData("4,4", "3,5", "4,6")]
    [InlineData("4,4", "3,5 4,6", "5,5")]
    [InlineData("4,4", "3,5 4,6 5,5", "beside")]
    [InlineData("3,5", "", "5,5")]
    public void AGunBacksAwayFromAnAdjacentEnemy(string riflemen, string crags, string retreat)
    {
        Begin($"{MapWithCrags(crags)}player axis_rifles {riflemen}\nenemy allied_field_gun 4,5\nenemy town 10,15", game_DiffcultMode_normal);
        PiecesLogic gun = At(4, 5);
        int[] enemy = [.. riflemen.Split(',').Select(int.Parse)];

        EndTurns(1);

        if (retreat == "beside")
            Assert.Equal(1, Hex.Distance(gun.Tile!.mIdx, Tile(enemy[0], enemy[1]).mIdx));
        else
            Assert.Equal(Tile(int.Parse(retreat[..1]), int.Parse(retreat[2..])), gun.Tile);
    }

    [Fact]
    public void AUnitWithNowhereToGoEndsItsTurnWhereItIs()
    {
        Begin($"{MapWithCrags("3,3 3,4 4,3 4,5 5,3 5,4")}enemy allied_rifles 4,4 role assault\nplayer axis_rifles 4,12\nenemy town 10,15");
        PiecesLogic boxed = At(4, 4);

        EndTurns(2);

        Assert.Equal(Tile(4, 4), boxed.Tile);
    }

    /// <summary>Open ground as every level has it, with no way through the tiles named as "row,column" pairs.</summary>
    static string MapWithCrags(string tiles)
    {
        HashSet<(int, int)> blocked = [.. tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(tile => tile.Split(',').Select(int.Parse).ToArray()).Select(pair => (pair[0], pair[1]))];
        return "map\n" + string.Concat(Enumerable.Range(0, 11).Select(row =>
            $"  {string.Concat(Enumerable.Range(0, 16 - row % 2).Select(column => blocked.Contains((row, column)) ? 'X' : '.'))}\n"));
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
    /// Riflemen of 105 hit points hold fire under "hold" below 40% of their health, at 41 but not at 42, and so do those sent
    /// to capture with nothing free to capture (a unit stands on the player's town); sent to attack, they march up to the
    /// riflemen at 4,9 and fire on arrival whatever their health.
    /// </summary>
    [Theory]
    [InlineData("garrison", game_DiffcultMode_easy, 42, 6, true)]
    [InlineData("garrison", game_DiffcultMode_easy, 41, 6, false)]
    [InlineData("capture", game_DiffcultMode_normal, 42, 6, true)]
    [InlineData("capture", game_DiffcultMode_normal, 41, 6, false)]
    [InlineData("assault", game_DiffcultMode_easy, 41, 9, true)]
    public void AWoundedUnitHoldsItsFireBelowFortyPercentUnlessSentToAttack(
        string role, game_DiffcultMode difficulty, int health, int column, bool fires)
    {
        Begin($"player axis_rifles 4,{column}\nenemy allied_rifles 4,5 role {role}\nplayer axis_rifles 0,0", difficulty);
        PiecesLogic unit = At(4, 5);
        unit.addHp(health - unit.getCurHp());

        EndTurns(1);

        Assert.Equal(fires, At(4, column).HealthShare < 1);
    }

    /// <summary>
    /// On normal, riflemen with at most 40% of their 105 hit points (42) make for the nearest free building of the player,
    /// the village at 4,11, passing over their own village at 4,5 and the player's at 4,4 where a unit stands; above that
    /// they advance on the nearer riflemen at 4,4. 39 hit points are 37%.
    /// </summary>
    [Theory]
    [InlineData(105, false)]
    [InlineData(43, false)]
    [InlineData(42, true)]
    [InlineData(39, true)]
    public void WoundedRiflemenMakeForABuildingToCaptureFromFortyPercentOfTheirHealthDown(int health, bool eastwards)
    {
        Begin("""
            enemy allied_rifles 4,7 role capture
            player village 4,4
            player axis_rifles 4,4
            enemy village 4,5
            player village 4,11
            """, game_DiffcultMode_normal);
        PiecesLogic unit = At(4, 7);
        unit.addHp(health - unit.getCurHp());

        EndTurns(1);

        Assert.Equal(eastwards, unit.Tile!.mIdx % 1000 > 7);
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

    /// <summary>
    /// Each type takes its share of the draws from 1 to 99 in the order listed: with 30, 30 and 40 percent, draws 1 to 30
    /// build riflemen (25), 31 to 60 cavalry (26), the rest assault infantry (27). Weights short of the draw build nothing.
    /// </summary>
    [Theory]
    [InlineData("allied_rifles:30,allied_cavalry:30,allied_assault:40", 1, 25)]
    [InlineData("allied_rifles:30,allied_cavalry:30,allied_assault:40", 30, 25)]
    [InlineData("allied_rifles:30,allied_cavalry:30,allied_assault:40", 31, 26)]
    [InlineData("allied_rifles:30,allied_cavalry:30,allied_assault:40", 61, 27)]
    [InlineData("allied_rifles:30,allied_cavalry:30,allied_assault:40", 99, 27)]
    [InlineData("allied_rifles:30,allied_cavalry:30", 60, 26)]
    [InlineData("allied_rifles:30,allied_cavalry:30", 61, -1)]
    public void ATownBuildsTheTypeInWhoseShareTheDrawFalls(string builds, int draw, int type)
    {
        Begin($"player axis_rifles 1,1\nenemy town 8,14 builds {builds} every 1");
        Host.Engine.Random = new FixedDraw(draw);

        EndTurns(1);

        int[] built = [.. PieceManager.mInstance.mPiecedata.Where(piece => !piece.Kind.IsGround() && piece.IsEnemyOf(At(1, 1)))
            .Select(piece => piece.mPiecesData.mIdx)];
        Assert.Equal(type < 0 ? [] : [type], built);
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
