namespace Vantorq.Platform;

/// <summary>A convex outline by which a world object can be found under a point.</summary>
public sealed class HitArea : Component
{
    readonly Vector2[] corners;

    /// <param name="corners">Anticlockwise, in the object's own space.</param>
    public HitArea(SceneObject owner, Vector2[] corners) : base(owner)
    {
        this.corners = corners;
        Engine.Current.Stage.HitAreas.Add(this);
    }

    /// <summary>The first shown object whose outline holds the world point.</summary>
    public static SceneObject? ObjectAt(Vector2 point)
    {
        foreach (HitArea area in Engine.Current.Stage.HitAreas)
        {
            if (area.Object.IsShown && area.Object.ToLocal(point) is { } local && area.Holds(local))
                return area.Object;
        }
        return null;
    }

    bool Holds(Vector2 point)
    {
        Vector2 from = corners[^1];
        foreach (Vector2 to in corners)
        {
            if (Vector2.Cross(to - from, point - from) < 0)
                return false;
            from = to;
        }
        return true;
    }
}
