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
        piece.m_isPlayerAi = br.ReadFlag();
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
        piece.RequireSoundSavedState();
        cargo = br.ReadList(br.ReadInt32);
        BattleRecords.Require(cargo.Count <= piece.mPiecesData.m_loadingCap, "cargo");
        return piece;
    }

    void ReadSavedState(BinaryReader br)
    {
        m_isFromserialized = true;
        (m_troopId, countryIdx, countryCamp) = (br.ReadInt32(), br.ReadInt32(), (Camp)br.ReadInt32());
        (m_isMoved, m_isAttack) = (br.ReadFlag(), br.ReadFlag());
        (m_allHp, m_curHp) = (br.ReadSingle(), br.ReadSingle());
        (m_curOil, m_curBullet, m_createRound) = (br.ReadInt32(), br.ReadInt32(), br.ReadInt32());
        (m_level, m_exp) = (br.ReadInt32(), br.ReadInt32());
        (m_shiqi, m_baoweiShiqi, m_killNum) = (br.ReadInt32(), br.ReadInt32(), br.ReadInt32());
        m_ishide = br.ReadFlag();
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

    /// <summary>
    /// A piece whose tile the board does not have is left out of the battle, in a level file and a battle save alike: a
    /// level whose map has since lost that edge plays on without it. Any slot but the top one is the lower one.
    /// </summary>
    void ReadPlace(BinaryReader br)
    {
        int index = br.ReadInt32();
        if (index == OffBoard)
            return;
        int slot = br.ReadInt32();
        board.getTileDataByIdx(index)?.Put(this, slot == BattleRecords.TopSlot);
        if (Tile != null)
            return;
        Log.Warning($"The board has no tile {index} for a {mPiecesData.mPrefabPath}.");
        this.Destroy();
    }

    void RequireSoundValues()
    {
        BattleRecords.Require(countryIdx >= BoardLogic.NoCountry && countryIdx < board.mCountries.Count, "country");
        BattleRecords.Require(countryCamp == board.CampOf(countryIdx), "camp");
        BattleRecords.Require(m_GeneralId < 0 || GameData.mGeneralDatas.ContainsKey(m_GeneralId), "general");
        BattleRecords.Require(m_GeneralLevl is >= 0 and <= MaxGeneralLevel, "general's level");
        BattleRecords.Require(m_level is >= 0 and <= Global.MaxTroopRank, "rank");
        BattleRecords.Require(m_shiqi is >= -MoraleLimit and <= MoraleLimit, "morale");
        BattleRecords.Require(float.IsFinite(m_curHp), "strength");
    }

    /// <summary>The most health that a piece of the type could have: with every technology, and as a troop at its top upgrade.</summary>
    float GreatestHealth()
    {
        float health = WithResearch(mPiecesData.mHp, TechLogic.checkAnyTech(Kind, attribute_type.attribute_type_hp, mPiecesData.mHp));
        return m_troopId < 0 ? health : health + troopData.HpBufferAt(troopData.TopLevel) * health / 100;
    }

    /// <summary>What the rules let a piece come to in a battle, beyond what a level gives it.</summary>
    void RequireSoundSavedState()
    {
        // Placeholders make way for troops before the first save, and dead units leave the board.
        BattleRecords.Require(Kind != pieces_type.pieces_troop && m_guid >= 0 && m_troopId >= -1, "piece");
        // The piece works its capacities out anew when it starts; until then it keeps what the record says. A piece that
        // went over to the other side keeps the health, fuel and ammunition that the research there gave it, also when
        // a resumed battle has worked out its capacities with the research of its new side.
        (float health, int fuel, int ammunition) =
            WorkOutCapacities((attribute, value) => TechLogic.checkEitherSidesTech(this, attribute, value));
        // The player's research may have been taken back by a restored backup since, and a unit keeps what it holds.
        if (IsFriendly)
            (_, fuel, ammunition) = WorkOutCapacities((attribute, value) => TechLogic.checkAnyTech(Kind, attribute, value));
        // A restored backup may have taken back research, a troop's upgrades or the troop itself since, and the unit plays
        // on with the health that it had; but no piece has more than its type could ever have.
        float fullHealth = Math.Min(Math.Max(health, m_allHp), GreatestHealth());
        bool isAlive = !attackedAble() || m_curHp > 0;
        BattleRecords.Require(isAlive && m_curHp >= 0 && m_curHp <= fullHealth, "strength");
        // A plane may fly on empty; it falls when the turn's report closes, two turns' burn below at most.
        int leastFuel = isPlane() ? -2 * mPiecesData.mCostGongOil : 0;
        BattleRecords.Require(m_curOil >= leastFuel && m_curOil <= fuel, "fuel");
        BattleRecords.Require(m_curBullet >= 0 && m_curBullet <= ammunition, "ammunition");
        BattleRecords.Require(m_createRound >= 0 && m_createRound <= mPiecesData.mBuildRound, "construction");
        // A troop's rank follows its experience at the headquarters; any other piece's follows its own.
        BattleRecords.Require(m_exp >= 0 && (m_troopId >= 0 || m_level == Global.getJunJieLevelByExp(m_exp)), "experience");
        BattleRecords.Require(m_baoweiShiqi is >= BoardLogic.TightestEncirclement and <= 0 && m_killNum >= 0, "encirclement or kills");
        BattleRecords.Require(Production == null || Kind.IsCity(), "production");
    }
}
