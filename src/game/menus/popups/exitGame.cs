namespace tvlUI;

/// <summary>Asks before quitting, and shows what the sign-in calendar holds for the player's return.</summary>
public sealed class exitGame : BaseUI
{
    static exitGame? open;

    exitGame() : base("exitGameView")
    {
        Canvas.Shade();
        SceneObject window = Canvas.Window("root", T("Quit the game?", "退出游戏？"), 460, 330);
        window.Paragraph(T("Your next sign-in gift will be waiting:", "下一份签到奖励正等着你："), 400, 28, 19).Aligned(Anchors.Centre).At(0, 88);
        ShowGifts(window.Child("gifts").At(0, -2));
        window.Button("btn_yes", T("Yes", "是"), App.Quit).At(-90, -118);
        window.MainButton("btn_no", T("No", "否"), keyNo, 150, 46).At(90, -118);
    }

    /// <summary>A popup that went with its scene no longer counts as open.</summary>
    public static bool hasview => open.Exists();

    /// <summary>What the back key does. There is never more than one.</summary>
    public static void Ask()
    {
        if (!hasview)
            open = new exitGame();
    }

    public void keyNo() => this.Destroy();

    protected override void OnStart()
    {
        base.OnStart();
        AdsScript.RequestInterstitial();
    }

    static void ShowGifts(SceneObject row)
    {
        var calendar = new DailyReward[SignInUnits.CalendarDays];
        SignInUnits.FirstDailyRewards(calendar);
        DailyReward day = calendar[SignInUnits.NextDay];
        foreach ((int slot, string icon) in day.m_icons.Index())
        {
            Image tile = row.Well(130, 130).At((slot - (day.m_icons.Count - 1) / 2f) * 146, 0);
            tile.Icon(icon, 88).At(0, 14);
            string amount = day.GetValue(slot) == DailyReward.General ? day.Caption(slot) : "×" + day.GetCount(slot);
            tile.Text(amount, 20).Sized(120, 26).Tinted(Theme.Brass).At(0, -46);
        }
    }
}
