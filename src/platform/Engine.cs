namespace Vantorq.Platform;

/// <summary>What the surroundings give the engine: a desktop window or a headless host.</summary>
public sealed record EngineSetup
{
    public required string WritableFolder { get; init; }
    public string DataFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");
    public IAudioDevice Audio { get; init; } = new SilentAudio();

    /// <summary>None when the game is never drawn.</summary>
    public IGraphicsDevice? Graphics { get; init; }

    public Func<DateTimeOffset> Now { get; init; } = () => DateTimeOffset.Now;
    public required Action<LogLevel, string> Log { get; init; }

    /// <summary>Shows an address in the browser and answers whether that worked.</summary>
    public required Func<Uri, bool> OpenBrowser { get; init; }
}

/// <summary>
/// One running game. A frame flows one way: queued input, <see cref="Step"/>, <see cref="Draw"/>.
/// The game reaches it through the static facades (<see cref="Scenes"/>, <see cref="Input"/>, <see cref="Prefs"/>...),
/// which hold no state of their own, so a new engine is a fresh start.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;

    readonly Renderer? renderer;

    public Engine(EngineSetup setup)
    {
        current = this;
        Setup = setup;
        Preferences = new PreferenceStore(Path.Combine(setup.WritableFolder, "preferences.json"));
        renderer = setup.Graphics == null ? null : new Renderer(setup.Graphics, Stage);
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public EngineSetup Setup { get; }
    public InputQueue Events { get; } = new();

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Replaceable, so that a tool can replay a stretch of play with the same numbers.</summary>
    public Random Random { get; set; } = new();

    public bool WantsToQuit { get; internal set; }

    internal Stage Stage { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenPlayer Tweens { get; } = new();
    internal PointerRouter Router { get; } = new();
    internal ResourceCache Resources { get; } = new();
    internal PreferenceStore Preferences { get; }
    internal Dictionary<Type, object> Services { get; } = [];
    internal float FrameTime { get; private set; }
    internal double Time { get; private set; }
    internal bool IsIdleBeat { get; private set; }

    public void Step(float seconds)
    {
        FrameTime = seconds;
        IsIdleBeat = Math.Floor(Time * Clock.IdleRate) != Math.Floor((Time + seconds) * Clock.IdleRate);
        Time += seconds;
        Events.BeginFrame();
        Stage.Settle();
        Router.Route(Events);
        Stage.StartPending();
        Stage.RunFrame();
        Scheduler.Advance(seconds);
        Tweens.Advance(seconds);
        Stage.Settle();
        Stage.RunLayout();
    }

    /// <summary>Describes the present frame. The list is reused by the next call.</summary>
    public DrawList Draw() => (renderer ?? throw new InvalidOperationException("This engine has no graphics device.")).Render();

    public void Dispose()
    {
        Stage.Clear();
        Preferences.Save();
        renderer?.Dispose();
        if (current == this)
            current = null;
    }

    /// <summary>Runs game code so that its failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    internal static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());
}
