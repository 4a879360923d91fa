/*
 * Shows the two troop lessons, each strip above its sentence, in one window that pops up on start.
 * Closing it leads on to the community invitation.
 */
namespace tvlUI;

/// <summary>Explains ranks and resupply.</summary>
public sealed class troopHelp : BaseUI
{
    readonly SceneObject m_bg;

    public troopHelp() : base("ui_TroopHelp")
    {
        Canvas.Shade();
        m_bg = Canvas.Window("bg", T("About troops", "部队说明"), 620, 484, keyExit);
        TroopLessons.Levels(m_bg).At(0, 108);
        m_bg.Paragraph(TroopLessons.LevelsText, 560, 46).Aligned(Anchors.Centre).At(0, 5);
        TroopLessons.Supply(m_bg).At(0, -100);
        m_bg.Paragraph(TroopLessons.SupplyText, 560, 46).Aligned(Anchors.Centre).At(0, -204);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_bg.PopUp();
    }

    /// <summary>
    /// The tip is created before this dialog destroys itself, so every closing of the help opens
    /// the invitation.
    /// </summary>
    void keyExit()
    {
        AudioManager.Click();
        _ = new FacebookTip();
        this.Destroy();
    }
}
