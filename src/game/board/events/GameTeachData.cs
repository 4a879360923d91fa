/*
 * Keeps the pieces and tiles that the tutorial points at, and carries them through the end of a
 * level map file. Pieces are stored by guid and tiles by object name, so loading looks each one up
 * on a board that already has its pieces.
 */
namespace tvl.Common;

/// <summary>What the tutorial is waiting for.</summary>
public enum teach_step
{
    teach_step_none = -1,
    teach_step_move,
    teach_step_move_1,
    teach_step_atk,
    teach_step_atk_1,
    teach_step_atk_2,
    teach_step_occup,
    teach_step_occup_1,
    teach_step_product,
    teach_step_supply,
    teach_step_supply_1,
    teach_step_general,
    tech_step_target,
    tech_step_endturn,
    /// <summary>
    /// One past the last step, so 13, the count of the steps from 0 up.
    /// </summary>
    teach_step_max,
}

/// <summary>The pieces and tiles that the tutorial points at.</summary>
public sealed class GameTeachData
{
    public PiecesLogic? m_moveTeachObj, m_atkObject, m_atkTargetObj, m_occupedObj, m_occupedTargetObj;
    public PiecesLogic? m_productObj, m_SupplyObj, m_SupplyTargetObj;
    public BoardTileLogic? m_moveEndObj, m_atkEndObj;
    /// <summary>Chosen during the battle, and never stored.</summary>
    public PiecesLogic? m_addGeneralObj;

    /// <summary>
    /// exportData asks this first; without a piece to move, none of the other anchors are written
    /// either.
    /// </summary>
    public bool IsSet => m_moveTeachObj != null;

    public void saveToFile(BinaryWriter writer)
    {
        // The order is the file format: loadFromFile reads the guids back in the same sequence.
        PiecesLogic?[] pieces =
            [m_moveTeachObj, m_atkObject, m_atkTargetObj, m_occupedObj, m_occupedTargetObj, m_productObj, m_SupplyObj, m_SupplyTargetObj];
        // exportData numbers pieces from 0, so -1 can stand for none.
        foreach (PiecesLogic? piece in pieces)
            writer.Write(piece?.m_guid ?? -1);
        writer.Write(m_moveEndObj?.Object.Name ?? "");
        writer.Write(m_atkEndObj?.Object.Name ?? "");
    }

    public void loadFromFile(BinaryReader reader, BoardLogic board)
    {
        (m_moveTeachObj, m_atkObject, m_atkTargetObj, m_occupedObj) = (Piece(), Piece(), Piece(), Piece());
        (m_occupedTargetObj, m_productObj, m_SupplyObj, m_SupplyTargetObj) = (Piece(), Piece(), Piece(), Piece());
        (m_moveEndObj, m_atkEndObj) = (Tile(), Tile());

        // Each call consumes the next four bytes, so the order of the calls above decides which
        // field gets which piece.
        PiecesLogic? Piece() => board.getPieceLogicByGuid(reader.ReadInt32());
        BoardTileLogic? Tile() => board.TileNamed(reader.ReadString());
    }
}
