/*
 * Holds the bounds that drawing and hit tests compare, in whatever space the caller works in;
 * nothing here orders the corners, so Min must not exceed Max.
 */
namespace Vantorq.Platform;

/// <summary>An axis-aligned rectangle between two corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// Finite, as infinite corners would make Centre NaN.
    /// </summary>
    public static readonly Rect Everything = new(new Vector2(-1e9f), new Vector2(1e9f));

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so rectangles that merely share an edge do not overlap, though Contains accepts
    /// points on it.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give a Min beyond Max; test Overlaps first.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The bounds of this rectangle after a transform.</summary>
    public Rect Transformed(in Matrix3x2 transform)
    {
        Vector2 half = Size / 2;
        Vector2 centre = Vector2.Transform(Centre, transform);
        // Absolute values keep Min below Max when the transform flips an axis; a half size of (2,
        // 1) turned by 90 degrees reaches (1, 2).
        Vector2 reach = Vector2.Abs(new Vector2(transform.M11, transform.M12) * half.X)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * half.Y);
        return new Rect(centre - reach, centre + reach);
    }
}
