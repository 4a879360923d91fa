using System.Diagnostics;
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>One full-screen picture and nothing else: the yardstick of what a frame costs on this machine.</summary>
sealed class BarePicture : IDisposable
{
    readonly Window window;
    readonly ITexture texture;
    readonly DrawList picture = new();

    public BarePicture(Window window)
    {
        this.window = window;
        (int width, int height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        texture = window.Graphics.CreateTexture(width, height);
        byte[] stripes = [.. Enumerable.Range(0, width * height * 4).Select(index => (byte)(index % 4 == 3 ? 255 : index))];
        texture.Write(0, 0, width, height, stripes);
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(0, 1), new(1, 1)];
        Span<Vertex> vertices = picture.Add(texture, new Rect(Vector2.Zero, Screen.Size), isOpaque: false, corners.Length);
        for (int i = 0; i < corners.Length; i++)
            vertices[i] = new Vertex(corners[i] * Screen.Size, uint.MaxValue, corners[i]);
    }

    /// <summary>Presents the picture at sixty frames a second, each as if it were new; answers the time each took.</summary>
    public List<double> Show(int frames)
    {
        var beat = new FrameBeat();
        List<double> times = new(frames);
        for (int frame = 0; frame < frames; frame++)
        {
            long began = Stopwatch.GetTimestamp();
            window.Present(picture, always: true);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            beat.Await();
        }
        return times;
    }

    /// <summary>The processor time of the whole process in presenting it this often.</summary>
    public double ProcessorMilliseconds(int frames)
    {
        TimeSpan before = Environment.CpuUsage.TotalTime;
        Show(frames);
        return (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
    }

    public void Dispose() => texture.Dispose();
}
