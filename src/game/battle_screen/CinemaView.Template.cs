/*
 * Builds two mirrored speech panels over a light shade, one at the top edge and one at the bottom.
 * Both start hidden; for each line of dialogue, ShowLine shows one and hides the other.
 */
namespace tvl.UI;

partial class CinemaView
{
    sealed record Speech(SceneObject Root, Image Portrait, Label Name, Label Content);

    readonly Speech mUpRoot, mDownRoot;

    public CinemaView() : base("CinemaView")
    {
        Canvas.Shade(0.25f);
        mUpRoot = SpeechPanel("Image_up", Anchors.Top, side: 1);
        mDownRoot = SpeechPanel("Image_down", Anchors.Bottom, side: -1);
    }

    /// <param name="side">1 puts the speaker on the right, -1 on the left.</param>
    Speech SpeechPanel(string name, Vector2 edge, int side)
    {
        SceneObject panel = Canvas.Panel(name, 940, 164).Pin(edge, 0, side * -10).Hidden();
        // With side 1 the frame spans 339 to 461 from the panel's centre and the words -442 to
        // 318, which leaves a gap of 21; side -1 mirrors this.
        Image frame = panel.Picture("frame", Theme.Paper).Sized(122, 146).At(side * 400, 0);
        Image portrait = frame.Picture("Image").Filling(4).With(it => (it.Fit, it.Object.Clips) = (ImageFit.Cover, true));
        SceneObject words = panel.Group("words", 760, 140).At(side * -62, 0);
        Label speaker = words.Title("", 21).Sized(760, 30).Tinted(Theme.Brass).Aligned(Anchors.Left).Pin(Anchors.Top);
        words.Rule(780).Pin(Anchors.Top, 0, -30);
        words.Icon("texture/icon/down", 18).Pin(Anchors.BottomRight).MoveY(5, 0.5f).With(Ease.InOutSine).BackAndForth();
        return new Speech(panel, portrait, speaker, words.Paragraph("", 736, 96, 21).Pin(Anchors.BottomLeft));
    }
}
