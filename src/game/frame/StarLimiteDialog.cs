/*
 * Builds a window with a star counter and a line of advice, and pops it up on start. The window is
 * given keyExit, which clicks and destroys the dialog.
 */
namespace tvl.UI;

/// <summary>Tells how many stars a locked mission needs. The opener writes "held/needed" into <see cref="m_numText"/>.</summary>
public sealed class StarLimiteDialog : BaseUI
{
    public readonly Label m_numText;
    readonly SceneObject m_root;

    public StarLimiteDialog() : base("starNumDailog")
    {
        Canvas.Shade();
        m_root = Canvas.Window("root", T("More stars needed", "星级不足"), 440, 260, keyExit);
        // The counter hands its label out through m_numText, which is how the opener reaches the
        // number after construction.
        m_root.Well(240, 84).At(0, 16).Counter("texture/icon/star", 190, out m_numText, height: 52);
        string advice = T("Earn stars in earlier missions, on any difficulty, to open this one.", "在之前的关卡中获得更多星星即可开启本关，任何难度均可。");
        m_root.Paragraph(advice, 380, 56, 18).Aligned(Anchors.Centre).At(0, -72);
    }

    public void keyExit()
    {
        AudioManager.Click();
        this.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_root.PopUp();
    }
}
