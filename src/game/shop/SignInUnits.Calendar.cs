// The 28 gifts, and when the next one is due.
partial class SignInUnits
{
    public const int CalendarDays = 28;

    /// <summary>The general whom the third day brings.</summary>
    const int Veteran = 2;

    public static void FirstDailyRewards(DailyReward[] firstDailyRewards)
    {
        DailyReward third = PlayerData.m_Generals.ContainsKey(Veteran)
            ? Medals(10, 5)
            : Gift(DailyReward.General, Veteran, "texture/UI/general_7");
        DailyReward[] calendar =
        [
            Money(1500, 1), Medals(5, 4), third, Money(2000, 1), Money(4000, 1), Money(5000, 2), Medals(12, 4),
            Money(2000, 1), Money(4000, 1), Medals(12, 4), Money(5000, 2), Medals(15, 4), Money(7000, 2), Medals(18, 5),
            Money(4000, 2), Money(5000, 2), Medals(12, 4), Money(7000, 3), Medals(18, 5), Money(9000, 3), Medals(20, 6),
            Money(7000, 3), Money(9000, 3), Medals(18, 5), Money(10000, 3), Medals(20, 6), Money(13000, 3), Medals(25, 6),
        ];
        calendar.CopyTo(firstDailyRewards, 0);

        static DailyReward Money(int amount, int picture) => Gift(DailyReward.Money, amount, Heap(picture));
        static DailyReward Medals(int amount, int picture) => Gift(DailyReward.Medals, amount, Heap(picture));
        static string Heap(int picture) => $"texture/UI/diary/daily_shop{picture}";
    }

    public static bool canGetReward() => IsDue(Global.m_timeData);

    /// <summary>Reads the host's "year,month,day", whose months count from 0.</summary>
    public static DateTime StringToDate(string date)
    {
        int[] numbers = Array.ConvertAll(date.Split(','), int.Parse);
        return new DateTime(numbers[0], numbers[1] + 1, numbers[2]);
    }

    static bool IsDayChanged(DateTime currentDay) => (currentDay - PlayerData.LastDay).TotalDays >= 1;

    /// <summary>A day counts only while the device's clock is within a day of the host's date.</summary>
    static bool IsDue(string date) => date != "" && Math.Abs((Clock.Now - StringToDate(date)).TotalDays) <= 1 && IsDayChanged(Clock.Now);

    static DailyReward Gift(string kind, int amount, string icon)
    {
        var day = new DailyReward { m_icons = { icon } };
        day.SetValue(0, kind, amount);
        return day;
    }
}
