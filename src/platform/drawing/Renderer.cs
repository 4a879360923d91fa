using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>Walks the scene into a draw list: the world from far to near, then the canvases in their order.</summary>
sealed class Renderer : IDisposable
{
    /// <summary>World art is rasterised at this many sizes to a doubling of the zoom.</summary>
    const float SizesPerOctave = 3;

    /// <summary>How far an interface element may be scaled up before it is rasterised larger.</summary>
    const float OvershootAllowance = 1.2f;

    /// <param name="SceneryTransform">Into the picture of the scenery, for what is far enough to be part of it.</param>
    readonly record struct Item(Graphic Graphic, Matrix3x2 Transform, Matrix3x2 SceneryTransform, Look Look, float Depth);

    readonly Stage stage;
    readonly Atlas atlas;
    readonly DrawList list = new();
    readonly Painter painter;
    readonly List<Item> items = [];
    readonly List<long> order = [];
    readonly Scenery scenery;
    string? scene;

    public Renderer(IGraphicsDevice device, Stage stage)
    {
        this.stage = stage;
        atlas = new Atlas(device);
        painter = new Painter(atlas, list);
        scenery = new Scenery(device);
    }

    public DrawList Render()
    {
        bool isNewScene = scene != stage.CurrentScene;
        if (isNewScene)
            ReleaseLastScene();
        bool hasWrittenTextures = false;
        foreach (Mural mural in stage.Murals)
            hasWrittenTextures |= mural.UploadPainted();
        atlas.BeginFrame();
        var look = new Look(1, 1, false, new Rect(Vector2.Zero, Screen.Size));
        if (isNewScene)
            RehearseHiddenPanels(look);
        list.Clear();
        if (Camera.Main is { } camera)
            DrawWorld(camera, look, hasWrittenTextures);

        painter.PictureUnit = 1;
        foreach (Canvas canvas in Canvas.InOrder())
        {
            if (canvas.Object.IsShown)
                DrawInterface(canvas.Object, ToPixels(Vector2.Zero, Screen.PixelsPerUnit), look);
        }
        atlas.Flush();
        return list;
    }

    public void Dispose()
    {
        atlas.Dispose();
        scenery.Dispose();
    }

    static Matrix3x2 ToPixels(Vector2 centre, float pixelsPerUnit) =>
        Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    static float ScaleOf(in Matrix3x2 transform) =>
        Math.Max(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    static float RoundUp(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * SizesPerOctave) / SizesPerOctave);

    static bool IsDrawn(Component component) => component is Graphic { Enabled: true, Alpha: > 0 };

    /// <summary>
    /// Between two scenes a pause goes unseen. Clearing up here spares the next one a full atlas in mid-play, and
    /// frees the decoded pictures, whose native memory the collector does not weigh.
    /// </summary>
    void ReleaseLastScene()
    {
        if (scene != null)
        {
            atlas.Empty();
            SKGraphics.PurgeResourceCache();
            GC.Collect();
            NativeHeap.GiveBack();
        }
        scene = stage.CurrentScene;
    }

    /// <summary>Draws hidden pictures and texts once, into a list that is thrown away, so that the atlas has them ready.</summary>
    void RehearseHiddenPanels(Look look)
    {
        (painter.PictureUnit, painter.Rehearses) = (1, true);
        Matrix3x2 view = ToPixels(Vector2.Zero, Screen.PixelsPerUnit);
        foreach (Graphic graphic in stage.Canvases.SelectMany(canvas => canvas.Object.GetAll<Graphic>()))
        {
            if (graphic is Image or Label && !graphic.Object.IsShown)
                Draw(graphic, graphic.Object.WorldTransform * view, Screen.PixelsPerUnit, look);
        }
        painter.Rehearses = false;
    }

    void DrawWorld(Camera camera, Look look, bool hasWrittenTextures)
    {
        Matrix3x2 view = ToPixels(camera.Object.Point - camera.ViewportOffset * camera.View.Size, camera.PixelsPerUnit);
        float? farthestMoving = camera.SceneryDepth;
        Matrix3x2? sceneryView = farthestMoving == null ? null : scenery.ViewFor(view, isSettled: !hasWrittenTextures);
        if (farthestMoving == null)
            scenery.Release();
        foreach (SceneObject root in stage.Roots)
            Collect(root, view, sceneryView ?? view, 0, look);

        painter.PictureUnit = Sprite.WorldUnit;
        CollectionsMarshal.AsSpan(order).Sort();
        int first = 0;
        if (farthestMoving is { } far && sceneryView != null)
        {
            painter.List = scenery.BeginDrawing();
            painter.HasWrittenTextures = false;
            for (; first < order.Count && items[(int)order[first]] is { } item && item.Depth >= far; first++)
            {
                Matrix3x2 transform = item.SceneryTransform;
                Draw(item.Graphic, transform, RoundUp(ScaleOf(transform)), item.Look with { Clip = scenery.Area });
            }
            painter.List = list;
            scenery.Finish(list, atlas.Generation, hasWrittenTextures || painter.HasWrittenTextures);
        }
        for (int i = first; i < order.Count; i++)
        {
            Item item = items[(int)order[i]];
            Draw(item.Graphic, item.Transform, RoundUp(ScaleOf(item.Transform)), item.Look);
        }
        items.Clear();
        order.Clear();
    }

    void Collect(SceneObject node, in Matrix3x2 parent, in Matrix3x2 sceneryParent, float depth, Look look)
    {
        if (!node.IsShown || node.IsCanvas)
            return;
        Matrix3x2 transform = node.LocalTransform * parent, sceneryTransform = node.LocalTransform * sceneryParent;
        depth += node.Z;
        look = look.Under(node);
        foreach (Component component in node.Components)
        {
            if (!IsDrawn(component))
                continue;
            // Farther first; at the same depth, in tree order.
            order.Add((long)MathF.Round(-depth * 10_000) << 32 | (uint)items.Count);
            items.Add(new Item((Graphic)component, transform, sceneryTransform, look, depth));
        }
        foreach (SceneObject child in node.ChildList)
            Collect(child, transform, sceneryTransform, depth, look);
    }

    void DrawInterface(SceneObject node, in Matrix3x2 transform, Look look)
    {
        look = look.Under(node);
        if (look.Opacity <= 0)
            return;
        if (node.Clips)
        {
            Rect window = node.Rect.Transformed(transform);
            // Two windows that do not meet would leave a rectangle turned inside out, which cuts off nothing.
            if (!look.Clip.Overlaps(window))
                return;
            look = look with { Clip = look.Clip.Intersect(window) };
        }
        float scale = ScaleOf(transform), density = scale <= Screen.PixelsPerUnit * OvershootAllowance ? Screen.PixelsPerUnit : RoundUp(scale);
        foreach (Component component in node.Components)
        {
            if (IsDrawn(component))
                Draw((Graphic)component, transform, density, look);
        }
        foreach (SceneObject child in node.ChildList)
        {
            if (child.IsShown && !child.IsCanvas)
                DrawInterface(child, child.LocalTransform * transform, look);
        }
    }

    void Draw(Graphic graphic, in Matrix3x2 transform, float density, Look look)
    {
        if (transform.GetDeterminant() == 0)
            return;
        painter.Look = look;
        painter.Place(transform, density);
        Engine.Guard((graphic, painter), static call => call.graphic.Draw(call.painter));
    }
}
