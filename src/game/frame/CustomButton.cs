/*
 * Passes each pointer press and release to the base button first, then raises a matching event
 * without the point.
 */
namespace tvl.UI;

/// <summary>A button that also reports being pressed and let go.</summary>
public sealed class CustomButton(Graphic face, Action? onClick = null) : Button(face, onClick)
{
    public delegate void ButtonPointDownEvent();

    public delegate void ButtonPointUpEvent();

    public event ButtonPointDownEvent? onPointDown;
    public event ButtonPointUpEvent? onPointUp;

    public override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        onPointDown?.Invoke();
    }

    public override void OnPointerUp(Vector2 point)
    {
        base.OnPointerUp(point);
        // Null until somebody subscribes, hence the conditional call; an exception from the base
        // skips it.
        onPointUp?.Invoke();
    }
}
