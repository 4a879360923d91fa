namespace tvlUI;

/// <summary>The lines from a technology to those that need it. They light up once it is researched.</summary>
sealed class TechBranch
{
    const float Width = 6, EdgeWidth = 2;

    static readonly (string Dark, string Lit) Across = ("texture/UI/Institute/skill_bg_37", "texture/UI/Institute/skill_bg_38");
    static readonly (string Dark, string Lit) Down = ("texture/UI/Institute/skill_bg_39", "texture/UI/Institute/skill_bg_41");

    readonly SceneObject edges, cores;
    readonly List<(Image Image, (string Dark, string Lit) Look)> segments = [];

    /// <summary>A stem leads to the gap between the columns, where an upright joins a twig to each follower.</summary>
    public TechBranch(INode layer, Vector2 origin, IReadOnlyList<Vector2> followers)
    {
        // All edges lie under all cores, so that none cuts across a joint.
        (edges, cores) = (layer.Child("edges"), layer.Child("line"));
        float gap = (origin.X + followers[0].X) / 2;
        Add(origin, origin with { X = gap }, Across);
        foreach (Vector2 follower in followers)
            Add(follower with { X = gap }, follower, Across);
        if (followers.Count > 1)
            Add(followers[0] with { X = gap }, followers[^1] with { X = gap }, Down);
    }

    public void setActiveLine(bool lit) =>
        segments.ForEach(segment => segment.Image.SetPicture(lit ? segment.Look.Lit : segment.Look.Dark));

    void Add(Vector2 start, Vector2 end, (string Dark, string Lit) look)
    {
        Bar(edges, Width + 2 * EdgeWidth).Color = Color.Black;
        segments.Add((Bar(cores, Width), look));

        Image Bar(INode layer, float width)
        {
            Vector2 size = Vector2.Abs(end - start) + new Vector2(width), middle = (start + end) / 2;
            return layer.Picture("bar", look.Dark).Sized(size.X, size.Y).At(middle.X, middle.Y).With(bar => bar.Fit = ImageFit.Stretch);
        }
    }
}
