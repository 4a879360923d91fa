/*
 * Stages one Axis battle and shoots it from the loading screen to the damage of a shot. Units are
 * put on the board directly instead of being produced, and the later stages use pieces left by the
 * earlier ones, so the order of the steps matters.
 */
namespace Vantorq.Playtest;

/// <summary>The loading screen and the battlefield itself: pieces, markers, fog and a fight.</summary>
sealed class BoardTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        PlayerData.m_curOpenLevel = 3;
        // The troop takes the first slot before the level loads; afterwards it is found on the
        // board by an m_troopId of 0 or more.
        Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 3, Camp.Camp_Axis, 18).m_idx;
        Play.LoadLevel(Camp.Camp_Axis, 1, game_DiffcultMode.game_DiffcultMode_hard);
        // Shot before AwaitBattleScene, which would wait until the loading screen is gone.
        studio.Shoot("loading", settle: 2.45f);
        host.AwaitBattleScene();
        host.AwaitPlayersTurn();
        PiecesLogic troop = Play.Pieces.First(piece => piece.m_troopId >= 0);
        troop.setGeneral(0);
        troop.addExp(40);
        troop.setCurOil(5);
        host.TapTile(troop.Tile!);
        studio.Shoot("board-moves");

        host.Tap(Play.Hud.m_backBtn);
        PiecesLogic lorry = PlaceBeside(troop, "axis_carrier");
        foreach (string type in (string[])["axis_motorcycles", "axis_flamers", "axis_bomber", "bunker"])
            PlaceBeside(lorry, type);
        host.TapTile(lorry.Tile!);
        host.AwaitPlayersTurn();
        host.Command(Global.CMD_TAG_ZHUANGZAI);
        studio.Shoot("board-loading");
        host.Tap(Play.Hud.m_backBtn);

        // Collected into an array first, because the loop below places new pieces while it walks
        // the list. The mObjPiece test leaves out buildings whose tile already names another
        // piece.
        PiecesLogic[] buildings = [.. Play.Pieces.Where(piece => piece.canOccupied() && piece.Tile!.mObjPiece == piece)];
        // Even indexes get rifles and odd ones a tank, so with three buildings the order is
        // rifles, tank, rifles.
        foreach ((int index, PiecesLogic building) in buildings.Where(building => building.IsPlayers).Index())
            Place(TypeOf(index % 2 == 0 ? "axis_rifles" : "axis_medium_tank"), building.Tile!);
        studio.Shoot("board-garrisons");

        PiecesLogic rifles = PlaceBeside(Play.Pieces.First(piece => !piece.IsFriendly && piece.IsCombatUnit), "axis_rifles");
        host.TapTile(rifles.Tile!);
        studio.Shoot("board-targets");
        host.TapTile(rifles.attackAbleTile[0]);
        // The short settle catches the shot under way; the damage is shot only once the fight has
        // ended.
        studio.Shoot("board-shot", settle: 0.15f);
        host.WaitUntil(() => !Play.Board.IsFighting);
        studio.Shoot("board-damage", settle: 0.2f);
    }

    static piecesData TypeOf(string key) => GameData.mPiecesData.Values.First(type => type.mPrefabPath == key);

    /// <summary>
    /// Takes the first surrounding tile on which this type can be built, and throws if there is
    /// none.
    /// </summary>
    static PiecesLogic PlaceBeside(PiecesLogic neighbour, string key) =>
        Place(TypeOf(key), neighbour.Tile!.Surroundings.First(tile => Play.Board.canTileBulid(tile, TypeOf(key))));

    static PiecesLogic Place(piecesData type, BoardTile tile)
    {
        PiecesLogic unit = Play.Board.BuildPieces(type.mIdx, Play.Board.m_CurrentPlayerCountry, tile.mObjTile);
        // Both flags are cleared so that the unit can be given orders in the turn in which it is
        // placed, as the lorry and the rifles are.
        unit.m_isMoved = unit.m_isAttack = false;
        Play.Board.UpdateSight(unit);
        return unit;
    }
}
