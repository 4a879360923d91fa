/*
 * Fills the panel with the state of one troop. updateSelectedTroopMessage is the entry: it asks
 * once whether the troop is free, sets the identity fields, then passes the answer to ShowLevel
 * and ShowStrength, which use it to enable their buttons. Nothing here watches the troop, so the
 * method has to be called again after a change to its level, strength, type or name, or to the
 * player's money.
 */
namespace tvlUI;

/// <summary>The selected troop in detail. One that is committed to a battle can be looked at but not changed.</summary>
sealed partial class TroopPanel : Component
{
    const float WeakStrength = 0.5f;

    /// <summary>
    /// Expects a troop, not null. A committed troop still gets all its figures; only rename,
    /// retype, level up and repair are disabled.
    /// </summary>
    public void updateSelectedTroopMessage(troopData troop)
    {
        bool isFree = !PlayerData.isTroopUsed(troop.m_idx);
        flag.SetPicture(troop.Badge);
        name.Text = troop.m_name;
        Portrait.SetPicture(troop.Type.mIcon);
        typeName.Text = troop.Type.mName;
        // The swap icon appears from two usable types upwards, when there is something to switch
        // to.
        severalTypes.Show(troop.m_useablePiecesIdx.Count > 1);
        rename.Interactable = retype.Interactable = isFree;
        ShowLevel(troop, isFree);
        ShowStrength(troop, isFree);
    }

    static string Bonus(float percent) => $"+{Figures.Nearest(percent)}%";

    void ShowLevel(troopData troop, bool isFree)
    {
        // Level2 counts from 0 and TopLevel is its highest value, hence the + 1 in the caption and
        // in both parts of the bar. Were TopLevel 4, Level2 = 0 would read LV.1 with a fifth
        // filled, and Level2 = 4 would read LV.5 with a full bar.
        bool canRise = troop.Level2 < troopData.TopLevel;
        level.Text = T($"LV.{troop.Level2 + 1}", $"{troop.Level2 + 1}级");
        levelBar.Fill = (troop.Level2 + 1f) / (troopData.TopLevel + 1);
        hpBonus.Text = Bonus(troop.getHpBufferValue());
        attackBonus.Text = Bonus(troop.getAtkBufferValue());
        defenceBonus.Text = Bonus(troop.getDefBufferValue());
        m_btnPriceUpgrade.Interactable = canRise && isFree;
        // The order matters: at the top level canRise ends the test before a next price is asked
        // for.
        affordable.Show(canRise && isFree && PlayerData.Money >= troop.nextLevelPrice());
        if (canRise)
            m_btnPriceUpgrade.ShowPrice(troop.nextLevelPrice());
        else
            m_btnPriceUpgrade.ShowInstead(T("MAX", "满级"));
    }

    void ShowStrength(troopData troop, bool isFree)
    {
        // This writes to the troop itself, not just to the display: a strength above 1 is cut to 1
        // before the text and bar use it.
        troop.m_hp_pecent = Math.Min(troop.m_hp_pecent, 1);
        strength.Text = $"{Figures.Percent(troop.m_hp_pecent)}%";
        strengthBar.Fill = troop.m_hp_pecent;
        // Exactly half strength still counts as good.
        strengthBar.Color = troop.m_hp_pecent < WeakStrength ? Theme.Bad : Theme.Good;
        supply.ShowPrice(troop.SupplyPrice);
        supply.Interactable = isFree && troop.SupplyPrice > 0;
        // Unlike the button, the warning ignores isFree, so damage is also flagged on a troop that
        // can't be repaired now.
        needsSupply.Show(troop.SupplyPrice > 0);
    }
}
