namespace tvl.UI;

/// <summary>The scroll view of the screens' lists. A pinch freezes a drag, which then goes on without a jump.</summary>
public sealed class UIDragTools(SceneObject owner, Axes axis) : ScrollView(owner, axis)
{
    /// <summary>The fingers that were down at the last step of the drag.</summary>
    int touchNum;

    public override void OnDragBegin(Vector2 point)
    {
        touchNum = Input.TouchCount;
        if (touchNum <= 1)
            base.OnDragBegin(point);
    }

    public override void OnDrag(Vector2 point)
    {
        if (Input.TouchCount > 1)
            touchNum = Input.TouchCount;
        else if (touchNum > 1)
            OnDragBegin(point);
        else
            base.OnDrag(point);
    }
}

public static class Scrollers
{
    public static ScrollView Scroller(this INode parent, string name, float width, float height, Axes axis = Axes.Vertical) =>
        new UIDragTools(parent.Group(name, width, height), axis);
}
