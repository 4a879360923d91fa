/*
 * Brings the battle screen into one state after another and has the studio shoot each.
 * TutorialTour follows the guided battle once per camp. HudTour runs its helpers in a single Axis
 * battle, so each must close the panels it opened before the next one taps the board, and it
 * starts a second battle, for the Allies, to show the victory.
 */
namespace Vantorq.Playtest;

/// <summary>Every prompt of the guided first battle: the Axis builds, and the Allies take the lesson on supply.</summary>
sealed class TutorialTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        foreach (Camp camp in (Camp[])[Camp.Camp_Axis, Camp.Camp_Allies])
        {
            string name = $"tutorial-{camp.Pick("axis", "allies")}";
            Play.LoadLevel(camp, 0, tutorial: true);
            host.AwaitBattleScene();
            studio.Shoot($"{name}-00");
            // The callback shoots each prompt under its own name, such as "tutorial-axis-" and the
            // prompt, between the "-00" and "-over" shots.
            host.FollowTutorial(builds: camp == Camp.Camp_Axis, prompt => studio.Shoot($"{name}-{prompt}", settle: 0.6f));
            studio.Shoot($"{name}-over");
        }
    }
}

/// <summary>The battle screen with each of its panels.</summary>
sealed class HudTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        Play.Advance(Camp.Camp_Axis, 2);
        host.StartLevel(Camp.Camp_Axis, 1);
        ShowUnit(host, studio);
        ShowProduction(host, studio);
        ShowManuals(host, studio);
        ShowTurnChange(host, studio);
        // The panel is called up directly, so no battle has to be lost for it. It comes last
        // because the next step starts another battle.
        Play.Hud.showFaildPanel();
        studio.Shoot("hud-defeat");

        Play.Advance(Camp.Camp_Allies, 2);
        host.StartLevel(Camp.Camp_Allies, 1);
        Play.Hud.showWinPanel();
        // A level with an mEndCinema of 0 or more plays a cinema first, which has to be clicked
        // through before the victory panel can be shot.
        if (Global.CurrentLevel.mEndCinema >= 0)
            host.ClickThrough(host.Await<CinemaView>());
        studio.Shoot("hud-victory");
    }

    static void ShowUnit(HeadlessHost host, Studio studio)
    {
        PiecesLogic tank = Play.Pieces.First(piece => piece.IsPlayers && piece.Kind.IsArmour());
        host.TapTile(tank.Tile!);
        studio.Shoot("hud-commands");
        host.Command(Global.CMD_TAG_INFO);
        studio.Shoot("hud-unit");
        // The general is given while the unit's panel has already been shot without one, and the
        // panel is then shown again for the second picture.
        tank.setGeneral(0);
        Play.Hud.keyShowMgsPanel();
        studio.Shoot("hud-unit-general");
        host.Tap(Play.Hud.m_msgPanel.btnexit);
        // Picks the reachable tile nearest to the tank, which keeps the move short.
        host.Order(tank, tank.moveAblePath.MinBy(tile => Vector2.Distance(tile.Centre, tank.Tile!.Centre))!);
        studio.Shoot("hud-moved");
        host.Tap(Play.Hud.FinishMoveButton);
        studio.Shoot("hud-ask-standby");
        host.Tap(Play.Hud.m_askStandbyPanel.Undo);
        // Passes over fogged tiles, and pieces that are not the mObjPiece of their own tile, since
        // a tap on the tile might then concern another piece.
        host.TapTile(Play.Pieces.First(piece => piece.isMapData() && piece.Tile is { IsFogged: false } tile && tile.mObjPiece == piece).Tile!);
        host.Tap(Play.Hud.TerrainBox);
        studio.Shoot("hud-terrain");
        host.Tap(Play.Hud.m_msgPanel.btnexit);
    }

    static void ShowProduction(HeadlessHost host, Studio studio)
    {
        host.TapTile(Play.Pieces.First(piece => piece is { IsPlayers: true, Production: not null } && piece.Tile!.mObjPiece == piece).Tile!);
        host.Command(Global.CMD_TAG_PRODUCT);
        studio.Shoot("hud-production");
        // Shows the panel again with every type that serves the Axis, not just what the tapped
        // producer offers, so the tabs do not depend on which producer came first.
        Play.Hud.showBuildPanel([.. GameData.mPiecesData.Values.Where(type => type.Serves(Camp.Camp_Axis)).Select(type => type.mIdx)]);
        host.Wait(1);
        host.Tap(Play.Hud.m_buildPanel.m_tabs[(int)UnitClass.Armour]);
        studio.Shoot("hud-production-armour");
        host.Tap(Play.Hud.m_buildPanel.btnexit);
    }

    static void ShowManuals(HeadlessHost host, Studio studio)
    {
        BattleView hud = Play.Hud;
        host.Tap(hud.m_teachInfoBtn);
        // The button opens the panel once; the pages are then shown by number, from 0 to one less
        // than the length.
        for (int page = 0; page < TeachPages.All().Length; page++)
        {
            hud.showTeachPanel(page);
            studio.Shoot($"hud-page-{page}");
        }
        host.Tap(hud.m_teachPanel.btnexit);
        host.Tap(hud.btnpause);
        studio.Shoot("hud-pause");
        host.Tap(hud.m_puasePanel.Options);
        studio.Shoot("hud-options");
        // Options and help are both closed by this name, and each must be closed before the pause
        // panel beneath can be tapped again.
        host.Tap("btnexit");
        host.Tap(hud.m_puasePanel.Help);
        studio.Shoot("hud-help");
        host.Tap("btnexit");
        host.Tap(hud.m_puasePanel.Resume);
    }

    static void ShowTurnChange(HeadlessHost host, Studio studio)
    {
        host.Tap(Play.Hud.m_exitTurnBtn);
        studio.Shoot("hud-end-turn");
        // Two losses are entered by hand before the turn ends, so m_lossData is not empty even if
        // no piece has fallen.
        Global.m_lossData.AddRange([PieceIds.FirstAxisTroop, PieceIds.Militia]);
        host.Tap(Play.Hud.m_contralPanel.Confirm);
        // Has to be shot before the dialogue is read on, because that wait lasts until the next
        // turn's panel is open.
        studio.Shoot("hud-computer", settle: 0.5f);
        host.ReadDialogueUntil(() => Play.Hud.m_trunPanel.IsOpen, "the next turn");
        studio.Shoot("hud-turn");
    }
}
