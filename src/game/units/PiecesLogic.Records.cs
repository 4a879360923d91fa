namespace tvl;

/// <summary>What names a piece in either file.</summary>
/// <param name="Type">The id of the piece's type, which the tables may lack in a damaged file.</param>
public readonly record struct PieceIdentity(int Type, int Guid, string Behaviour, int GeneralId, int GeneralLevel)
{
    const int GeneralsPerLevel = 1000, OldNoGeneral = 999;

    public static PieceIdentity Read(BinaryReader br)
    {
        (int type, int guid, string behaviour, int packed) = (br.ReadInt32(), br.ReadInt32(), br.ReadString(), br.ReadInt32());
        // The general and the general's level share one number.
        (int level, int general) = packed is < 0 or OldNoGeneral ? (0, -1) : Math.DivRem(packed, GeneralsPerLevel);
        return new(type, guid, behaviour, general, level);
    }

    public void Write(BinaryWriter bw)
    {
        bw.WriteAll(Type, Guid);
        bw.Write(Behaviour);
        bw.Write(GeneralId < 0 ? -1 : GeneralId + GeneralsPerLevel * GeneralLevel);
    }
}

/// <summary>A slot of a tile, or no place on the board at all.</summary>
public readonly record struct PiecePlace(int Tile, int Slot)
{
    const int OffBoard = -1;

    public static readonly PiecePlace None = new(OffBoard, 0);

    public bool IsOnBoard => Tile != OffBoard;

    /// <summary>Any slot but the top one is the lower one.</summary>
    public bool IsTop => Slot == BattleRecords.TopSlot;

    public static PiecePlace Read(BinaryReader br) => br.ReadInt32() is var tile and not OffBoard ? new(tile, br.ReadInt32()) : None;

    public void Write(BinaryWriter bw)
    {
        bw.Write(Tile);
        if (IsOnBoard)
            bw.Write(Slot);
    }
}

/// <summary>A piece's entry in a level map file.</summary>
/// <param name="TroopSlot">For a troop placeholder, the battle's troop slot that it stands for.</param>
public sealed record LevelPieceRecord(
    PieceIdentity Identity, int Country, Camp Camp, int Rank, int Morale, int TroopSlot, ProductionRecord? Production,
    bool IsComputerPlayed, PiecePlace Place)
{
    public static LevelPieceRecord Read(BinaryReader br) => new(
        PieceIdentity.Read(br), br.ReadInt32(), (Camp)br.ReadInt32(), br.ReadInt32(), br.ReadInt32(), br.ReadInt32(),
        br.ReadOptional(() => ProductionRecord.Read(br)), br.ReadFlag(), PiecePlace.Read(br));
}

/// <summary>A piece's record in a battle save, as it stood when the battle was saved.</summary>
/// <param name="Cargo">The guids of what it carries, last loaded first.</param>
public sealed record SavedPieceRecord(
    PieceIdentity Identity, int Troop, int Country, Camp Camp, bool HasMoved, bool HasAttacked, float FullHealth, float Health,
    int Fuel, int Ammunition, int Construction, int Rank, int Experience, int Morale, int Encirclement, int Kills, bool IsHidden,
    ProductionRecord? Production, PiecePlace Place, IReadOnlyList<int> Cargo)
{
    public static SavedPieceRecord Read(BinaryReader br) => new(
        PieceIdentity.Read(br), br.ReadInt32(), br.ReadInt32(), (Camp)br.ReadInt32(), br.ReadFlag(), br.ReadFlag(),
        br.ReadSingle(), br.ReadSingle(), br.ReadInt32(), br.ReadInt32(), br.ReadInt32(), br.ReadInt32(), br.ReadInt32(),
        br.ReadInt32(), br.ReadInt32(), br.ReadInt32(), br.ReadFlag(), br.ReadOptional(() => ProductionRecord.Read(br)),
        PiecePlace.Read(br), br.ReadList(br.ReadInt32));
}

// A piece's entry in a level map file, and its record in a battle save.
public sealed partial class PiecesLogic
{
    PieceIdentity Identity => new(mPiecesIdx, m_guid, m_AIName, m_GeneralId, m_GeneralLevl);

    PiecePlace Place => Tile is { } tile
        ? new(tile.mIdx, tile.mObjPiece == this ? BattleRecords.TopSlot : BattleRecords.LowerSlot)
        : PiecePlace.None;

    public void writeExportData(BinaryWriter bw)
    {
        Identity.Write(bw);
        bw.WriteAll(countryIdx, (int)countryCamp, m_level, m_shiqi, TroopSlot);
        bw.WriteOptional(Production, production => production.saveToFile(bw));
        bw.Write(m_isPlayerAi);
        Place.Write(bw);
    }

    /// <summary>Makes and places the piece of a level map file's entry, which has been checked.</summary>
    public static PiecesLogic FromEntry(LevelPieceRecord entry, BoardLogic board)
    {
        PiecesLogic piece = Made(entry.Identity, board);
        (piece.countryIdx, piece.countryCamp) = (entry.Country, entry.Camp);
        (piece.m_level, piece.m_shiqi, piece.TroopSlot) = (entry.Rank, entry.Morale, entry.TroopSlot);
        piece.Production = entry.Production is { } production ? ProductAI.From(production, piece) : null;
        piece.m_isPlayerAi = entry.IsComputerPlayed;
        piece.TakePlace(entry.Place);
        return piece;
    }

    public void writeToStream(BinaryWriter bw)
    {
        Identity.Write(bw);
        bw.WriteAll(m_troopId, countryIdx, (int)countryCamp);
        bw.Write(m_isMoved);
        bw.Write(m_isAttack);
        bw.Write(m_allHp);
        bw.Write(m_curHp);
        bw.WriteAll(m_curOil, m_curBullet, m_createRound, m_level, m_exp, m_shiqi, m_baoweiShiqi, m_killNum);
        bw.Write(m_ishide);
        bw.WriteOptional(Production, production => production.saveToFile(bw));
        Place.Write(bw);
        bw.WriteList(m_zhuangzai, cargo => bw.Write(cargo.m_guid));
    }

    /// <summary>
    /// Makes and places the piece of a battle save's record, which has been checked; its cargo is loaded once all the
    /// pieces are made. Its capacities are worked out anew when it starts.
    /// </summary>
    public static PiecesLogic FromRecord(SavedPieceRecord record, BoardLogic board)
    {
        PiecesLogic piece = Made(record.Identity, board);
        piece.m_isFromserialized = true;
        (piece.m_troopId, piece.countryIdx, piece.countryCamp) = (record.Troop, record.Country, record.Camp);
        (piece.m_isMoved, piece.m_isAttack) = (record.HasMoved, record.HasAttacked);
        (piece.m_allHp, piece.m_curHp) = (record.FullHealth, record.Health);
        (piece.m_curOil, piece.m_curBullet, piece.m_createRound) = (record.Fuel, record.Ammunition, record.Construction);
        (piece.m_level, piece.m_exp) = (record.Rank, record.Experience);
        (piece.m_shiqi, piece.m_baoweiShiqi, piece.m_killNum) = (record.Morale, record.Encirclement, record.Kills);
        piece.m_ishide = record.IsHidden;
        piece.Production = record.Production is { } production ? ProductAI.From(production, piece) : null;
        piece.TakePlace(record.Place);
        return piece;
    }

    static PiecesLogic Made(PieceIdentity identity, BoardLogic board)
    {
        PiecesLogic piece = PieceManager.createPieces(GameData.mPiecesData[identity.Type], board);
        (piece.m_guid, piece.m_AIName) = (identity.Guid, identity.Behaviour);
        (piece.m_GeneralId, piece.m_GeneralLevl) = (identity.GeneralId, identity.GeneralLevel);
        m_maxpGuid = Math.Max(m_maxpGuid, piece.m_guid + 1);
        return piece;
    }

    /// <summary>A piece whose tile the board does not have is left out of the battle.</summary>
    void TakePlace(PiecePlace place)
    {
        if (!place.IsOnBoard)
            return;
        board.getTileDataByIdx(place.Tile)?.Put(this, place.IsTop);
        if (Tile != null)
            return;
        Log.Warning($"The board has no tile {place.Tile} for a {mPiecesData.mPrefabPath}.");
        this.Destroy();
    }
}
