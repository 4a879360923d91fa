using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>The margins of a picture that keep their size when it is stretched.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A piece of vector art, recorded as drawing commands over (0, 0) to <see cref="Size"/> with y down.
/// It has no resolution: the renderer rasterises it for the size at which it is seen.
/// </summary>
public sealed class Picture
{
    public const string Extension = ".pic";

    readonly byte[] commands;
    readonly Lazy<SKPicture> drawing;

    Picture(string path, Vector2 size, Slices slices, byte[] commands)
    {
        Path = path;
        Size = size;
        Slices = slices;
        this.commands = commands;
        // Decoded on first use, so a game that is never drawn never pays for it.
        drawing = new(() => SKPicture.Deserialize(commands) ?? throw new InvalidDataException($"The picture {path} is damaged."));
    }

    /// <summary>The resource path that the picture goes by.</summary>
    public string Path { get; }

    /// <summary>The native size: canvas units in the interface, hundredths of a unit in the world.</summary>
    public Vector2 Size { get; }

    public Slices Slices { get; }
    public bool IsSliced => Slices != default;
    public SKPicture Drawing => drawing.Value;

    public static Picture Record(string path, Vector2 size, Action<SKCanvas> paint, Slices slices = default)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        using SKPicture recorded = recorder.EndRecording();
        using SKData data = recorded.Serialize();
        return new Picture(path, size, slices, data.ToArray());
    }

    public void Write(BinaryWriter writer)
    {
        foreach (float value in (float[])[Size.X, Size.Y, Slices.Left, Slices.Top, Slices.Right, Slices.Bottom])
            writer.Write(value);
        writer.Write(commands.Length);
        writer.Write(commands);
    }

    public static Picture Read(string path, BinaryReader reader)
    {
        var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var slices = new Slices(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return new Picture(path, size, slices, reader.ReadBytes(reader.ReadInt32()));
    }
}
