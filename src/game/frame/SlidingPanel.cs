namespace tvl.UI;

/// <summary>How far above its place a panel starts, and how it leaves.</summary>
public sealed record Slide(float Distance, float LeaveTime, Ease LeaveEase)
{
    /// <summary>The panels of the battle screen and the settings.</summary>
    public static readonly Slide Panel = new(500, 0.3f, Ease.OutQuad);

    /// <summary>The dialogs of the menus.</summary>
    public static readonly Slide Dialog = new(800, 0.5f, Ease.InBack);
}

/// <summary>
/// Slides a panel in from above and out again. It sits on the object that is shown and hidden, usually a shade
/// with the panel on it, which lets taps through to what lies behind once it has begun to close. One that is to call
/// back when it has gone holds them instead, because a tap meanwhile would act on a screen that is about to change.
/// </summary>
/// <param name="holdsTapsWhileLeaving">For a panel whose screen sets itself right only once the panel has gone, even
/// when it is closed without a call back.</param>
public sealed class SlidingPanel(INode root, SceneObject bg, Slide slide, bool holdsTapsWhileLeaving = false) : Component(root.Object)
{
    const float EnterTime = 0.5f;

    readonly float restingY = bg.Y;

    /// <summary>The panel that moves. It rests where it stood when this component was made.</summary>
    public SceneObject Bg => bg;

    /// <summary>Shown, and not on its way out.</summary>
    public bool IsOpen => Object.Active && !Object.IsLeaving && !Object.InputLocked;

    public Tween Open()
    {
        bg.KillTweens();
        bg.Y = restingY + slide.Distance;
        Object.IsLeaving = Object.InputLocked = false;
        this.Show();
        return bg.MoveY(restingY, EnterTime).With(Ease.OutBack);
    }

    /// <summary>Slides out, hides and calls back. A panel that is not open ignores this.</summary>
    public void Close(Action? then = null) => Leave(then, holdsTaps: holdsTapsWhileLeaving || then != null);

    /// <summary>For a popup: slides out and destroys the object.</summary>
    public void Dismiss() => Dismiss(this);

    /// <summary>For a popup of which this panel is a part: slides out and destroys the whole popup. Going changes
    /// nothing behind it, so a tap meanwhile passes on.</summary>
    public void Dismiss(INode popup) => Leave(() => popup.Destroy(), holdsTapsWhileLeaving);

    void Leave(Action? then, bool holdsTaps)
    {
        if (!IsOpen)
            return;
        Object.BeginToLeave(holdsTaps);
        bg.KillTweens();
        bg.MoveY(restingY + slide.Distance, slide.LeaveTime).With(slide.LeaveEase).Then(() =>
        {
            this.Hide();
            then?.Invoke();
        });
    }
}

public static class Leaving
{
    /// <summary>
    /// For a popup or panel that has begun to close: it lets taps through to what lies behind, unless it is to call
    /// back once it has gone, which would change the screen under a tap that came meanwhile; then it holds them.
    /// </summary>
    public static void BeginToLeave(this SceneObject closing, bool holdsTaps)
    {
        if (holdsTaps)
            closing.InputLocked = true;
        else
            closing.IsLeaving = true;
    }
}
