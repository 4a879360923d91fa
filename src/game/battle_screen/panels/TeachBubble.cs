namespace tvl.UI;

/// <summary>The advisor's note during a lesson. It takes no taps, and steps aside for whatever is being pointed at.</summary>
public sealed class TeachBubble : Component, ILayout
{
    const float Width = 412, Height = 72, Gap = 6;

    /// <summary>The strip at the top edge that belongs to the counters.</summary>
    const float TopStrip = 62;

    readonly Func<Rect?> pointedArea;
    readonly Func<IEnumerable<Rect>> troops;
    Vector2 wanted;

    /// <param name="troops">The places of the units in view, which the note would rather not hide.</param>
    public TeachBubble(INode canvas, Func<Rect?> pointedArea, Func<IEnumerable<Rect>> troops)
        : base(canvas.Group("ui_teachTextPanel", Width, Height).Hidden())
    {
        (this.pointedArea, this.troops) = (pointedArea, troops);
        this.Picture("shadow", "texture/kit/shadow").Filling(-14).At(2, -4);
        this.Picture("paper", Theme.Paper).Filling();
        this.Picture("advisor", ncpPanel.Portrait).Sized(68, 85).Pin(Anchors.BottomLeft, 6, 3);
        Text = this.Paragraph("", Width - 96, Height - 12, 18).Aligned(Anchors.Left).Inked().At(34, 0);
    }

    public Label Text { get; }

    /// <param name="clearOfTroops">Whether to look for a place that hides fewer units, where nothing else is open over the board.</param>
    public void Say(string text, Vector2 position, float delay, bool clearOfTroops = false)
    {
        this.KillTweens();
        this.Show();
        this.GrowFrom(1, 0, 0.3f).Delayed(delay);
        Text.Text = text;
        wanted = clearOfTroops ? ClearOfTroops(position) : position;
        Arrange();
    }

    public void Arrange()
    {
        Vector2 place = PlaceFor(wanted);
        (Object.X, Object.Y) = (place.X, place.Y);
    }

    /// <summary>The place asked for, or the nearest of a few further in or higher up that covers fewer units.</summary>
    Vector2 ClearOfTroops(Vector2 position)
    {
        List<Rect> units = [.. troops()];
        IEnumerable<Vector2> tries =
            from across in (float[])[0, 1, 2]
            from up in (float[])[0, 1, 2, 3]
            let place = position + new Vector2(-Math.Sign(position.X) * across * Width / 3, up * (Height + Gap))
            orderby Vector2.Distance(place, position)
            select place;
        return tries.MinBy(place => units.Count(Rect.Around(PlaceFor(place), Object.Size).Overlaps));
    }

    Vector2 PlaceFor(Vector2 place)
    {
        float limit = (Screen.CanvasSize.Y - Height) / 2, y = Math.Min(place.Y, limit - TopStrip);
        if (pointedArea() is { } busy && busy.Overlaps(Rect.Around(place with { Y = y }, Object.Size)))
        {
            (float above, float below) = (busy.Max.Y + Gap + Height / 2, busy.Min.Y - Gap - Height / 2);
            y = below < -limit || (above <= limit && above - y <= y - below) ? above : below;
        }
        return new Vector2(place.X, y);
    }
}
