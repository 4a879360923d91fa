using System.Runtime.InteropServices;

namespace Vantorq.Platform;

public interface IGraphicsDevice
{
    ITexture CreateTexture(int width, int height);

    /// <summary>A texture with smaller copies of itself, which it is drawn from when shrunk, so that it does not flicker.</summary>
    ITexture CreateMipmappedTexture(int width, int height) => CreateTexture(width, height);

    /// <summary>A texture that batches can draw into.</summary>
    ITexture CreateTarget(int width, int height) => CreateTexture(width, height);
}

public interface ITexture : IDisposable
{
    /// <summary>Replaces a block of the texture with premultiplied RGBA pixels.</summary>
    void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels);
}

/// <summary>A corner of a triangle: pixels from the top left of the window, and a premultiplied RGBA colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 TexturePoint);

/// <summary>A run of triangles that share a texture and a clip rectangle. Opaque ones need no blending.</summary>
/// <param name="Texture">None for plain colour.</param>
/// <param name="Target">What it draws into, over what the target holds already; none for the window, which starts black.</param>
public record struct Batch(ITexture? Texture, Rect Clip, bool IsOpaque, int FirstVertex, int VertexCount, ITexture? Target = null);

/// <summary>A frame as the window needs it: textured triangles, back to front, after those that draw into targets.</summary>
public sealed class DrawList
{
    readonly List<Batch> batches = [];
    int count;

    public Vertex[] Vertices { get; private set; } = new Vertex[1 << 15];
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);
    public int VertexCount => count;

    /// <summary>Whether the two would draw the same, as long as their textures hold the same pixels.</summary>
    public bool Matches(DrawList other) =>
        Batches.SequenceEqual(other.Batches)
        && MemoryMarshal.AsBytes(Vertices.AsSpan(0, count)).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices.AsSpan(0, other.count)));

    /// <summary>Adds another list's batches, to be drawn into a part of a target that is first made black.</summary>
    internal void Append(DrawList pass, ITexture target, Rect part) => Append(pass, target, part, Vector2.Zero);

    /// <summary>Adds another list's batches in a part of the window that is first made black, moved by whole pixels.</summary>
    internal void Overlay(DrawList pass, Rect part, Vector2 offset) => Append(pass, target: null, part, offset);

    /// <summary>Adds a copy of a picture of the given size into a part of a target, moved by whole pixels, pixel for pixel.</summary>
    internal void Blit(ITexture picture, Vector2 size, ITexture target, Rect part, Vector2 offset)
    {
        MakeRoom(6);
        Vector2 from = (part.Min - offset) / size, to = (part.Max - offset) / size;
        ReadOnlySpan<Vertex> corners =
        [
            new(part.Min, uint.MaxValue, from), new(new(part.Max.X, part.Min.Y), uint.MaxValue, new(to.X, from.Y)),
            new(new(part.Min.X, part.Max.Y), uint.MaxValue, new(from.X, to.Y)), new(part.Max, uint.MaxValue, to),
        ];
        ReadOnlySpan<int> quad = [0, 1, 2, 1, 2, 3];
        for (int i = 0; i < quad.Length; i++)
            Vertices[count + i] = corners[quad[i]];
        batches.Add(new Batch(picture, part, IsOpaque: true, count, 6, target));
        count += 6;
    }

    void Append(DrawList pass, ITexture? target, Rect part, Vector2 offset)
    {
        MakeRoom(pass.count + 6);
        var moved = new Rect(part.Min + offset, part.Max + offset);
        ReadOnlySpan<Vector2> corners = [moved.Min, new(moved.Max.X, moved.Min.Y), new(moved.Min.X, moved.Max.Y), moved.Max];
        ReadOnlySpan<int> quad = [0, 1, 2, 1, 2, 3];
        for (int i = 0; i < quad.Length; i++)
            Vertices[count + i] = new Vertex(corners[quad[i]], 0xff000000, default);
        batches.Add(new Batch(null, moved, IsOpaque: true, count, 6, target));
        count += 6;
        // Only the triangles that reach into the part: a small part then costs little, however much the pass holds.
        foreach (Batch batch in pass.Batches)
        {
            if (!batch.Clip.Overlaps(part))
                continue;
            int first = count;
            ReadOnlySpan<Vertex> triangles = pass.Vertices.AsSpan(batch.FirstVertex, batch.VertexCount);
            for (int i = 0; i + 3 <= triangles.Length; i += 3)
            {
                Vector2 a = triangles[i].Position, b = triangles[i + 1].Position, c = triangles[i + 2].Position;
                if (!new Rect(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))).Overlaps(part))
                    continue;
                for (int corner = i; corner < i + 3; corner++)
                    Vertices[count++] = triangles[corner] with { Position = triangles[corner].Position + offset };
            }
            Rect clip = batch.Clip.Intersect(part);
            if (count > first)
                batches.Add(batch with { Clip = new(clip.Min + offset, clip.Max + offset), FirstVertex = first, VertexCount = count - first, Target = target });
        }
    }

    void MakeRoom(int vertices)
    {
        while (count + vertices > Vertices.Length)
            Vertices = [.. Vertices, .. new Vertex[Vertices.Length]];
    }

    /// <summary>Whether some batches draw into targets, which changes what those hold.</summary>
    public bool DrawsIntoTargets => batches is [{ Target: not null }, ..];

    /// <summary>Copies what the other list draws into the window; what it draws into targets is left out.</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        int first = other.batches.FindIndex(static batch => batch.Target == null);
        if (first < 0)
            return;
        int skipped = other.batches[first].FirstVertex;
        foreach (Batch batch in other.Batches[first..])
            batches.Add(batch with { FirstVertex = batch.FirstVertex - skipped });
        count = other.count - skipped;
        if (Vertices.Length < count)
            Vertices = new Vertex[other.Vertices.Length];
        other.Vertices.AsSpan(skipped, count).CopyTo(Vertices);
    }

    /// <summary>
    /// Leaves out the earlier batches that the last one hides: those that draw only within the given whole pixels,
    /// which it fills without blending. Nothing drawn into a target is left out.
    /// </summary>
    internal void Cover(Rect pixels)
    {
        int kept = 0;
        for (int i = 0; i < batches.Count - 1; i++)
        {
            Batch batch = batches[i];
            // The window draws a batch within its clip rounded to whole pixels.
            Vector2 min = Vector2.Round(batch.Clip.Min), max = Vector2.Round(batch.Clip.Max);
            bool isHidden = batch.Target == null && min.X >= pixels.Min.X && min.Y >= pixels.Min.Y && max.X <= pixels.Max.X
                && max.Y <= pixels.Max.Y;
            if (!isHidden)
                batches[kept++] = batch;
        }
        batches[kept++] = batches[^1];
        batches.RemoveRange(kept, batches.Count - kept);
    }

    internal void Clear()
    {
        batches.Clear();
        count = 0;
    }

    /// <summary>Room for some vertices, in the last batch if it is of the same kind.</summary>
    public Span<Vertex> Add(ITexture? texture, Rect clip, bool isOpaque, int vertices)
    {
        MakeRoom(vertices);
        if (batches is not [.., var last] || last.Texture != texture || last.Clip != clip || last.IsOpaque != isOpaque || last.Target != null)
            batches.Add(new Batch(texture, clip, isOpaque, count, 0));
        CollectionsMarshal.AsSpan(batches)[^1].VertexCount += vertices;
        count += vertices;
        return Vertices.AsSpan(count - vertices, vertices);
    }
}
