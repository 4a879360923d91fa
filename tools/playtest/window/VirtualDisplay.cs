using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantorq.Playtest;

/// <summary>An X server of one's own, exactly as large as the game's window, with a mouse, a keyboard and pixels to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Width = 1280, Height = 720;

    readonly string folder = Directory.CreateTempSubdirectory("vantorq-").FullName;
    readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        // It picks a free number, and prints it once it is ready.
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <param name="pixel">From the lower left corner, as the game counts.</param>
    public void Click(Vector2 pixel) => Xdotool("mousemove", $"{pixel.X:0}", $"{Height - 1 - pixel.Y:0}", "click", "1");

    public void Press(string key) => Xdotool("key", key);

    /// <summary>Resizes the game's window as a player dragging its edge would, with no window manager to refuse.</summary>
    public void ResizeWindow(int width, int height) => Xdotool("search", "--name", "Vantorq", "windowsize", "%@", $"{width}", $"{height}");

    /// <summary>The game's window as the server has it, or none before it is open.</summary>
    public (int Width, int Height)? WindowSize()
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--name", "Vantorq", "getwindowgeometry", "--shell"])
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process tool = Process.Start(start)!;
        Dictionary<string, string> values = tool.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        tool.WaitForExit();
        return values.TryGetValue("WIDTH", out string? width) && values.TryGetValue("HEIGHT", out string? height)
            ? (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : null;
    }

    /// <summary>How many different colours are on screen.</summary>
    public int CountColours()
    {
        // The dump has a header, a colour map, and then four bytes for each pixel.
        byte[] dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        return MemoryMarshal.Cast<byte, int>(dump.AsSpan(^(Width * Height * sizeof(int)))).ToArray().Distinct().Count();
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket with it.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    void Xdotool(params string[] arguments)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
    }
}
