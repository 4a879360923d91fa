/*
 * Opens the log, the window and the sound, builds the engine on them, and loops until the window
 * is closed or the engine wants to quit. Each turn passes on events, steps the engine by the time
 * since the turn before, feeds the music, draws, and sleeps to the beat. The using declarations
 * are disposed of in reverse, so the engine goes before the speakers, window and log it was given.
 */
using System.Diagnostics;

namespace Vantorq.Desktop;

static class Program
{
    /// <summary>A frame that took longer, after a stall or a sleep, counts as this long.</summary>
    const float LongestFrame = 0.1f;

    static int Main()
    {
        Tuning.ReturnFreedMemory();
        // DoNotVerify gives the path even if the folder does not exist yet; the log's constructor
        // then creates it.
        string data =
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string folder = Path.Combine(data, "Vantorq");
        using var log = new LogFile(Path.Combine(folder, LogFile.Name));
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
        ShowFirstFrame(engine, window);
        Run(engine, window, speakers);
        return 0;
    }

    static void ShowFirstFrame(Engine engine, Window window)
    {
        engine.Step(0);
        window.Present(engine.Draw());
        Log.Info(LogFile.FirstFrame);
    }

    static void Run(Engine engine, Window window, Speakers speakers)
    {
        var clock = Stopwatch.StartNew();
        var beat = new FrameBeat();
        TimeSpan last = clock.Elapsed;
        while (window.PumpEvents(engine) && !engine.WantsToQuit)
        {
            TimeSpan now = clock.Elapsed;
            // After a stall of 0.5 s the engine moves on by 0.1 s, and the other 0.4 s is dropped,
            // because last becomes now regardless.
            engine.Step(Math.Min((float)(now - last).TotalSeconds, LongestFrame));
            last = now;
            speakers.Update();
            // While minimised, only the drawing is skipped: the engine and the music go on.
            if (!window.IsMinimised)
                window.Present(engine.Draw());
            beat.Await();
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
