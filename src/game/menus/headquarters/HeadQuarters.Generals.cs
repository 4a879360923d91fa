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
        if (general.IsOwned())
            showGeneralState();
        else
            showGeneralDeltail();
        AudioManager.playAudio("ui_msg");
    }

    /// <summary>The card of a general who serves already leads on to the promotions.</summary>
    void showGeneralState()
    {
        hire.Hide();
        ownedActions.Show();
        androidMethd.onEvent("showGeneral", "general," + OpenGeneral.m_name);
    }

    /// <summary>The card of one still to be hired names the price.</summary>
    void showGeneralDeltail()
    {
        ownedActions.Hide();
        hire.Show();
        hire.ShowPrice(OpenGeneral.Price);
        PointAtHiring();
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
        // Only the lesson has something to do once the card has gone; otherwise a click meanwhile goes on to the page.
        m_General_detail.Slider.Close(mTeachPanel == null ? null : PointAtExit);
    }

    void keyToUpgradeGeneral()
    {
        AudioManager.Click();
        UIManager.Current.loadViewWithFade(ui_view.ui_view_HQ, ui_view.ui_view_general, this, FadeTime, null);
    }

    void showGeneralUpgrade()
    {
        m_General_upgrade.Open(OpenGeneral, OpenGeneral.OwnedLevel());
        nextRank.updateGeneralUpdate(OpenGeneral);
    }

    void keyExitGeneralUpgrade()
    {
        AudioManager.Click();
        m_General_upgrade.Slider.Close();
    }
}
