namespace tvlUI;

// The generals page: whom a camp can hire, and the card of each.
partial class HeadQuarters
{
    const string GeneralsVisitedKey = "showAllinesTips";

    generalData OpenGeneral => m_General_detail.General;

    void keyCampGeneral(Camp camp)
    {
        m_curSelectedCamp = camp;
        generalCamps.Select(camp);
        m_GeneralRoot.Object.Y = 0;
        flushGeneral();
    }

    void flushGeneral()
    {
        m_GeneralRoot.DestroyChildren();
        foreach (generalData general in Recruiting.Candidates(m_curSelectedCamp))
            new GeneralCell(m_GeneralRoot, general, () => keyGeneralCell(general)).ShowLocked(!general.IsOwned());
        GeneralCell.PadRows(m_GeneralRoot, leastRows: 0);
    }

    void keyGeneralCell(generalData general)
    {
        AudioManager.Click();
        m_General_detail.Open(general, general.OwnedLevel());
        ownedActions.Show(general.IsOwned());
        hire.Show(!general.IsOwned());
        hire.ShowPrice(general.Price);
        if (general.IsOwned())
            androidMethd.onEvent("showGeneral", "general," + general.m_name);
        else
            PointAtHiring();
        AudioManager.playAudio("ui_msg");
    }

    void keyBuyGeneral()
    {
        AudioManager.Click();
        if (OpenGeneral.IsOwned())
            return;
        if (TeachesHiring)
            androidMethd.onEvent("teach_general_buyGeneral");
        if (!Recruiting.TryHire(OpenGeneral, OpenGeneral.Price))
        {
            Payment.TellOfTooFewMedals();
            return;
        }
        flushGeneral();
        keyExitGeneralDeltail();
    }

    void keyExitGeneralDeltail()
    {
        AudioManager.Click();
        m_General_detail.Slider.Close(PointAtExit);
    }

    void keyToUpgradeGeneral()
    {
        AudioManager.Click();
        UIManager.Current.loadViewWithFade(ui_view.ui_view_HQ, ui_view.ui_view_general, this, FadeTime, null);
    }

    void showGeneralUpgrade()
    {
        m_General_upgrade.Open(OpenGeneral, OpenGeneral.OwnedLevel());
        nextRank.Fill(OpenGeneral);
    }

    void keyExitGeneralUpgrade()
    {
        AudioManager.Click();
        m_General_upgrade.Slider.Close();
    }
}
