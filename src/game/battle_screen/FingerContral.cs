namespace tvl;

/// <summary>Lets the player look around the board: a drag pans and glides on, and the wheel zooms about the pointer.</summary>
public sealed class FingerContral(SceneObject owner) : Component(owner), IEveryFrame
{
    public const float NearestSize = 2.2f, FarthestSize = 4.5f;

    const float ZoomPerNotch = 1.12f, GlideTime = 0.5f;

    Camera m_camera = null!;
    MianCamera m_mc = null!;

    /// <summary>Where the press began, while it is one that may pan.</summary>
    Vector2? pressedPixel;

    /// <summary>The point of the ground that the pointer holds.</summary>
    Vector2 grip;
    bool isDragging;
    Vector2 velocity;
    float glideLeft;

    static bool IsFreePlay => !Global.m_clearInput && Global.mBoardLogic is { m_teachstep: teach_step.teach_step_none };

    public void OnFrame()
    {
        if (!IsFreePlay || BattleView.s_Instance.IsTouchedUI())
        {
            (pressedPixel, glideLeft) = (null, 0);
            return;
        }
        if (Input.WentDown)
            (pressedPixel, grip, isDragging, velocity) = (Input.Position, m_camera.ScreenToWorld(Input.Position), false, default);
        if (Input.Wheel != 0)
            Zoom(Input.Wheel);
        if (Input.IsDown)
            Drag();
        else if (glideLeft > 0)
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
        (velocity, glideLeft) = (Vector2.Lerp(velocity, step / Clock.FrameTime, 0.5f), GlideTime);
    }

    void Glide()
    {
        glideLeft = Math.Max(0, glideLeft - Clock.FrameTime);
        Pan(velocity * (Clock.FrameTime * glideLeft / GlideTime));
    }

    void Zoom(float notches)
    {
        glideLeft = 0;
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
