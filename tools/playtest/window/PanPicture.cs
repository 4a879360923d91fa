using System.Diagnostics;
using SkiaSharp;
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>
/// Pans a battle with the real renderer while the fog clears, so that the picture of the scenery is drawn again only in
/// parts, and compares the last picture of each pan with the same view drawn straight, at rest. A part left stale shows.
/// The last pan goes far enough on a slant to leave the picture, which is then moved and drawn only where it uncovers.
/// </summary>
public static class PanPicture
{
    public const string Command = "pan-picture";

    /// <summary>Channels of a pixel may together differ this much by rounding.</summary>
    const int Tolerance = 24;

    static readonly int[] PanLengths = [2, 5, 9, 14, 20, 30, 90];

    /// <summary>Runs the comparison in a process of its own, in a virtual display of its own.</summary>
    /// <returns>What it found, or null when every pan matched.</returns>
    public static string? FindStaleParts()
    {
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo("dotnet", [typeof(PanPicture).Assembly.Location, Command])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
        };
        using Process child = Process.Start(start)!;
        string report = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? null : report;
    }

    /// <summary>In the display that it is given. The exit code counts the pans whose picture differed.</summary>
    public static int Compare()
    {
        FreshProcess.Restore();
        using Window window = Window.TryOpen(visible: false, out string problem)
            ?? throw new InvalidOperationException("No window: " + problem);
        string folder = Directory.CreateTempSubdirectory("vantorq-").FullName;
        using var host = new HeadlessHost(graphics: window.Graphics);
        // Small, to keep the comparisons short.
        host.Engine.ScreenSize = new Vector2(640, 360);
        host.Launch();
        Play.Advance(Camp.Camp_Axis, 3);
        host.StartLevel(Camp.Camp_Axis, 2);
        host.Wait(3);
        Camera camera = Camera.Main!;
        BoardTile[] fogged = [.. Play.Board.mDicBoard.Values.Where(tile => tile.IsFogged && camera.View.Contains(tile.Centre))];
        int stale = 0, partlyDrawn = 0, moved = 0;
        float wholePicture = 0;
        for (int pan = 0; pan < PanLengths.Length; pan++)
        {
            // Each tile clears a little later than the one before, so that the fog changes all through the pan.
            for (int i = 0; i < fogged.Length; i++)
                fogged[i].setMiwuCountWithAction(fogged[i].MiWuCount + 1, 0.06f * i);
            host.FrameTime = HeadlessHost.DefaultFrameTime;
            string panned = Path.Combine(folder, "panned.png"), still = Path.Combine(folder, "still.png");
            for (int frame = 0; frame < PanLengths[pan]; frame++)
            {
                // By whole pixels, at which the picture shows exactly what drawing straight would.
                float step = (frame % 3 + 1) * (pan % 2 == 0 ? 1 : -1) / camera.PixelsPerUnit;
                camera.Object.Point += new Vector2(step, pan == PanLengths.Length - 1 ? step : 0);
                host.Step();
                DrawList drawn = host.Engine.Draw();
                if (drawn.DrawsIntoTargets && drawn.Batches[0].Clip.Size is var part)
                {
                    wholePicture = Math.Max(wholePicture, part.X * part.Y);
                    partlyDrawn += part.X * part.Y < wholePicture ? 1 : 0;
                    // A copy of the picture that was, rather than the scenery's own triangles.
                    moved += drawn.Batches[0].Texture != null ? 1 : 0;
                }
                // Every frame, as each draws only its changes into the picture.
                window.Graphics.Photograph(drawn, Screen.Size, panned);
            }
            // No time passes, and the camera stands still: the same view, drawn straight into the window, as at rest the
            // picture itself would serve.
            host.FrameTime = 0;
            host.Step();
            float? sceneryDepth = camera.SceneryDepth;
            camera.SceneryDepth = null;
            window.Graphics.Photograph(host.Engine.Draw(), Screen.Size, still);
            camera.SceneryDepth = sceneryDepth;
            int differing = DifferingPixels(panned, still);
            if (differing > 0)
            {
                stale++;
                Console.WriteLine($"After a pan of {PanLengths[pan]} frames, {differing} pixels differ from the view at rest.");
            }
            foreach (BoardTile tile in fogged)
                tile.MiWuCount--;
        }
        Directory.Delete(folder, recursive: true);
        if (partlyDrawn == 0)
        {
            Console.WriteLine("No frame drew only a part of the picture, so nothing was compared.");
            return PanLengths.Length;
        }
        if (moved == 0)
        {
            Console.WriteLine("No pan left the picture, so moving it was not compared.");
            return PanLengths.Length;
        }
        return stale;
    }

    static int DifferingPixels(string one, string other)
    {
        using SKBitmap a = SKBitmap.Decode(one), b = SKBitmap.Decode(other);
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                (SKColor p, SKColor q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                count += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > Tolerance ? 1 : 0;
            }
        }
        return count;
    }
}
