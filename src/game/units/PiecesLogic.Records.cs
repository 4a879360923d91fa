namespace tvl;

// A piece's entry in a level map file, and its record in a battle save.
public sealed partial class PiecesLogic
{
    const int OffBoard = -1, GeneralsPerLevel = 1000, OldNoGeneral = 999;

    /// <summary>The general and the general's level in one number.</summary>
    int PackedGeneral
    {
        get => m_GeneralId < 0 ? -1 : m_GeneralId + GeneralsPerLevel * m_GeneralLevl;
        set => (m_GeneralLevl, m_GeneralId) = value is < 0 or OldNoGeneral ? (0, -1) : Math.DivRem(value, GeneralsPerLevel);
    }

    public void writeExportData(BinaryWriter bw)
    {
        WriteIdentity(bw);
        bw.WriteAll(countryIdx, (int)countryCamp, m_level, m_shiqi, TroopSlot);
        bw.WriteOptional(Production, production => production.saveToFile(bw));
        bw.Write(m_isPlayerAi);
        WritePlace(bw);
    }

    /// <summary>Makes and places the piece of a level map file's entry.</summary>
    public static PiecesLogic loadPiecesData(BinaryReader br, BoardLogic board)
    {
        PiecesLogic piece = ReadIdentity(br, board);
        (piece.countryIdx, piece.countryCamp) = (br.ReadInt32(), (Camp)br.ReadInt32());
        (piece.m_level, piece.m_shiqi, piece.TroopSlot) = (br.ReadInt32(), br.ReadInt32(), br.ReadInt32());
        piece.Production = br.ReadOptional(() => ProductAI.Read(br, piece));
        piece.m_isPlayerAi = br.ReadBoolean();
        piece.ReadPlace(br);
        piece.RequireSoundValues();
        return piece;
    }

    public void writeToStream(BinaryWriter bw)
    {
        WriteIdentity(bw);
        bw.WriteAll(m_troopId, countryIdx, (int)countryCamp);
        bw.Write(m_isMoved);
        bw.Write(m_isAttack);
        bw.Write(m_allHp);
        bw.Write(m_curHp);
        bw.WriteAll(m_curOil, m_curBullet, m_createRound, m_level, m_exp, m_shiqi, m_baoweiShiqi, m_killNum);
        bw.Write(m_ishide);
        bw.WriteOptional(Production, production => production.saveToFile(bw));
        WritePlace(bw);
        bw.WriteList(m_zhuangzai, cargo => bw.Write(cargo.m_guid));
    }

    /// <summary>Makes and places the piece of a battle save's record. Its capacities are worked out anew when it starts.</summary>
    /// <param name="cargo">The guids of what it carries, last loaded first.</param>
    public static PiecesLogic executeSerialized(BinaryReader br, BoardLogic board, out List<int> cargo)
    {
        PiecesLogic piece = ReadIdentity(br, board);
        piece.ReadSavedState(br);
        piece.RequireSoundValues();
        cargo = br.ReadList(br.ReadInt32);
        return piece;
    }

    void ReadSavedState(BinaryReader br)
    {
        m_isFromserialized = true;
        (m_troopId, countryIdx, countryCamp) = (br.ReadInt32(), br.ReadInt32(), (Camp)br.ReadInt32());
        (m_isMoved, m_isAttack) = (br.ReadBoolean(), br.ReadBoolean());
        (m_allHp, m_curHp) = (br.ReadSingle(), br.ReadSingle());
        (m_curOil, m_curBullet, m_createRound) = (br.ReadInt32(), br.ReadInt32(), br.ReadInt32());
        (m_level, m_exp) = (br.ReadInt32(), br.ReadInt32());
        (m_shiqi, m_baoweiShiqi, m_killNum) = (br.ReadInt32(), br.ReadInt32(), br.ReadInt32());
        m_ishide = br.ReadBoolean();
        Production = br.ReadOptional(() => ProductAI.Read(br, this));
        ReadPlace(br);
    }

    void WriteIdentity(BinaryWriter bw)
    {
        bw.WriteAll(mPiecesIdx, m_guid);
        bw.Write(m_AIName);
        bw.Write(PackedGeneral);
    }

    static PiecesLogic ReadIdentity(BinaryReader br, BoardLogic board)
    {
        PiecesLogic piece = PieceManager.createPieces(br.ReadPieceType(), board);
        (piece.m_guid, piece.m_AIName, piece.PackedGeneral) = (br.ReadInt32(), br.ReadString(), br.ReadInt32());
        m_maxpGuid = Math.Max(m_maxpGuid, piece.m_guid + 1);
        return piece;
    }

    void WritePlace(BinaryWriter bw)
    {
        if (Tile is { } tile)
            bw.WriteAll(tile.mIdx, tile.mObjPiece == this ? BattleRecords.TopSlot : BattleRecords.LowerSlot);
        else
            bw.Write(OffBoard);
    }

    /// <summary>A piece whose tile the board does not have is left out of the battle.</summary>
    void ReadPlace(BinaryReader br)
    {
        int index = br.ReadInt32();
        if (index == OffBoard)
            return;
        bool isOnTop = br.ReadInt32() == BattleRecords.TopSlot;
        board.getTileDataByIdx(index)?.Put(this, isOnTop);
        if (Tile != null)
            return;
        Log.Warning($"The board has no tile {index} for a {mPiecesData.mPrefabPath}.");
        this.Destroy();
    }

    void RequireSoundValues()
    {
        BattleRecords.Require(countryIdx >= BoardLogic.NoCountry && countryIdx < board.mCountries.Count, "country");
        BattleRecords.Require(m_GeneralId < 0 || GameData.mGeneralDatas.ContainsKey(m_GeneralId), "general");
        BattleRecords.Require(m_level is >= 0 and <= Global.MaxTroopRank, "rank");
        BattleRecords.Require(float.IsFinite(m_curHp), "strength");
    }
}
