/*
 * Takes a component from its first showing to its end. SceneObject queues it when it becomes
 * shown, StartPending starts it and enters it in the lists that RunFrame and RunLayout go through.
 * Destroy only marks an object and queues it, while Settle or Clear lets its components hear of
 * it.
 */
namespace Vantorq.Platform;

/// <summary>Owns the scene tree and takes its components through their life cycle.</summary>
sealed class Stage
{
    readonly List<Component> starting = [];
    readonly List<Component> ticking = [];
    readonly List<Component> layouts = [];
    readonly List<SceneObject> dying = [];

    public List<SceneObject> Roots { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<HitArea> HitAreas { get; } = [];
    public List<Mural> Murals { get; } = [];
    public Camera? Camera { get; set; }
    public Dictionary<string, Action> SceneBuilders { get; } = [];
    public string CurrentScene { get; private set; } = "";
    public string? NextScene { get; set; }

    public void QueueStart(Component component)
    {
        // A component hidden and shown again before its start would otherwise be queued twice.
        if (component.IsQueued)
            return;
        component.IsQueued = true;
        starting.Add(component);
    }

    /// <summary>Starts what is waiting, in order of appearance, including whatever those start steps create.</summary>
    public void StartPending()
    {
        // Counted by index because a start step may lengthen the list, which would break a
        // foreach.
        for (int i = 0; i < starting.Count; i++)
        {
            Component component = starting[i];
            // Cleared even if the component is now hidden and dropped, so that showing it later
            // can queue it again.
            component.IsQueued = false;
            if (IsLive(component))
                Start(component);
        }
        starting.Clear();
    }

    public void RunFrame() => Call(ticking, static component => ((IEveryFrame)component).OnFrame());

    public void RunLayout() => Call(layouts, static component => ((ILayout)component).Arrange());

    public void Destroy(SceneObject doomed)
    {
        if (doomed.IsDestroyed)
            return;
        // The object leaves its parent's list but keeps its own children, through which Bury finds
        // the subtree.
        doomed.MarkDestroyed();
        dying.Add(doomed);
    }

    /// <summary>Finishes destructions, changes the scene if asked to, and starts newcomers so that none is drawn unstarted.</summary>
    public void Settle()
    {
        Bury();
        if (NextScene is { } name)
        {
            NextScene = null;
            // FindAll makes a new list, as Destroy takes objects out of Roots.
            Roots.FindAll(root => !root.KeptAcrossScenes).ForEach(Destroy);
            Bury();
            CurrentScene = name;
            Engine.Guard(SceneBuilders[name]);
        }
        StartPending();
    }

    public void Clear()
    {
        while (Roots.Count > 0)
            Destroy(Roots[^1]);
        Bury();
    }

    static bool IsLive(Component component) => component.Object.IsShown && !component.IsRemoved;

    void Start(Component component)
    {
        // Set before the calls below: if they hide and show the object, it gets OnShow again, not
        // a second start and a second place in the lists.
        component.HasStarted = true;
        if (component is IEveryFrame)
            ticking.Add(component);
        if (component is ILayout)
            layouts.Add(component);
        Engine.Guard(component, static started => started.OnShow());
        Engine.Guard(component, static started => started.OnStart());
    }

    static void Call(List<Component> listeners, Action<Component> callback)
    {
        // Hidden listeners stay listed and are merely skipped, so they resume once shown.
        listeners.RemoveAll(static listener => listener.IsDestroyed);
        foreach (Component listener in listeners)
        {
            if (IsLive(listener))
                Engine.Guard(listener, callback);
        }
    }

    void Bury()
    {
        if (dying.Count == 0)
            return;
        // An OnDestroy may destroy further objects, and these are buried in the same pass.
        for (int i = 0; i < dying.Count; i++)
        {
            foreach (Component component in dying[i].GetAll<Component>())
                Engine.Guard(component, static dead => dead.OnDestroy());
        }
        dying.Clear();
        Canvases.RemoveAll(static canvas => canvas.IsDestroyed);
        HitAreas.RemoveAll(static area => area.IsDestroyed);
        Murals.RemoveAll(static mural => mural.IsDestroyed);
    }
}
