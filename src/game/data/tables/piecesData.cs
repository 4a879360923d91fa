namespace tvl.Common;

/// <summary>One type of unit, building or terrain.</summary>
public sealed record piecesData
{
    readonly MaskedInt conscriptionPrice;

    public int mIdx { get; init; }
    public pieces_type mType { get; init; }
    public string mName { get; init; } = "";
    public string mDescrib { get; init; } = "";
    /// <summary>The type's template in the level archive.</summary>
    public string mPrefabPath { get; init; } = "";
    public string mIcon { get; init; } = "";
    /// <summary>Gold that producing one costs.</summary>
    public int mCoastMoney { get; init; }
    /// <summary>Oil that producing one costs.</summary>
    public int mBuilCoatOil { get; init; }
    /// <summary>Steel that producing one costs.</summary>
    public int mCostGongSteel { get; init; }
    /// <summary>Turns of construction.</summary>
    public int mBuildRound { get; init; }
    public float mHp { get; init; }
    public float mDamage { get; init; }
    public float mDefense { get; init; }
    /// <summary>Movement points to enter a tile that this piece tops; <see cref="BlockingMoveCost"/> or more blocks it.</summary>
    public int mCostMove { get; init; }
    /// <summary>Movement points a turn.</summary>
    public int mMoveDistance { get; init; }
    /// <summary>Fuel that one move spends.</summary>
    public int mCostGongOil { get; init; }
    /// <summary>The kinds whose tiles the type cannot enter.</summary>
    public IReadOnlyList<pieces_type> m_moveLimit { get; init; } = [];
    public int mAttackDistance { get; init; }
    /// <summary>Nearer enemies can be neither attacked nor struck back at.</summary>
    public int m_minAtkDis { get; init; }
    /// <summary>Vision, in tiles.</summary>
    public int mShiye { get; init; }
    public bool m_attackAble { get; init; }
    public bool m_attackPlane { get; init; }
    public bool m_canAtkLand { get; init; }
    public bool m_canAtkSea { get; init; }
    /// <summary>Fuel capacity; 0 for a type that needs none.</summary>
    public int m_oilCap { get; init; }
    public int m_bulletCap { get; init; }
    /// <summary>How many units it carries.</summary>
    public int m_loadingCap { get; init; }
    /// <summary>Type mask of what it can produce.</summary>
    public long m_productedIdx { get; init; }
    /// <summary>What it yields each turn.</summary>
    public IReadOnlyList<materials> m_materials { get; init; } = [];
    /// <summary>The amounts that go with <see cref="m_materials"/>.</summary>
    public IReadOnlyList<int> m_materialsNum { get; init; } = [];
    /// <summary>Attack and defence bonus, in percent, of a unit that stands on it.</summary>
    public IReadOnlyList<float> m_terrain { get; init; } = [];
    /// <summary>Whose troops may field it: one camp, both (neutrality) or none.</summary>
    public Camp m_camp { get; init; }
    /// <summary>Experience for destroying one.</summary>
    public int m_dropExp { get; init; }
    /// <summary>Medals to recruit a troop of this type, or to teach the type to a troop.</summary>
    public int ConscriptionPrice { get => conscriptionPrice; init => conscriptionPrice = value; }
    public int m_conscriptionLevel { get; init; }
    /// <summary>The campaign level from which it can be produced.</summary>
    public int unlockTaskLevel { get; init; }
    /// <summary>Base of the price of a troop's upgrades while it fields this type.</summary>
    public int m_upgradeMoneyBase { get; init; }
    /// <summary>The shop item that unlocks it, or -1.</summary>
    public int m_unlockShopidx { get; init; }
    /// <summary>0 when the troop type lists show it.</summary>
    public int m_canTroopViewShow { get; init; }
    public string m_atkAudio { get; init; } = "";
    public string m_bombAudio { get; init; } = "";
    public string m_moveAudio { get; init; } = "";

    public const int BlockingMoveCost = 1000;

    public float TerrainAttackBonus => m_terrain[0];
    public float TerrainDefenceBonus => m_terrain[1];

    /// <summary>Whether the type needs no shop item, or the player has bought it.</summary>
    public bool IsTroopUnlock => m_unlockShopidx < 0 || PlayerData.OwnsShopItem(m_unlockShopidx);

    public bool Serves(Camp camp) => m_camp == camp || m_camp == Camp.Camp_Neutrality;

    public int YieldOf(materials material) =>
        m_materials.Count == 0 ? 0 : m_materials.Zip(m_materialsNum).FirstOrDefault(pair => pair.First == material).Second;

    public bool isSeaForce() => mType.IsShip();

    public bool isAirForce() => mType.IsPlane();

    /// <summary>Whatever neither flies nor sails, buildings and terrain included.</summary>
    public bool isLandForce() => !isSeaForce() && !isAirForce();

    /// <summary>Whether it can attack a submarine.</summary>
    public bool canAttackQianting() => mType.IsWarship() || mType == pieces_type.pieces_hongzhaji;
}
