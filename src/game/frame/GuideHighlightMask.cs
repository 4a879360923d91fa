namespace tvlUI;

/// <summary>A dark overlay with a rectangular hole, through which alone taps pass.</summary>
public sealed class GuideHighlightMask : Graphic
{
    SceneObject? mrectclip;

    public GuideHighlightMask(SceneObject owner) : base(owner) => (Color, TakesTaps) = (Color.Black.WithAlpha(0.62f), true);

    /// <summary>Swallow every tap, in the hole too.</summary>
    public bool disTouch { get; set; }

    public void setClip(SceneObject rectclip) => mrectclip = rectclip;

    public override bool IsHit(Vector2 point) => disTouch || mrectclip?.Bounds.Contains(point) == false;

    protected override void Draw(Painter painter)
    {
        if (mrectclip == null)
            return;
        Rect all = Object.Rect, hole = Rect.Around(mrectclip.Point - Object.Point, mrectclip.Bounds.Size).Intersect(all);
        painter.Fill(all with { Min = new(all.Min.X, hole.Max.Y) }, Color);
        painter.Fill(all with { Max = new(all.Max.X, hole.Min.Y) }, Color);
        painter.Fill(new Rect(new(all.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y)), Color);
        painter.Fill(new Rect(new(hole.Max.X, hole.Min.Y), new(all.Max.X, hole.Max.Y)), Color);
    }
}
