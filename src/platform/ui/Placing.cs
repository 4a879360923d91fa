namespace Vantorq.Platform;

/// <summary>Chained calls that place and style an element in a template. Each answers the element that it was given.</summary>
public static class Placing
{
    /// <summary>At an offset from the parent's centre, or from the point that <see cref="Pin"/> names.</summary>
    public static T At<T>(this T node, float x, float y) where T : INode => node.With(it => (it.Object.X, it.Object.Y) = (x, y));

    public static T Sized<T>(this T node, float width, float height) where T : INode =>
        node.With(it => it.Object.Size = new(width, height));

    /// <summary>
    /// Lays a corner or edge of the element on the same one of its parent, then offsets it: Pin(Anchors.TopLeft, 10, -10).
    /// </summary>
    public static T Pin<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : INode =>
        node.With(it => it.Object.Anchor = it.Object.Pivot = anchor).At(x, y);

    /// <summary>Covers the parent, less a margin all round.</summary>
    public static T Filling<T>(this T node, float margin = 0) where T : INode =>
        node.With(it => (it.Object.Stretch, it.Object.Size) = (Axes.Both, new Vector2(-2 * margin)));

    /// <summary>As wide as the parent, less a margin on each side.</summary>
    public static T Across<T>(this T node, float height, float margin = 0) where T : INode =>
        node.With(it => (it.Object.Stretch, it.Object.Size) = (Axes.Horizontal, new Vector2(-2 * margin, height)));

    public static T Hidden<T>(this T node) where T : INode => node.With(it => it.Hide());

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.With(it => it.Color = color);

    public static Label Aligned(this Label label, Vector2 alignment) => label.With(it => it.Alignment = alignment);

    public static Label Outlined(this Label label) => label.With(it => it.HasOutline = true);

    /// <summary>Dark text without a shadow, for paper.</summary>
    public static Label Inked(this Label label) => label.With(it => (it.Color, it.HasShadow) = (Theme.Ink, false));

    public static T With<T>(this T node, Action<T> change) where T : INode
    {
        change(node);
        return node;
    }

    /// <summary>Sets one side and leaves the other as it is, stretched or not.</summary>
    public static void SetWidth(this SceneObject node, float width) => node.OwnSize = node.OwnSize with { X = width };

    public static void SetHeight(this SceneObject node, float height) => node.OwnSize = node.OwnSize with { Y = height };
}
