namespace tvl;

static class PooledEffects
{
    /// <summary>Plays a pooled effect once at a point. It goes back to the pool by itself.</summary>
    public static Skeleton Play(string name, Vector2 point, string? clip = null, float speed = 1)
    {
        Skeleton effect = GameobjectPool.Show(name, null, new Vector3(point, Depths.Effect)).Get<Skeleton>()!;
        effect.ClearListeners();
        effect.Completed += () => GameobjectPool.Return(effect.Object);
        effect.TimeScale = speed;
        effect.Play(clip);
        return effect;
    }
}
