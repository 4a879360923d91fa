using System.Runtime.InteropServices;

namespace Vantorq.Platform;

/// <summary>
/// The still part of the world, kept as one opaque picture a little larger than the window, and shown moved by whole
/// pixels while the camera pans. The part of it that changes is drawn again. When a pan leaves it, it is moved by whole
/// pixels into a second picture, and only what that uncovers is drawn, as drawing all of it takes several frames' time. While
/// zooming the scenery is drawn straight into the window, and at rest the picture is laid out to the exact pixel.
/// </summary>
sealed class Scenery(IGraphicsDevice device) : IDisposable
{
    /// <summary>The picture reaches this share of the window beyond each of its edges.</summary>
    const float Margin = 0.15f;

    /// <summary>
    /// How far from its place a corner may be by rounding, as the picture is moved by whole pixels: far below what a
    /// pixel's colour could show.
    /// </summary>
    const float Rounding = 1 / 256f;

    /// <summary>The share of the picture that may differ from it and be drawn over it in the window instead.</summary>
    const float LargestOverlay = 1 / 16f;

    readonly DrawList drawn = new(), next = new();
    readonly List<(int Batch, int Corner)> nowKept = [], beforeKept = [];
    ITexture? picture, spare;
    Vector2 size, margin;

    /// <summary>The window's view when the picture was laid out, and the view of the picture itself.</summary>
    Matrix3x2 laidOut, own;

    Matrix3x2 lastView;

    /// <summary>By how many whole pixels what the picture holds moves in it in this frame, when a pan has left it.</summary>
    Vector2? moved;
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
            && (!isResting || IsWhole(shift)))
            return own;
        Vector2 step = Vector2.Round(shift);
        if (isLaidOut && !isResting && wanted == margin && size == Screen.Size + 2 * margin && SameScale(view, laidOut)
            && Math.Abs(step.X) < size.X
            && Math.Abs(step.Y) < size.Y)
        {
            // Moved by whole pixels, the picture still shows the view exactly as before, and most of it is kept.
            laidOut.Translation += step;
            own.Translation += step;
            moved = step;
            return own;
        }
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
        spare?.Dispose();
        (picture, spare, isLaidOut) = (null, null, false);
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
        Rect? changed = mustDraw || hasWrittenTextures || generation != atlasGeneration ? Area
            : moved is { } by ? MovedChanges(by, Kept(by)) : Changes();
        if (moved is { } step && changed != Area)
        {
            Move(window, step, changed);
            changed = null;
        }
        moved = null;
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

    /// <summary>
    /// Keeps what the picture holds, moved by whole pixels into the spare picture that then takes its place, and draws into
    /// it what that uncovers and what has changed besides.
    /// </summary>
    void Move(DrawList window, Vector2 step, Rect? changed)
    {
        spare ??= device.CreateTarget((int)size.X, (int)size.Y);
        Rect kept = Kept(step);
        window.Blit(picture!, size, spare, kept, step);
        // What is uncovered: a band across the top or bottom, and one down the left or right beside the kept part.
        if (kept.Min.Y > 0)
            window.Append(next, spare, new Rect(Vector2.Zero, new Vector2(size.X, kept.Min.Y)));
        if (kept.Max.Y < size.Y)
            window.Append(next, spare, new Rect(new Vector2(0, kept.Max.Y), size));
        if (kept.Min.X > 0)
            window.Append(next, spare, new Rect(new Vector2(0, kept.Min.Y), new Vector2(kept.Min.X, kept.Max.Y)));
        if (kept.Max.X < size.X)
            window.Append(next, spare, new Rect(new Vector2(kept.Max.X, kept.Min.Y), new Vector2(size.X, kept.Max.Y)));
        if (changed is { } part && part.Overlaps(kept))
            window.Append(next, spare, part.Intersect(kept));
        (picture, spare) = (spare, picture);
        drawn.CopyFrom(next);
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
        return Around(min, max);
    }

    /// <summary>
    /// Where the triangles that reach into the part kept when the picture moves differ from those in the picture, moved
    /// with it; what it leaves out or takes in at its edges is drawn anyway. All of it when they differ in number.
    /// </summary>
    Rect? MovedChanges(Vector2 step, Rect kept)
    {
        Reaching(next, Vector2.Zero, kept, nowKept);
        Reaching(drawn, step, kept, beforeKept);
        if (nowKept.Count != beforeKept.Count)
            return Area;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int k = 0; k < nowKept.Count; k++)
        {
            ((int nowBatch, int i), (int beforeBatch, int j)) = (nowKept[k], beforeKept[k]);
            ReadOnlySpan<Vertex> now = next.Vertices.AsSpan(i, 3), before = drawn.Vertices.AsSpan(j, 3);
            if (next.Batches[nowBatch] is var a && drawn.Batches[beforeBatch] is var b && a.Texture == b.Texture
                && a.IsOpaque == b.IsOpaque && a.Clip == b.Clip && IsMoved(now, before, step))
                continue;
            for (int corner = 0; corner < 3; corner++)
            {
                min = Vector2.Min(min, Vector2.Min(now[corner].Position, before[corner].Position + step));
                max = Vector2.Max(max, Vector2.Max(now[corner].Position, before[corner].Position + step));
            }
        }
        return Around(min, max);
    }

    /// <summary>The batch and first corner of each triangle of the list that, moved by the step, reaches into the part.</summary>
    static void Reaching(DrawList list, Vector2 step, Rect part, List<(int Batch, int Corner)> triangles)
    {
        triangles.Clear();
        ReadOnlySpan<Batch> batches = list.Batches;
        for (int batch = 0; batch < batches.Length; batch++)
        {
            for (int i = batches[batch].FirstVertex; i + 3 <= batches[batch].FirstVertex + batches[batch].VertexCount; i += 3)
            {
                Vector2 a = list.Vertices[i].Position, b = list.Vertices[i + 1].Position, c = list.Vertices[i + 2].Position;
                if (new Rect(Vector2.Min(a, Vector2.Min(b, c)) + step, Vector2.Max(a, Vector2.Max(b, c)) + step).Overlaps(part))
                    triangles.Add((batch, i));
            }
        }
    }

    /// <summary>The pixels that the corners found lie in, none when there were none.</summary>
    Rect? Around(Vector2 min, Vector2 max)
    {
        // A pixel more all round, for the filtering of what lies at the edge.
        var changed = new Rect(new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)) - Vector2.One,
            new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)) + Vector2.One);
        return changed.Overlaps(Area) ? changed.Intersect(Area) : null;
    }

    /// <summary>The part of the picture, moved by whole pixels, that still lies in it.</summary>
    Rect Kept(Vector2 step) => new(Vector2.Max(step, Vector2.Zero), size + Vector2.Min(step, Vector2.Zero));

    static bool IsMoved(ReadOnlySpan<Vertex> now, ReadOnlySpan<Vertex> before, Vector2 step)
    {
        for (int i = 0; i < now.Length; i++)
        {
            Vector2 off = Vector2.Abs(now[i].Position - before[i].Position - step);
            if (now[i].Color != before[i].Color || now[i].TexturePoint != before[i].TexturePoint || off.X > Rounding || off.Y > Rounding)
                return false;
        }
        return true;
    }

    public void Dispose()
    {
        picture?.Dispose();
        spare?.Dispose();
    }

    static bool IsWhole(Vector2 shift) => Vector2.Abs(shift - Vector2.Round(shift)) is { X: <= Rounding, Y: <= Rounding };

    static bool SameScale(in Matrix3x2 a, in Matrix3x2 b) => a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;
}
