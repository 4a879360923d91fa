using System.Runtime.InteropServices;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Vantorq.Desktop;

/// <summary>
/// The desktop window. MonoGame opens it and draws in it, but the loop and the events are ours: its own
/// input is polled, and misses a click that goes down and up within one frame.
/// </summary>
public sealed class Window : IDisposable
{
    const int FirstWidth = 1280, FirstHeight = 720, MinimumWidth = FirstWidth / 2, MinimumHeight = FirstHeight / 2;

    static readonly Dictionary<int, Key> Keys = new()
    {
        [0x1b] = Key.Back,
        [0x0d] = Key.Enter,
        [0x40000058] = Key.Enter,
        [0x08] = Key.Backspace,
        [0x7f] = Key.Delete,
        [0x40000050] = Key.Left,
        [0x4000004f] = Key.Right,
        [0x4000004a] = Key.Home,
        [0x4000004d] = Key.End,
    };

    readonly Xna.Game game;
    readonly CandidateBox candidates = new(Sdl.SDL_StartTextInput, Sdl.SDL_StopTextInput, Sdl.SDL_SetTextInputRect);
    Vector2 size = new(FirstWidth, FirstHeight);

    /// <summary>Something has happened to the window, such as being uncovered, that may have cost it its picture.</summary>
    bool isDisturbed;

    Window(bool visible)
    {
        Sdl.SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SDL_SetHint("SDL_IME_SHOW_UI", "1");
        game = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false };
        if (visible && Marshal.PtrToStringUTF8(Sdl.SDL_GetCurrentVideoDriver()) is null or "offscreen" or "dummy")
            throw new PlatformNotSupportedException("there is no display");
        _ = new Xna.GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = FirstWidth,
            PreferredBackBufferHeight = FirstHeight,
            PreferredDepthStencilFormat = Xna.Graphics.DepthFormat.None,
        };
        game.Window.AllowUserResizing = true;
        game.RunOneFrame();
        game.Window.Title = "Vantorq";
        Graphics = new Gpu(game.GraphicsDevice);
        Sdl.SDL_SetWindowMinimumSize(Handle, MinimumWidth, MinimumHeight);
        Sdl.SDL_StopTextInput();
        if (visible)
            Sdl.SDL_ShowWindow(Handle);
    }

    public Gpu Graphics { get; }
    public bool IsMinimised => (Sdl.SDL_GetWindowFlags(Handle) & Sdl.MinimisedFlag) != 0;

    nint Handle => game.Window.Handle;

    /// <param name="visible">False for a tool that only wants the renderer.</param>
    public static Window? TryOpen(bool visible, out string problem)
    {
        try
        {
            problem = "";
            return new Window(visible);
        }
        catch (Exception error)
        {
            // What is thrown depends on which layer gives up first, down to a null reference.
            problem = error.GetBaseException().Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    /// <summary>Passes what has happened to the engine. False once the player has closed the window.</summary>
    public bool PumpEvents(Engine engine)
    {
        // A resize is only learnt by pumping: a size read before it would draw one more frame for the old window,
        // which the new one shows cut off at the top.
        Sdl.SDL_PumpEvents();
        Sdl.SDL_GetWindowSize(Handle, out int width, out int height);
        // Without a window manager nothing holds the window to its minimum, and below it the interface shrinks past reading.
        if ((width < MinimumWidth || height < MinimumHeight) && !IsMinimised)
        {
            (width, height) = (Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
            Sdl.SDL_SetWindowSize(Handle, width, height);
        }
        engine.ScreenSize = size = Vector2.Max(new Vector2(width, height), Vector2.One);
        candidates.Follow(engine.Events.Focus, size);
        while (Sdl.SDL_PollEvent(out Sdl.Event next) != 0)
        {
            if (next.Type == Sdl.EventType.Quit)
                return false;
            isDisturbed |= next.Type == Sdl.EventType.WindowEvent;
            Pass(next, engine.Events);
        }
        return true;
    }

    /// <param name="always">Even if it shows what the window shows already.</param>
    public void Present(DrawList frame, bool always = false)
    {
        // The window may have been resized while the frame was drawn for the size it had before.
        Sdl.SDL_PumpEvents();
        Sdl.SDL_GetWindowSize(Handle, out _, out int height);
        Graphics.Present(frame, size, Math.Max(height, 1), always || isDisturbed);
        isDisturbed = false;
    }

    /// <summary>For timing frames: presenting one no longer waits for the display's refresh.</summary>
    public static void StopWaitingForDisplay() => Sdl.SDL_GL_SetSwapInterval(0);

    public void SetIcon(Picture? icon)
    {
        const int Side = 128;
        if (icon == null)
            return;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / icon.Size.X);
        canvas.DrawPicture(icon.Drawing);
        nint surface =
            Sdl.SDL_CreateRGBSurfaceFrom(bitmap.GetPixels(), Side, Side, 32, bitmap.RowBytes, 0xff, 0xff00, 0xff0000, 0xff000000);
        Sdl.SDL_SetWindowIcon(Handle, surface);
        Sdl.SDL_FreeSurface(surface);
    }

    public void Dispose() => game.Dispose();

    void Pass(in Sdl.Event happened, InputQueue events)
    {
        var pointer = new Vector2(happened.MouseX, size.Y - 1 - happened.MouseY);
        switch (happened.Type)
        {
            case Sdl.EventType.MouseMotion:
                events.Move(pointer);
                break;
            case Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp when happened.MouseButton == Sdl.LeftButton:
                events.Button(happened.Type == Sdl.EventType.MouseButtonDown, pointer);
                break;
            case Sdl.EventType.MouseWheel:
                events.Wheel(happened.WheelY);
                break;
            case Sdl.EventType.KeyDown when Keys.TryGetValue(happened.KeyCode, out Key key) && (key != Key.Back || happened.KeyRepeat == 0):
                events.Press(key);
                break;
            case Sdl.EventType.TextInput:
                events.Type(happened.Text);
                break;
            case Sdl.EventType.TextEditing:
                events.Compose(happened.Text);
                break;
        }
    }
}
