namespace tvlUI;

/// <summary>The ways in which the menus ask the player to spread the word.</summary>
static class Publicity
{
    public static void ShareGame() => FaceBookUtils.FaceBookInstance.shareLink(
        BuildSettings.Current.StorePage, "Vantorq", "Lead the Axis or the Allies through a turn-based Second World War.", "");

    /// <summary>Asks for a rating; a player who has given one is shown the gift codes, which the community page hands out.</summary>
    public static void AskForSupport()
    {
        if (!PlayerData.m_hasRate)
            _ = new RateView();
        else if (!PlayerData.m_hasFacebook)
            _ = new activeCodeView();
    }

    public static void keyRewardCode()
    {
        AudioManager.Click();
        _ = new activeCodeView();
    }
}
