using System.Runtime.InteropServices;

namespace Vantorq.Platform;

public interface IGraphicsDevice
{
    ITexture CreateTexture(int width, int height);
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
public record struct Batch(ITexture? Texture, Rect Clip, bool IsOpaque, int FirstVertex, int VertexCount);

/// <summary>A frame as the window needs it: textured triangles, back to front.</summary>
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

    public void CopyFrom(DrawList other)
    {
        Clear();
        batches.AddRange(other.Batches);
        if (Vertices.Length < other.count)
            Vertices = new Vertex[other.Vertices.Length];
        other.Vertices.AsSpan(0, other.count).CopyTo(Vertices);
        count = other.count;
    }

    internal void Clear()
    {
        batches.Clear();
        count = 0;
    }

    /// <summary>Room for some vertices, in the last batch if it is of the same kind.</summary>
    public Span<Vertex> Add(ITexture? texture, Rect clip, bool isOpaque, int vertices)
    {
        if (count + vertices > Vertices.Length)
            Vertices = [.. Vertices, .. new Vertex[Vertices.Length]];
        if (batches is not [.., var last] || last.Texture != texture || last.Clip != clip || last.IsOpaque != isOpaque)
            batches.Add(new Batch(texture, clip, isOpaque, count, 0));
        CollectionsMarshal.AsSpan(batches)[^1].VertexCount += vertices;
        count += vertices;
        return Vertices.AsSpan(count - vertices, vertices);
    }
}
