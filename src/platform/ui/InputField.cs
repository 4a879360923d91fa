using System.Globalization;

namespace Vantorq.Platform;

/// <summary>One line of editable text. A click gives it the keyboard.</summary>
public sealed class InputField(SceneObject owner, Label label, Graphic caret, int maxLength) : Component(owner), IPressHandler, ILayout
{
    string text = "";
    string composition = "";
    int caretIndex;

    public string Text
    {
        get => text;
        set => Change(value, value.Length);
    }

    public bool HasFocus => Engine.Current.Events.Focus == this;

    /// <summary>How often the field has been pressed, so that what stands beside it knows to place itself again.</summary>
    public int Presses { get; private set; }

    /// <summary>The player has pressed Enter.</summary>
    public event Action? Submitted;

    public void Focus() => Engine.Current.Events.Focus = this;

    public void OnPointerDown(Vector2 point)
    {
        Presses++;
        float x = label.Object.ToLocal(point)?.X ?? 0;
        Change(text, Stops().MinBy(stop => Math.Abs(label.GapBefore(stop) - x)));
    }

    void ILayout.Arrange()
    {
        if (composition.Length > 0 && !HasFocus)
            Compose("");

        // A text too long for the field slides along with the caret, which so stays in sight.
        float caretShare = label.Overflows ? (float)(caretIndex + composition.Length) / label.Text.Length : 0;
        label.Alignment = label.Alignment with { X = caretShare };
        caret.Enabled = HasFocus && Clock.Time % 1 < 0.6;
        caret.Object.X = label.GapBefore(caretIndex + composition.Length);
    }

    internal void Insert(string typed)
    {
        string printable = string.Concat(typed.Where(character => !char.IsControl(character)));
        var addition = new StringInfo(printable);
        int room = Math.Clamp(maxLength - new StringInfo(text).LengthInTextElements, 0, addition.LengthInTextElements);
        printable = room > 0 ? addition.SubstringByTextElements(0, room) : "";
        Change(text.Insert(caretIndex, printable), caretIndex + printable.Length);
    }

    internal void Compose(string pending)
    {
        composition = pending;
        label.Text = text.Insert(caretIndex, composition);
    }

    internal void Edit(Key key)
    {
        // While an input method composes, the keys are its own.
        if (composition.Length > 0 || !Object.AcceptsInput)
            return;
        int previous = Stops().LastOrDefault(stop => stop < caretIndex),
            next = Stops().FirstOrDefault(stop => stop > caretIndex, caretIndex);
        switch (key)
        {
            case Key.Backspace:
                Change(text.Remove(previous, caretIndex - previous), previous);
                break;
            case Key.Delete:
                Change(text.Remove(caretIndex, next - caretIndex), caretIndex);
                break;
            case Key.Enter:
                Engine.Guard(Submitted);
                break;
            default:
                caretIndex = key switch { Key.Left => previous, Key.Right => next, Key.Home => 0, _ => text.Length };
                break;
        }
    }

    /// <summary>The places where the caret may stand: never inside a character made of several code units.</summary>
    int[] Stops() => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    void Change(string newText, int newCaret)
    {
        (text, caretIndex) = (newText, newCaret);
        Compose("");
    }
}
