namespace tvl.UI;

// Victory and defeat, from the board's verdict to the result screen.
public sealed partial class BattleView
{
    const float BannerTime = 3;

    /// <summary>The battle has ended. Whatever the board reports after that changes nothing.</summary>
    public bool m_isshowwein { get; private set; }

    public void showWinPanel()
    {
        if (!EndBattle())
            return;
        if (Global.CurrentLevel.mEndCinema < 0)
            showWinEft();
        else
            CinemaView.Play(Global.CurrentLevel.mEndCinema, showWinEft);
    }

    public void showFaildPanel()
    {
        if (!EndBattle())
            return;
        // In the same frame as the verdict: the lost battle is over even if the game is killed before its screen.
        BattleSaves.CloseCurrent();
        showFailedEft();
    }

    public void DisWinPanel() => m_WinPanel.Close();

    void showWinEft()
    {
        AudioManager.playAudio("Win");
        ShowBanner("victory", T("VICTORY", "胜 利"));
        After(BannerTime, settlementPanel);
    }

    void showFailedEft()
    {
        ShowBanner("defeat", T("DEFEAT", "战 败"));
        After(BannerTime, faildPanel);
    }

    /// <summary>The battle save stays until the victory screen records the win: quitting during the closing scene must not lose both.</summary>
    static void settlementPanel()
    {
        PieceManager.Destory();
        _ = new Settlement();
    }

    static void faildPanel()
    {
        PieceManager.Destory();
        AudioManager.playAudio("Lose");
        _ = new SettlementFailed();
    }

    /// <summary>False when the battle has ended already.</summary>
    bool EndBattle()
    {
        if (m_isshowwein)
            return false;
        m_isshowwein = true;
        HideHints();
        foreach (SceneObject part in Object.Children)
            part.Hide();
        Object.Shade(0).TintTo(Color.Black.WithAlpha(0.35f), 0.5f);
        return true;
    }

    void ShowBanner(string clip, string word)
    {
        SceneObject banner = Object.Child("ui_veictory_eft");
        banner.Animation("vectory", "rig/effects/battle_end").Play(clip);
        banner.Title(word, 46).Outlined().GrowFrom(0, 0, 0.4f).With(Ease.OutBack).Delayed(0.3f);
        banner.Destroy(BannerTime);
    }
}
