namespace Vantorq.Platform;

/// <summary>A window onto a larger child, moved by dragging and by the wheel. Content that fits lies at the top left.</summary>
public class ScrollView : Graphic, IDragHandler, IWheelHandler, ILayout
{
    /// <summary>How quickly a glide dies down, per second.</summary>
    const float Friction = 7;
    const float UnitsPerNotch = 70, BarWidth = 3;

    readonly Axes axis;
    Vector2 velocity;
    Vector2 lastPoint;
    Vector2 dragged;
    bool isDragging;

    /// <param name="axis">A view that scrolls both ways is vertical to the wheel and its bar.</param>
    public ScrollView(SceneObject owner, Axes axis) : base(owner)
    {
        this.axis = axis;
        owner.Clips = TakesTaps = true;
        Color = Theme.Brass.WithAlpha(0.7f);
        Content = owner.Child("Content");
        Content.Anchor = Content.Pivot = IsVertical ? Anchors.Top : Anchors.Left;
        Content.Stretch = Axes.Both & ~axis;
    }

    /// <summary>The child that moves. At first an empty one, as wide as a vertical view or as high as a horizontal one.</summary>
    public SceneObject Content { get; set; }

    bool IsVertical => axis != Axes.Horizontal;
    Vector2 Direction => IsVertical ? Vector2.UnitY : Vector2.UnitX;
    Rect ContentArea => Content.Rect.Transformed(Content.LocalTransform);

    public virtual void OnDragBegin(Vector2 point) => (isDragging, lastPoint, velocity) = (true, point, default);

    public virtual void OnDrag(Vector2 point)
    {
        dragged += point - lastPoint;
        lastPoint = point;
    }

    public void OnDragEnd() => isDragging = false;

    /// <summary>A glide covers its speed over its friction, so this moves the same distance as a jump, smoothly.</summary>
    public void OnWheel(float notches) => velocity += Direction * new Vector2(1, -1) * (notches * UnitsPerNotch * Friction);

    /// <summary>Scrolls as little as brings an element of the content wholly into view.</summary>
    public void Reveal(INode element)
    {
        Rect view = Object.Bounds, wanted = element.Object.Bounds;
        velocity = default;
        Shift(Vector2.Max(view.Min - wanted.Min, default) + Vector2.Min(view.Max - wanted.Max, default));
    }

    /// <summary>Brings an element of the content as near to the middle of the view as the content's edges allow.</summary>
    public void CentreOn(INode element)
    {
        velocity = default;
        Shift(Object.Bounds.Centre - element.Object.Bounds.Centre);
    }

    /// <summary>Moves the content by as much of an offset as its edges allow.</summary>
    public void ScrollBy(Vector2 offset)
    {
        velocity = default;
        Shift(offset);
    }

    public void Arrange()
    {
        float seconds = Clock.FrameTime;
        if (isDragging && seconds > 0)
        {
            velocity = Vector2.Lerp(velocity, dragged / seconds, 0.5f);
            Shift(dragged);
            dragged = default;
            return;
        }
        Vector2 slower = velocity.Length() < 5 ? default : velocity * MathF.Exp(-Friction * seconds);
        Shift((velocity - slower) / Friction);
        velocity = slower;
    }

    /// <summary>A thin bar at the edge shows that there is more, and where the view stands.</summary>
    protected internal override void Draw(Painter painter)
    {
        Rect view = Object.Rect, content = ContentArea;
        if (Vector2.Dot(content.Size - view.Size, Direction) <= 1)
            return;
        Vector2 from = view.Min + (view.Min - content.Min) / content.Size * view.Size, to = from + view.Size / content.Size * view.Size;
        painter.Fill(IsVertical
            ? new Rect(new(view.Max.X - BarWidth, from.Y), new(view.Max.X, to.Y))
            : new Rect(new(from.X, view.Min.Y), new(to.X, view.Min.Y + BarWidth)), Color);
    }

    void Shift(Vector2 wanted)
    {
        Rect view = Object.Rect, content = ContentArea;
        Vector2 least = view.Max - content.Max, most = view.Min - content.Min;
        if (axis != Axes.Vertical)
            Content.X += Math.Min(Math.Max(wanted.X, least.X), most.X);
        if (IsVertical)
            Content.Y += Math.Max(Math.Min(wanted.Y, most.Y), least.Y);
    }
}
