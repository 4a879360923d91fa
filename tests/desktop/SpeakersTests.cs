using System.Runtime.InteropServices;
using Vantorq.Desktop;

namespace Vantorq.Tests;

public sealed class SpeakersTests
{
    /// <summary>The screen that starts a piece paints much of itself in its first frame, which on a busy machine takes this long.</summary>
    const int LongFirstFrame = 600;

    [Fact]
    public void MusicStartedInALongFrameGoesOnWithoutAGap()
    {
        // A silent device that plays in real time, here as on a machine without sound. Set before the first sound is made.
        if (OperatingSystem.IsLinux())
            _ = SetEnvironment("ALSOFT_DRIVERS", "null", overwrite: 0);
        using var host = new HeadlessHost();
        using var speakers = new Speakers();
        using IVoice music = speakers.Play(Resources.Sound("audio/bgm_logo")!, volume: 0, loop: true);

        Thread.Sleep(LongFirstFrame);
        speakers.Update();

        Assert.DoesNotContain(host.LogLines, line => line.Contains("no sound device"));
        Assert.DoesNotContain(host.LogLines, line => line.Contains("fell silent"));
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);
}
