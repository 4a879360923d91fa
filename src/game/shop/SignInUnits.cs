/// <summary>The daily sign-in: shows the calendar, and hands over today's gift if it is due.</summary>
public sealed partial class SignInUnits : BaseUI
{
    static readonly Slide Motion = new(500, 0.5f, Ease.InBack);

    /// <summary>Where the gift flies when it has been shown: towards the purse.</summary>
    static readonly Vector3 Pocket = new(332, 230, 0);

    /// <param name="getreward">A gift was taken during this visit.</param>
    public delegate void DailyRewardExit(bool getreward);

    public DailyRewardExit? exitCallBack;

    readonly DailyReward[] firstDailyRewards = new DailyReward[CalendarDays];
    bool getreward;

    /// <summary>The day whose gift comes next, counted from 0.</summary>
    public static int NextDay => PlayerData.dayKey is >= 0 and < CalendarDays ? PlayerData.dayKey : 0;

    /// <summary>-1 before the first gift of a round; a round just finished stays on show for the rest of its day.</summary>
    static int LastCollectedDay => NextDay == 0 && !IsDayChanged(Clock.Now) ? CalendarDays - 1 : NextDay - 1;

    public void keyExit()
    {
        AudioManager.Click();
        if (exitCallBack == null)
        {
            slide.Dismiss();
            return;
        }
        slide.Close(() =>
        {
            exitCallBack?.Invoke(getreward);
            this.Destroy();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        FirstDailyRewards(firstDailyRewards);
        bool due = canGetReward();
        if (due)
            RenewDailyAllowances();
        ShowCalendar(markedDay: due ? NextDay : LastCollectedDay);
        slide.Open().Then(actionInComplete);
    }

    static void RenewDailyAllowances()
    {
        Prefs.Set(Global.GiftOffersKey, Global.m_packageCount = 0);
        AdsScript.SetAllowance(AdsScript.DailyAllowance);
    }

    static void Spin(SceneObject gift)
    {
        gift.Rotation = 0;
        gift.RotateTo(360, 0.5f).With(Ease.Linear);
    }

    void actionInComplete()
    {
        if (!canGetReward())
        {
            btn_OK.Show();
            return;
        }
        Prefs.Set(Global.RateOffersKey, Global.m_rateNumInMission = 0);
        int day = NextDay;
        SignIn(day);
        Celebrate(day);
    }

    /// <summary>The gift and the step to the next day are saved together, so that neither can be had without the other.</summary>
    void SignIn(int day)
    {
        PlayerData.LastDay = Clock.Now;
        PlayerData.dayKey = (day + 1) % CalendarDays;
        Reward(day);
        PlayerData.saveToFile();
        getreward = true;
    }

    void Reward(int daykey)
    {
        DailyReward day = firstDailyRewards[daykey];
        List<string> message = [];
        for (int slot = 0; slot < day.rewardTypeNum(); slot++)
        {
            int amount = day.GetCount(slot);
            switch (day.GetValue(slot))
            {
                case DailyReward.Money:
                    PlayerData.EarnMoney(amount);
                    message.Add(T("Money ×", "金钱 ×") + amount);
                    break;
                case DailyReward.Medals:
                    PlayerData.EarnMedals(amount);
                    message.Add(T("Medals ×", "勋章 ×") + amount);
                    break;
                case DailyReward.General:
                    PlayerData.AddGeneral(amount);
                    break;
            }
        }
        showToatDelay(string.Join(',', message), 0.5f);
    }

    void showToatDelay(string msg, float t) => After(t, () => Toast(msg, fontSize: 24));

    /// <summary>The gift leaps from its cell to the middle, shines for a moment and flies off.</summary>
    void Celebrate(int day)
    {
        SceneObject cell = m_Content.Children[day];
        selected.Object.SetParent(cell);
        selected.Show();
        Graphic dusk = m_root.Shade(0).Filling(4);
        dusk.FadeTo(0.6f, 0.5f);
        SceneObject light = m_root.Rays(ShopKit.GoldenRays, 220).Hidden().Object;
        SceneObject gift = m_root.Icon(firstDailyRewards[day].m_icons[0], 165).Object;
        (gift.Point, gift.Scale) = (cell.Point, Vector2.Zero);

        Spin(gift);
        gift.MoveLocalTo(Vector3.Zero, 0.5f);
        gift.ScaleTo(1, 0.6f).With(Ease.OutBack).Then(() =>
        {
            light.Show();
            light.ScaleTo(2, 0.3f);
            light.Destroy(delay: 2);
            AudioManager.playAudio("buy_success");
        });
        After(2.5f, () =>
        {
            Spin(gift);
            dusk.FadeTo(0, 0.5f).Then(() => dusk.Destroy());
            gift.ScaleTo(0, 0.5f);
            gift.MoveLocalTo(Pocket, 0.5f).Then(() => btn_OK.Show());
        });
    }
}
