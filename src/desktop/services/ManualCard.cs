/*
 * Builds a full-screen card from a ManualPage: the illustration on the left, heading and advice on
 * the right. The constructor only lays it out; the caller then picks how it ends, with CountDown
 * for a timed reward or CloseOnAnyClick for a plain page. Both ways destroy the card, and
 * OnDestroy then raises Closed.
 */
using tvl.UI;
using static tvl.UI.Texts;

namespace Vantorq.Desktop;

/// <summary>A page of the field manual, laid over the whole game.</summary>
public sealed class ManualCard : Component
{
    /// <summary>
    /// One below the host, so its spinner still covers an open card.
    /// </summary>
    public const int Layer = DesktopHost.Layer - 1;

    readonly Block shade;
    readonly SceneObject sheet;

    internal ManualCard(ManualPage page) : base(new SceneObject("fieldManual"))
    {
        shade = new Canvas(Object) { Order = Layer }.Shade(0.85f);
        sheet = shade.Panel("sheet", 780, 430, Theme.Paper);
        sheet.Title(T("Field manual", "作战手册"), 22).Inked().Aligned(Anchors.Left).Pin(Anchors.TopLeft, 30, -32);
        sheet.Rule(740).Pin(Anchors.Top, 0, -52);
        Illustrate(sheet.Well(380, 280).At(-172, 6), page);
        sheet.Title(page.Heading, 30).Inked().Sized(320, 40).Aligned(Anchors.Left).At(200, 118);
        sheet.Paragraph(page.Advice, 320, 216, 25).Inked().At(200, -22);
        sheet.GrowFrom(0.9f, 0.9f, 0.25f);
    }

    /// <summary>The card has gone, for whatever reason.</summary>
    public event Action? Closed;

    /// <summary>Closes by itself when the time is up, and calls back only then.</summary>
    public void CountDown(int seconds, Action finished)
    {
        sheet.CloseButton(() => this.Destroy()).At(-14, -12);
        sheet.Gauge(380, out Image bar, 16).At(-172, -172);
        bar.Fill = 0;
        // The bar fills evenly over the same seconds that the label counts, so both finish
        // together.
        bar.FillTo(1, seconds).With(Ease.Linear);
        Label label = sheet.Text("", 18).Inked().Sized(320, 26).Aligned(Anchors.Left).At(200, -172);
        Run(Ticks());

        IEnumerable<Wait> Ticks()
        {
            // With 6 seconds the label reads 6 down to 1, one second each. Zero seconds skip the
            // loop and finish at once.
            for (int left = seconds; left > 0; left--)
            {
                label.Text = T($"Read on: your reward comes in {left} s", $"继续阅读，{left} 秒后获得奖励");
                yield return Wait.Seconds(1);
            }
            this.Destroy();
            finished();
        }
    }

    public void CloseOnAnyClick()
    {
        shade.Tappable(() => this.Destroy());
        sheet.Text(T("Click anywhere to go on", "点击任意位置继续"), 18).Inked().At(0, -172);
    }

    /// <summary>
    /// Raised from here and not from the buttons, so that no way of closing can miss it.
    /// </summary>
    protected override void OnDestroy() => Closed?.Invoke();

    /// <summary>A patch of the board with the page's pieces on it. Those on the right face the others.</summary>
    static void Illustrate(Image frame, ManualPage page)
    {
        // The spacing between tile centres. A tile is drawn 4/3 of Down high, 135.2, so
        // neighbouring rows overlap by 33.8 and interlock.
        const float Across = 117, Down = 101.4f;
        SceneObject field = frame.Group("field").Filling(4).With(it => it.Clips = true);
        field.Picture("ground", "texture/UI/manual_ground");
        for (int row = -1; row <= 1; row++)
        {
            // The middle row gets five tiles, from -2 to 2; the rows beside it get four, from -1.5
            // to 1.5, which shifts them half a tile.
            for (float column = row == 0 ? -2 : -1.5f; column <= 2; column++)
                field.Picture("tile", "texture/board/tile").Sized(Across, Down * 4 / 3).At(column * Across, row * Down);
        }
        // Upper rows are drawn first, so that figures lower down, which seem nearer, overlap them.
        foreach ((string picture, float column, int row) in page.Scene.OrderByDescending(figure => figure.Row))
        {
            Image figure = field.Picture("figure", "texture/" + picture).At(column * Across, row * (Down - 8));
            figure.Sized(picture.StartsWith("pieces/") ? 112 : 56, 84);
            // A negative width scale mirrors the picture: an axis piece at column 1 is turned
            // round, one at column 0 is not.
            figure.Object.Scale = new Vector2(picture.Contains("axis_") && column > 0 ? -1 : 1, 1);
        }
    }
}
