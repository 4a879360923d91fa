namespace tvl.UI;

/// <summary>
/// Closes a won battle: pays for it, records its stars and opens what lies beyond it, all before anything can be pressed.
/// </summary>
public sealed partial class Settlement : ResultScreen
{
    const float SlideDistance = 500, SlideDelay = 0.1f, FirstStarDelay = 0.6f, StarInterval = 0.2f, NoticeDelay = 1;

    /// <summary>The unlocked unit types that are still to be announced.</summary>
    Queue<piecesData> pdListOpen = [];
    int starIdx;

    /// <summary>The medals that this screen has paid: for the stars, and for the gifts taken here.</summary>
    int medalsPaid;

    static Camp PlayerCamp => Global.m_curSelectedCamp;

    /// <summary>The battle was fought on the camp's newest level, or on a side mission.</summary>
    static bool IsAtFrontier => PlayerData.OpenLevelOf(PlayerCamp) == Global.getCurFightLevel();

    public static void keyBackUp()
    {
        AudioManager.Click();
        _ = new backupView { ingrondownload = true };
    }

    public void keyToFacebookWeb()
    {
        AudioManager.Click();
        if (FollowReward.Follow())
            ShowMedalsPaid(MedalGift.Amount);
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayerData.m_isTeachGame = true;
        PayMoney();
        AwardStars();
        PlanNotices();
        OpenNextLevel();
        OpenNextDifficulty();
        // The win is saved with the release of its troops, and then its battle save goes.
        BattleSaves.CloseCurrent();

        SlideIn();
        BattleExit.HideHud();
        androidMethd.onMissionSuccess(Level.mName);
        androidMethd.onEvent(Level.mName + "_complete", "round," + Global.m_roundInGame);
        AdsScript.RequestInterstitial();
        if (PlayerData.FurthestLevel > 1)
            Global.m_showMissionViewRate = true;
    }

    static void OpenNextLevel()
    {
        ref int open = ref PlayerData.OpenLevelOf(PlayerCamp);
        if (IsAtFrontier && Global.isInRealLevel())
            open = Math.Min(open + 1, Global.MaxLevelOf(PlayerCamp));
    }

    static void OpenNextDifficulty()
    {
        ref int opened = ref PlayerData.OpenedModesOf(PlayerCamp)[Global.m_curFightLevel];
        if (opened == (int)Global.m_diffMode)
            opened++;
    }

    void PayMoney()
    {
        int money = Level.getMoney(Global.m_diffMode);
        PlayerData.EarnMoney(money);
        moneyGain.Text = money.ToString();
    }

    /// <summary>Every goal that was met lights a star, but each pays its medals only once in a difficulty.</summary>
    void AwardStars()
    {
        game_DiffcultMode mode = Global.m_diffMode;
        int medals = 0, met = 0;
        foreach (int star in Enumerable.Range(0, LevelData.StarCount).Where(star => Level.StarTask(mode, star).IsMet))
        {
            After(FirstStarDelay + StarInterval * met++, showStarAima);
            if (!PlayerData.HasStar(PlayerCamp, Global.m_curFightLevel, mode, star))
                medals += Level.StarMedals(mode, star);
            PlayerData.AwardStar(PlayerCamp, Global.m_curFightLevel, mode, star);
        }
        PlayerData.EarnMedals(medals);
        ShowMedalsPaid(medals);
    }

    void ShowMedalsPaid(int medals) => medalGain.Text = (medalsPaid += medals).ToString();

    void showStarAima()
    {
        Skeleton star = stars[starIdx++];
        star.Show();
        star.Play("move");
        star.Queue("standby1", loop: true);
    }

    void SlideIn()
    {
        Slide(m_jiesuanRoot, -1, 0.3f);
        Slide(m_moneybg, -1, 0.45f);
        Slide(m_xunzhangbg, -1, 0.5f);
        Slide(m_conscriptRoot, 1, 0.5f);

        static void Slide(SceneObject panel, int side, float seconds) =>
            panel.SlideFrom(side * SlideDistance, 0, seconds).With(Ease.OutBack).Delayed(SlideDelay);
    }

    /// <summary>New unit types come first; then the lesson on conscription, or else a gift offer.</summary>
    void PlanNotices()
    {
        if (PlayerData.getTroopCountByCamp(PlayerCamp) == 0)
            PlayerData.m_isTeachBuyTroop = false;
        bool teaches = !PlayerData.m_isTeachBuyTroop && IsAtFrontier && Global.getCurFightLevel() == 0;
        LockExits(teaches);
        if (checkUnlockUnit())
            After(NoticeDelay, showUnlockUnit);
        else if (teaches)
            After(NoticeDelay, showTeach);
        else
            OfferGift();
    }

    /// <summary>A side mission counts as the frontier but opens no level, and so unlocks nothing.</summary>
    bool checkUnlockUnit()
    {
        if (IsAtFrontier && Global.isInRealLevel())
            pdListOpen = new(GameData.UnlockedBy(Global.getCurFightLevel(), PlayerCamp));
        return pdListOpen.Count > 0;
    }

    void showUnlockUnit()
    {
        piecesData type = pdListOpen.Dequeue();
        var notice = new NewUnitUnlockDialog { mCompleteExit = pdListOpen.Count > 0 ? showUnlockUnit : AfterLastNotice };
        notice.mUnitName.Text = type.mName;
        notice.mUnitImage.SetPicture(type.mIcon);
    }

    void AfterLastNotice()
    {
        LockExits(false);
        if (!PlayerData.m_isTeachBuyTroop)
            showTeach();
        else if (Global.mIsFirstSignIn)
            OfferGift();
    }

    void LockExits(bool locked) => btn_staff.Object.InputLocked = btn_map.Object.InputLocked = locked;
}
