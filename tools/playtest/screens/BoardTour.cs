namespace Vantorq.Playtest;

/// <summary>The loading screen and the battlefield itself: pieces, markers, fog and a fight.</summary>
sealed class BoardTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        PlayerData.m_curOpenLevel = 3;
        Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 3, Camp.Camp_Axis, 18).m_idx;
        Play.LoadLevel(Camp.Camp_Axis, 1, game_DiffcultMode.game_DiffcultMode_hard);
        studio.Shoot("loading", settle: 2.45f);
        host.AwaitBattleScene();
        host.AwaitPlayersTurn();
        PiecesLogic troop = Play.Pieces.First(piece => piece.m_troopId >= 0);
        troop.setGeneral(0);
        troop.addExp(40);
        troop.setCurOil(5);
        host.TapTile(troop.Tile!);
        studio.Shoot("board-moves");

        BoardTile beside = Play.Pieces.Where(piece => !piece.IsFriendly && piece.IsCombatUnit)
            .SelectMany(enemy => enemy.Tile!.Surroundings).First(tile => Play.Board.canTileBulid(tile, troop.mPiecesData));
        PiecesLogic rifles = Play.Board.BuildPieces(PieceIds.FirstAxisTroop, Play.Board.m_CurrentPlayerCountry, beside.mObjTile);
        rifles.m_isMoved = rifles.m_isAttack = false;
        Play.Board.UpdateSight(rifles);
        host.TapTile(beside);
        studio.Shoot("board-targets");
        host.TapTile(rifles.attackAbleTile[0]);
        studio.Shoot("board-shot", settle: 0.15f);
        host.WaitUntil(() => !Play.Board.IsFighting);
        studio.Shoot("board-damage", settle: 0.2f);
    }
}
