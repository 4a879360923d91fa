namespace tvl.Utilities;

/// <summary>A component of which one lives at a time. A second one destroys its own object.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    protected Singleton(SceneObject owner) : base(owner)
    {
        if (s_InstanceExists)
        {
            owner.Destroy();
            return;
        }
        s_Instance = (T)this;
        InstanceSet?.Invoke();
    }

    /// <summary>Raised as an instance registers, which is before its own constructor has run.</summary>
    public static event Action? InstanceSet;

    public static T? s_Instance { get => field.OrNull(); set; }

    public static bool s_InstanceExists => s_Instance != null;
}
