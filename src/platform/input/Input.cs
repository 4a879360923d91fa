namespace Vantorq.Platform;

public enum Key { Back, Enter, Backspace, Delete, Left, Right, Home, End }

/// <summary>The pointer and the back key in this frame. The left mouse button is the one finger.</summary>
public static class Input
{
    static InputQueue Events => Engine.Current.Events;

    /// <summary>In screen pixels from the lower left corner.</summary>
    public static Vector2 Position => Events.Position;

    /// <summary>How far the pointer has been dragged since the last frame, in pixels.</summary>
    public static Vector2 Delta => Events.Delta;

    public static bool IsDown => Events.IsDown;
    public static bool WentDown => Events.WentDown;

    /// <summary>Never in the same frame as <see cref="WentDown"/> or a drag, however short the click.</summary>
    public static bool WentUp => Events.WentUp;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Events.Notches;

    /// <summary>The fingers down: the held button is one, and a wheel that turns meanwhile is the second of a pinch.</summary>
    public static int TouchCount => !IsDown ? 0 : Wheel == 0 ? 1 : 2;

    public static bool BackPressed => Events.BackPressed;

    /// <summary>
    /// Whether the pointer is on the interface. From a press to its release this tells where the press began,
    /// so a button that hides itself does not pass its click on to the world.
    /// </summary>
    public static bool IsOverInterface => Engine.Current.Router.IsOverInterface;
}

/// <summary>Events as the window reports them, dealt out to frames so that code that polls misses none.</summary>
public sealed class InputQueue
{
    enum Kind { Move, Down, Up, Wheel, Key, Text, Composition }

    readonly record struct Event(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");

    readonly Queue<Event> pending = [];

    public bool IsEmpty => pending.Count == 0;

    /// <summary>The field that receives typing, if any.</summary>
    public InputField? Focus { get => field is { Object.IsShown: true } ? field : null; internal set; }

    internal Vector2 Position { get; private set; } = new(-1);
    internal Vector2 Delta { get; private set; }
    internal float Notches { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }
    internal bool BackPressed { get; private set; }

    public void Move(Vector2 pixel) => pending.Enqueue(new(Kind.Move, pixel));

    public void Button(bool down, Vector2 pixel)
    {
        Move(pixel);
        pending.Enqueue(new(down ? Kind.Down : Kind.Up));
    }

    public void Wheel(float notches) => pending.Enqueue(new(Kind.Wheel, Notches: notches));

    public void Press(Key key) => pending.Enqueue(new(Kind.Key, Key: key));

    public void Type(string text) => pending.Enqueue(new(Kind.Text, Text: text));

    /// <summary>What an input method is still composing, such as the spelling of a Chinese word.</summary>
    public void Compose(string text) => pending.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>Takes events up to and including the next change of the button.</summary>
    internal void BeginFrame()
    {
        (Delta, Notches, WentDown, WentUp, BackPressed) = (default, 0, false, false, false);
        while (!WentDown && !WentUp && pending.TryPeek(out Event next) && !(next.Kind == Kind.Up && Delta != default))
            Apply(pending.Dequeue());
    }

    void Apply(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Delta += IsDown ? input.Position - Position : default;
                Position = input.Position;
                break;
            case Kind.Down:
                (WentDown, IsDown) = (!IsDown, true);
                break;
            case Kind.Up:
                (WentUp, IsDown) = (IsDown, false);
                break;
            case Kind.Wheel:
                Notches += input.Notches;
                break;
            case Kind.Key when input.Key == Key.Back:
                BackPressed = true;
                break;
            case Kind.Key:
                Focus?.Edit(input.Key);
                break;
            case Kind.Text:
                Focus?.Insert(input.Text);
                break;
            case Kind.Composition:
                Focus?.Compose(input.Text);
                break;
        }
    }
}
