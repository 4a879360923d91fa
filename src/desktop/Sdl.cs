/*
 * Binds the SDL2 functions, constants and event layout that the window code uses. The static
 * constructor runs before the first call to any import, and its resolver turns the shared name
 * "sdl" into the platform's file name. Events are polled into one struct whose fields overlap, so
 * Type has to be read first to know which others mean anything.
 */
using System.Runtime.InteropServices;

namespace Vantorq.Desktop;

/// <summary>The few calls into the windowing library that MonoGame brings along but does not offer itself.</summary>
static class Sdl
{
    public enum EventType : uint
    {
        Quit = 0x100,
        WindowEvent = 0x200,
        KeyDown = 0x300,
        TextEditing = 0x302,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    /// <summary>The library's event union, with the members that are read here.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(13)] public byte KeyRepeat;
        /// <summary>
        /// Shares its four bytes with MouseX: a key event holds its key code here, a mouse event
        /// the pointer's x.
        /// </summary>
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public byte MouseButton;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(32)] public float WheelY;

        public readonly string Text
        {
            // Only for TextInput and TextEditing, whose UTF-8 text lies in bytes 12 to 43 and ends
            // at a zero byte. With the zero at index 2, two bytes are decoded; with none, IndexOf
            // gives -1 and the text is empty.
            get
            {
                ReadOnlySpan<byte> text = MemoryMarshal.AsBytes(new ReadOnlySpan<Event>(in this)).Slice(12, 32);
                return System.Text.Encoding.UTF8.GetString(text[..Math.Max(0, text.IndexOf((byte)0))]);
            }
        }
    }

    public const byte LeftButton = 1;
    public const uint MinimisedFlag = 0x40;

    const string Library = "sdl";

    /// <summary>
    /// Returning 0 leaves other names, such as the libc.so.6 that Tuning imports, to the runtime's
    /// usual search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [DllImport(Library)] public static extern int SDL_PollEvent(out Event next);
    [DllImport(Library)] public static extern void SDL_PumpEvents();
    [DllImport(Library)] public static extern int SDL_SetHint(string name, string value);
    /// <summary>
    /// Returned as a pointer because SDL owns the string; a string return type would have the
    /// marshaller free it.
    /// </summary>
    [DllImport(Library)] public static extern nint SDL_GetCurrentVideoDriver();
    [DllImport(Library)] public static extern uint SDL_GetWindowFlags(nint window);
    [DllImport(Library)] public static extern void SDL_GetWindowSize(nint window, out int width, out int height);
    [DllImport(Library)] public static extern void SDL_SetWindowMinimumSize(nint window, int width, int height);
    [DllImport(Library)] public static extern void SDL_SetWindowSize(nint window, int width, int height);
    [DllImport(Library)] public static extern int SDL_GL_SetSwapInterval(int interval);
    [DllImport(Library)] public static extern void SDL_ShowWindow(nint window);
    [DllImport(Library)] public static extern void SDL_SetWindowIcon(nint window, nint surface);
    /// <summary>
    /// The surface points at the caller's pixels without copying them, so they must stay in place
    /// until it is freed.
    /// </summary>
    [DllImport(Library)]
    public static extern nint SDL_CreateRGBSurfaceFrom(nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);
    [DllImport(Library)] public static extern void SDL_FreeSurface(nint surface);
    [DllImport(Library)] public static extern void SDL_StartTextInput();
    [DllImport(Library)] public static extern void SDL_StopTextInput();
    [DllImport(Library)] public static extern void SDL_SetTextInputRect(int[] xywh);
}
