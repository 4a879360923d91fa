namespace Vantorq.Platform;

/// <summary>A component that hears presses on its object or on anything under it. Points are in canvas units.</summary>
public interface IPressHandler : INode
{
    void OnHover(bool over) { }

    void OnPointerDown(Vector2 point) { }

    /// <summary>The press has ended, wherever the pointer is, or a scroll view has taken it over.</summary>
    void OnPointerUp(Vector2 point) { }

    /// <summary>The press has ended on the element on which it began.</summary>
    void OnClick() { }
}

public interface IDragHandler : INode
{
    void OnDragBegin(Vector2 point) { }

    void OnDrag(Vector2 point);

    void OnDragEnd() { }
}

public interface IWheelHandler : INode
{
    void OnWheel(float notches);
}

/// <summary>Hands the pointer to the interface element under it, or to the nearest ancestor that wants it.</summary>
sealed class PointerRouter
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    const float DragThreshold = 8;

    /// <summary>How near in seconds and canvas units a click comes after another to be the second half of a double click.</summary>
    const double DoubleClickTime = 0.5;
    const float DoubleClickDistance = 8;

    IPressHandler? hovered;
    IPressHandler? pressed;
    IDragHandler? draggable;
    bool isDragging;
    Vector2 pressPoint, clickPoint;
    double clickTime = double.NegativeInfinity;

    public bool IsOverInterface { get; private set; }

    public void Route(InputQueue input) => Engine.Guard((router: this, input), static frame => frame.router.Dispatch(frame.input));

    void Dispatch(InputQueue input)
    {
        Vector2 point = Screen.PixelToCanvas(input.Position);
        SceneObject? hit = Canvas.HitTest(point), covering = Canvas.TopmostAt(point);
        // A panel on its way out passes taps on to the interface behind it, but still keeps them from the world. It
        // keeps the second click of a double click too, which was meant for the button that closed it.
        if (input.WentDown || !(input.IsDown || input.WentUp))
            IsOverInterface = covering != null;
        if (hit is { AcceptsInput: false } || (covering != hit && IsSecondClick(point)))
            hit = null;

        Hover(isDragging ? null : hit?.GetAbove<IPressHandler>());
        if (input.Notches != 0)
            hit?.GetAbove<IWheelHandler>()?.OnWheel(input.Notches);
        if (input.WentDown)
        {
            input.Focus = hovered as InputField;
            Press(hit, point);
        }
        else if (input.WentUp)
            Release(point);
        else if (input.Delta != default && draggable is { Object.IsShown: true })
            Drag(draggable, point);
    }

    void Hover(IPressHandler? under)
    {
        if (under == hovered)
            return;
        hovered.OrNull()?.OnHover(false);
        (hovered = under)?.OnHover(true);
    }

    void Press(SceneObject? hit, Vector2 point)
    {
        (pressed, draggable, pressPoint) = (hovered, hit?.GetAbove<IDragHandler>(), point);
        pressed?.OnPointerDown(point);
    }

    void Drag(IDragHandler target, Vector2 point)
    {
        bool dragsItself = target.Object == pressed?.Object;
        if (!isDragging && (dragsItself || Vector2.Distance(point, pressPoint) >= DragThreshold))
        {
            isDragging = true;
            if (!dragsItself)
            {
                pressed.OrNull()?.OnPointerUp(point);
                pressed = null;
            }
            target.OnDragBegin(pressPoint);
        }
        if (isDragging)
            target.OnDrag(point);
    }

    void Release(Vector2 point)
    {
        (IPressHandler? released, IDragHandler? dropped) = (pressed.OrNull(), isDragging ? draggable.OrNull() : null);
        (pressed, draggable, isDragging) = (null, null, false);
        dropped?.OnDragEnd();
        released?.OnPointerUp(point);
        if (released != null && released == hovered)
        {
            (clickPoint, clickTime) = (point, Clock.Time);
            released.OnClick();
        }
    }

    bool IsSecondClick(Vector2 point) =>
        Clock.Time - clickTime <= DoubleClickTime && Vector2.Distance(point, clickPoint) <= DoubleClickDistance;
}
