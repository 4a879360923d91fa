/*
 * Plays two turns of each listed mission with the scripted commander and photographs the busiest
 * spot. For each mission it starts the level, lets Commander and Orders act in turn, centres the
 * camera on the unit that EnemiesNear ranks highest, and leaves the battle again.
 */
namespace Vantorq.Playtest;

/// <summary>Real battles in each theatre, a few turns in, as the scripted commander leaves them.</summary>
sealed class FrontTour : IScreenTour
{
    const int TurnsPlayed = 2;
    const float Zoom = 3.3f, Nearby = 3.5f;

    static readonly Mission[] Missions =
    [
        new(Camp.Camp_Axis, 3), new(Camp.Camp_Axis, 7), new(Camp.Camp_Axis, 13), new(Camp.Camp_Allies, 3),
        new(Camp.Camp_Allies, 12), new(Camp.Camp_Allies, 14), new(Camp.Camp_Allies, 20), new(Camp.Camp_Allies, 21),
    ];

    public void Take(HeadlessHost host, Studio studio)
    {
        foreach (Mission mission in Missions)
        {
            Establishment.Fresh(mission);
            host.StartLevel(mission.Camp, mission.Level, game_DiffcultMode.game_DiffcultMode_normal);
            var orders = new Orders(host);
            var commander = new Commander(orders, new Intelligence(Play.Board, null), Doctrine.ForAttempt(0));
            for (int turn = 0; turn < TurnsPlayed; turn++)
            {
                commander.PlayTurn();
                orders.EndTurn();
            }
            // The unit must still await orders; if none did, MaxBy would give null and the lines
            // below would fail.
            PiecesLogic spearhead = Play.Pieces.Where(piece => piece.AwaitsOrders).MaxBy(EnemiesNear)!;
            Camera.Main!.Size = Zoom;
            MianCamera.Main.CameraMove(spearhead);
            host.TapTile(spearhead.Tile!);
            studio.Shoot("front-" + mission.LevelName);
            Play.Hud.keyExitGame();
            // The next StartLevel is held back until the exit has really led to the mission
            // screen.
            host.Await<MissionSelected>();
        }
    }

    /// <summary>
    /// A piece without a tile fails the pattern too, so it is not counted.
    /// </summary>
    static int EnemiesNear(PiecesLogic unit) => Play.Pieces.Count(piece =>
        piece is { IsFriendly: false, IsCombatUnit: true, Tile.IsFogged: false }
        && Vector2.Distance(piece.Object.Point, unit.Object.Point) < Nearby);
}
