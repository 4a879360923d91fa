/*
 * Times the decoding of one second of each music file and holds the slowest piece against the
 * length of a single frame. The median of several tries keeps one disturbed run from deciding.
 */
using System.Diagnostics;

namespace Vantorq.Playtest;

/// <summary>Music is decoded while it plays, a tenth of a second at a time in the frame loop.</summary>
static class SoundTrial
{
    const int Tries = 5;
    const double FrameBudget = 1000 / 60.0;

    public static void Measure(LiveGame _, Scorecard card)
    {
        string folder = Path.Combine(App.DataFolder, "audio");
        (double milliseconds, string name) = Directory.EnumerateFiles(folder, "bgm_*" + SoundFile.Extension)
            .Select(file => (Enumerable.Range(0, Tries).Select(_ => MillisecondsForASecond(file)).Median(), Path.GetFileNameWithoutExtension(file)))
            .Max();
        card.AtMost($"one second of music decoded, slowest piece ({name})", milliseconds, FrameBudget, "ms");
    }

    static double MillisecondsForASecond(string file)
    {
        var stream = new SoundStream(SoundFile.Read(file), loop: true);
        // Two values for each step of the rate, one per stereo channel, make a second. The file is
        // read before the clock starts, so only decoding counts.
        var second = new short[SoundFile.Rate * 2];
        var clock = Stopwatch.StartNew();
        stream.Read(second);
        return clock.Elapsed.TotalMilliseconds;
    }
}
