namespace Vantorq.Platform;

/// <summary>Makes its object a layer of the interface that covers the whole screen.</summary>
public sealed class Canvas : Component
{
    public Canvas(SceneObject owner) : base(owner) => Engine.Current.Stage.Canvases.Add(this);

    /// <summary>Higher is drawn later and tapped first. Among equals the newer one is on top.</summary>
    public int Order { get; set; }

    /// <summary>For a layer that has come to lie on top: a field that it covers takes no more typing.</summary>
    public void TakeKeyboard()
    {
        InputQueue events = Engine.Current.Events;
        if (events.Focus?.Object.IsWithin(Object) == false)
            events.Focus = null;
    }

    /// <summary>The topmost interface element at a canvas point that takes taps. One on its way out is passed by.</summary>
    public static SceneObject? HitTest(Vector2 point) => HitTest(point, passesLeaving: true);

    /// <summary>The topmost interface element at a canvas point that takes taps, also one on its way out.</summary>
    public static SceneObject? TopmostAt(Vector2 point) => HitTest(point, passesLeaving: false);

    /// <summary>Whether the interface lies over a canvas point, also where it is on its way out.</summary>
    public static bool Covers(Vector2 point) => TopmostAt(point) != null;

    static SceneObject? HitTest(Vector2 point, bool passesLeaving)
    {
        if (!Rect.Around(Vector2.Zero, Screen.CanvasSize).Contains(point))
            return null;
        List<Canvas> canvases = InOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i].Object, point, passesLeaving) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Bottom to top. An insertion sort: stable, and free for a list that is nearly always in order.</summary>
    internal static List<Canvas> InOrder()
    {
        List<Canvas> canvases = Engine.Current.Stage.Canvases;
        for (int next = 1; next < canvases.Count; next++)
        {
            for (int i = next; i > 0 && canvases[i].Order < canvases[i - 1].Order; i--)
                (canvases[i], canvases[i - 1]) = (canvases[i - 1], canvases[i]);
        }
        return canvases;
    }

    static SceneObject? HitTest(SceneObject node, Vector2 point, bool passesLeaving)
    {
        if (!node.IsShown || (passesLeaving && node.IsLeaving) || (node.Clips && !node.Contains(point)))
            return null;
        for (int i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (!node.ChildList[i].IsCanvas && HitTest(node.ChildList[i], point, passesLeaving) is { } hit)
                return hit;
        }
        foreach (Component component in node.Components)
        {
            if (component is Graphic { TakesTaps: true, Enabled: true } graphic && graphic.IsHit(point))
                return node;
        }
        return null;
    }
}
