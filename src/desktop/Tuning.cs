using System.Runtime.InteropServices;

namespace Vantorq.Desktop;

/// <summary>What the process does for its own speed and size.</summary>
public static class Tuning
{
    /// <summary>
    /// Has large native blocks, such as textures and the pixels painted for them, go back to the system when they are
    /// freed. By itself the GNU allocator soon serves them from its heap, which then never shrinks. A band of a large
    /// picture is just under a megabyte, so the line lies well below that.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        const int TrimThreshold = -1, MappingThreshold = -3, MostArenas = -8;
        const int Megabyte = 1 << 20;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;
        _ = mallopt(MappingThreshold, Megabyte / 4);
        // Slack for what the graphics driver takes and gives back in every frame.
        _ = mallopt(TrimThreshold, 8 * Megabyte);
        _ = mallopt(MostArenas, 4);
    }

    [DllImport("libc.so.6")] static extern int mallopt(int option, int value);
}
