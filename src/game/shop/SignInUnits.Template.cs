partial class SignInUnits
{
    const int DaysPerRow = 7;

    readonly SceneObject m_root, m_Content;
    readonly SlidingPanel slide;
    readonly Button btn_OK;
    readonly Image selected;

    public SignInUnits() : base("ui_daily")
    {
        Canvas.Shade();
        m_root = Canvas.Window("root", T("Daily supplies", "每日签到"), 820, 512);
        m_Content = m_root.Group("Content", 784).Pin(Anchors.Top, 0, -Kit.TitleHeight - 2);
        // Seven cells of 106 with six gaps of 6 take 778 of the group's 784.
        m_Content.AsGrid(DaysPerRow, 106, 90, spacing: 6);
        // One highlight serves the whole grid: ShowCalendar and Celebrate move it into the cell of
        // the day.
        selected = m_root.Highlight().Hidden();
        m_root.Icon("texture/icon/calendar", 30).Pin(Anchors.BottomLeft, 26, 25);
        m_root.Text(T("Report in every day for the next gift. A missed day loses nothing.", "每天签到即可领取下一份礼物，漏签不会中断进度。"), 17)
            .Tinted(Theme.Secondary).Sized(540, 30).Aligned(Anchors.Left).Pin(Anchors.BottomLeft, 66, 25);
        // Stays hidden until the window has opened and, if a gift is due, until that gift has
        // flown off.
        btn_OK = m_root.MainButton("btn_OK", T("OK", "确定"), keyExit, 170, 46).Pin(Anchors.BottomRight, -21, 17).Hidden();
        slide = new SlidingPanel(this, m_root, Motion);
    }

    /// <summary>Fills the grid, and ticks the days off up to the marked one.</summary>
    void ShowCalendar(int markedDay)
    {
        // OnStart must have filled firstDailyRewards by now. Cells are added in day order because
        // Celebrate finds its cell by the day's index; a markedDay of -1 ticks nothing.
        foreach ((int day, DailyReward reward) in firstDailyRewards.Index())
        {
            // Days count from 0, so 6, 13, 20 and 27 end a row and are shown as 7, 14, 21 and 28.
            bool endsWeek = day % DaysPerRow == DaysPerRow - 1;
            Image cell = m_Content.Picture($"day{day + 1}", day <= markedDay ? Theme.Well : endsWeek ? Theme.ChosenButton : Theme.Cell);
            // Only days before the marked one are dimmed; the marked day is ticked but keeps its
            // full brightness.
            SceneObject gift = cell.Group("gift").With(it => it.Opacity = day < markedDay ? 0.45f : 1);
            gift.Icon(reward.m_icons[0], 58).At(0, 10);
            gift.Text(reward.Caption(0), 16).Sized(96, 20).At(0, -29);
            cell.Text($"{day + 1}", 15).Tinted(Theme.Brass).Aligned(Anchors.TopLeft).Pin(Anchors.TopLeft, 9, -6);
            if (day <= markedDay)
                cell.Picture("got", ShopKit.OwnedStamp).Sized(30, 30).Pin(Anchors.TopRight, -5, -5);
            if (day == markedDay)
                selected.With(it => it.Show()).Object.SetParent(cell);
        }
    }
}
