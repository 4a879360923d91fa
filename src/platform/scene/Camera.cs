namespace Vantorq.Platform;

/// <summary>The window: pixels counted from its lower left corner, and the canvas units laid over it.</summary>
public static class Screen
{
    /// <summary>The part of every canvas that is always visible. A window of another shape widens or heightens it.</summary>
    public static readonly Vector2 ReferenceSize = new(960, 540);

    public static Vector2 Size => Engine.Current.ScreenSize;
    public static float PixelsPerUnit => Math.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);
    public static Vector2 CanvasSize => Size / PixelsPerUnit;

    public static Vector2 PixelToCanvas(Vector2 pixel) => (pixel - Size / 2) / PixelsPerUnit;

    public static Vector2 CanvasToPixel(Vector2 point) => point * PixelsPerUnit + Size / 2;
}

/// <summary>The orthographic camera through which the world is seen. The newest one is the main camera.</summary>
public sealed class Camera : Component
{
    public Camera(SceneObject owner) : base(owner) => Engine.Current.Stage.Camera = this;

    public static Camera? Main => Engine.Current.Stage.Camera.OrNull();

    /// <summary>
    /// Half the height in world units of the part of the world that is always in view. Like the canvas, a window of
    /// another shape widens or heightens the view, so that the world and the interface keep their proportions.
    /// </summary>
    public float Size { get; set; } = 5;

    /// <summary>
    /// Everything of the world at this depth or farther is scenery, which rarely changes: it is drawn once into a picture a
    /// little larger than the window, and the picture is shown, moved with the camera, until something in it changes.
    /// Everything that is ever in view must be opaque down there.
    /// </summary>
    public float? SceneryDepth { get; set; }

    /// <summary>Shifts the picture by a share of the screen without moving the camera.</summary>
    public Vector2 ViewportOffset { get; set; }

    public float PixelsPerUnit => Screen.PixelsPerUnit * Screen.ReferenceSize.Y / (2 * Size);

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.Around(Object.Point, Screen.Size / PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 pixel) => Object.Point + (pixel - Screen.Size / 2) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - Object.Point) * PixelsPerUnit + Screen.Size / 2;
}
