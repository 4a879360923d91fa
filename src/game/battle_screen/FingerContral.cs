namespace tvl;

/// <summary>Lets the player look around the board: a drag pans and glides on, and the wheel zooms about the pointer.</summary>
public sealed class FingerContral(SceneObject owner) : Component(owner), IEveryFrame
{
    public const float NearestSize = 2.2f, FarthestSize = 4.5f;

    const float ZoomPerNotch = 1.12f;

    /// <summary>The seconds that a glide lasts.</summary>
    const float m_smoothDelta = 0.5f;

    Camera m_camera = null!;
    MianCamera m_mc = null!;

    /// <summary>Where the press began, while it is one that may pan.</summary>
    Vector2? pressedPixel;

    /// <summary>The point of the ground that the pointer holds.</summary>
    Vector2 grip;
    bool isDragging;

    /// <summary>The drag's velocity, in world units a second.</summary>
    Vector2 m_dir;

    /// <summary>Whether the view is gliding, and for how long it has.</summary>
    bool m_smooth;
    float m_smoothTime;

    static bool IsFreePlay => !Global.m_clearInput && Global.mBoardLogic is { m_teachstep: teach_step.teach_step_none };

    public void OnFrame()
    {
        if (!IsFreePlay || BattleView.s_Instance.IsTouchedUI())
        {
            (pressedPixel, m_smooth) = (null, false);
            return;
        }
        if (Input.WentDown)
            (pressedPixel, grip, isDragging, m_dir) = (Input.Position, m_camera.ScreenToWorld(Input.Position), false, default);
        if (Input.Wheel != 0)
            Zoom(Input.Wheel);
        if (Input.IsDown)
            Drag();
        else if (m_smooth)
            Glide();
    }

    protected override void OnStart() => (m_camera, m_mc) = (Camera.Main!, MianCamera.Main);

    void Drag()
    {
        isDragging |= pressedPixel is { } start && Vector2.Distance(start, Input.Position) >= BoardLogic.DragThreshold;
        if (!isDragging || pressedPixel == null || Clock.FrameTime <= 0)
            return;
        Vector2 step = grip - m_camera.ScreenToWorld(Input.Position);
        Pan(step);
        // At the map's edge the ground slips, so that it answers at once when the drag turns round.
        grip = m_camera.ScreenToWorld(Input.Position);
        // Averaged, because a mouse does not report in every frame; a pointer at rest lets it die away.
        (m_dir, m_smooth, m_smoothTime) = (Vector2.Lerp(m_dir, step / Clock.FrameTime, 0.5f), true, 0);
    }

    void Glide()
    {
        m_smoothTime += Clock.FrameTime;
        m_smooth = m_smoothTime < m_smoothDelta;
        if (m_smooth)
            Pan(m_dir * (Clock.FrameTime * (1 - m_smoothTime / m_smoothDelta)));
    }

    void Zoom(float notches)
    {
        m_smooth = false;
        Vector2 pointedAt = m_camera.ScreenToWorld(Input.Position);
        m_camera.Size = Math.Clamp(m_camera.Size * MathF.Pow(ZoomPerNotch, -notches), NearestSize, FarthestSize);
        Pan(pointedAt - m_camera.ScreenToWorld(Input.Position));
    }

    void Pan(Vector2 step)
    {
        m_camera.Object.Point += step;
        m_mc.revisesPos();
    }
}
