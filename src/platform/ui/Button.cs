namespace Vantorq.Platform;

/// <summary>Makes a graphic clickable. It lights up under the pointer, darkens when pressed and greys when disabled.</summary>
public class Button : Component, IPressHandler
{
    const float HoverBrightness = 1.18f, PressedBrightness = 0.78f, DisabledBrightness = 0.75f;

    bool isHovered;
    bool isPressed;
    bool isGreyed;

    public Button(Graphic face, Action? onClick = null) : base(face.Object)
    {
        Face = face;
        face.TakesTaps = true;
        Clicked = onClick;
    }

    public Graphic Face { get; }

    /// <summary>The face, for a button made on a picture.</summary>
    public Image Image => (Image)Face;

    /// <summary>The words on the button, for one that has any.</summary>
    public Label Caption => Object.GetAll<Label>()[0];

    /// <summary>A disabled button still stops taps but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    } = true;

    /// <summary>Off for a whole panel that takes a tap, and for a switch that is disabled because it is the chosen one.</summary>
    public bool ShowsState { get; set; } = true;

    public event Action? Clicked;

    /// <summary>Does what a click does, whatever the button's state.</summary>
    public void Invoke() => Clicked?.Invoke();

    public void OnHover(bool over)
    {
        isHovered = over;
        Restyle();
    }

    public virtual void OnPointerDown(Vector2 point)
    {
        isPressed = true;
        Restyle();
    }

    public virtual void OnPointerUp(Vector2 point)
    {
        isPressed = false;
        Restyle();
    }

    public void OnClick()
    {
        if (Interactable)
            Invoke();
    }

    void Restyle()
    {
        if (!ShowsState)
            return;
        // Greying that a screen has set for its own reasons is left alone.
        if (!Interactable != isGreyed)
            Object.Greyed = isGreyed = !Interactable;
        Object.Brightness = !Interactable ? DisabledBrightness : !isHovered ? 1 : isPressed ? PressedBrightness : HoverBrightness;
    }
}
