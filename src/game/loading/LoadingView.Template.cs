/*
 * Lays out the loading scene in its constructor: a full-screen picture, and in front of it the
 * logo, the briefing panel and the tip plate. Texts, picture and gauge start empty; OnStart and
 * ShowProgress fill them.
 */
namespace tvl.UI;

public sealed partial class LoadingView
{
    readonly Image load_Bg, progressBar;
    readonly Label title, load_Text, m_text, m_txtTips, m_txtPecent;
    readonly SceneObject tipPlate;
    /// <summary>Everything in front of the picture.</summary>
    readonly SceneObject lettering;

    public LoadingView() : base("LoadingView")
    {
        Canvas.Shade(1);
        load_Bg = Canvas.Backdrop("");
        // HideUI fades this whole group in 0.5 s while the picture takes 0.8 s, so anything added
        // in front belongs under it.
        lettering = Canvas.Group("lettering").Filling();
        lettering.Picture("logo", "texture/UI/logo").Sized(130, 42).Pin(Anchors.BottomRight, -14, 10);

        // The briefing hangs in the picture's sky, clear of its troops.
        SceneObject briefing = lettering.Panel("briefing", 860, 134).Pin(Anchors.Top, 0, -18);
        title = briefing.Title("", 26).Sized(560, 34).Aligned(Anchors.Left).Tinted(Theme.Brass).Pin(Anchors.TopLeft, 22, -10);
        m_text = briefing.Text("", 15).Sized(90, 22).Aligned(Anchors.Left).Tinted(Theme.Secondary).Pin(Anchors.TopRight, -186, -17);
        briefing.Gauge(116, out progressBar, 12).Pin(Anchors.TopRight, -66, -22);
        m_txtPecent = briefing.Text("", 15).Sized(42, 22).Aligned(Anchors.Right).Pin(Anchors.TopRight, -22, -17);
        briefing.Rule(820).Pin(Anchors.Top, 0, -44);
        load_Text = briefing.Paragraph("", 816, 70, 19).Pin(Anchors.Top, 0, -52);

        // OnStart reveals the plate, and only then picks a tip.
        tipPlate = lettering.Panel("tips", 660, 38).Pin(Anchors.Bottom, 0, 12).Hidden();
        m_txtTips = tipPlate.Text("", 16).Filling(8);
    }
}
