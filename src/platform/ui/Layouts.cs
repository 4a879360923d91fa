namespace Vantorq.Platform;

/// <summary>Sets its object's active children in rows of equal cells from the top, centred across its width.</summary>
public sealed class GridLayout(SceneObject owner, int columns, Vector2 cellSize, Vector2 spacing) : Component(owner), ILayout
{
    public int Columns => columns;
    public Vector2 CellSize => cellSize;

    /// <summary>Makes the object as high as its rows, so that a scroll view reaches them all.</summary>
    public bool FitsHeight { get; set; } = true;

    public void Arrange()
    {
        Vector2 pitch = cellSize + spacing;
        int count = 0;
        foreach (SceneObject child in Object.ChildList)
        {
            if (!child.Active)
                continue;
            (child.Anchor, child.Pivot, child.Size) = (Anchors.Top, Anchors.Centre, cellSize);
            child.X = (count % columns - (columns - 1) / 2f) * pitch.X;
            child.Y = -(count / columns + 0.5f) * pitch.Y;
            count++;
        }
        if (FitsHeight)
            Object.SetHeight((count + columns - 1) / columns * pitch.Y);
    }
}

/// <summary>Sets its object's active children side by side from the left, and makes the object as wide as they are.</summary>
public sealed class RowLayout(SceneObject owner, float spacing) : Component(owner), ILayout
{
    public void Arrange()
    {
        float x = 0;
        foreach (SceneObject child in Object.ChildList)
        {
            if (!child.Active)
                continue;
            (child.Anchor, child.Pivot) = (Anchors.Left, Anchors.Centre);
            child.X = x + (child.Size.X + spacing) / 2;
            x += child.Size.X + spacing;
        }
        Object.SetWidth(x);
    }
}
