using System.Diagnostics.CodeAnalysis;

namespace Vantorq.Platform;

/// <summary>A scene object, or a component standing for its object.</summary>
public interface INode
{
    SceneObject Object { get; }
}

/// <summary>A component that is called once a frame while its object is shown.</summary>
public interface IEveryFrame
{
    void OnFrame();
}

/// <summary>A component that places things after all else in the frame has moved.</summary>
public interface ILayout
{
    void Arrange();
}

/// <summary>
/// Behaviour attached to a scene object. The constructor is its creation step; <see cref="OnStart"/> follows
/// before the first frame in which the object is shown, so whoever made it can set fields in between.
/// </summary>
public abstract class Component : INode
{
    protected Component(SceneObject owner)
    {
        Object = owner;
        owner.Attach(this);
    }

    public SceneObject Object { get; }
    public bool IsDestroyed => IsRemoved || Object.IsDestroyed;

    internal bool IsRemoved { get; private set; }
    internal bool IsQueued { get; set; }
    internal bool HasStarted { get; set; }

    /// <summary>Takes this component off its object.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        IsRemoved = true;
        Object.Detach(this);
        OnDestroy();
    }

    /// <summary>Calls back after a delay, unless this component is destroyed first.</summary>
    public void After(float seconds, Action callback) => Engine.Current.Scheduler.Call(this, seconds, callback);

    /// <summary>Runs a routine up to its first wait at once, and on from there until it ends or this component is destroyed.</summary>
    public void Run(IEnumerable<Wait> routine) => Engine.Current.Scheduler.Run(this, routine.GetEnumerator());

    /// <summary>Just before the start step, and at once whenever the object is shown again after it.</summary>
    protected internal virtual void OnShow() { }

    protected internal virtual void OnStart() { }

    /// <summary>At the end of the frame in which the object was destroyed.</summary>
    protected internal virtual void OnDestroy() { }
}

public static class Nodes
{
    /// <summary>A reference to something destroyed counts as empty.</summary>
    public static T? OrNull<T>(this T? node) where T : class, INode => node.Exists() ? node : null;

    public static bool Exists([NotNullWhen(true)] this INode? node) =>
        node is Component component ? !component.IsDestroyed : node is { Object.IsDestroyed: false };

    public static void Show(this INode node, bool shown = true) => node.Object.Active = shown;

    public static void Hide(this INode node) => node.Object.Active = false;

    /// <summary>Destroys the whole object, also when called on one of its components.</summary>
    public static void Destroy(this INode node, float delay = 0)
    {
        if (delay > 0)
            Engine.Current.Scheduler.Call(node.Object, delay, () => node.Destroy());
        else
            Engine.Current.Stage.Destroy(node.Object);
    }

    public static void DestroyChildren(this INode node)
    {
        for (int i = node.Object.Children.Count - 1; i >= 0; i--)
            node.Object.Children[i].Destroy();
    }

    /// <summary>A new empty object under this one.</summary>
    public static SceneObject Child(this INode parent, string name) => new(name, parent.Object);
}
