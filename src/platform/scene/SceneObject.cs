namespace Vantorq.Platform;

/// <summary>A named node of the scene tree that carries components.</summary>
public sealed partial class SceneObject : INode
{
    readonly Stage stage = Engine.Current.Stage;
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        IsDestroyed = parent?.IsDestroyed ?? false;
        IsShown = parent?.IsShown ?? true;
        Siblings.Add(this);
    }

    SceneObject INode.Object => this;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order. A destroyed child leaves the list at once.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>True from the call of Destroy on; the components hear of it at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A root object with this set survives a scene change.</summary>
    public bool KeptAcrossScenes { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>Whether the object exists and it and all its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>While set, the object and all under it still cover what lies behind but react to nothing.</summary>
    public bool InputLocked { get; set; }

    /// <summary>
    /// While set, the object and all under it are on their way out: still drawn, but a tap passes them by to the
    /// interface that lies behind, so that a click right after a panel began to close is not lost.
    /// </summary>
    public bool IsLeaving { get; set; }

    public bool AcceptsInput => !InputLocked && !IsLeaving && (Parent?.AcceptsInput ?? true);

    internal List<Component> Components => components;
    internal List<SceneObject> ChildList => children;

    List<SceneObject> Siblings => Parent?.children ?? stage.Roots;

    /// <summary>Moves the object to the end of another's children, or to the root.</summary>
    /// <param name="keepPosition">Stay at the same world position instead of the same local one.</param>
    public void SetParent(INode? parent, bool keepPosition = false)
    {
        if (IsDestroyed)
            return;
        Vector3 position = Position;
        LeaveSiblings();
        Parent = parent?.Object;
        Siblings.Add(this);
        if (keepPosition)
            Position = position;
        RefreshShown();
    }

    /// <summary>The direct child of that name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (SceneObject child in children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T wanted)
                return wanted;
        }
        return null;
    }

    /// <summary>The component on this object or on the nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The components on this object and all under it, shown or not, depth first.</summary>
    public List<T> GetAll<T>() where T : class => Collect<T>([]);

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Attach(Component component)
    {
        components.Add(component);
        if (component is Canvas)
            IsCanvas = true;
        if (IsShown)
            stage.QueueStart(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void MarkDestroyed()
    {
        LeaveSiblings();
        MarkTree();
    }

    internal List<T> Collect<T>(List<T> found)
    {
        foreach (Component component in components)
        {
            if (component is T wanted)
                found.Add(wanted);
        }
        foreach (SceneObject child in children)
            child.Collect(found);
        return found;
    }

    void LeaveSiblings() => Siblings.RemoveAt(Siblings.LastIndexOf(this));

    void MarkTree()
    {
        IsDestroyed = true;
        IsShown = false;
        foreach (SceneObject child in children)
            child.MarkTree();
    }

    void RefreshShown()
    {
        // The whole subtree is settled before anyone hears of it, as a listener may change the tree.
        List<Component>? shownAgain = null;
        RefreshShown(ref shownAgain);
        shownAgain?.ForEach(component => component.OnShow());
    }

    void RefreshShown(ref List<Component>? shownAgain)
    {
        bool shown = Active && !IsDestroyed && (Parent?.IsShown ?? true);
        if (shown == IsShown)
            return;
        IsShown = shown;
        for (int i = 0; shown && i < components.Count; i++)
        {
            if (components[i].HasStarted)
                (shownAgain ??= []).Add(components[i]);
            else
                stage.QueueStart(components[i]);
        }
        foreach (SceneObject child in children)
            child.RefreshShown(ref shownAgain);
    }
}
