namespace tvl;

/// <summary>The camera moves that the rules ask for.</summary>
static class BoardCamera
{
    public const float GlideTime = 0.5f;

    public static Vector2 Point => MianCamera.Main.Object.Point;

    public static void GlideTo(Vector2 point) => MianCamera.Main.CameraMove(new Vector3(point, 0), GlideTime);

    /// <summary>Of the pieces that ask for the opening view, the first gets it.</summary>
    public static void FocusOnce(Vector2 point)
    {
        if (!MianCamera.Main.IsTweening())
            GlideTo(point);
    }
}
