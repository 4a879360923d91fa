namespace tvl.UI;

/// <summary>The advisor's note during a lesson. It takes no taps, and steps aside for whatever is being pointed at.</summary>
public sealed class TeachBubble : Component, ILayout
{
    const float Width = 412, Height = 72, Gap = 6;

    /// <summary>The strip at the top edge that belongs to the counters.</summary>
    const float TopStrip = 62;

    readonly Func<Rect?> pointedArea;
    Vector2 wanted;

    public TeachBubble(INode canvas, Func<Rect?> pointedArea) : base(canvas.Group("ui_teachTextPanel", Width, Height).Hidden())
    {
        this.pointedArea = pointedArea;
        this.Picture("shadow", "texture/kit/shadow").Filling(-14).At(2, -4);
        this.Picture("paper", Theme.Paper).Filling();
        this.Picture("advisor", ncpPanel.Portrait).Sized(68, 85).Pin(Anchors.BottomLeft, 6, 3);
        Text = this.Paragraph("", Width - 96, Height - 12, 18).Aligned(Anchors.Left).Inked().At(34, 0);
    }

    public Label Text { get; }

    public void Say(string text, Vector2 position, float delay)
    {
        this.KillTweens();
        this.Show();
        this.GrowFrom(1, 0, 0.3f).Delayed(delay);
        (Text.Text, wanted) = (text, position);
        Arrange();
    }

    public void Arrange()
    {
        float limit = (Screen.CanvasSize.Y - Height) / 2, y = Math.Min(wanted.Y, limit - TopStrip);
        if (pointedArea() is { } busy && busy.Overlaps(Rect.Around(wanted with { Y = y }, Object.Size)))
        {
            (float above, float below) = (busy.Max.Y + Gap + Height / 2, busy.Min.Y - Gap - Height / 2);
            y = below < -limit || (above <= limit && above - y <= y - below) ? above : below;
        }
        (Object.X, Object.Y) = (wanted.X, y);
    }
}
