namespace Vantorq.Desktop;

/// <summary>
/// Keeps the system's input method on while a field has the keyboard, with its candidates beside that field.
/// The box is placed again whenever the field has moved, as it does in a panel that slides in, or has been pressed.
/// </summary>
/// <param name="place">Takes the field's rectangle in window pixels from the top left corner: x, y, width, height.</param>
public sealed class CandidateBox(Action start, Action stop, Action<int[]> place)
{
    InputField? field;
    int[] placed = [];
    int presses;

    /// <summary>Once a frame, with the field that has the keyboard now.</summary>
    public void Follow(InputField? focus, Vector2 windowSize)
    {
        bool isNew = focus != field;
        field = focus;
        if (focus == null)
        {
            if (isNew)
                stop();
            return;
        }
        int[] area = AreaOf(focus, windowSize);
        if (isNew || focus.Presses != presses || !area.AsSpan().SequenceEqual(placed))
        {
            (placed, presses) = (area, focus.Presses);
            place(area);
        }
        if (isNew)
            start();
    }

    static int[] AreaOf(InputField field, Vector2 windowSize)
    {
        Vector2 min = Screen.CanvasToPixel(field.Object.Bounds.Min), max = Screen.CanvasToPixel(field.Object.Bounds.Max);
        return [(int)min.X, (int)(windowSize.Y - max.Y), (int)(max.X - min.X), (int)(max.Y - min.Y)];
    }
}
