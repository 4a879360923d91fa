/*
 * Lists the owned generals who serve the current camp and raises the chosen one by a rank.
 * showGeneral builds the cells once, at the start; a tapped cell opens the card, and keyUpgrade
 * charges for and applies each promotion to the general on that card. Promotion supplies both the
 * price shown and the price taken.
 */
namespace tvlUI;

/// <summary>Promotes the generals who serve the camp being played, a rank at a time, for money.</summary>
public sealed partial class HQView : StaffView
{
    /// <summary>The preference that tells the campaign screen to stop pointing here.</summary>
    public const string VisitedKey = "upgradegeneral";

    protected override void OnStart()
    {
        base.OnStart();
        showGeneral();
        Prefs.Mark(VisitedKey);
    }

    void showGeneral()
    {
        foreach (generalData general in GameData.mGeneralDatas.Values.OrderBy(general => general.m_idx))
        {
            if (general.IsOwned() && general.Serves(Global.m_curSelectedCamp))
                _ = new GeneralCell(m_GeneralRoot, general, () => keyGeneralCell(general));
        }
        // Counted before PadRows fills out the row, so that blank cells aren't taken for generals.
        string hint = m_GeneralRoot.Object.Children.Count > 0
            ? T("Choose a general to promote. Higher ranks bring more stars and stronger skills.", "选择要晋升的将领。军衔越高，能力星级越多，技能越强。")
            : T("No general serves this camp yet. Recruit one on the Generals page.", "本阵营还没有将领，请先在“将领”页面招募。");
        advice.Text = Global.m_curSelectedCamp.Title() + T(": ", "：") + hint;
        GeneralCell.PadRows(m_GeneralRoot, leastRows: 1);
    }

    void keyGeneralCell(generalData general)
    {
        AudioManager.Click();
        showGeneralUpgrade(general);
        AudioManager.playAudio("ui_msg");
    }

    void showGeneralUpgrade(generalData general)
    {
        m_General_upgrade.Open(general, general.OwnedLevel());
        promotion.updateGeneralUpdate(general);
    }

    void keyUpgrade()
    {
        AudioManager.Click();
        generalData general = m_General_upgrade.General;
        // The lookup needs an owned general, which holds because showGeneral makes cells for no
        // others. No rank limit is checked here: Promotion hides the button at the highest rank.
        OwnedGeneral owned = PlayerData.m_Generals[general.m_idx];
        // Read before Level rises: going from level 2 to 3 costs PriceAt(2).
        int price = Promotion.PriceAt(owned.Level);
        if (PlayerData.Money < price)
        {
            OfferMoneyShop();
            return;
        }
        AudioManager.playAudio("kx4_levelup");
        PlayerData.Money -= price;
        owned.Level++;
        m_General_upgrade.Fill(general, owned.Level);
        // Reads the level back from PlayerData, so it must follow the increase.
        promotion.updateGeneralUpdate(general);
        anima.Show();
        anima.Play("animation");
        androidMethd.onEvent("upgradeGeneral", $"general,{general.m_name};level,{owned.Level}");
        PlayerData.saveToFile();
    }

    void keyExitUpgrade()
    {
        AudioManager.Click();
        anima.Hide();
        m_General_upgrade.Hide();
    }
}
