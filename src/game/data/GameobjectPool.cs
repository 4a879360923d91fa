namespace tvl.Common;

/// <summary>Keeps the battle's markers and effects for reuse, in one queue for each template name.</summary>
public sealed class GameobjectPool
{
    static GameobjectPool? m_instance;

    readonly Dictionary<string, Queue<SceneObject>> queues = [];

    public static GameobjectPool getIntance() => m_instance ??= new GameobjectPool();

    /// <summary>Takes an object out of the pool and shows it at a world position.</summary>
    public static SceneObject Show(string name, INode? parent, Vector3 position)
    {
        SceneObject taken = getIntance().getObject(name) ?? throw new InvalidOperationException($"Nothing is pooled as {name}.");
        taken.SetParent(parent);
        taken.Position = position;
        taken.Show();
        return taken;
    }

    /// <summary>Gives back an object that still bears its template's name.</summary>
    public static void Return(SceneObject obj)
    {
        obj.SetParent(null);
        getIntance().recleObject(obj.Name, obj);
    }

    public static void ReturnAll(List<SceneObject> objects)
    {
        objects.ForEach(Return);
        objects.Clear();
    }

    /// <summary>Makes sure that at least this many objects wait under the name.</summary>
    public void addPools(string name, int size)
    {
        while (name != "" && QueueOf(name).Count < size)
            recleObject(name, BoardTemplates.Create(name));
    }

    /// <summary>An inactive object, made anew if none waits; null for a name that has never been pooled.</summary>
    public SceneObject? getObject(string name) =>
        !queues.TryGetValue(name, out Queue<SceneObject>? queue) ? null
        : queue.TryDequeue(out SceneObject? waiting) ? waiting
        : BoardTemplates.Create(name).Hidden();

    public void recleObject(string name, SceneObject obj) => QueueOf(name).Enqueue(obj.Hidden());

    /// <summary>Destroys all that waits and forgets the names.</summary>
    public void clearCall()
    {
        foreach (SceneObject waiting in queues.Values.SelectMany(queue => queue))
            waiting.Destroy();
        queues.Clear();
    }

    Queue<SceneObject> QueueOf(string name) => queues.TryGetValue(name, out Queue<SceneObject>? queue) ? queue : queues[name] = [];
}
