namespace tvl.UI;

/// <summary>
/// The main camera of the menus and of a battle. The first one starts the game's data up; each keeps the view
/// within its bounds and looks after what must go on in every scene: the advert cooldown, the back key, notices.
/// </summary>
public sealed class MianCamera : Component, IEveryFrame
{
    const float FocusTime = 0.5f;
    const float defaultLevel = 3, setShakeTime = 0.2f, LongestShake = 0.5f, shakeFps = 45, shakeDelta = 0.005f;

    public readonly Camera selfCamera;
    float m_minX, m_maxX, m_minY, m_maxY;
    float shakeLevel, shakeTime, frameTime;
    bool hasBounds;
    /// <summary>The window's size when the view was last kept within the bounds.</summary>
    Vector2 boundedSize;

    MianCamera(SceneObject owner) : base(owner)
    {
        if (!Global.m_initRes)
            StartUp();
        selfCamera = new Camera(owner) { Size = Global.m_targetCarmerSize };
        AudioManager.m_commonPlayer = new AudioSource(owner);
    }

    /// <summary>The camera of the menu or battle scene that is showing.</summary>
    public static MianCamera Main =>
        Camera.Main?.Object.Get<MianCamera>() ?? throw new InvalidOperationException("This scene has no main camera.");

    bool isshakeCamera => shakeTime > 0;

    public static MianCamera Create() => new(new SceneObject("Main Camera") { Z = -10 });

    public void setCameraEdge(float minx, float maxx, float miny, float maxy)
    {
        (m_minX, m_maxX, m_minY, m_maxY) = (minx, maxx, miny, maxy);
        (hasBounds, boundedSize) = (true, Screen.Size);
    }

    /// <summary>How far the painted ground reaches; the view never shows what lies beyond it.</summary>
    public Rect? Painted { get; set; }

    /// <summary>The bands along the window's edges, in canvas units, that fixed interface stands on.</summary>
    public Func<Insets>? Covered { get; set; }

    public readonly record struct Insets(float Left, float Right, float Top, float Bottom);

    /// <summary>
    /// Moves the camera so that its view lies within the bounds, first drawing in as far as it takes for the view to
    /// fit the painted ground, as a very wide window would otherwise look past it.
    /// </summary>
    public void revisesPos()
    {
        if (Painted is { } painted)
        {
            // The view grows with the camera's size, in proportion.
            Vector2 perSize = selfCamera.View.Size / selfCamera.Size;
            selfCamera.Size = MathF.Min(selfCamera.Size, MathF.Min(painted.Size.X / perSize.X, painted.Size.Y / perSize.Y));
        }
        Object.Position = revisesPos(Object.Position);
    }

    /// <summary>The nearest place at which the view lies within the bounds; on an axis where it cannot, their middle.</summary>
    public Vector3 revisesPos(Vector3 targetp)
    {
        Rect bounds = Reach, ground = Painted ?? bounds;
        Vector2 half = selfCamera.View.Size / 2;
        return new Vector3(Axis(targetp.X, bounds.Min.X, bounds.Max.X, ground.Min.X, ground.Max.X, half.X),
            Axis(targetp.Y, bounds.Min.Y, bounds.Max.Y, ground.Min.Y, ground.Max.Y, half.Y), targetp.Z);
    }

    /// <summary>A view larger than the bounds lies across their middle, moved as little as keeps it on the painted ground.</summary>
    static float Axis(float wanted, float least, float most, float groundLeast, float groundMost, float half)
    {
        if (least + half <= most - half)
            return Math.Clamp(wanted, least + half, most - half);
        float middle = (least + most) / 2;
        return groundLeast + half <= groundMost - half ? Math.Clamp(middle, groundLeast + half, groundMost - half) : (groundLeast + groundMost) / 2;
    }

    /// <summary>
    /// The board, widened by the bands that the interface covers, so that a tile at the edge can be brought out from
    /// under it; but no further than the ground is painted.
    /// </summary>
    Rect Reach
    {
        get
        {
            var board = new Rect(new(m_minX, m_minY), new(m_maxX, m_maxY));
            if (Covered?.Invoke() is not { } covered)
                return board;
            float worldPerCanvas = Screen.PixelsPerUnit / selfCamera.PixelsPerUnit;
            var reach = new Rect(board.Min - new Vector2(covered.Left, covered.Bottom) * worldPerCanvas,
                board.Max + new Vector2(covered.Right, covered.Top) * worldPerCanvas);
            return Painted is { } painted
                ? new Rect(Vector2.Max(reach.Min, Vector2.Min(painted.Min, board.Min)), Vector2.Min(reach.Max, Vector2.Max(painted.Max, board.Max)))
                : reach;
        }
    }

    public Tween CameraMove(INode obj) => CameraMove(obj.Object.Position);

    /// <summary>Glides to centre a point, as far as the bounds allow.</summary>
    public Tween CameraMove(Vector3 pos, float seconds = FocusTime) => this.MoveTo(revisesPos(pos with { Z = Object.Z }), seconds);

    public void shake(float shakelevel)
    {
        (shakeLevel, frameTime) = (shakelevel, 1 / shakeFps);
        shakeTime = Math.Clamp(setShakeTime * shakelevel / defaultLevel, setShakeTime, LongestShake);
    }

    /// <summary>The host's message with today's date, which the daily sign-in waits for.</summary>
    public static void reciveNetTime(string time) => Global.m_timeData = time;

    public void OnFrame()
    {
        if (Global.mAdsTime > 0)
            Global.mAdsTime -= Clock.FrameTime;
        if (Input.BackPressed)
            exitGame.Ask();
        if (isshakeCamera)
            Jolt();
        // A window of another shape shows more of the world on one side, which must stay within the board too.
        if (hasBounds && Screen.Size != boundedSize)
        {
            boundedSize = Screen.Size;
            revisesPos();
        }
        if (!MsgDialog.IsOpen && Notices.TryTake(out string text))
            MsgDialog.Tell(text, GameLoader.TablesFailed ? App.Quit : null);
    }

    static void StartUp()
    {
        Global.m_initRes = true;
        Global.m_gameVesion = App.Version;
        Log.Info(App.Version);
        AdsScript.initAds();
        GameLoader.initData();
    }

    void Jolt()
    {
        shakeTime -= Clock.FrameTime;
        frameTime += Clock.FrameTime;
        if (!isshakeCamera)
            selfCamera.ViewportOffset = Vector2.Zero;
        else if (frameTime > 1 / shakeFps)
            (frameTime, selfCamera.ViewportOffset) = (0, shakeDelta * (shakeLevel * new Vector2(Rng.Value, Rng.Value) - Vector2.One));
    }
}
