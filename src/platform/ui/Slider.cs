namespace Vantorq.Platform;

/// <summary>A value from 0 to 1, chosen along the width of its object.</summary>
public sealed class Slider(SceneObject owner, Image filled, SceneObject knob) : Component(owner), IPressHandler, IDragHandler
{
    /// <summary>The player's choice moves in steps, so that a drag reports a few changes and not one a frame.</summary>
    const float Steps = 20;

    /// <summary>Setting it moves the knob and reports nothing.</summary>
    public float Value
    {
        get;
        set
        {
            filled.Fill = field = Math.Clamp(value, 0, 1);
            knob.X = (field - 0.5f) * Object.Size.X;
        }
    }

    /// <summary>The player has moved the slider.</summary>
    public event Action? Changed;

    public void OnPointerDown(Vector2 point) => OnDrag(point);

    public void OnDrag(Vector2 point)
    {
        float before = Value;
        Value = MathF.Round((point.X - Object.Bounds.Min.X) / Object.Bounds.Size.X * Steps) / Steps;
        if (Value != before)
            Changed?.Invoke();
    }
}
