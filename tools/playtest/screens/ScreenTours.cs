using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>A walk through some of the game's screens. It begins in a new game, just past the logo, once for each language.</summary>
interface IScreenTour
{
    void Take(HeadlessHost host, Studio studio);
}

/// <summary>Photographs the game with the real renderer and notes every text that does not fit or cannot be drawn.</summary>
sealed class Studio(HeadlessHost host, Gpu gpu, string pathPrefix, ISet<string> faults, ISet<Type> unseen)
{
    /// <param name="settle">Game time to let pass first, for panels to slide in.</param>
    public void Shoot(string name, float settle = 1)
    {
        host.Wait(settle);
        // The window draws on every tick, and a view that has come to rest is laid out afresh to the exact pixel. A
        // single frame would show the view as the last frame of a pan, its picture moved by whole pixels. The frame
        // before is drawn in full too, as it may draw into the scenery's picture that the one at rest shows.
        string file = $"{pathPrefix}{name}.png";
        gpu.Photograph(host.Engine.Draw(), Screen.Size, file);
        gpu.Photograph(host.Engine.Draw(), Screen.Size, file);
        host.ThrowLoggedErrors();
        unseen.ExceptWith(Scenes.FindAll<BaseUI>().Where(screen => screen.Object.IsShown).Select(screen => screen.GetType()));
        foreach (Label label in Play.UnreadableLabels())
            faults.Add($"{pathPrefix}{name}.png: {label.Object} {(label.Overflows ? "overflows" : "lacks a glyph")}: \"{label.Text}\"");
    }
}

static class ScreenTours
{
    /// <param name="options">A part of the name of the tours to take, and a window size such as 1024x768; both optional.</param>
    public static int Run(string folder, string[] options)
    {
        using Window? window = Window.TryOpen(visible: false, out string problem);
        if (window == null)
        {
            Console.Error.WriteLine($"The renderer needs a display (try xvfb-run): {problem}");
            return 1;
        }
        Directory.CreateDirectory(folder);
        string filter = options.FirstOrDefault(option => !char.IsDigit(option[0]), "");
        float[] size = [.. options.FirstOrDefault(option => char.IsDigit(option[0]), "1280x720").Split('x').Select(float.Parse)];
        var faults = new SortedSet<string>();
        HashSet<Type> unseen = [.. typeof(BaseUI).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(BaseUI)))];
        foreach (Type tour in typeof(IScreenTour).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IScreenTour))))
        {
            if (!tour.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            foreach (string language in (string[])[Language.English, Language.Chinese])
            {
                FreshProcess.Restore();
                using var host = new HeadlessHost(graphics: window.Graphics);
                host.Engine.ScreenSize = new Vector2(size);
                Language.Choose(language);
                host.Launch();
                var studio = new Studio(host, window.Graphics, Path.Combine(folder, language + "-"), faults, unseen);
                ((IScreenTour)Activator.CreateInstance(tour)!).Take(host, studio);
            }
        }
        if (filter == "")
            faults.UnionWith(unseen.Select(screen => $"{screen.Name} appears in no tour"));
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{Directory.GetFiles(folder, "*.png").Length} pictures in {folder}, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
