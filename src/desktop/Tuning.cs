using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantorq.Desktop;

/// <summary>What the process does for its own speed and size.</summary>
public static class Tuning
{
    /// <summary>
    /// Has large native blocks, such as textures and music, go back to the system when they are freed. By itself the
    /// GNU allocator soon serves them from its heap, which then never shrinks.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        const int TrimThreshold = -1, MappingThreshold = -3, MostArenas = -8;
        const int Megabyte = 1 << 20;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;
        _ = mallopt(MappingThreshold, Megabyte);
        // Slack for what the graphics driver takes and gives back in every frame.
        _ = mallopt(TrimThreshold, 8 * Megabyte);
        _ = mallopt(MostArenas, 4);
    }

    /// <summary>Compiles the game on a spare core, so that a panel's first opening does not wait for the compiler.</summary>
    public static void CompileAhead() => new Thread(() =>
    {
        Compile(typeof(Engine).Assembly);
        Compile(typeof(tvl.GameApp).Assembly);
    })
    { IsBackground = true }.Start();

    static void Compile(Assembly assembly)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (MethodBase method in assembly.GetTypes().SelectMany(type => type.GetMembers(Declared)).OfType<MethodBase>())
        {
            if (!method.ContainsGenericParameters && method.GetMethodBody() != null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    [DllImport("libc.so.6")] static extern int mallopt(int option, int value);
}
