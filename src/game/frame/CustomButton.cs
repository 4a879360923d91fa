namespace tvl.UI;

/// <summary>A button that also reports being pressed and let go.</summary>
public sealed class CustomButton(Graphic face, Action? onClick = null) : Button(face, onClick)
{
    public event Action? onPointDown;
    public event Action? onPointUp;

    public override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        onPointDown?.Invoke();
    }

    public override void OnPointerUp(Vector2 point)
    {
        base.OnPointerUp(point);
        onPointUp?.Invoke();
    }
}
