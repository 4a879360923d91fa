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

    /// <summary>Moves the camera so that its view lies within the bounds.</summary>
    public void revisesPos() => Object.Position = revisesPos(Object.Position);

    /// <summary>The nearest place at which the view lies within the bounds; on an axis where it cannot, their middle.</summary>
    public Vector3 revisesPos(Vector3 targetp)
    {
        var bounds = new Rect(new(m_minX, m_minY), new(m_maxX, m_maxY));
        Vector2 slack = Vector2.Max((bounds.Size - selfCamera.View.Size) / 2, Vector2.Zero);
        return new Vector3(Vector2.Clamp(targetp.AsVector2(), bounds.Centre - slack, bounds.Centre + slack), targetp.Z);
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
