namespace Vantorq.Playtest;

/// <summary>The data folder is most of what a player downloads, and music was most of it before it was compressed.</summary>
static class DownloadTrial
{
    const double TargetMegabytes = 75;

    public static void Measure(Scorecard card)
    {
        long bytes = new DirectoryInfo(App.DataFolder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
        card.AtMost("data folder, all its files", bytes / (1024.0 * 1024), TargetMegabytes, "MB");
    }
}
