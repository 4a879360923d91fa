using static tvl.Common.attribute_type;
using static tvl.Common.pieces_type;

namespace tvl;

/// <summary>
/// Anything that stands on the board: a unit, a building or a patch of terrain. This file says what a piece is and whose,
/// and sets it up; each other concern has a file of its own.
/// </summary>
public sealed partial class PiecesLogic : Component
{
    internal const int MaxGeneralLevel = 10;

    /// <summary>The next free <see cref="m_guid"/>.</summary>
    public static int m_maxpGuid;

    public readonly piecesData mPiecesData;
    /// <summary>The tiles whose fog counters this piece has raised.</summary>
    public readonly List<BoardTile> shiyeList = [];

    /// <summary>Names the piece in files; unique within a battle.</summary>
    public int m_guid;
    public int countryIdx = BoardLogic.NoCountry;
    public Camp countryCamp = Camp.Camp_none;
    /// <summary>A piece of the player's country that the computer plays.</summary>
    public bool m_isPlayerAi;
    /// <summary>The headquarters troop that this unit is, or -1.</summary>
    public int m_troopId = -1;
    /// <summary>For a troop placeholder, which of the battle's three troop slots it stands for; else -1.</summary>
    public int TroopSlot = -1;
    public int m_GeneralId = -1, m_GeneralLevl;
    /// <summary>The rank, 0 to 5.</summary>
    public int m_level;
    /// <summary>What the piece has done in this turn: moved, attacked, been unloaded.</summary>
    public bool m_isMoved, m_isAttack, m_isdroping;

    readonly BoardLogic board;
    readonly bool isGround;
    int m_exp, m_killNum;
    bool m_isFromserialized, isSetUp, countsAsEnemy, countsAsPlayerUnit;

    /// <summary>The tile under the piece; null while it is carried, and after its end.</summary>
    public BoardTileLogic? m_tileObject { get; internal set; }

    public BoardTile? Tile => m_tileObject?.mTile;

    /// <summary>The building or terrain that the piece stands on.</summary>
    public PiecesLogic? Ground => Tile?.mObjPiece2 is { } lower && lower != this ? lower : null;

    /// <summary>The id of the piece's type.</summary>
    public int mPiecesIdx => mPiecesData.mIdx;

    public pieces_type Kind { get; }
    public ProductAI? Production { get; set; }
    public GameEvent? Events;

    public int GeneralIdx => m_GeneralId;
    public int GeneralLevel => m_GeneralLevl;

    /// <summary>Of the player's own country.</summary>
    public bool IsPlayers => countryIdx == board.m_CurrentPlayerCountry;

    /// <summary>Of the player's camp.</summary>
    public bool IsFriendly => countryCamp == board.PlayerCamp;

    public bool IsTown => Kind == pieces_type_town;
    public bool CanMove => mPiecesData.mMoveDistance > 0;
    public bool CanAct => CanMove || canBattleAble();

    /// <summary>What the unit caps count.</summary>
    public bool IsCombatUnit => CanMove && canBattleAble();

    /// <summary>The player can still do something with it in this turn.</summary>
    public bool AwaitsOrders => IsPlayers && !m_isPlayerAi && Tile != null && m_moveflag is { Active: true };

    public int SightRadius => mPiecesData.mShiye + (int)Research(attribute_type_shiye, mPiecesData.mShiye);

    internal BoardLogic Board => board;

    generalData? General => m_GeneralId < 0 ? null : GameData.mGeneralDatas[m_GeneralId];
    OwnedGeneral? PlayersGeneral => IsPlayers ? PlayerData.m_Generals.GetValueOrDefault(m_GeneralId) : null;

    public pieces_type getPieceType() => Kind;

    /// <summary>Terrain.</summary>
    public bool isMapData() => Kind.IsTerrain();

    /// <summary>Can be captured.</summary>
    public bool canOccupied() => Kind.IsCapturable();

    /// <summary>Can be attacked.</summary>
    public bool attackedAble() => !isGround;

    /// <summary>Can capture.</summary>
    public bool occupyAble() => Kind.IsInfantry();

    public bool isPlane() => Kind.IsPlane();

    public bool isNavy() => Kind.IsShip();

    /// <summary>A towed gun, which cannot fire after moving.</summary>
    public bool isPao() => Kind is pieces_type_paobing or pieces_jianongpao;

    /// <summary>Can supply others.</summary>
    public bool canBuji() => Kind.IsCity() || Kind == pieces_yunbingche;

    public bool canProductAble() => Kind.IsCity() && Production != null;

    public bool canBattleAble() => mPiecesData.m_attackAble && mPiecesData.mAttackDistance > 0;

    public bool IsEnemyOf(PiecesLogic other) => other.countryCamp != countryCamp;

    /// <summary>A piece built during play has no guid from a file, and takes the next free one.</summary>
    public void setDynamic() => m_guid = m_maxpGuid++;

    public troopData? getTroopData() => PlayerData.getTroopData(m_troopId);

    public int getKillNum() => m_killNum;

    public void addKillNum()
    {
        m_killNum++;
        // A general's count stops at the most that its number holds.
        if (PlayersGeneral is { m_killed: < int.MaxValue } general)
            general.m_killed++;
    }

    /// <summary>A troop's experience is kept at the headquarters.</summary>
    public void addExp(int num)
    {
        int rankBefore = m_level;
        m_level = Global.getJunJieLevelByExp(getTroopData() is { } troop ? troop.Exp = Gained(troop.Exp) : m_exp = Gained(m_exp));
        ShowRank();
        if (CanMove && m_level > rankBefore)
            AudioManager.playAudio("kx4_levelup");

        // Experience stops at the most that its number holds rather than wrap, however long the veteran serves.
        int Gained(int experience) => (int)Math.Clamp((long)experience + num, 0, int.MaxValue);
    }

    public void setGeneral(int idx)
    {
        m_GeneralId = idx;
        m_GeneralLevl = PlayersGeneral?.Level ?? m_GeneralLevl;
        showGeneralHead(General);
    }

    public void SetGeneralLevel(int level)
    {
        if (level <= MaxGeneralLevel)
            m_GeneralLevl = level;
    }

    internal void ChangeOwner(int country, Camp camp)
    {
        LeaveCounts();
        (countryIdx, countryCamp) = (country, camp);
        m_isPlayerAi &= IsPlayers;
        JoinCounts();
        updateFlag();
    }

    /// <summary>Lowers whichever unit counter this piece raised.</summary>
    internal void LeaveCounts()
    {
        Global.m_curEnemyNum -= countsAsEnemy ? 1 : 0;
        Global.m_curPlayerUnitNum -= countsAsPlayerUnit ? 1 : 0;
        countsAsEnemy = countsAsPlayerUnit = false;
    }

    protected override void OnStart()
    {
        if (Kind == pieces_troop)
            DeployTroop();
        else
            SetUp();
    }

    void JoinCounts()
    {
        (countsAsEnemy, countsAsPlayerUnit) = (IsCombatUnit && !IsFriendly, IsCombatUnit && IsPlayers && !m_isPlayerAi);
        Global.m_curEnemyNum += countsAsEnemy ? 1 : 0;
        Global.m_curPlayerUnitNum += countsAsPlayerUnit ? 1 : 0;
    }

    /// <summary>A placeholder gives way to the troop that the player chose for its slot, if any.</summary>
    void DeployTroop()
    {
        BoardTileLogic tile = m_tileObject!;
        int slot = Math.Max(TroopSlot, 0);
        if (slot == 0)
            BoardCamera.FocusOnce(tile.mTile.Centre);
        tile.mTile.Lift(this);
        this.Destroy();
        // A troop that fell before the battle was restarted stays at home until it has been rebuilt.
        if (PlayerData.getTroopData(Global.m_troopIdxInGame[slot]) is not { m_hp_pecent: > 0 } troop)
        {
            Global.m_troopIdxInGame[slot] = -1;
            return;
        }
        PiecesLogic unit = board.BuildPieces(troop.PiecesIdx, board.m_CurrentPlayerCountry, tile);
        (unit.m_troopId, unit.m_isMoved, unit.m_isAttack) = (troop.m_idx, false, false);
    }

    void SetUp()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        (m_allHp, m_allOil, m_allBullet) = WorkOutCapacities();
        if (!m_isFromserialized)
            StartFresh();
        else if (IsPlayers && Kind is pieces_type_town or piece_chuanwu)
            BoardCamera.FocusOnce(Object.Point);
        if (m_GeneralId >= 0)
            setGeneral(m_GeneralId);
        JoinCounts();
        Dress();
        // Cargo is out of the scene, and so gets no start step of its own.
        foreach (PiecesLogic cargo in m_zhuangzai)
            cargo.SetUp();
    }

    /// <summary>The full health, fuel and ammunition of the piece's type, with research and the troop's bonus.</summary>
    (float Health, int Fuel, int Ammunition) WorkOutCapacities() => WorkOutCapacities(Research);

    (float Health, int Fuel, int Ammunition) WorkOutCapacities(Func<attribute_type, float, float> research) =>
        CapacitiesOf(mPiecesData, getTroopData(), research);

    /// <summary>The full health, fuel and ammunition of a type, with research and a troop's bonus.</summary>
    /// <param name="research">What research adds to an attribute's value.</param>
    internal static (float Health, int Fuel, int Ammunition) CapacitiesOf(
        piecesData type, troopData? troop, Func<attribute_type, float, float> research)
    {
        float health = WithResearch(type.mHp, research(attribute_type_hp, type.mHp));
        health += (troop?.getHpBufferValue() ?? 0) * health / 100;
        int fuel = (int)WithResearch(type.m_oilCap, research(attribute_type_maxOil, type.m_oilCap));
        return (health, fuel, (int)WithResearch(type.m_bulletCap, research(attribute_type_bullet, type.m_bulletCap)));
    }

    /// <summary>A capacity with research. A type without the capacity gains none.</summary>
    static float WithResearch(float capacity, float research) => capacity == 0 ? 0 : capacity + research;

    /// <summary>Research never shortens a move.</summary>
    static int MoveWithResearch(int move, float research) => move + Math.Max(0, (int)research);

    /// <summary>A type's figures with the player's research, as a unit of it built now has them.</summary>
    public static piecesData AsBuiltNow(piecesData type)
    {
        float Research(attribute_type attribute, float baseValue) => TechLogic.checkPlayersTech(type.mType, attribute, baseValue);
        return type with
        {
            mDamage = type.mDamage + Research(attribute_type_atk, type.mDamage),
            mDefense = type.mDefense + Research(attribute_type_def, type.mDefense),
            mHp = WithResearch(type.mHp, Research(attribute_type_hp, type.mHp)),
            mMoveDistance = MoveWithResearch(type.mMoveDistance, Research(attribute_type_move, type.mMoveDistance)),
            m_oilCap = (int)WithResearch(type.m_oilCap, Research(attribute_type_maxOil, type.m_oilCap)),
            m_bulletCap = (int)WithResearch(type.m_bulletCap, Research(attribute_type_bullet, type.m_bulletCap)),
        };
    }

    void StartFresh()
    {
        troopData? troop = getTroopData();
        (m_curHp, m_curOil, m_curBullet) = (m_allHp * (troop?.m_hp_pecent ?? 1), m_allOil, m_allBullet);
        // Ranked fortifications are dug in and count one rank higher; anti-aircraft positions have no rank.
        if (Kind == pieces_type_fangkongzhengdi)
            m_level = 0;
        else if (m_level > 0 && !CanMove && canBattleAble())
            m_level = Math.Min(m_level + 1, Global.MaxTroopRank);
        m_exp = Global.expByJunJieLevel(m_level);
        m_level = troop?.Level ?? m_level;
    }

    float Research(attribute_type attribute, float baseValue) => TechLogic.checkBaseTech(this, attribute, baseValue);

    /// <summary>The first of the general's skills that raises the attribute for this kind of unit.</summary>
    skillData? SkillFor(attribute_type attribute)
    {
        IReadOnlyList<int> skills = General?.skillidx ?? [];
        for (int i = 0; i < skills.Count; i++)
        {
            if (SkillOf(skills[i], attribute) is { } skill && Suits(skill))
                return skill;
        }
        return null;
    }

    static skillData? SkillOf(int id, attribute_type attribute) =>
        id >= 0 && GameData.m_skillData[id] is var skill && skill.m_attribute == attribute ? skill : null;

    bool Suits(skillData skill) => skill.m_linkPieces < 0 || Kind.IsIn(skill.m_linkPieces);
}
