using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class MovementTests : BattleTest
{
    [Theory]
    [InlineData(0, 1000, 1)]
    [InlineData(2, 1000, 2)]
    [InlineData(0, 2002, 3)]
    [InlineData(3005, 1002, 4)]
    public void DistanceCountsSteps(int from, int to, int steps) =>
        Assert.Equal((steps, steps), (Hex.Distance(from, to), Hex.Distance(to, from)));

    [Theory]
    [InlineData("player axis_rifles 2,1", "2002 2003 2004")]
    [InlineData("player axis_rifles 2,1\nplayer axis_rifles 2,2", "2003 2004")]
    [InlineData("player axis_rifles 2,1\nenemy allied_rifles 2,4", "2002 2003")]
    [InlineData("player axis_rifles 2,1\nenemy bunker 3,2", "2002")]
    [InlineData("player axis_rifles 2,6", "2007 2005 2004 2003")]
    [InlineData("player axis_light_tank 2,6", "2005 2004 2003 2002 2001")]
    [InlineData("player axis_fighter 2,1\nenemy allied_rifles 2,2", "2003 2004 2005 2006 2007 2008")]
    [InlineData("player axis_destroyer 2,9\nplayer dock 2,8", "2010 2008")]
    [InlineData("player axis_rifles 2,1\nenemy allied_rifles 2,2", "")]
    [InlineData("player axis_rifles 2,6\nplayer axis_rifles 2,7", "2005 2004 2003")]
    [InlineData("player axis_light_tank 2,6\nplayer axis_rifles 2,7", "2005 2004 2003 2002 2001")]
    public void AMoveFollowsCostsBlockersAndZonesOfControl(string pieces, string reachable)
    {
        Begin("""
            map
              . X X X X X X X X X X .
               X X X X X X X X X X X
              X . . . . . . ^ . ~ ~ .
               X X X X X X X X X X X
              X X X X X X X X X X X X
            enemy town 0,11

            """ + pieces);
        PiecesLogic unit = Play.Pieces.First(piece => piece is { IsPlayers: true, CanMove: true });

        Host.TapTile(unit.Tile!);

        Assert.Equal(reachable, string.Join(' ', unit.moveAblePath.Select(tile => tile.mIdx)));
    }

    /// <summary>The six neighbours, as steps of rows and half tiles: odd rows lie half a tile to the right.</summary>
    [Theory]
    [InlineData(2005, true, "UR R DR DL L UL")]
    [InlineData(3005, true, "UR R DR DL L UL")]
    [InlineData(2005, false, "UL UR R L DR DL")]
    [InlineData(3005, false, "UR UL R L DL DR")]
    public void NeighboursLieRoundTheTileInTheirOrder(int index, bool clockwise, string directions)
    {
        Dictionary<(int Rows, int Halves), string> names = new()
        {
            [(-1, 1)] = "UR",
            [(0, 2)] = "R",
            [(1, 1)] = "DR",
            [(1, -1)] = "DL",
            [(0, -2)] = "L",
            [(-1, -1)] = "UL",
        };
        static (int Row, int Halves) Place(int tile) => (tile / 1000, tile % 1000 * 2 + tile / 1000 % 2);
        (int row, int halves) = Place(index);

        int[] neighbours = clockwise ? Hex.Clockwise(index) : Hex.SearchOrder(index);

        Assert.Equal(directions, string.Join(' ', neighbours.Select(Place).Select(place => names.GetValueOrDefault((place.Row - row, place.Halves - halves), "?"))));
    }

    /// <summary>On open ground a move and a range reach every tile within their steps; from two steps on a range holds its origin.</summary>
    [Theory]
    [InlineData(0, 3, 0, 3)]
    [InlineData(0, 4, 0, 4)]
    [InlineData(5, 5, 0, 3)]
    [InlineData(0, 3, 3, 0)]
    [InlineData(10, 14, 3, 0)]
    [InlineData(5, 5, 4, 0)]
    [InlineData(5, 5, 1, 0)]
    public void OnOpenGroundMovesAndRangesReachEveryTileWithinTheirSteps(int row, int column, int range, int steps)
    {
        Begin($"player axis_rifles {row},{column}");
        BoardTile origin = Tile(row, column);
        List<BoardTile> found = [];

        if (range > 0)
            Board.getAttackAbleTile(found, origin, range);
        else
            Board.getMoveAbleTile(found, At(row, column), origin, steps * BoardLogic.PlainMoveCost);

        int reach = Math.Max(range, steps);
        int[] within = [.. Board.mDicBoard.Keys.Where(tile => Hex.Distance(tile, origin.mIdx) is var d && d <= reach && (d > 0 || range > 1)).Order()];
        Assert.Equal(within, found.Select(tile => tile.mIdx).Order());
        Assert.Equal(found.Count, found.Distinct().Count());
    }

    /// <summary>
    /// The level's map of 16 by 11 has 16 tiles in even rows and 15 in odd ones, centred across; every tile lies at about the same
    /// distance from each of its neighbours.
    /// </summary>
    [Fact]
    public void TheBoardIsTheMapsRegularGrid()
    {
        Begin("player axis_rifles 4,4");

        Assert.Equal(6 * 16 + 5 * 15, Board.mDicBoard.Count);
        Assert.Equal(0, Enumerable.Range(0, 16).Average(column => Tile(0, column).Centre.X), 3);
        float step = Vector2.Distance(Tile(5, 5).Centre, Tile(5, 6).Centre);
        foreach (BoardTile tile in new[] { Tile(5, 5), Tile(4, 5), Tile(0, 0), Tile(10, 15) })
            Assert.All(tile.Surroundings, neighbour => Assert.Equal(step, Vector2.Distance(tile.Centre, neighbour.Centre), 2));
    }

    /// <summary>A mark is laid once however often it is asked for, so one word takes it away; the grid follows the setting.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATilesMarksGoWithOneWordAndItsOutlineFollowsTheGridSetting(bool grid)
    {
        Begin("player axis_rifles 4,4", prepare: () => PlayerData.m_showGrid = grid);
        BoardTileLogic tile = Tile(6, 6).mObjTile;
        int children = tile.Object.Children.Count();

        tile.showLoadflag();
        tile.showLoadflag();
        tile.showDebusflag();
        tile.showDebusflag();
        tile.showBujiflag();
        tile.showBujiflag();
        tile.disLoadflag();
        tile.disDebusflag();
        tile.disBujiflag();

        Assert.Equal(children, tile.Object.Children.Count(child => child.Active));
        Assert.Equal(grid ? 1 : 0, tile.Object.Get<Sprite>()!.Alpha);
    }

    [Theory]
    [InlineData(Theatre.Temperate, "texture/town")]
    [InlineData(Theatre.Desert, "texture/town_desert")]
    [InlineData(Theatre.Winter, "texture/town_winter")]
    public void ATheatreHasPicturesOfItsOwn(Theatre theatre, string path) => Assert.Equal(path, theatre.Picture("texture/town"));

    [Fact]
    public void TheSightDisplayLeavesNoRedMarkerInThePool()
    {
        Begin("player axis_rifles 4,4");
        PiecesLogic unit = At(4, 4);

        unit.showShiye();
        Assert.Equal(unit.shiyeList.Count, Markers().Count(marker => marker.Color != Color.White));
        Host.TapTile(unit.Tile!);
        Assert.Equal(unit.moveAblePath.Select(_ => Color.White), Markers().Select(marker => marker.Color));

        static IEnumerable<Sprite> Markers() =>
            Board.board.Select(tile => tile.Object.Find(Global.m_moveFlag)?.Get<Sprite>()).OfType<Sprite>();
    }

    [Fact]
    public void AMoveCanBeTakenBackUntilItIsStoodBy()
    {
        Begin("player axis_light_tank 4,4\nplayer axis_field_gun 8,1\nenemy allied_rifles 4,9 role garrison");
        PiecesLogic tank = At(4, 4), enemy = At(4, 9);
        // A tap out of reach drops the selection with its markers.
        Host.TapTile(tank.Tile!);
        Host.TapTile(Tile(10, 8));
        Assert.Equal(0, MoveMarkers());

        Host.Order(tank, Tile(4, 7));
        Assert.True(enemy.m_ishide);
        Assert.True(tank.getCurOil() < tank.getAllOil());
        Assert.Equal((0, true), (MoveMarkers(), Play.Hud.m_backBtn.Object.Active));
        Host.TapTile(Tile(6, 4));
        Assert.Equal((Tile(4, 4), tank.getAllOil(), false), (tank.Tile, tank.getCurOil(), tank.m_isMoved));
        Assert.False(Play.Hud.m_backBtn.Object.Active);

        March(tank, Tile(4, 7));
        Host.TapTile(Tile(6, 4));
        Assert.Equal((Tile(4, 7), false), (tank.Tile, enemy.m_ishide));
        Assert.Empty(Play.MiscountedFog());

        // A gun that moves may not fire in the same turn, unless the move is taken back.
        PiecesLogic gun = At(8, 1);
        Host.Order(gun, Tile(8, 3));
        Assert.True(gun.m_isAttack);
        Host.TapTile(Tile(6, 4));
        Assert.Equal((Tile(8, 1), false, false), (gun.Tile, gun.m_isMoved, gun.m_isAttack));
    }

    static int MoveMarkers() => Board.board.Count(tile => tile.Object.Find(Global.m_moveFlag) is { Active: true });

    /// <summary>An order that the unit has no fuel or rounds for is refused, and says why.</summary>
    [Theory]
    [InlineData("fuel", "Out of fuel. Supply this unit soon.")]
    [InlineData("ammunition", "Out of ammunition. Supply this unit soon.")]
    public void AnOrderWithoutFuelOrRoundsIsRefusedWithItsReason(string lacking, string said)
    {
        Begin("player axis_light_tank 4,4\nenemy allied_rifles 4,5 role garrison");
        PiecesLogic tank = At(4, 4), rifles = At(4, 5);
        if (lacking == "fuel")
            tank.setCurOil(0);
        else
            tank.addBullet(-tank.getCurBullet());
        float health = rifles.getCurHp();

        Host.Order(tank, lacking == "fuel" ? Tile(4, 2) : rifles.Tile!);

        Assert.Equal((Tile(4, 4), health), (tank.Tile, rifles.getCurHp()));
        Assert.Contains(said, Scenes.FindAll<Label>().Where(label => label.Object.Name == "toastText").Select(label => label.Text));
    }

    /// <summary>An attack straight after a move makes the move final: the unit's sight follows it to 5,5.</summary>
    [Fact]
    public void AnAttackAfterAMoveMakesTheMoveFinal()
    {
        Begin("player axis_light_tank 4,4\nenemy allied_rifles 4,6 role garrison");
        PiecesLogic tank = At(4, 4);

        Host.Order(tank, Tile(5, 5));
        Host.Order(tank, Tile(4, 6));
        Host.TapTile(Tile(8, 2));

        Assert.Equal(Tile(5, 5), tank.Tile);
        Assert.Empty(Play.MiscountedFog());
    }

    /// <summary>Tapped again after standing by beside an enemy, a unit is offered undo, which drops its live attack markers.</summary>
    [Fact]
    public void AUnitThatStoodByBesideAnEnemyIsOfferedUndoWhenTappedAgain()
    {
        Begin("player axis_light_tank 4,4\nenemy allied_rifles 4,6 role garrison");

        March(At(4, 4), Tile(5, 5));
        Host.TapTile(Tile(5, 5));

        Assert.True(Play.Hud.m_backBtn.Object.Active);
    }

    /// <summary>Only the player's own move waits to be made final as the turn ends, not whatever was selected last.</summary>
    [Fact]
    public void EndingTheTurnWithAnEnemySelectedTakesNothing()
    {
        Begin("player axis_rifles 4,4\nenemy village 4,6\nenemy allied_rifles 4,6 role garrison");

        Host.TapTile(Tile(4, 6));
        EndTurns(1);

        Assert.False(Tile(4, 6).mObjPiece2!.IsPlayers);
    }

    /// <summary>Taking a building lifts the taker's side by 5 at the next turn start and lowers the loser's by 5.</summary>
    [Theory]
    [InlineData("enemy", 5, -5)]
    [InlineData("nobody", 5, 0)]
    public void TakingABuildingLiftsTheTakersSideAndLowersTheLosers(string owner, int ours, int theirs)
    {
        Begin($"player axis_rifles 4,4 8,2\n{owner} village 4,6\nenemy allied_rifles 9,12 role garrison");

        March(At(4, 4), Tile(4, 6));
        EndTurns(1);

        Assert.Equal((ours, theirs), (At(8, 2).m_shiqi, At(9, 12).m_shiqi));
    }

    [Fact]
    public void AFriendInTheFogDoesNotAmbushAComputerPlayedUnitOfThePlayer()
    {
        // Rifles that see only their neighbours stand in fog themselves.
        Begin("player axis_rifles 4,9\nplayer axis_light_tank 4,3 computer role assault\nenemy bunker 4,14", prepare: () =>
            GameData.mPiecesData[PieceIds.FirstAxisTroop] = GameData.mPiecesData[PieceIds.FirstAxisTroop] with { mShiye = 1 });
        PiecesLogic escort = At(4, 3);
        Assert.True(Tile(4, 9).IsFogged);

        EndTurns(1);

        Assert.Equal((Tile(4, 8), 1), (escort.Tile, escort.HealthShare));
    }

    [Fact]
    public void ASelectionIsFramedAndClearedWithItsMarkers()
    {
        Begin("player axis_rifles 4,4");
        PiecesLogic unit = At(4, 4);

        Host.TapTile(unit.Tile!);
        Assert.Equal((true, unit.Tile!.Centre), (Board.mSelectedFlag.Active, Board.mSelectedFlag.Point));
        Assert.NotEmpty(unit.moveAblePath);

        Board.clearSelected();
        Assert.Equal((null, 0), (Board.mCurSelectedTile, unit.moveAblePath.Count));
    }

    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15, false)]
    public void ADragIsNoTap(float pixels, bool selects)
    {
        Begin("player axis_rifles 4,4");
        Host.Wait(1);
        Vector2 start = Vector2.Round(Camera.Main!.WorldToScreen(Tile(4, 4).Centre));

        Host.Drag(start, start + new Vector2(pixels, 0), frames: 1);

        Assert.Equal(selects, Board.mCurSelectedTile != null);
    }

    [Fact]
    public void ATileThatFogsAgainWhileItClearsEndsFogged()
    {
        Begin("player axis_armoured_car 4,2");
        PiecesLogic car = At(4, 2);
        Host.Order(car, Tile(4, 7));
        Host.Command(Global.CMD_TAG_STANDBY);
        Assert.InRange(Tile(4, 11).FogCover, 0.1f, 1);

        Board.cutArmy(car);
        Host.Wait(5);

        Assert.Equal((1, 0), (Tile(4, 11).FogCover, Global.m_curPlayerUnitNum));
        Assert.Empty(Play.MiscountedFog());
    }

    /// <summary>Tiles that come into sight clear one after another, and all within moments.</summary>
    [Fact]
    public void ANewSightClearsWithinMoments()
    {
        Begin("player axis_armoured_car 4,2");
        PiecesLogic car = At(4, 2);

        March(car, Tile(4, 7));
        Host.Wait(4);

        Assert.All(car.shiyeList, tile => Assert.Equal(0, tile.FogCover));
    }

    const int Radar = 29, FieldRadios = 36;

    /// <summary>
    /// Riflemen see 2 tiles round them; field radios let land units see one more, while radar, which is for ships, does
    /// nothing for them.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(FieldRadios, 3)]
    [InlineData(Radar, 2)]
    public void AUnitSeesAsFarAsItsVisionAndItsSidesResearch(int research, int seen)
    {
        Begin("player axis_rifles 4,4", prepare: () =>
        {
            if (research >= 0)
                PlayerData.m_PlayerTech.Add((byte)research);
        });

        Assert.Equal(seen, At(4, 4).shiyeList.Max(tile => Hex.Distance(tile.mIdx, Tile(4, 4).mIdx)));
    }

    /// <summary>
    /// A lorry takes aboard only foot soldiers and field guns of its own country that the player commands, two at most;
    /// the neighbours stand at 4,3, 3,4 and 5,4.
    /// </summary>
    [Theory]
    [InlineData("player axis_rifles 4,3", 1)]
    [InlineData("player axis_antitank 4,3", 1)]
    [InlineData("player axis_field_gun 4,3", 1)]
    [InlineData("player axis_heavy_gun 4,3", 0)]
    [InlineData("player axis_light_tank 4,3", 0)]
    [InlineData("enemy allied_rifles 4,3", 0)]
    [InlineData("player axis_rifles 4,3 computer role assault", 0)]
    [InlineData("player axis_rifles 4,3 3,4", 2)]
    [InlineData("player axis_rifles 4,3 3,4 5,4", 2)]
    public void ALorryCarriesFootAndFieldGunsOfItsOwnUpToItsCapacity(string neighbours, int loaded)
    {
        Begin($"player axis_carrier 4,4\n{neighbours}");
        PiecesLogic lorry = At(4, 4);
        BoardTile[] offered = [.. Board.getZhuangzaiTiles(lorry.m_tileObject!).Select(tile => tile.mTile)];

        if (offered.Length > 0)
            Serve(lorry, Global.CMD_TAG_ZHUANGZAI, offered);

        Assert.Equal(loaded, lorry.getCurZhuangzaiNum());
    }

    /// <summary>Until the first level is won, a building that a unit arrives on says why it is not captured, or what it is for.</summary>
    [Theory]
    [InlineData("axis_light_tank", "enemy village", 0, "Only infantry and cavalry can capture buildings.")]
    [InlineData("axis_light_tank", "enemy village", 1, "")]
    [InlineData("axis_rifles", "enemy village", 0, "")]
    [InlineData("axis_light_tank", "player village", 0, "Towns and villages supply units.")]
    [InlineData("axis_light_tank", "enemy oil_well", 0, "Only infantry and cavalry can capture buildings.")]
    [InlineData("axis_light_tank", "player dock", 0, "Towns and villages supply units.")]
    [InlineData("axis_light_tank", "player oil_well", 0, "")]
    [InlineData("axis_fighter", "player airfield", 0, "")]
    public void OnTheFirstLevelABuildingExplainsItselfToAUnitThatCannotTakeIt(string unit, string building, int levelsOpen,
        string said)
    {
        Begin($"player {unit} 4,4\n{building} 4,6", prepare: () => PlayerData.m_curOpenLevel = levelsOpen);
        string[] explanations = ["Only infantry and cavalry can capture buildings.", "Towns and villages supply units."];

        March(At(4, 4), Tile(4, 6));

        Assert.Equal(said, string.Concat(Scenes.FindAll<Label>().Where(label => label.Object.Name == "toastText")
            .Select(label => label.Text).Where(explanations.Contains)));
    }

    [Fact]
    public void CargoIsNotSetDownOnWaterCragsOrUnits()
    {
        Begin("""
            map
              . . . . .
               . X ~ .
              . r . . .
               . f . .
            player axis_carrier 2,2
            player axis_rifles 2,3
            enemy town 3,2
            """);

        Assert.Equal([3002, 3001], Board.getXiezaiTiles(Tile(2, 2).mObjTile).Select(tile => tile.mTile.mIdx));
    }

    [Fact]
    public void CargoIsOfferedOnlyGroundThatItsOwnTypeMayEnter()
    {
        Begin("""
            map
              . . . . .
               ~ ^ . ~
              . . ~ ~ .
               ~ ~ ~ ~
              . . . . .
            player axis_transport_ship 2,2
            player axis_light_tank 1,2
            player axis_rifles 2,1 2,0
            enemy town 4,4
            """);
        PiecesLogic ship = At(2, 2);
        Serve(ship, Global.CMD_TAG_ZHUANGZAI, Tile(1, 2), Tile(2, 1));
        Assert.Equal([1001, 1002, 2001], Offered());

        // The riflemen come off first; the tank after them may not follow onto the mountain.
        Host.TapTile(ship.Tile!);
        Host.Command(Global.CMD_TAG_XIEXIA);
        Host.TapTile(Tile(1, 2));
        Assert.Equal([2001], Marked());
        Assert.Equal([2001], Offered());
        Host.Tap(Play.Hud.TargetPrompt.Done);

        // With the plain taken as well, there is nowhere to set the tank down, and no unloading on offer.
        March(At(2, 0), Tile(2, 1));
        Host.TapTile(ship.Tile!);
        Assert.Null(Play.Hud.CommandButtonOf(Global.CMD_TAG_XIEXIA));

        IEnumerable<int> Offered() => Board.getXiezaiTiles(ship.m_tileObject!).Select(tile => tile.mTile.mIdx).Order();
    }

    [Fact]
    public void TheLastCargoOffLeavesNoMarkOnGroundThatItCouldNotTake()
    {
        Begin("""
            map
              . . . . .
               ~ ^ ~ ~
              . . ~ ~ .
               ~ ~ ~ ~
              . . . . .
            player axis_transport_ship 2,2
            player axis_light_tank 2,1
            enemy town 4,4
            """);
        PiecesLogic ship = At(2, 2);
        Serve(ship, Global.CMD_TAG_ZHUANGZAI, Tile(2, 1));
        Host.TapTile(ship.Tile!);
        Host.Command(Global.CMD_TAG_XIEXIA);
        Assert.Equal([2001], Marked());

        Host.TapTile(Tile(2, 1));

        Assert.Same(ship, At(2, 2));
        Assert.Equal(0, ship.getCurZhuangzaiNum());
        Assert.Empty(Marked());
    }

    IEnumerable<int> Marked() => Board.board.Where(tile => tile.Object.Find(Global.m_debuskFlag) != null).Select(tile => tile.mTile.mIdx);

    /// <summary>Supplies are offered to a unit of the supplier's own that moves or fights and lacks some, but not to a plane.</summary>
    [Theory]
    [InlineData("player axis_carrier", true)]
    [InlineData("player bunker", true)]
    [InlineData("player axis_fighter", false)]
    [InlineData("enemy allied_light_tank", false)]
    public void SuppliesAreOfferedToUnitsThatMoveOrFightButNotToPlanes(string unit, bool offered)
    {
        Begin($"player axis_carrier 4,4\n{unit} 5,4");
        PiecesLogic piece = At(5, 4);
        piece.setCurOil(piece.getAllOil() / 2);
        piece.addBullet(-piece.getCurBullet() / 2);
        Assert.True(piece.needBuji());

        Assert.Equal(offered ? [piece.m_tileObject!] : [], Board.getBuJiTiles(At(4, 4).m_tileObject!));
    }

    /// <summary>A served tile loses its mark at once, while the command runs on; the others go when it ends.</summary>
    [Theory]
    [InlineData(Global.CMD_TAG_ZHUANGZAI)]
    [InlineData(Global.CMD_TAG_BUJI)]
    public void AServedTileLosesItsMarkAtOnceAndTheOthersWithTheCommand(string command)
    {
        Begin("player axis_carrier 4,4\nplayer axis_rifles 4,3 4,5");
        At(4, 3).addBullet(-3);
        At(4, 5).addBullet(-3);
        Board.Gold = 1000;
        Host.TapTile(Tile(4, 4));
        Host.Command(command);
        Assert.Equal([4003, 4005], Marks());

        Host.TapTile(Tile(4, 3));
        Assert.Equal([4005], Marks());
        Host.Tap(Play.Hud.TargetPrompt.Done);
        Assert.Empty(Marks());

        IEnumerable<int> Marks() => from tile in Board.board
                                    where new[] { Global.m_loadFlag, Global.m_debuskFlag, Global.m_bujiFlag }.Any(mark => tile.Object.Find(mark) != null)
                                    orderby tile.mTile.mIdx
                                    select tile.mTile.mIdx;
    }

    [Fact]
    public void ATransportThatSetsAUnitDownHasMovedForTheTurn()
    {
        Begin("player axis_carrier 4,4\nplayer axis_rifles 4,3");
        PiecesLogic lorry = At(4, 4);
        Serve(lorry, Global.CMD_TAG_ZHUANGZAI, Tile(4, 3));
        Serve(lorry, Global.CMD_TAG_XIEXIA, Tile(4, 5));

        Host.Order(lorry, Tile(4, 7));

        Assert.Equal((lorry, false), (At(4, 4), Tile(4, 7).mObjPiece != null));
    }

    /// <summary>
    /// In the field a tank missing 3 rounds and some fuel gets each in full for 20 gold a round and 1 oil a unit, or not
    /// at all; one that is short of ammunition alone is supplied as well. The player is told of each shortage, and that
    /// the unit was supplied once anything came.
    /// </summary>
    [Theory]
    [InlineData(60, 7, 7, 0, 0, 0, 0, "supplied")]
    [InlineData(59, 7, 7, 3, 0, 59, 0, "gold supplied")]
    [InlineData(60, 6, 7, 0, 7, 0, 6, "oil supplied")]
    [InlineData(59, 6, 7, 3, 7, 59, 6, "gold oil")]
    [InlineData(60, 0, 0, 0, 0, 0, 0, "supplied")]
    public void ASupplyInTheFieldBuysAmmunitionAndFuelEachInFullOrNotAtAll(int gold, int oil, int fuelShort, int roundsMissing,
        int fuelMissing, int goldLeft, int oilLeft, string told)
    {
        Begin("player axis_carrier 4,4\nplayer axis_light_tank 5,4");
        (Board.Gold, Board.Oil) = (gold, oil);
        PiecesLogic tank = At(5, 4);
        tank.addBullet(-3);
        tank.setCurOil(tank.getAllOil() - fuelShort);

        Serve(At(4, 4), Global.CMD_TAG_BUJI, tank.Tile!);

        Assert.Equal((roundsMissing, fuelMissing), (tank.getBulletBujiNum(), tank.getOilBujiNum()));
        Assert.Equal((goldLeft, oilLeft), (Board.Gold, Board.Oil));
        (string Key, string Words)[] messages =
            [("gold", "Not enough gold to supply"), ("oil", "Not enough oil to supply"), ("supplied", "Supplied")];
        Assert.Equal(told, string.Join(' ', from message in messages where Play.Shows(message.Words) select message.Key));
    }

    /// <summary>
    /// A mark warns the player once a fifth or less of a unit's fuel or rounds is left. A plane is warned too while two turns
    /// of fuel or fewer are left, and, on burning a turn's worth, with three or fewer. The help on supplies opens the first
    /// time a unit runs short, but not for a plane that is to land anyway. The light tank holds 40 fuel and 10 rounds and
    /// burns 4 a move; the fighter holds 45 and burns 5 a turn.
    /// </summary>
    [Theory]
    [InlineData("player axis_light_tank", 8, 10, false, true, false, false)]
    [InlineData("player axis_light_tank", 9, 10, false, false, false, false)]
    [InlineData("player axis_light_tank", 40, 2, false, false, true, false)]
    [InlineData("player axis_light_tank", 40, 3, false, false, false, false)]
    [InlineData("enemy allied_light_tank", 8, 2, false, false, false, false)]
    [InlineData("player axis_fighter", 10, 8, false, true, false, false)]
    [InlineData("player axis_fighter", 11, 8, false, false, false, false)]
    [InlineData("player axis_light_tank", 12, 10, true, true, false, true)]
    [InlineData("player axis_light_tank", 13, 10, true, false, false, false)]
    [InlineData("player axis_fighter", 20, 8, true, true, false, false)]
    [InlineData("player axis_fighter", 21, 8, true, false, false, false)]
    [InlineData("player axis_fighter", 10, 8, true, true, false, false)]
    public void LowFuelAndAmmunitionAreMarkedAndTheFirstShortageOpensTheHelp(string unit, int fuel, int rounds, bool spends,
        bool fuelMark, bool ammunitionMark, bool help)
    {
        Begin($"{unit} 4,4");
        PiecesLogic piece = At(4, 4);
        piece.setCurOil(fuel);
        piece.addBullet(rounds - piece.getCurBullet());

        if (spends && piece.isPlane())
            EndTurns(1);
        else if (spends)
            March(piece, Tile(4, 5));

        Assert.Equal((fuelMark, ammunitionMark, help), (Shown("low_oil"), Shown("low_ammo"), Global.m_isTeachSuppy));

        bool Shown(string mark) => piece.Object.Find("looks")?.Find("status")?.Find(mark)?.Active == true;
    }

    [Fact]
    public void InfantryIsCarriedSetDownOnATownAndSupplied()
    {
        Begin("player axis_carrier 4,4\nplayer axis_rifles 4,3\nplayer axis_light_tank 5,4\nenemy village 4,8\nmaterials 0 10 0");
        PiecesLogic lorry = At(4, 4), rifles = At(4, 3), tank = At(5, 4), village = At(4, 8);
        tank.setCurOil(tank.getAllOil() - 7);
        int oil = Board.Oil;

        // A tap on the lorry itself while it waits for its targets changes nothing.
        Serve(lorry, Global.CMD_TAG_BUJI, lorry.Tile!, tank.Tile!);
        Assert.Equal((false, oil - 7), (tank.needBuji(), Board.Oil));
        Assert.Equal([rifles.m_tileObject!], Board.getZhuangzaiTiles(lorry.m_tileObject!));
        Serve(lorry, Global.CMD_TAG_ZHUANGZAI, rifles.Tile!);
        Host.Order(lorry, Tile(4, 7));
        Serve(lorry, Global.CMD_TAG_XIEXIA, village.Tile!);

        Assert.Equal((rifles, true), (At(4, 8), village.IsPlayers));
        Assert.Empty(Board.getZhuangzaiTiles(lorry.m_tileObject!));
        Assert.Empty(Play.MiscountedFog());
    }
}
