/*
 * Starts battles from level text, or from damaged data files, and checks what ends up on the
 * board. A `prepare` callback fills the roster and Global.m_troopIdxInGame; entry n of that array
 * belongs to the nth tile of the level's `troops` line. Pieces are then read back through At, and
 * tiles that may be empty through Tile.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class LoadingTests : BattleTest
{
    [Theory]
    [InlineData(LevelArchive.FileName)]
    [InlineData("axis_02.assets")]
    public void ALevelThatFailsToLoadLeadsBackToTheMenu(string file)
    {
        Install("player axis_rifles 4,4");
        File.WriteAllText(Path.Combine(DataFolder, file), "damaged");

        Play.LoadLevel(Camp.Camp_Axis, LevelId);

        Host.WaitUntil(() => Play.Shows("could not be loaded"));
        Assert.Equal((GameApp.MenuScene, null), (Scenes.Current, Global.mBoardLogic));
    }

    [Fact]
    public void TroopsTakeTheirSlotsOverWhatLiesThere()
    {
        // Only slot 0 names a troop. So 4,4 holds the troop with its village moved to Ground, 4,6
        // keeps its village as the piece, and 6,6 stays empty.
        Begin("player village 4,4 4,6\ntroops 4,4 4,6 6,6", prepare: () =>
        {
            troopData troop = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, 17);
            (troop.m_hp_pecent, troop.Exp, Global.m_troopIdxInGame[0]) = (0.5f, 40, troop.m_idx);
        });

        Assert.Equal((17, 2, true), (At(4, 4).mPiecesIdx, At(4, 4).m_level, At(4, 4).AwaitsOrders));
        Assert.Equal(0.58f, At(4, 4).HealthShare, 0.001f);
        Assert.Equal((1, 1, null), (At(4, 4).Ground!.mPiecesIdx, At(4, 6).mPiecesIdx, Tile(6, 6).mObjPiece));
    }

    [Fact]
    public void EachTroopTakesTheSlotItWasChosenFor()
    {
        // Slot 0 is left unfilled, so troop ids 0 and 1 sit in slots 1 and 2. A loader that mixed
        // up slot number and troop id would fail here.
        Begin("troops 4,4 4,6 6,6", prepare: () =>
        {
            Global.m_troopIdxInGame[1] = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, 17).m_idx;
            Global.m_troopIdxInGame[2] = PlayerData.AddTroop("Karl", 2, Camp.Camp_Axis, PieceIds.FirstAxisTroop).m_idx;
        });

        Assert.Equal((null, 17, PieceIds.FirstAxisTroop), (Tile(4, 4).mObjPiece, At(4, 6).mPiecesIdx, At(6, 6).mPiecesIdx));
        Assert.Equal((0, 1), (At(4, 6).m_troopId, At(6, 6).m_troopId));
    }

    [Fact]
    public void ATroopThatFellDoesNotReturnWhenTheBattleIsRestarted()
    {
        Begin("troops 4,4 4,6 6,6\nenemy allied_heavy_tank 4,5 role garrison", prepare: () =>
        {
            Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, PieceIds.FirstAxisTroop).m_idx;
            // A second troop that stays at home, whose number a fallen troop's slot must not come to name.
            PlayerData.AddTroop("Karl", 2, Camp.Camp_Axis, PieceIds.FirstAxisTroop);
        });
        // Weakened so that the tank beside it at 4,5 destroys it in one enemy turn.
        Cripple(At(4, 4));
        EndTurns(1);
        Assert.Equal(1, Global.m_lostInGame);

        Host.Tap(Play.Hud.btnpause);
        Host.Tap(Play.Hud.m_puasePanel.Restart);
        Host.AwaitBattleScene();
        Host.AwaitPlayersTurn();
        EndTurns(2);

        Assert.Equal((null, 0), (Tile(4, 4).mObjPiece, Global.m_lostInGame));
        Assert.Empty(PlayerData.m_curUsedTroop);
    }
}
