/*
 * Plays the battle screen as a player would: a test lays out a small battle from text with Begin,
 * taps tiles, buttons and commands through the headless host, and then compares the HUD, the board
 * and the counters. Much of that state is static (Global, PlayerData, GameData, Board), so tests
 * change it after Begin or in its prepare callback. Panels slide and commands take frames, which
 * is why waits stand between a tap and the check that depends on it. OpenProduction and
 * DoubleClick hold the two sequences whose timing is easiest to get wrong.
 */
using Vantorq.Playtest;
using static Vantorq.Playtest.Play;

namespace Vantorq.Tests;

public sealed class HudTests : BattleTest
{
    /// <summary>
    /// The tests rely on these places. The town at 5,5 produces, the player's tank at 6,9 stands
    /// next to an enemy at 6,10, and the enemy at 1,14 is out of the player's sight. The player has
    /// two units, since the town does not count as one.
    /// </summary>
    const string Skirmish = """
        materials 30 0 0
        offer town axis_rifles axis_light_tank axis_heavy_tank
        player town 5,5
        player axis_rifles 4,8
        player axis_light_tank 6,9
        enemy allied_heavy_tank 6,10 role turret
        enemy allied_rifles 1,14 role turret
        """;

    /// <summary>
    /// Reads the tags of the slots now shown, in slot order, so an empty array means that the bar
    /// offers nothing.
    /// </summary>
    static string[] Commands => [.. Hud.mBottomBtns.Where(slot => slot.Object.IsShown).Select(slot => slot.Object.Tag)];

    [Fact]
    public void BuildingsAndTheTerrainBoxWearTheLevelsTheatre()
    {
        // The theatre is one more line of the layout, so the line break in front of it is needed.
        Begin(Skirmish + "\ntheatre winter");

        Host.TapTile(Tile(5, 5));

        Assert.Equal("texture/UI/battle/battle_map_3_winter", Hud.m_imgDixing.Picture?.Path);
        Assert.Contains(Scenes.FindAll<Sprite>(), sprite => sprite.Picture?.Path == "texture/buildings/town_winter");
    }

    [Fact]
    public void TheBarOffersWhatThePieceCanDoAndNothingOfAHiddenEnemy()
    {
        Begin(Skirmish);
        (BoardTile Tile, string[] Commands)[] cases =
        [
            (Tile(5, 5), ["INFO", "PRODUCT"]), (Tile(6, 10), ["INFO"]), (Tile(1, 14), []), (Tile(9, 2), []),
            (Tile(4, 8), ["INFO", "STANDBY", "GENERAL"]),
        ];
        // The hidden enemy at 1,14 must give the same empty bar as the bare tile at 9,2, or the
        // bar would betray it.
        foreach ((BoardTile tile, string[] commands) in cases)
        {
            Host.TapTile(tile);
            Assert.Equal(commands, Commands);
            // The target display takes the place of the bar, so it is active exactly when the list
            // of commands is empty.
            Assert.Equal(commands.Length == 0, Hud.m_showTarget.Object.Active);
        }
    }

    [Fact]
    public void ADoubleClickBuildsOnceAndAShortageNotAtAll()
    {
        Begin(Skirmish);
        OpenProduction();
        // The tank already on the board supplies the prices, as the Armour tab starts on the same
        // type.
        piecesData tank = At(6, 9).mPiecesData;
        (Board.Gold, Board.Oil, Board.Steel) = (2 * tank.mCoastMoney, tank.mBuilCoatOil - 1, 0);
        Host.Tap(Hud.m_buildPanel.m_tabs[(int)UnitClass.Armour]);
        Host.Tap(Hud.m_buildPanel.btnsure);
        // Steel was set to 0 as well, yet the oil message alone may appear.
        Assert.True(Shows("Need more oil") && !Shows("Need more steel"));

        (Board.Oil, Board.Steel) = (2 * tank.mBuilCoatOil, 2 * tank.mCostGongSteel);
        // Each stock holds exactly two prices. One build leaves one price of each, while a second
        // click that counted would leave nothing.
        DoubleClick(Hud.m_buildPanel.btnsure);
        Assert.Equal((tank.mCoastMoney, tank.mBuilCoatOil, tank.mCostGongSteel), (Board.Gold, Board.Oil, Board.Steel));
        // The new tank stands on the town's own tile, so At(5, 5) now gives the tank and not the
        // town.
        Assert.Equal(($"{Board.Gold}", tank.mIdx, 1), (Hud.m_txtGold.Text, At(5, 5).mPiecesIdx, Global.m_productInGame));
    }

    [Fact]
    public void ProductionShowsTheFiguresThatResearchGivesTheUnitsItBuilds()
    {
        Begin(Skirmish, prepare: () =>
        {
            // The shared part names the tanks and the value type. The three copies differ in
            // attribute, and their ids 0, 1 and 2 match both their places in mTechDatas and the
            // entries added to m_PlayerTech.
            var tech = new TechData { m_linkPieces = pieces_type.pieces_type_tangke.Mask(), m_techTypeTemp = techTypeTemp.techTypeTemp_none, m_ValueType = 1 };
            GameData.mTechDatas[0] = tech with { m_attributeType = attribute_type.attribute_type_atk, m_Value = 0.1f };
            GameData.mTechDatas[1] = tech with { m_id = 1, m_attributeType = attribute_type.attribute_type_hp, m_Value = 0.25f };
            GameData.mTechDatas[2] = tech with { m_id = 2, m_attributeType = attribute_type.attribute_type_maxOil, m_Value = 0.5f };
            PlayerData.m_PlayerTech.AddRange([0, 1, 2]);
        });
        PiecesLogic tank = At(6, 9);
        OpenProduction();
        Host.Tap(Hud.m_buildPanel.m_tabs[(int)UnitClass.Armour]);
        StatSheet offered = Hud.m_buildPanel.Stats;
        // Guards the comparison: the tank on the board must be of the researched kind and of the
        // type offered first, or the two sheets would differ for reasons other than research.
        Assert.Equal((pieces_type.pieces_type_tangke, tank.mPiecesData.mIdx), (tank.Kind, Hud.m_buildPanel.Cells[0].Type.mIdx));
        string[] built = [offered.m_txtAtk.Text, offered.m_txtdef.Text, offered.m_txthp.Text, offered.m_txtoil.Text];
        Host.Tap(Hud.m_buildPanel.btnexit);

        Host.TapTile(tank.Tile!);
        Host.Command(Global.CMD_TAG_INFO);
        StatSheet onBoard = Hud.m_msgPanel.Stats;
        // On the board, hit points and oil are written as two figures with a slash between them.
        // The second is compared, so a text such as 40/50 counts as 50.
        Assert.Equal(built, (string[])[onBoard.m_txtAtk.Text, onBoard.m_txtdef.Text, onBoard.m_txthp.Text.Split('/')[1], onBoard.m_txtoil.Text.Split('/')[1]]);
        // Without this check the test would also pass if both sheets left the research out.
        Assert.NotEqual($"{tank.mPiecesData.mDamage}", built[0]);
    }

    [Fact]
    public void ALockedTypeAndAFullArmyAreRefused()
    {
        Begin(Skirmish);
        OpenProduction();
        (Board.Gold, Board.Oil, Board.Steel) = (9000, 900, 900);
        BuildView panel = Hud.m_buildPanel;
        Assert.Equal([true, true, true, false, false], panel.m_tabs.Select(tab => tab.Interactable));

        // One above the level's maximum, so that the army's size stops the build. The count goes
        // back to 0 before the lock is tried, or this refusal would hide the next one.
        Global.m_curPlayerUnitNum = Global.CurrentLevel.m_maxUnit + 1;
        Host.Tap(panel.btnsure);
        Assert.True(Shows("maximum number of units"));

        Global.m_curPlayerUnitNum = 0;
        Host.Tap(panel.m_tabs[(int)UnitClass.Armour]);
        // The second armour type in the offer is the heavy tank. Choosing it brings up a message
        // that has to be confirmed before the panel can be used again.
        Host.Tap(panel.Cells[1].Button);
        Host.Await<MsgDialog>().keyOk();
        Host.Tap(panel.btnsure);
        // Levels count from 0 and missions on screen from 1, so an unlockTaskLevel of 4 reads as
        // mission 5.
        Assert.True(Shows($"unlocked in mission {panel.Cells[1].Type.unlockTaskLevel + 1}"));
        // Neither refusal may take gold or count as a production.
        Assert.Equal((9000, 0), (Board.Gold, Global.m_productInGame));
    }

    [Fact]
    public void ClosingThePacksOfferKeepsTheLockAndBuyingLiftsIt()
    {
        // Replace finds its text only while these two types stand side by side in Skirmish. If
        // that line is reordered, the guards silently drop out of the offer and Cells[1] is no
        // longer theirs.
        Begin(Skirmish.Replace("axis_rifles axis_light_tank", "axis_rifles axis_guard_rifles"));
        OpenProduction();
        Board.Gold = 9000;
        BuildView panel = Hud.m_buildPanel;
        ProductionCell guards = panel.Cells[1];
        Assert.Equal(3, guards.Object.Parent!.Children.Count);

        // The locked cell and the build button both lead to the pack's offer. Closing it must
        // leave the lock on and nothing produced, whichever way it was reached.
        foreach (Button button in (Button[])[guards.Button, panel.btnsure])
        {
            Host.Tap(button);
            Host.Await<ui_giftDialog>().keyExit();
            Host.Wait(1);
            Assert.Equal((true, 0), (guards.LockImg.Object.Active, Global.m_productInGame));
        }

        // Money and medals are both raised, so that the price is covered in either.
        PlayerData.Money = PlayerData.xuanzhang = 100_000;
        Host.Tap(panel.btnsure);
        Host.Await<ui_giftDialog>().keyBuy();
        Assert.False(guards.LockImg.Object.Active);
    }

    [Fact]
    public void WholeKindsAreOfferedWithoutLocksButLockedTypesAreStillRefused()
    {
        Begin(Skirmish);
        // The same panel serves all three showings below, and its Cells and tabs are read anew
        // after each.
        BuildView panel = Hud.m_buildPanel;
        Host.TapTile(Tile(5, 5));
        Hud.keyProduct();
        // The level's offer lists axis types alone, yet an allied troop appears, because
        // keyProduct offers whole kinds.
        Assert.Contains(panel.Cells, cell => cell.Type.mIdx == PieceIds.FirstAlliedTroop);

        Hud.showBuildPanel(pieces_type.pieces_zhanliejian.Mask());
        Host.Await<MsgDialog>().keyOk();
        Assert.Equal([false, false, false, false, true], panel.m_tabs.Select(tab => tab.Interactable));
        // The cell wears no lock, but that is a matter of display: the build button must still
        // refuse the type.
        Assert.Equal((pieces_type.pieces_zhanliejian, false), (panel.Cells[0].Type.mType, panel.Cells[0].LockImg.Object.Active));
        Host.Tap(panel.btnsure);
        Assert.True(Shows("is unlocked in mission"));

        // Given a list of ids instead of a mask of kinds, the panel offers exactly the types in
        // the list.
        Hud.showBuildPanel([PieceIds.FirstAxisTroop]);
        Assert.Equal(PieceIds.FirstAxisTroop, Assert.Single(panel.Cells).Type.mIdx);
    }

    [Fact]
    public void TheTerrainBoxDescribesTheSelectionButNotAHiddenEnemyOrLastTurnsChoice()
    {
        Begin(Skirmish + "\nplayer oil_well 4,5");
        Host.TapTile(Tile(4, 5));
        Host.Tap(Hud.TerrainBox);
        Assert.True(Shows(At(4, 5).mPiecesData.mDescrib));
        // The box shows the largest of the building's material amounts, so amounts of 0, 20 and 0
        // would read as +20.
        Assert.True(Shows($"+{At(4, 5).mPiecesData.m_materialsNum.Max()}"));
        Assert.False(Shows("Ammo"));
        Host.Tap(Hud.m_msgPanel.btnexit);
        Host.Wait(1);
        Assert.False(Hud.m_bottom.Active);

        // Opening the panel here would tell the player that an enemy stands on the tile.
        Host.TapTile(Tile(1, 14));
        Host.Tap(Hud.TerrainBox);
        Assert.False(Hud.m_msgPanel.IsOpen);

        Host.TapTile(Tile(4, 8));
        // The choice was made in the turn that ends here, so the box must have nothing to describe
        // in the next.
        EndTurns(1);
        Host.Tap(Hud.TerrainBox);
        Assert.False(Hud.m_msgPanel.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheQuestionAfterAMoveMakesItFinalOrTakesItBack(bool standsBy)
    {
        Begin(Skirmish);
        PiecesLogic unit = At(4, 8);
        Host.Order(unit, Tile(4, 7));
        Host.Tap(Hud.FinishMoveButton);
        // The second click lands while the panel slides away and must neither repeat the answer
        // nor reach something behind it.
        DoubleClick(standsBy ? Hud.m_askStandbyPanel.StandBy : Hud.m_askStandbyPanel.Undo);
        Host.Wait(1);

        // Standing by leaves the unit on 4,7, and undoing puts it back on 4,8.
        Assert.Equal((Tile(4, standsBy ? 7 : 8), false), (unit.Tile, BoardLogic.m_flushMiWu));
        // Whichever answer was given, the turn can be ended again, so no half-finished move is
        // left to block it.
        Assert.True(HeadlessHost.CanTap(Hud.m_exitTurnBtn));
    }

    [Theory]
    [InlineData(Global.CMD_TAG_MOVE)]
    [InlineData(Global.CMD_TAG_ATTACK)]
    public void UndoingAMoveOrAttackCommandBringsTheBarBack(string tag)
    {
        Begin(Skirmish);
        Host.TapTile(Tile(6, 9));
        // keyCmd is handed a bare object that carries just the tag, so the test needs no button of
        // the bar.
        Hud.keyCmd(new SceneObject("command") { Tag = tag });
        // The command lies on top of the stack while the bar is hidden; the back button has to
        // undo both.
        Assert.Equal((tag, false), (Board.m_cmdStack.Peek(), Hud.m_bottom.Active));
        Host.Tap(Hud.m_backBtn);
        Assert.Contains(Global.CMD_TAG_STANDBY, Commands);
    }

    [Fact]
    public void AWonBattleCannotBeLeftBeforeItsBanner()
    {
        Begin(Skirmish);
        // With no goals left to meet, cheackWin takes the battle as won. The pause button is then
        // tapped before the banner has come.
        Board.m_GameTask = [];
        Board.cheackWin();
        Host.Tap(Hud.btnpause);
        Assert.False(Hud.m_puasePanel.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettingsChangedInBattleAreTheMenusSettingsAfterwards(bool quitWithOptionsOpen)
    {
        Begin(Skirmish);
        Host.Tap(Hud.btnpause);
        Host.Tap(Hud.m_puasePanel.Options);
        Host.Tap(Hud.m_optPanel.Rows.btn_grid);
        // The tap falls on the middle of the slider, which gives the volume of 0.5 expected at the
        // end.
        Host.Tap(Hud.m_optPanel.Rows.Slider_sound);
        if (quitWithOptionsOpen)
        {
            // The same data folder is used again, so the new session has to read the settings from
            // what was stored while the options were still open.
            Restart(dataFolder: DataFolder);
            Host.Launch();
        }
        else
        {
            Host.Tap("btnexit");
            Host.Tap(Hud.m_puasePanel.Leave);
            Host.Await<MissionSelected>();
            Host.OpenView<MianView>(ui_view.ui_view_mian);
        }
        Host.Wait(1);
        // The grid is checked twice, as the value in memory and as the stored preference, where 1
        // means on.
        Assert.Equal((true, 0.5f, 1), (PlayerData.m_showGrid, AudioManager.m_soundVolume, Prefs.GetInt("mpgrid")));
    }

    [Fact]
    public void TheWinPanelOnlyClosesAndRetryQuits()
    {
        Begin(Skirmish);
        Hud.m_WinPanel.Open();
        Host.Tap(Hud.m_WinPanel.Dismiss);
        Host.Wait(1);
        Assert.Equal((false, false), (Hud.m_WinPanel.Object.Active, Hud.m_isshowwein));
        Hud.keyRetry();
        Assert.True(Host.Engine.WantsToQuit);
    }

    [Fact]
    public void AClickThatSlipsSelectsAndLeavesTheViewStill()
    {
        Begin(Skirmish);
        Camera camera = Camera.Main!;
        camera.Object.Point = Tile(5, 7).Centre;
        // The camera is brought within its limits before the view is noted, so that a later shift
        // can come only from the drag.
        MianCamera.Main.revisesPos();
        Vector2 view = camera.Object.Point, pixel = camera.WorldToScreen(Tile(5, 7).Centre);
        // The pointer slips by 8 pixels each way, about 11 in all, and this must still count as a
        // click on 5,7.
        Host.Drag(pixel, pixel + new Vector2(8, 8));
        Host.Wait(1);
        Assert.Equal((view, Tile(5, 7)), (camera.Object.Point, Board.mCurSelectedTile?.mTile));
    }

    [Theory]
    [InlineData("destroy guard limit 2", "Complete the mission within 1 turn, or you will lose")]
    [InlineData("destroy guard limit 4", "Complete the mission within 3 turns, or you will lose")]
    [InlineData("protect rifles limit 2", "Protect the targets for 1 more turn, or you will lose")]
    public void TheTurnPanelAndTheEndTurnQuestionCountInTheRightNumber(string task, string warning)
    {
        // In the first round the warning counts one turn fewer than the limit: limit 2 gives "1
        // turn" and limit 4 gives "3 turns". The single player unit likewise tests the singular in
        // the question below.
        Begin($"player axis_rifles 4,4 as rifles\nenemy allied_rifles 6,5 as guard role garrison\ntask {task}");
        Assert.Equal(warning, Hud.m_trunPanel.Warning.Text);

        Host.Tap(Hud.m_exitTurnBtn);
        Assert.True(Shows("(1 unit not yet ordered)"));
    }

    [Fact]
    public void ADoubleClickEndsOneTurn()
    {
        Begin(Skirmish);
        Host.Tap(Hud.m_exitTurnBtn);
        Assert.True(Shows("(2 units not yet ordered)"));
        DoubleClick(Hud.m_contralPanel.Confirm);
        Assert.True(Global.m_isAiContral);
        Host.AwaitPlayersTurn();
        // The count goes from 1 to 2. A second click that counted would have ended another turn.
        Assert.Equal(2, Board.m_trunData.m_RoundCount);
    }

    [Fact]
    public void AFightTakesNoOrdersAndAFallenUnitLeavesNoCommands()
    {
        Begin(Skirmish);
        // The tank is weakened so that it falls in the fight that the next tap starts.
        Host.TapTile(Cripple(At(6, 9)).Tile!);
        Host.TapTile(Tile(6, 10));
        // Given while the fight is still running, so it must be ignored.
        Host.Command(Global.CMD_TAG_STANDBY);
        Assert.False(Hud.m_exitTurnBtn.Object.Active);
        Host.AwaitPlayersTurn();
        Host.Step();
        Assert.Null(Tile(6, 9).mObjPiece);
        Assert.Empty(Commands);
    }

    [Fact]
    public void DisbandingAfterAMoveLeavesNothingToUndo()
    {
        Begin(Skirmish);
        Host.Order(At(4, 8), Tile(4, 7));
        Host.Command(Global.CMD_TAG_INFO);
        Host.Tap(Hud.m_msgPanel.btn_cut);
        Host.Tap(Host.Await<ncpPanel>().btn1);
        Host.Wait(1);

        Assert.Null(Tile(4, 7).mObjPiece);
        // The player began with two units, and disbanding one must lower the count that the army
        // limit is checked against.
        Assert.Equal(1, Global.m_curPlayerUnitNum);
        Assert.Empty(MiscountedFog());
        // The move to 4,7 could be undone until now, but the unit it belonged to is gone.
        Assert.False(Hud.m_backBtn.Object.Active);
        Assert.True(HeadlessHost.CanTap(Hud.m_exitTurnBtn));
    }

    [Fact]
    public void LeavingKeepsTheSaveWhileRestartingAndLosingDeleteIt()
    {
        Begin(Skirmish);
        EndTurns(2);
        Host.Tap(Hud.btnpause);
        Host.Tap(Hud.m_puasePanel.Leave);
        Host.Await<MissionSelected>();
        Resume();
        // Two ended turns lead to round 3, and Resume must find the battle there.
        Assert.Equal(3, Board.m_trunData.m_RoundCount);

        Host.Tap(Hud.btnpause);
        Host.Tap(Hud.m_puasePanel.Restart);
        Host.AwaitBattleScene();
        Host.AwaitPlayersTurn();
        Assert.Equal((1, false), (Board.m_trunData.m_RoundCount, File.Exists(BattleSaves.CurrentPath)));

        EndTurns(2);
        Assert.True(File.Exists(BattleSaves.CurrentPath));
        // The defeat is declared first, so the victory called right after it must not bring up a
        // Settlement.
        Hud.showFaildPanel();
        Hud.showWinPanel();
        Host.Await<SettlementFailed>();
        Assert.Equal((null, false), (Scenes.Find<Settlement>(), File.Exists(BattleSaves.CurrentPath)));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1600, 1200)]
    public void TheGroundStaysUnderThePointerWhileDraggingAndZooming(int width, int height)
    {
        Begin(Skirmish);
        Host.Engine.ScreenSize = new Vector2(width, height);
        Host.Wait(1);
        Camera camera = Camera.Main!;
        camera.Object.Point = default;
        MianCamera.Main.revisesPos();
        // The world point under the pointer is noted before the zoom, and both checks follow it.
        // In a window of 960 by 540, from is (384, 216) and to is (414, 236).
        Vector2 from = Screen.Size * 0.4f, to = from + new Vector2(30, 20), ground = camera.ScreenToWorld(from);

        Host.Scroll(from, 1);
        Assert.True(camera.Size < Global.m_targetCarmerSize);
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(ground), from), 0, 0.5f);

        // The drag is sent as single events, so that the ground can be checked while the button is
        // still down.
        Host.Engine.Events.Button(down: true, from);
        Host.Step();
        Host.Engine.Events.Move(to);
        Host.Step();
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(ground), to), 0, 0.5f);
        Host.Engine.Events.Button(down: false, to);
        Host.Wait(1);
        Assert.True(camera.WorldToScreen(ground).X > to.X + 10, "The view glides on.");
        Assert.Null(Board.mCurSelectedTile);

        Host.Scroll(from, -50);
        // Scrolling far out stops at the limit and does not overshoot it.
        Assert.Equal(FingerContral.FarthestSize, camera.Size);
    }

    [Fact]
    public void TheTurnsReportDimsEachGoalThatTheBattleHasMissed()
    {
        // The level's goals: win within 8 turns, lose at most 2 units, hold every settlement.
        Begin("""
            player village 8,8
            player axis_heavy_tank 0,0
            player axis_rifles 2,4
            player axis_rifles 4,4
            player axis_rifles 6,4
            enemy light_turret 2,6
            enemy light_turret 4,6
            enemy light_turret 6,6
            enemy allied_rifles 8,10
            task destroy_all
            """);
        // Gives one letter for each star in the order of the goals, so TFF means that only the
        // turn limit still holds.
        string Lit() => string.Concat(Hud.m_trunPanel.TaskStars.Select(star => star.Picture?.Path == "texture/icon/star" ? 'T' : 'F'));
        Assert.Equal("TTT", Lit());

        // Each of these faces a turret two columns away and is weakened so that it falls in the
        // coming turn. The heavy tank at 0,0 is the unit that remains to carry the battle on.
        foreach (PiecesLogic rifles in (PiecesLogic[])[At(2, 4), At(4, 4), At(6, 4)])
            Cripple(rifles);
        EndTurns(1);
        // Three losses break the limit of 2, and the village has been taken, so the second and
        // third stars go out together.
        Assert.Equal("3 False TFF", $"{Global.m_lostInGame} {At(8, 8).IsFriendly} {Lit()}");

        // Six more turns lead from round 2 to round 8, the last that meets the limit of 8. The
        // turn after it puts out the first star.
        EndTurns(6);
        Assert.Equal("8 TFF", $"{Board.m_trunData.m_RoundCount} {Lit()}");
        EndTurns(1);
        Assert.Equal("FFF", Lit());
    }

    [Fact]
    public void TheBoardAndTheInterfaceKeepTheirProportionsAtEveryShapeOfWindow()
    {
        Begin(Skirmish);
        // Measures the distance between neighbouring tiles in button widths, both in pixels. The
        // ratio stays the same only if the board and the interface scale together.
        float TilesPerButton(int width, int height)
        {
            Host.Engine.ScreenSize = new Vector2(width, height);
            Host.Wait(0.1f);
            Camera camera = Camera.Main!;
            float tile = Vector2.Distance(camera.WorldToScreen(Tile(5, 5).Centre), camera.WorldToScreen(Tile(5, 6).Centre));
            Rect button = Hud.m_exitTurnBtn.Object.Bounds;
            return tile / (Screen.CanvasToPixel(button.Max).X - Screen.CanvasToPixel(button.Min).X);
        }

        float landscape = TilesPerButton(1280, 720);
        foreach ((int width, int height) in (ValueTuple<int, int>[])[(720, 960), (1000, 1000), (2560, 720), (640, 360)])
            Assert.Equal(landscape, TilesPerButton(width, height), 0.01f);
    }

    [Theory]
    [InlineData(1280, 360)]
    [InlineData(450, 720)]
    [InlineData(720, 1280)]
    public void AWindowThatWouldSeePastTheGroundDrawsInUntilItSeesOnlyGround(int width, int height)
    {
        Begin(Skirmish);
        Host.Engine.ScreenSize = new Vector2(width, height);
        Host.Wait(0.1f);
        Rect view = Camera.Main!.View, ground = MianCamera.Main.Painted!.Value;

        // Takes the smaller of the margins at the two opposite edges. Margins of 0.5 and -0.2 give
        // -0.2, which means that the view passes the ground on one side.
        Assert.True(Vector2.Min(view.Min - ground.Min, ground.Max - view.Max).X > -0.01f, $"{view} passes {ground}");
        Assert.True(Vector2.Min(view.Min - ground.Min, ground.Max - view.Max).Y > -0.01f, $"{view} passes {ground}");
        Assert.True(Camera.Main.Size < Global.m_targetCarmerSize);
    }

    [Fact]
    public void ATileAtTheEdgeCanBeBroughtOutFromUnderTheFixedInterfaceAtFullZoomOut()
    {
        Begin(Skirmish);
        MianCamera camera = MianCamera.Main;
        Camera.Main!.Size = FingerContral.FarthestSize;
        // Taken in canvas units, the same that OnCanvas gives for the tile, so the two can be
        // compared.
        Rect[] fixedParts = [.. new INode[] { Hud.btnpause, Hud.m_teachInfoBtn, Hud.TerrainBox, Hud.m_exitTurnBtn }.Select(part => part.Object.Bounds)];
        foreach (BoardTile corner in (BoardTile[])[Tile(0, 15), Tile(10, 0), Tile(0, 0), Tile(10, 15)])
        {
            // As far towards the corner as the camera goes.
            camera.Object.Point = corner.Centre * 10;
            // The point set above lies far outside the board, and this call pulls it back to the
            // camera's limit.
            camera.revisesPos();
            Vector2 half = new(Board.mtileW / 2, Board.mtileH / 2);
            var tile = new Rect(OnCanvas(corner.Centre - half), OnCanvas(corner.Centre + half));
            Assert.DoesNotContain(fixedParts, part => part.Overlaps(tile));
        }
    }

    [Theory]
    [InlineData(0, 0, 2560, 720)]
    [InlineData(10, 15, 720, 1280)]
    [InlineData(0, 15, 1000, 1000)]
    public void AWindowOfAnotherShapeStillLooksOnlyAtTheBoard(int row, int column, int width, int height)
    {
        Begin(Skirmish);
        MianCamera camera = MianCamera.Main;
        camera.Object.Point = Tile(row, column).Centre;
        camera.revisesPos();

        Host.Engine.ScreenSize = new Vector2(width, height);
        Host.Wait(0.1f);
        // This overload returns the corrected position. Getting the same position back shows that
        // the camera was already within its limits after the resize.
        Assert.Equal(0, Vector3.Distance(camera.revisesPos(camera.Object.Position), camera.Object.Position), 0.001f);
    }

    static Vector2 OnCanvas(Vector2 world) => Screen.PixelToCanvas(Camera.Main!.WorldToScreen(world));

    void OpenProduction()
    {
        Host.TapTile(Tile(5, 5));
        Host.Command(Global.CMD_TAG_PRODUCT);
        // The panel has to finish sliding in before its tabs and buttons are tapped.
        Host.Wait(1);
    }

    /// <summary>The second click follows the button as its panel slides away.</summary>
    void DoubleClick(Button button)
    {
        Host.Wait(1);
        // With short frames the panel has hardly moved when the second click comes. A frame of
        // 0.05 covers 25 times as much time, and that value is set again afterwards.
        Host.FrameTime = 0.002f;
        Host.Tap(button);
        Host.Click(Screen.CanvasToPixel(button.Object.Bounds.Centre));
        Host.FrameTime = 0.05f;
    }
}
