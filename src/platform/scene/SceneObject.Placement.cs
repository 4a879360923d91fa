namespace Vantorq.Platform;

[Flags]
public enum Axes { None = 0, Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

// Where an object is and how its subtree looks. X runs right and y up, in the world and on a canvas alike;
// in the world a smaller z is nearer the camera. Under a canvas, "world" means canvas units from the screen's centre.
public sealed partial class SceneObject
{
    /// <summary>The offset from the parent's <see cref="Anchor"/> point.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the parent's rectangle that the position is measured from: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Anchor { get; set; } = Anchors.Centre;

    /// <summary>The point of the object's own rectangle that lies at its position.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Centre;

    /// <summary>On these axes the size follows the parent's, and the size that was set is added to it.</summary>
    public Axes Stretch { get; set; }

    public Vector2 Size
    {
        get
        {
            if (IsCanvas)
                return Screen.CanvasSize;
            if (Stretch == Axes.None || Parent == null)
                return OwnSize;
            return OwnSize + Parent.Size * new Vector2((Stretch & Axes.Horizontal) != 0 ? 1 : 0, (Stretch & Axes.Vertical) != 0 ? 1 : 0);
        }
        set => OwnSize = value;
    }

    /// <summary>Multiplies the alpha of everything drawn in the subtree.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Darkens (below 1) or lights up (above 1) the subtree.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Draws the subtree without colour.</summary>
    public bool Greyed { get; set; }

    /// <summary>Cuts the subtree off at this object's rectangle, for drawing and for taps.</summary>
    public bool Clips { get; set; }

    public float X { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }
    public float Y { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }
    public float Z { get => LocalPosition.Z; set => LocalPosition = LocalPosition with { Z = value }; }

    /// <summary>The world position.</summary>
    public Vector3 Position
    {
        get => new(WorldTransform.Translation, Depth);
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else if (Matrix3x2.Invert(Parent.WorldTransform, out Matrix3x2 toParent))
                LocalPosition = new(Vector2.Transform(value.AsVector2(), toParent) - AnchorPoint, value.Z - Parent.Depth);
        }
    }

    /// <summary>The world x and y. Setting it keeps the depth.</summary>
    public Vector2 Point { get => WorldTransform.Translation; set => Position = new(value, Depth); }

    /// <summary>The world z.</summary>
    public float Depth { get => Z + (Parent?.Depth ?? 0); set => Z = value - (Parent?.Depth ?? 0); }

    /// <summary>The object's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The object's rectangle in the world.</summary>
    public Rect Bounds => Rect.Transformed(WorldTransform);

    public Matrix3x2 WorldTransform =>
        IsCanvas ? Matrix3x2.Identity : Parent == null ? LocalTransform : LocalTransform * Parent.WorldTransform;

    internal Vector2 OwnSize { get; set; }

    /// <summary>A canvas always covers the screen, wherever it hangs in the tree.</summary>
    internal bool IsCanvas { get; private set; }

    internal Matrix3x2 LocalTransform
    {
        get
        {
            Matrix3x2 transform = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            transform.Translation = LocalPosition.AsVector2() + AnchorPoint;
            return transform;
        }
    }

    Vector2 AnchorPoint => Parent == null || Anchor == Parent.Pivot ? Vector2.Zero : (Anchor - Parent.Pivot) * Parent.Size;

    /// <summary>A world point in the object's own space; none while the object is scaled to nothing.</summary>
    public Vector2? ToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldTransform, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : null;

    public bool Contains(Vector2 point) => ToLocal(point) is { } local && Rect.Contains(local);
}

/// <summary>Points of a rectangle, for anchors, pivots and text alignment.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
