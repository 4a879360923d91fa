using System.Diagnostics;

namespace Vantorq.Desktop;

static class Program
{
    /// <summary>A frame that took longer, after a stall or a sleep, counts as this long.</summary>
    const float LongestFrame = 0.1f;
    static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(1 / 60.0);

    static int Main()
    {
        string data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string folder = Path.Combine(data, "Vantorq");
        using var log = new LogFile(Path.Combine(folder, "vantorq.log"));
        using Window? window = Window.TryOpen(visible: true, out string problem);
        if (window == null)
        {
            log.Write(LogLevel.Error, "Vantorq needs a display with OpenGL and could not open one: " + problem);
            return 1;
        }

        using var speakers = new Speakers();
        using var engine = new Engine(new EngineSetup
        {
            WritableFolder = folder,
            Graphics = window.Graphics,
            Audio = speakers,
            Log = log.Write,
            OpenBrowser = OpenBrowser,
        });
        window.SetIcon(Resources.Picture("texture/UI/app_icon"));
        DesktopServices.Attach();
        tvl.GameApp.Launch();
        Run(engine, window, speakers);
        return 0;
    }

    static void Run(Engine engine, Window window, Speakers speakers)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan last = clock.Elapsed, due = last;
        while (window.PumpEvents(engine) && !engine.WantsToQuit)
        {
            TimeSpan now = clock.Elapsed;
            engine.Step(Math.Min((float)(now - last).TotalSeconds, LongestFrame));
            last = now;
            speakers.Update();
            if (!window.IsMinimised)
                window.Present(engine.Draw());

            // Frames are due at a fixed beat, so that sleeping too long once is made up for; a late one starts a new beat.
            due += FramePeriod;
            TimeSpan spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
            else
                due = clock.Elapsed;
        }
    }

    static bool OpenBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Log.Warning($"No browser could open {address}: {error.Message}");
            return false;
        }
    }
}
