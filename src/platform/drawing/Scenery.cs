using System.Runtime.InteropServices;

namespace Vantorq.Platform;

/// <summary>
/// The still part of the world, kept as one opaque picture a little larger than the window, and shown moved by whole
/// pixels while the camera pans. The part of it that changes is drawn again, and the whole when the view leaves it. While
/// zooming the scenery is drawn straight into the window, and at rest the picture is laid out to the exact pixel.
/// </summary>
sealed class Scenery(IGraphicsDevice device) : IDisposable
{
    /// <summary>The picture reaches this share of the window beyond each of its edges.</summary>
    const float Margin = 0.15f;

    /// <summary>The share of the picture that may differ from it and be drawn over it in the window instead.</summary>
    const float LargestOverlay = 1 / 16f;

    readonly DrawList drawn = new(), next = new();
    ITexture? picture;
    Vector2 size, margin;

    /// <summary>The window's view when the picture was laid out, and the view of the picture itself.</summary>
    Matrix3x2 laidOut, own;

    Matrix3x2 lastView;
    int atlasGeneration;
    bool mustDraw, isLaidOut;

    /// <summary>
    /// From the world to the picture's pixels, for this frame's view of the window; none while zooming, and at rest while
    /// the ground is still arriving, when it is drawn straight into the window.
    /// </summary>
    /// <param name="isSettled">Whether the scenery's textures took no new pixels in this frame.</param>
    public Matrix3x2? ViewFor(in Matrix3x2 view, bool isSettled)
    {
        Vector2 wanted = Vector2.Round(Screen.Size * Margin);
        Vector2 shift = view.Translation - laidOut.Translation;
        bool isResting = view == lastView, isZooming = !SameScale(view, lastView);
        lastView = view;
        if (isZooming || (isResting && !isSettled))
        {
            // What changes meanwhile is not drawn into the picture.
            isLaidOut = false;
            return null;
        }
        // At rest the picture is shown pixel for pixel as it was laid out, so that it looks just as the scenery drawn
        // straight into the window would; there, one a fraction of a pixel off is laid out again.
        if (isLaidOut && wanted == margin && SameScale(view, laidOut) && Math.Abs(shift.X) <= margin.X && Math.Abs(shift.Y) <= margin.Y
            && (!isResting || shift == Vector2.Round(shift)))
            return own;
        margin = wanted;
        if (picture == null || size != Screen.Size + 2 * margin)
        {
            picture?.Dispose();
            size = Screen.Size + 2 * margin;
            picture = device.CreateTarget((int)size.X, (int)size.Y);
        }
        (laidOut, own, mustDraw, isLaidOut) = (view, view * Matrix3x2.CreateTranslation(margin), true, true);
        return own;
    }

    /// <summary>Lets the picture go, in a scene without scenery.</summary>
    public void Release()
    {
        picture?.Dispose();
        (picture, isLaidOut) = (null, false);
    }

    /// <summary>The list that this frame's scenery is drawn into, in the picture's pixels.</summary>
    public DrawList BeginDrawing()
    {
        next.Clear();
        return next;
    }

    /// <summary>The clip of everything drawn into the picture.</summary>
    public Rect Area => new(Vector2.Zero, size);

    /// <summary>
    /// Draws the picture into the window. What differs from it is drawn over it in the window when that is small, as an
    /// idle loop under the fog is, which spares a pass into the picture in every beat; otherwise drawn anew into the picture.
    /// </summary>
    /// <param name="hasWrittenTextures">Whether the scenery's own textures took new pixels in this frame.</param>
    public void Finish(DrawList window, int generation, bool hasWrittenTextures)
    {
        Rect? changed = mustDraw || hasWrittenTextures || generation != atlasGeneration ? Area : Changes();
        bool isSmall = changed is { Size: var extent } && extent.X * extent.Y <= size.X * size.Y * LargestOverlay;
        if (changed is { } part && !isSmall)
        {
            window.Append(next, picture!, part);
            drawn.CopyFrom(next);
            (mustDraw, atlasGeneration) = (false, generation);
        }
        Vector2 corner = Vector2.Round(lastView.Translation - laidOut.Translation) - margin;
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(0, 1), new(1, 1)];
        Span<Vertex> vertices = window.Add(picture, new Rect(Vector2.Zero, Screen.Size), isOpaque: true, corners.Length);
        for (int i = 0; i < corners.Length; i++)
            vertices[i] = new Vertex(corner + corners[i] * size, uint.MaxValue, corners[i]);
        var screen = new Rect(-corner, Screen.Size - corner);
        if (isSmall && changed!.Value.Overlaps(screen))
            window.Overlay(next, changed.Value.Intersect(screen), corner);
    }

    /// <summary>Where the triangles drawn differ from those in the picture, which all of it may be; none when nothing does.</summary>
    Rect? Changes()
    {
        if (next.VertexCount != drawn.VertexCount || !next.Batches.SequenceEqual(drawn.Batches))
            return Area;
        ReadOnlySpan<Vertex> now = next.Vertices.AsSpan(0, next.VertexCount), before = drawn.Vertices.AsSpan(0, drawn.VertexCount);
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < now.Length; i += 3)
        {
            if (MemoryMarshal.AsBytes(now.Slice(i, 3)).SequenceEqual(MemoryMarshal.AsBytes(before.Slice(i, 3))))
                continue;
            for (int corner = i; corner < i + 3; corner++)
            {
                min = Vector2.Min(min, Vector2.Min(now[corner].Position, before[corner].Position));
                max = Vector2.Max(max, Vector2.Max(now[corner].Position, before[corner].Position));
            }
        }
        // A pixel more all round, for the filtering of what lies at the edge.
        var changed = new Rect(new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)) - Vector2.One,
            new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)) + Vector2.One);
        return changed.Overlaps(Area) ? changed.Intersect(Area) : null;
    }

    public void Dispose() => picture?.Dispose();

    static bool SameScale(in Matrix3x2 a, in Matrix3x2 b) => a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;
}
