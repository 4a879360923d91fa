using static tvl.Common.attribute_type;

namespace tvl;

// Health, fuel, ammunition, morale, income and cargo.
public sealed partial class PiecesLogic
{
    const float LowShare = 0.2f, CityHealing = 0.08f;
    internal const int MoraleLimit = 50;

    /// <summary>The turns of fuel at which a plane is warned when it burns some, and below which a refill leaves the warning on.</summary>
    const int PlaneWarningTurns = 3, PlaneReserveTurns = 2;

    /// <summary>The cargo, last loaded on top.</summary>
    public readonly Stack<PiecesLogic> m_zhuangzai = [];

    /// <summary>Morale, and how tightly the piece is encircled.</summary>
    public int m_shiqi, m_baoweiShiqi;
    /// <summary>Turns of construction left.</summary>
    public int m_createRound;

    float m_curHp, m_allHp;
    int m_curOil, m_allOil, m_curBullet, m_allBullet;

    public float HealthShare => m_allHp > 0 ? m_curHp / m_allHp : 1;

    bool IsUnderConstruction => m_createRound > 0;
    bool UsesOil => mPiecesData.m_oilCap > 0;
    bool IsOilShareLow => IsLow(m_curOil, m_allOil);
    bool IsAmmunitionLow => IsLow(m_curBullet, m_allBullet);

    /// <summary>Whatever the computer plays needs no supplies.</summary>
    bool SpendsSupplies => IsFriendly && !m_isPlayerAi;

    public float getCurHp() => m_curHp;

    public float getMaxHp() => m_allHp;

    public int getCurOil() => m_curOil;

    public int getAllOil() => m_allOil;

    public int getCurBullet() => m_curBullet;

    public int getAllBullet() => m_allBullet;

    public int getShiqi() => m_shiqi;

    /// <summary>The health that is missing.</summary>
    public float getHpBuji() => m_allHp - m_curHp;

    /// <summary>The fuel that is missing.</summary>
    public int getOilBujiNum() => m_allOil - m_curOil;

    /// <summary>The rounds that are missing.</summary>
    public int getBulletBujiNum() => m_allBullet - m_curBullet;

    public bool needBuji() => m_curOil < m_allOil || m_curBullet < m_allBullet;

    public bool cheackMoveByOil() => isPlane() || m_curOil >= mPiecesData.mCostGongOil;

    public bool cheackAttackByBullet() => m_curBullet > 0;

    /// <summary>Pays for a move, or for a plane's turn in the air.</summary>
    public void costOil()
    {
        HideMoveFlagUnlessArmed();
        if (!UsesOil || !SpendsSupplies)
            return;
        m_curOil -= mPiecesData.mCostGongOil;
        bool isPlaneLow = HasFlyingTurnsAtMost(PlaneWarningTurns);
        StatusPlate.Warn(plate?.m_lowOilFlag, IsOilShareLow || isPlaneLow);
        if (IsOilShareLow && !isPlaneLow && IsPlayers)
            FirstTimeHints.Supply();
    }

    public void setCurOil(int v)
    {
        m_curOil = v;
        updateOil();
    }

    /// <summary>Refunds a move that was taken back.</summary>
    public void resumeOil() => addOil(mPiecesData.mCostGongOil);

    public void fullOil() => addOil(getOilBujiNum());

    /// <summary>Answers how much of it fitted.</summary>
    public int addOil(int num)
    {
        int added = Math.Min(num, getOilBujiNum());
        setCurOil(m_curOil + added);
        return added;
    }

    public void useButtle()
    {
        m_moveflag?.Hide();
        if (!SpendsSupplies)
            return;
        m_curBullet--;
        updateBullet();
        if (IsAmmunitionLow && IsPlayers)
            FirstTimeHints.Supply();
    }

    /// <summary>The computer's free refill, which leaves out what research has added.</summary>
    public void fullBullet() => m_curBullet = mPiecesData.m_bulletCap;

    /// <summary>Answers how many of them fitted.</summary>
    public int addBullet(int num)
    {
        int added = Math.Min(num, getBulletBujiNum());
        m_curBullet += added;
        updateBullet();
        return added;
    }

    /// <summary>Heals at the start of the piece's turn.</summary>
    public void checkRecover()
    {
        if (getHpBuji() == 0)
            return;
        float healing = checkCityBuildRecover() + checkGeneralRecover() + Research(attribute_type_unitRecover, m_allHp);
        if (healing > 0)
            addHp(healing);
    }

    public void addHp(float v) => SetHealth(m_curHp + v);

    public void addBuildRound()
    {
        if (!IsUnderConstruction)
            return;
        m_createRound--;
        float growth = mPiecesData.mHp / Math.Max(mPiecesData.mBuildRound, 1);
        m_allHp += growth;
        m_curHp += growth;
    }

    public int getProductedGold() => mPiecesData.YieldOf(materials.materials_qian);

    public int getProductedOil() => mPiecesData.YieldOf(materials.materials_oil);

    public int getProductedSteel() => mPiecesData.YieldOf(materials.materials_steel);

    /// <summary>One of the piece's yields, raised by research.</summary>
    public int IncomeFrom(int yield) => yield + (int)Research(attribute_type_cityResource, yield);

    public void addShiqi(int sq) => m_shiqi = Math.Clamp(m_shiqi + sq, -MoraleLimit, MoraleLimit);

    /// <summary>Has room for more cargo.</summary>
    public bool loadAble() => m_zhuangzai.Count < mPiecesData.m_loadingCap;

    public int getCurZhuangzaiNum() => m_zhuangzai.Count;

    /// <summary>Takes a unit aboard.</summary>
    public void Zhuangzai(PiecesLogic p)
    {
        m_zhuangzai.Push(p);
        p.Hide();
        plate?.ShowCargo(true);
    }

    public PiecesLogic? popZhuangzaiList()
    {
        m_zhuangzai.TryPop(out PiecesLogic? cargo);
        plate?.ShowCargo(m_zhuangzai.Count > 0);
        return cargo;
    }

    internal bool CanCarry(PiecesLogic unit) => !m_isPlayerAi && !unit.m_isPlayerAi && !unit.m_isdroping && CanHold(unit);

    /// <summary>A ship holds any land unit of its country; a lorry only infantry and field guns.</summary>
    internal bool CanHold(PiecesLogic unit) => CanHold(mPiecesData, countryIdx, unit.mPiecesData, unit.countryIdx);

    /// <summary>A ship takes any land unit that moves, a lorry infantry and towed guns; either only of its own country.</summary>
    internal static bool CanHold(piecesData carrier, int carrierCountry, piecesData unit, int unitCountry) => unitCountry == carrierCountry
        && (carrier.mType.IsShip()
            ? unit.mType.IsLandUnit() && unit.mMoveDistance > 0
            : unit.mType.IsInfantry() || unit.mType == pieces_type.pieces_type_paobing);

    /// <summary>A unit that has been set down does nothing more in this turn.</summary>
    internal void Disembark()
    {
        m_isMoved = m_isAttack = m_isdroping = true;
        m_moveflag?.Hide();
        this.Show();
        Settle();
        UpdateHealingMark();
    }

    /// <summary>Clears the turn's flags. What cannot move is marked as ready only when it has something to fire at.</summary>
    internal void MakeReady()
    {
        m_isMoved = m_isAttack = m_isdroping = false;
        if (m_moveflag == null || m_isPlayerAi)
            return;
        if (!CanMove && m_tileObject != null)
            getAttackAbleList(m_tileObject);
        m_moveflag.Show(CanMove || attackAbleTile.Count > 0);
    }

    internal void UndoMove()
    {
        m_isMoved = false;
        m_isAttack &= !isPao();
        m_moveflag?.Show();
        if (!isPlane())
            resumeOil();
    }

    internal void HideMoveFlagUnlessArmed()
    {
        if (!canBattleAble() || m_isAttack)
            m_moveflag?.Hide();
    }

    /// <summary>Changes the morale at once, with its effect.</summary>
    internal void ChangeMorale(int amount)
    {
        addShiqi(amount);
        updateShiqiFlag(up: amount >= 0);
    }

    static bool IsLow(int amount, int capacity) => capacity > 0 && (float)amount / capacity <= LowShare;

    bool HasFlyingTurnsAtMost(int turns) => isPlane() && m_curOil <= turns * mPiecesData.mCostGongOil;

    /// <summary>A troop carries its wounds home to the headquarters.</summary>
    void SetHealth(float health)
    {
        m_curHp = Math.Clamp(health, 0, m_allHp);
        getTroopData()?.m_hp_pecent = HealthShare;
        updateHpPecent();
    }

    float checkCityBuildRecover()
    {
        if (Ground is not { } city || !city.Kind.IsCity() || IsEnemyOf(city))
            return 0;
        float healing = m_allHp * CityHealing;
        bool isImproved = city.IsPlayers && (!isPlane() || city.mPiecesIdx == PieceIds.Airfield);
        return isImproved ? healing + city.Research(attribute_type_cityRecover, healing) : healing;
    }

    float checkGeneralRecover() =>
        SkillFor(attribute_type_hp) is { } skill ? skill.ValueAt(m_GeneralLevl) * (skill.IsFraction ? m_allHp : 1) : 0;

    /// <summary>The unit has arrived. Until the first level is won, buildings explain themselves to units that cannot capture.</summary>
    void moveEnd()
    {
        UpdateHealingMark();
        if (PlayerData.m_curOpenLevel != 0 || !IsPlayers || Global.m_isAiContral || occupyAble() || Ground is not { } building)
            return;
        if (!building.IsPlayers && building.canOccupied())
            BoardLogic.Say("Only infantry and cavalry can capture buildings.", "只有步兵和骑兵才能占领建筑。");
        else if (building.IsPlayers && building.Kind.IsCity() && !isPlane())
            BoardLogic.Say("Towns and villages supply units.", "城镇和村庄会为单位补给。");
    }
}
