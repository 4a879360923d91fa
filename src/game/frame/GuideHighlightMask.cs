namespace tvlUI;

/// <summary>A dark overlay with a soft, rounded hole, through which alone taps pass.</summary>
public sealed class GuideHighlightMask : Graphic
{
    /// <summary>How far the dark fades in around the hole, and how many steps round each corner.</summary>
    const float Feather = 10, MostRounding = 40;
    const int CornerSteps = 8;

    SceneObject? mrectclip;

    public GuideHighlightMask(SceneObject owner) : base(owner) => (Color, TakesTaps) = (Color.Black.WithAlpha(0.62f), true);

    /// <summary>Swallow every tap, in the hole too.</summary>
    public bool disTouch { get; set; }

    public void setClip(SceneObject rectclip) => mrectclip = rectclip;

    public override bool IsHit(Vector2 point) => disTouch || mrectclip?.Bounds.Contains(point) == false;

    /// <summary>
    /// The dark covers everything outside the hole's rectangle grown by the feather; inside that, the corners are
    /// filled round and a band fades from the dark to clear at the hole's own rounded edge.
    /// </summary>
    protected override void Draw(Painter painter)
    {
        if (mrectclip == null)
            return;
        Rect all = Object.Rect, hole = Rect.Around(mrectclip.Point - Object.Point, mrectclip.Bounds.Size);
        Rect outer = new(hole.Min - new Vector2(Feather), hole.Max + new Vector2(Feather));
        Rect cut = outer.Intersect(all);
        painter.Fill(all with { Min = new(all.Min.X, cut.Max.Y) }, Color);
        painter.Fill(all with { Max = new(all.Max.X, cut.Min.Y) }, Color);
        painter.Fill(new Rect(new(all.Min.X, cut.Min.Y), new(cut.Min.X, cut.Max.Y)), Color);
        painter.Fill(new Rect(new(cut.Max.X, cut.Min.Y), new(all.Max.X, cut.Max.Y)), Color);

        float radius = MathF.Min(MathF.Min(hole.Size.X, hole.Size.Y) / 2, MostRounding);
        Color clear = Color.WithAlpha(0);
        // Corners in turn round the hole, each swept a quarter turn from where the last one left off.
        ReadOnlySpan<(Vector2 Corner, Vector2 Inward)> corners =
        [
            (new(hole.Max.X, hole.Max.Y), new(-1, -1)), (new(hole.Min.X, hole.Max.Y), new(1, -1)),
            (new(hole.Min.X, hole.Min.Y), new(1, 1)), (new(hole.Max.X, hole.Min.Y), new(-1, 1)),
        ];
        Vector2? lastInner = null, lastOuter = null, firstInner = null, firstOuter = null;
        for (int k = 0; k < corners.Length; k++)
        {
            Vector2 centre = corners[k].Corner + corners[k].Inward * radius;
            Vector2 far = corners[k].Corner - corners[k].Inward * Feather;
            for (int step = 0; step <= CornerSteps; step++)
            {
                float angle = MathF.PI / 2 * (k + (float)step / CornerSteps);
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Vector2 inner = centre + direction * radius, edge = centre + direction * (radius + Feather);
                if (lastOuter is { } previousOuter && lastInner is { } previousInner)
                {
                    if (step > 0)
                        painter.Triangle(far, previousOuter, edge, Color);
                    painter.Triangle(previousInner, clear, previousOuter, Color, edge, Color);
                    painter.Triangle(previousInner, clear, edge, Color, inner, clear);
                }
                (lastInner, lastOuter) = (inner, edge);
                (firstInner, firstOuter) = (firstInner ?? inner, firstOuter ?? edge);
            }
        }
        painter.Triangle(lastInner!.Value, clear, lastOuter!.Value, Color, firstOuter!.Value, Color);
        painter.Triangle(lastInner.Value, clear, firstOuter.Value, Color, firstInner!.Value, clear);
    }
}
