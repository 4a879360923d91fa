namespace tvl;

// Offers, adverts and the signals that the menus poll.
public static partial class Global
{
    /// <summary>Preference keys: the player has rated the game, has followed its page, was asked this often to rate it.</summary>
    public const string m_rateSave = "rate", m_facebookSave = "facebool", RateOffersKey = "rateNumInMission";

    /// <summary>The preference that holds <see cref="m_packageCount"/>.</summary>
    public const string GiftOffersKey = "packageCount";

    /// <summary>The shop items below this one are currency packs, which can be bought again and again.</summary>
    public const int FirstOneTimeItem = 8;

    /// <summary>The progress from which the offers turn to the dearer packs.</summary>
    const int LateOffersLevel = 5;

    /// <summary>Money or medals changed behind the back of the screen that shows them.</summary>
    public static bool m_flashGold;
    public static bool m_buySuccess;
    /// <summary>Seconds until the next rewarded video.</summary>
    public static float mAdsTime;
    /// <summary>Rewarded videos left today.</summary>
    public static int mAdsCount = 10;
    /// <summary>Offers shown today.</summary>
    public static int m_packageCount;
    /// <summary>The campaign screen may still show its first offer of this run.</summary>
    public static bool mShowFirstPackage = true;
    /// <summary>This run began a new game.</summary>
    public static bool mIsFirstSignIn;
    /// <summary>Asks the main menu or the campaign screen to offer the rating.</summary>
    public static bool m_showMianViewRate, m_showMissionViewRate;
    public static int m_rateNumInMission;

    public static bool hasBought(int shopidx) => shopidx >= FirstOneTimeItem && PlayerData.OwnsShopItem(shopidx);

    /// <summary>Draws the shop item to offer after a battle; -1 for none, as always until the first Axis level is won.</summary>
    public static int getShopIdx()
    {
        if (PlayerData.m_curOpenLevel == 0)
            return -1;
        bool late = PlayerData.OpenLevelOf(m_curSelectedCamp) >= LateOffersLevel;
        List<(int Item, int Weight)> offers = (m_curSelectedCamp, late) switch
        {
            (Camp.Camp_Axis, false) => [(2, 12), (3, 18), (9, 5), (14, 30)],
            (Camp.Camp_Axis, true) => [(2, 12), (3, 18), (11, 5), (14, 35)],
            (_, false) => [(20, 30), (16, 5), (2, 12), (3, 18)],
            (_, true) => [(20, 35), (2, 12), (3, 18), (18, 5)],
        };
        offers.RemoveAll(offer => hasBought(offer.Item));

        // An item that the shop does not stock keeps its share of the draw, so the player is not asked to buy after every battle.
        int drawn = offers[AverageRandom([.. offers.Select(offer => offer.Weight)])].Item;
        return GameData.m_shopDatas.ContainsKey(drawn) ? drawn : -1;
    }

    /// <summary>The unit types that a shop item grants.</summary>
    public static List<int> getShopItemChild(int shopidx) => shopidx switch
    {
        8 => [55],
        9 => [56],
        10 => [67, 68, 69],
        11 => [70, 71, 72],
        12 => [73, 74, 75],
        14 => [PieceIds.Militia],
        15 => [80],
        16 => [81],
        17 => [82, 83, 84],
        18 => [85, 86, 87],
        19 => [88, 89, 90],
        _ => [],
    };
}
