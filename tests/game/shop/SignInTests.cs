/*
 * Collects the daily sign-in gift by opening SignInUnits and pressing its button, while the tests
 * move Host.Now from day to day. Visit does one such round and returns whether a gift was taken.
 * PlayerData.dayKey holds the place in the 28-day calendar, counted from 0.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class SignInTests : GameTest
{
    public SignInTests() => Host.Launch();

    [Fact]
    public void TwentyEightDaysPayTheWholeCalendarOnceEachAndItBeginsAgain()
    {
        for (int day = 0; day < 28; day++)
        {
            // The second visit on the same date must come away empty; only then does the clock
            // move on.
            Assert.True(Visit());
            Assert.False(Visit());
            Host.Now += TimeSpan.FromDays(1);
            Relaunch();
        }
        Assert.Equal((94_500, 175, 0), (PlayerData.Money, PlayerData.xuanzhang, PlayerData.dayKey));
        Assert.Equal([2], PlayerData.m_Generals.Keys);

        // The general is owned by now, so the third day pays medals. The game is left running through these nights.
        for (int day = 0; day < 3; day++, Host.Now += TimeSpan.FromDays(1))
            Assert.True(Visit());
        Assert.Equal(175 + 5 + 10, PlayerData.xuanzhang);
    }

    /// <summary>
    /// The text is year, month and day without padding. The 15th and the 16th are granted; the
    /// 14th, the same day a month later and an empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("", false), InlineData("2030,5,15", true), InlineData("2030,5,16", true)]
    [InlineData("2030,5,14", false), InlineData("2030,6,15", false)]
    public void AGiftNeedsTheHostsDateToAgreeWithTheClock(string hostDate, bool granted)
    {
        Global.m_timeData = hostDate;
        // Starts the count at 0, so that the 10 below come from the gift alone.
        AdsScript.SetAllowance(0);
        Assert.Equal(granted, Visit());
        Assert.Equal(granted ? (1500, 10) : (0, 0), (PlayerData.Money, Global.mAdsCount));
    }

    [Theory, InlineData(0, 28), InlineData(1, 1)]
    public void AFinishedCalendarStaysTickedUntilTheNextDay(int daysLater, int ticks)
    {
        // 27 is the last day, so this visit completes the calendar.
        PlayerData.dayKey = 27;
        Visit();
        Host.Now += TimeSpan.FromDays(daysLater);
        Host.Step();
        var calendar = new SignInUnits();
        Host.Step();
        Assert.Equal(ticks, calendar.Object.GetAll<Image>().Count(image => image.Object.Name == "got"));
    }

    bool Visit()
    {
        // Null means that the dialog has not reported yet, which a plain false could not tell from
        // a refused gift.
        bool? tookGift = null;
        _ = new SignInUnits { exitCallBack = took => tookGift = took };
        Host.Tap("btn_OK");
        Host.WaitUntil(() => tookGift != null);
        return tookGift!.Value;
    }
}
