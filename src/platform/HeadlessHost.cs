namespace Vantorq.Platform;

/// <summary>
/// Runs the engine without a window, for tests and tools: a stepped clock, seeded randomness, a temporary
/// writable folder and injected input. An error in the log fails the run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1 / 60f;

    readonly List<string> errors = [];
    readonly bool ownsFolder;

    /// <param name="writableFolder">A folder to go on from, which is kept; by default a new one, which is not.</param>
    /// <param name="graphics">Given when frames are to be drawn as well.</param>
    /// <param name="dataFolder">Another data folder than the one beside the executable.</param>
    /// <param name="audio">Given when the game is to be heard, in place of <see cref="Audio"/>.</param>
    public HeadlessHost(
        int seed = 1, string? writableFolder = null, IGraphicsDevice? graphics = null, string? dataFolder = null,
        IAudioDevice? audio = null)
    {
        ownsFolder = writableFolder == null;
        WritableFolder = writableFolder ?? Directory.CreateTempSubdirectory("vantorq-").FullName;
        var setup = new EngineSetup
        {
            WritableFolder = WritableFolder,
            Audio = audio ?? Audio,
            Graphics = graphics,
            Now = () => Now,
            Log = Record,
            OpenBrowser = address =>
            {
                OpenedAddresses.Add(address);
                return true;
            },
        };
        Engine = new Engine(setup with { DataFolder = dataFolder ?? setup.DataFolder }) { Random = new Random(seed) };
    }

    public Engine Engine { get; }
    public string WritableFolder { get; }
    public SilentAudio Audio { get; } = new();
    public List<Uri> OpenedAddresses { get; } = [];
    public List<string> LogLines { get; } = [];
    public DateTimeOffset Now { get; set; } = new(2030, 6, 15, 12, 0, 0, TimeSpan.Zero);
    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>Set by a test that provokes an error on purpose and then looks in <see cref="LogLines"/>.</summary>
    public bool ToleratesErrors { get; set; }

    /// <summary>Raised after every frame, for whoever draws or watches the run.</summary>
    public event Action? Stepped;

    public void Step()
    {
        Now += TimeSpan.FromSeconds(FrameTime);
        Engine.Step(FrameTime);
        ThrowLoggedErrors();
        Stepped?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (float waited = 0; waited < seconds; waited += FrameTime)
            Step();
    }

    /// <exception cref="TimeoutException">The condition did not come true within the game time given.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
                throw new TimeoutException($"Waited {seconds} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>Clicks at a screen pixel, whatever lies there.</summary>
    public void Click(Vector2 pixel)
    {
        Engine.Events.Button(down: true, pixel);
        Engine.Events.Button(down: false, pixel);
        Drain();
    }

    /// <summary>Clicks the middle of an interface element, as soon as it stands still and a click there would reach it.</summary>
    public void Tap(INode element, float patience = 5)
    {
        var centre = new Vector2(float.NaN);
        WaitUntil(IsReady, patience, $"a tap to reach {element.Object}");
        Click(Screen.CanvasToPixel(centre));

        bool IsReady()
        {
            (Vector2 before, centre) = (centre, element.Object.Bounds.Centre);
            return Vector2.Distance(before, centre) < 1 && CanTap(element);
        }
    }

    /// <summary>Whether the element is on screen, enabled, and not covered or locked.</summary>
    public static bool CanTap(INode element)
    {
        SceneObject target = element.Object;
        return target.IsShown && target.Get<Button>() is not { Interactable: false }
            && Canvas.HitTest(target.Bounds.Centre) is { AcceptsInput: true } hit && hit.IsWithin(target);
    }

    public void Drag(Vector2 fromPixel, Vector2 toPixel, int frames = 6)
    {
        Engine.Events.Button(down: true, fromPixel);
        Drain();
        for (int frame = 1; frame <= frames; frame++)
        {
            Engine.Events.Move(Vector2.Lerp(fromPixel, toPixel, (float)frame / frames));
            Step();
        }
        Engine.Events.Button(down: false, toPixel);
        Drain();
    }

    public void Scroll(Vector2 pixel, float notches)
    {
        Engine.Events.Move(pixel);
        Engine.Events.Wheel(notches);
        Drain();
    }

    public void Press(Key key)
    {
        Engine.Events.Press(key);
        Drain();
    }

    public void Type(string text)
    {
        Engine.Events.Type(text);
        Drain();
    }

    public void ThrowLoggedErrors()
    {
        if (errors.Count == 0)
            return;
        string report = string.Join('\n', errors.Distinct());
        errors.Clear();
        throw new InvalidOperationException("The game logged an error: " + report);
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsFolder)
            Directory.Delete(WritableFolder, recursive: true);
    }

    void Drain()
    {
        while (!Engine.Events.IsEmpty)
            Step();
    }

    void Record(LogLevel level, string message)
    {
        LogLines.Add(message);
        if (level == LogLevel.Error && !ToleratesErrors)
            errors.Add(message);
    }
}
