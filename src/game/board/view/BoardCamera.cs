namespace tvl;

/// <summary>The camera moves that the rules ask for.</summary>
static class BoardCamera
{
    public const float GlideTime = 0.5f;

    /// <summary>The share of the view, round its middle, that the interface leaves free.</summary>
    const float ClearShare = 0.6f;

    public static Vector2 Point => MianCamera.Main.Object.Point;

    public static void GlideTo(Vector2 point) => MianCamera.Main.CameraMove(new Vector3(point, 0), GlideTime);

    /// <summary>Glides to a point unless it is in plain view already.</summary>
    public static void Reveal(Vector2 point)
    {
        if (!Rect.Around(Point, Camera.Main!.View.Size * ClearShare).Contains(point))
            GlideTo(point);
    }

    /// <summary>Of the pieces that ask for the opening view, the first gets it.</summary>
    public static void FocusOnce(Vector2 point)
    {
        if (!MianCamera.Main.IsTweening())
            GlideTo(point);
    }
}
