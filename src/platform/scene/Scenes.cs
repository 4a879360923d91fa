namespace Vantorq.Platform;

/// <summary>A scene is a name and the code that builds its objects. Loading one destroys those of the last.</summary>
public static class Scenes
{
    static Stage Stage => Engine.Current.Stage;

    public static string Current => Stage.CurrentScene;

    public static void Register(string name, Action build) => Stage.SceneBuilders[name] = build;

    /// <summary>Changes the scene at the end of this frame.</summary>
    public static void Load(string name) =>
        Stage.NextScene = Stage.SceneBuilders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene {name}.");

    /// <summary>Prepares a scene while the present one goes on; it appears when it is activated.</summary>
    public static SceneLoad LoadInBackground(string name) => new(name);

    /// <summary>Every component of a kind in the scene, shown or not.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in Stage.Roots)
            root.Collect(found);
        return found;
    }

    /// <summary>The last component of a kind that is shown. This searches the whole scene.</summary>
    public static T? Find<T>() where T : Component => FindAll<T>().FindLast(component => component.Object.IsShown);
}

public sealed class SceneLoad
{
    readonly string name;

    internal SceneLoad(string name)
    {
        this.name = name;
        Engine.Current.Stage.Murals.ForEach(mural => mural.Prepare());
    }

    /// <summary>Whether the large pictures that the scene will show have been painted.</summary>
    public bool IsReady => Engine.Current.Stage.Murals.TrueForAll(static mural => mural.IsReady);

    public void Activate() => Scenes.Load(name);
}
