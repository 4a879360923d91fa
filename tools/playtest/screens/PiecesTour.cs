/*
 * Starts one Axis level for each ground and photographs its pieces in as many states as possible.
 * Decorate varies strength, experience, general and supplies by a unit's index; Take then moves a
 * unit into a town, adds the effects and, where there is a ship, looks out to sea.
 */
namespace Vantorq.Playtest;

/// <summary>Pieces with all their marks, on the ground of each theatre.</summary>
sealed class PiecesTour : IScreenTour
{
    static readonly (string Theatre, int Level)[] Battlefields = [("grass", 1), ("snow", 2), ("sand", 7), ("coast", 6)];

    public void Take(HeadlessHost host, Studio studio)
    {
        // The troop is put in the first slot before any level starts, so that it takes the field.
        Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 3, Camp.Camp_Axis, 18).m_idx;
        foreach ((string theatre, int level) in Battlefields)
        {
            host.StartLevel(Camp.Camp_Axis, level);
            PiecesLogic[] units = [.. Play.Pieces.Where(piece => piece.IsCombatUnit)];
            foreach ((int index, PiecesLogic unit) in units.Index())
                Decorate(unit, index);
            foreach (BoardTile tile in Play.Board.mDicBoard.Values)
                tile.MiWuCount++;
            // The town's tile must have no second piece yet, because a land unit is moved onto it
            // next.
            BoardTile town = Play.Pieces.First(piece => piece is { IsPlayers: true, IsTown: true, Tile.mObjPiece2: null }).Tile!;
            Play.Board.excuteMove(units.First(unit => unit.IsPlayers && !unit.isNavy()).Tile!, town, needsound: false);
            studio.Shoot($"pieces-{theatre}");

            foreach (PiecesLogic unit in units)
                unit.updateShiqiFlag(up: unit.m_guid % 2 == 0);
            Play.Hud.showOccopyEft(town);
            studio.Shoot($"pieces-{theatre}-effects", settle: 0.6f);

            if (units.FirstOrDefault(unit => unit.isNavy()) is not { } ship)
                continue;
            MianCamera.Main.CameraMove(ship);
            studio.Shoot($"pieces-{theatre}-sea", settle: 2);
        }
    }

    static void Decorate(PiecesLogic unit, int index)
    {
        // Adds the difference to the wanted strength, which cycles through full, three, two and
        // one quarter. With a maximum of 100 and full strength, index 1 gives 75 - 100, so 25 are
        // lost; no unit is brought to zero.
        unit.addHp(unit.getMaxHp() * (4 - index % 4) / 4 - unit.getCurHp());
        unit.addExp(Global.expByJunJieLevel(index % (Global.MaxTroopRank + 1)));
        // Odd units stop here, so pictures show units with and without a general, and with and
        // without supplies.
        if (index % 2 != 0)
            return;
        unit.setGeneral(index % GameData.mGeneralDatas.Count);
        unit.setCurOil(0);
        unit.addBullet(-unit.getCurBullet());
    }
}
