namespace tvlUI;

// What the detail panel does to the selected troop. Every change is saved at once.
partial class HeadQuarters
{
    const float EffectTime = 0.84f;

    troopData Selected => m_curSelectedTd ?? throw new InvalidOperationException("No troop is selected.");

    /// <summary>Shows and saves a change to the selected troop.</summary>
    public void updateCurIcon()
    {
        ShowTroops();
        PlayerData.saveToFile();
    }

    internal void keyUpgradeLevel()
    {
        AudioManager.Click();
        if (!TryPayMoney(Selected.nextLevelPrice()))
            return;
        Selected.Level2++;
        updateCurIcon();
        Celebrate(m_curSelectedTdBtn);
    }

    internal void keySupply2()
    {
        AudioManager.Click();
        if (Selected.m_hp_pecent >= 1 || !TryPayMoney(Selected.SupplyPrice))
            return;
        Selected.m_hp_pecent = 1;
        updateCurIcon();
        androidMethd.onEvent("troop_supply_2");
        Celebrate(attr_bg.Portrait);
    }

    internal void keyChangeTroopName()
    {
        AudioManager.Click();
        var dialog = new settingTroopName { m_target = Selected, m_exitCallback = ShowTroops };
        dialog.Heading.Text = T("Rename troop", "更改部队名称");
        Run(ShowTroopsAfter(dialog));
    }

    internal void keyMaintain()
    {
        AudioManager.Click();
        _ = new dialog_troopList { m_targetTroop = Selected, m_targetScript = this };
        AudioManager.playAudio("ui_msg");
    }

    internal static void keyHelp()
    {
        AudioManager.Click();
        _ = new troopHelp();
    }

    static void Celebrate(INode place)
    {
        AudioManager.playAudio("kx4_levelup");
        place.Animation("ui_levelupeft", "rig/effects/ui_levelupeft").With(effect => effect.Play()).Destroy(EffectTime);
    }

    /// <summary>A badge picked in the dialog stays with the troop even when the dialog is only closed.</summary>
    IEnumerable<Wait> ShowTroopsAfter(settingTroopName dialog)
    {
        yield return Wait.Until(() => !dialog.Exists());
        ShowTroops();
    }

    bool TryPayMoney(int price) => this.TryPay(pay_type.pay_type_money, price);
}
