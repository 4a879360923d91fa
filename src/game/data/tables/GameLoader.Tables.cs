/*
 * Turns rows of the configuration tables into the records that the game looks up by id. Each
 * public method passes a dictionary to fill and a private row reader to the matching TableFile,
 * and the reader builds one record from one row. Columns are found by name, so the strings here
 * must match the tables letter for letter, odd spellings included. Loading levels also sets the
 * level counts in Global, which PlayerState.Blank uses to size its arrays, so levels have to be
 * loaded before a blank state is made.
 */
namespace tvl.Common;

public static partial class GameLoader
{
    /// <summary>
    /// Each letter completes two column names, such as valueA and valueA_coe. The order of letters
    /// fixes the index in both ability arrays, and the five arms of UnitClass follow that order:
    /// Infantry, 0, goes with valueA and Navy, 4, with valueE.
    /// </summary>
    const string AbilityLetters = "ABCDEF";

    public static void paserPiecesData(Dictionary<int, piecesData> PiecesData) => TableFile.Pieces.Load(PiecesData, ReadPiece);

    public static void ParserGeneralData(Dictionary<int, generalData> generals) => TableFile.Generals.Load(generals, ReadGeneral);

    /// <summary>
    /// The count is taken from the dictionary after loading, so entries that it held beforehand are
    /// counted too. The camps use separate dictionaries and counts because their campaigns may
    /// differ in length.
    /// </summary>
    public static void ParserLevelData(Dictionary<int, LevelData> lvdata, Camp camp)
    {
        TableFile.Levels(camp).Load(lvdata, ReadLevel);
        if (camp == Camp.Camp_Allies)
            Global.m_levelCountAllines = lvdata.Count;
        else
            Global.m_levelCount = lvdata.Count;
    }

    public static void ParserLevelTask(Dictionary<int, levelStarTast> lvtask) => TableFile.LevelTasks.Load(lvtask, ReadTask);

    public static void ParserSkillData(Dictionary<int, skillData> skillData) => TableFile.Skills.Load(skillData, ReadSkill);

    public static void ParserShop(Dictionary<int, shopData> Dicdata) => TableFile.Shop.Load(Dicdata, ReadShopItem);

    public static void ParserCinemaData(Dictionary<int, Cinema> cinemaData) => TableFile.Cinemas.Load(cinemaData, ReadCinema);

    public static void ParserTech(Dictionary<int, TechData> techdatas) => TableFile.Techs.Load(techdatas, ReadTech);

    /// <summary>
    /// Enum columns are plain casts: a number that the enum does not name passes through without an
    /// exception.
    /// </summary>
    static piecesData ReadPiece(TableRow row)
    {
        (int[] yields, int[] amounts) = ReadYield(row);
        // The text "null" in product selects the mask with every bit set, so IsIn holds for every
        // kind; other text is read as a list of kinds. Materials and amounts are parallel arrays,
        // matched by index.
        return new piecesData
        {
            mIdx = row.Int("id"),
            mName = row.Text("name"),
            mDescrib = row.Text("describ"),
            mType = (pieces_type)row.Int("Type"),
            mPrefabPath = row.Text("prefabs"),
            mCoastMoney = row.Int("costMoney"),
            mBuilCoatOil = row.Int("buildOil"),
            mCostGongOil = row.Int("costOil"),
            mCostGongSteel = row.Int("costSteel"),
            mBuildRound = row.Int("Round"),
            mHp = row.Int("HP"),
            mDamage = row.Int("Damage"),
            mDefense = row.Int("Defense"),
            mCostMove = row.Int("costMove"),
            mMoveDistance = row.Int("MoveDistance"),
            mAttackDistance = row.Int("AttackDistance"),
            mIcon = row.Text("Icon"),
            mShiye = row.Int("vision"),
            m_productedIdx = row.Text("product") == "null" ? PieceKinds.All : row.Kinds("product"),
            m_materials = [.. yields.Select(material => (materials)material)],
            m_materialsNum = amounts,
            m_attackAble = row.Int("attackAble") == 1,
            m_attackPlane = row.Int("atkPlane") == 1,
            m_oilCap = row.Int("iolCap"),
            m_bulletCap = row.Int("bulletCap"),
            m_loadingCap = row.Int("loadingCap"),
            m_terrain = row.Pair<float>("terrain"),
            m_camp = (Camp)row.Int("camp"),
            m_dropExp = row.Int("dropexp"),
            ConscriptionPrice = row.Int("unlock_price"),
            m_conscriptionLevel = row.Int("unlock_level"),
            m_atkAudio = row.Text("atk_audio"),
            m_moveAudio = row.Text("move_audio"),
            m_bombAudio = row.Text("bomb_audio"),
            m_moveLimit = [.. row.Ints("movelimit").Select(kind => (pieces_type)kind)],
            m_minAtkDis = row.Int("minAtkDis"),
            m_canAtkLand = row.Int("canAtkLand") != 0,
            m_canAtkSea = row.Int("canAtkSea") != 0,
            unlockTaskLevel = row.Int("unlockTaskLevel"),
            m_upgradeMoneyBase = row.Int("m_upgradeMoneyBase"),
            m_unlockShopidx = row.Int("m_unlockShopidx"),
            m_canTroopViewShow = row.Int("m_canTroopViewShow"),
        };
    }

    /// <summary>"0,1;100,20" is 100 gold and 20 oil a turn; a value without a semicolon yields nothing.</summary>
    static (int[] Materials, int[] Amounts) ReadYield(TableRow row)
    {
        if (row.Text("material").Split(';') is not [string first, string second, ..])
            return ([], []);
        int[] yields = row.Ints("material", first), amounts = row.Ints("material", second);
        // Unequal halves are only logged; loading goes on with both arrays as they were read.
        if (yields.Length != amounts.Length)
            Log.Error("idxs.Length!=nums.Length");
        return (yields, amounts);
    }

    /// <summary>
    /// The four skill columns keep their order and always give four entries. Only the value 1 in
    /// buyable makes a general purchasable.
    /// </summary>
    static generalData ReadGeneral(TableRow row) => new()
    {
        m_idx = row.Int("ID"),
        m_name = row.Text("name"),
        m_describ = row.Text("describ"),
        m_Ability = [.. AbilityLetters.Select(letter => row.Int($"value{letter}"))],
        m_Ability_coe = [.. AbilityLetters.Select(letter => row.Int($"value{letter}_coe"))],
        m_maxjunxian = row.Int("max_junxian"),
        Price = row.Int("Price"),
        upgradePrice = row.Int("price_upgrade"),
        m_icon = row.Text("icon"),
        skillidx = [row.Int("skill1"), row.Int("skill2"), row.Int("skill3"), row.Int("skill4")],
        m_flag = row.Text("flag"),
        m_canBuy = row.Int("buyable") == 1,
        m_camp = (Camp)row.Int("camp"),
    };

    static LevelData ReadLevel(TableRow row)
    {
        int[] money = row.Ints("gold"), medals = row.Ints("diamond");
        // setMoney writes into an array of ModeCount entries, so a fourth value would run past its
        // end. Checking first reports the row and column instead of a bare index error.
        if (money.Length > LevelData.ModeCount)
            throw row.Error("gold", "has more values than there are difficulties");
        // Task ids and medals must be listed by difficulty and then by star, because StarIndex
        // finds them at mode * 3 + star: mode 1, star 2 is entry 5. The medal list needs at least
        // one value, since its last one is taken here.
        var level = new LevelData
        {
            mId = row.Int("id"),
            mName = row.Text("name"),
            XunzhangBonus = medals,
            Xunzhang = medals[^1],
            m_maxUnit = row.Int("maxunit"),
            mScaleX = row.Int("type"),
            mEndCinema = row.Int("tasklevelOpen"),
            mTaskIds = row.Ints("taskIds"),
            mIcon = row.Text("icon"),
            mDescrib = row.Text("describ"),
            mPrefab = row.Text("prefab"),
            mTimeLimit = row.Float("levelTime"),
            mMusic = row.Text("bgmusic"),
            mBattleValue = row.Int("battleValue"),
            m_lastId = row.Int("lastId"),
            m_realLevel = row.Int("realLevel"),
            m_isOnlySeaHelper = row.Int("AddType") == 0,
        };
        // The position in the gold column is the difficulty number, so "300,400" sets modes 0 and
        // 1 and leaves mode 2 at its default.
        foreach ((int mode, int amount) in money.Index())
            level.setMoney((game_DiffcultMode)mode, amount);
        return level;
    }

    /// <summary>
    /// What mValue means depends on mType: for level_task_round it is the last turn in which a win
    /// still earns the star, for level_task_killed the fewest kills. A type that IsMetBy does not
    /// list never earns it.
    /// </summary>
    static levelStarTast ReadTask(TableRow row) => new()
    {
        mId = row.Int("id"),
        mDescrib = row.Text("describ"),
        mType = (level_task)row.Int("type"),
        mValue = row.Int("value"),
    };

    /// <summary>
    /// Base value and coefficient share the row's one valuetype, so both are scaled alike.
    /// </summary>
    static skillData ReadSkill(TableRow row) => new()
    {
        m_id = row.Int("id"),
        m_describ = row.Text("describ"),
        m_baseValue = ReadBonus(row, "baseValue"),
        m_valueCoe = ReadBonus(row, "coeValue"),
        m_icon = row.Text("icon"),
        m_linkPieces = row.Mask("pieces"),
        m_attribute = (attribute_type)row.Int("attibute"),
        m_valueType = row.Int("valuetype"),
    };

    static shopData ReadShopItem(TableRow row)
    {
        var payType = (pay_type)row.Int("payType");
        // Only the combined payment type holds two numbers in its price column. Other types get 0
        // as the second, so prices[1] exists in both cases.
        int[] prices = payType == pay_type.pay_type_dollorAndxunzhang ? row.Pair<int>("price") : [row.Int("price"), 0];
        return new shopData
        {
            idx = row.Int("id"),
            m_name = row.Text("name"),
            m_describ = row.Text("describ"),
            m_payType = payType,
            Price = prices[0],
            Price2 = prices[1],
            m_icon = row.Text("icon"),
            m_pageIdx = row.Int("pageIdx"),
            m_priceicon = row.Text("priceBtn"),
            Xunzhang = row.Int("xunzhang"),
            General = row.Int("jiangling"),
            Money = row.Int("money"),
            m_gpKey = row.Text("key"),
            m_gitfIcon = row.Text("m_gitfIcon"),
            m_hotscale = row.Int("hotesale"),
            m_off = row.Text("offimg"),
        };
    }

    static Cinema ReadCinema(TableRow row) => new() { mId = row.Int("id"), mFrames = [.. row.Children("frame").Select(ReadFrame)] };

    static CinameFrame ReadFrame(TableRow row) => new()
    {
        mHeadIcon = row.Text("headicon"),
        mName = row.Text("name"),
        mContent = row.Text("content"),
        mPos = row.Int("pos"),
    };

    /// <summary>
    /// Ids have to stay within 0 to 255, because Research stores them as bytes: 300 would be kept
    /// as 44. The time column is in seconds, as FinishDue compares it with a difference of
    /// timestamps in seconds.
    /// </summary>
    static TechData ReadTech(TableRow row) => new()
    {
        m_id = row.Int("id"),
        m_name = row.Text("name"),
        m_describ = row.Text("describ"),
        m_baseId = row.Int("baseId"),
        m_linkPieces = row.Mask("pieces"),
        m_attributeType = (attribute_type)row.Int("attibute"),
        m_techTypeTemp = (techTypeTemp)row.Int("techTypeTemp"),
        m_Value = ReadBonus(row, "value"),
        m_ValueType = row.Int("valuetype"),
        m_icon = row.Text("icon"),
        m_time = row.Int("time"),
        m_costCash = row.Int("costCash"),
        m_costMedal = row.Int("costMedal"),
        m_finishCost = row.Int("finishCost"),
    };

    /// <summary>
    /// With valuetype 1, a table value of 15 becomes 0.15; with any other valuetype it stays 15.
    /// Code that uses the result must therefore not divide by 100 again.
    /// </summary>
    static float ReadBonus(TableRow row, string attribute) =>
        row.Float(attribute) / (row.Int("valuetype") == BonusValue.Fraction ? 100 : 1);
}
