namespace tvl.UI;

/// <summary>
/// A panel that slides down over the dimmed battle. While it slides away it takes no more taps: the battle screen
/// restores its bars and lessons only once the panel has gone.
/// </summary>
public abstract class BattlePanel : INode
{
    readonly SlidingPanel sliding;

    /// <param name="frame">Makes the plate that slides, under the node that it is given.</param>
    protected BattlePanel(INode canvas, string name, Func<INode, SceneObject> frame)
    {
        Object = canvas.Child(name).Filling().Hidden();
        Object.Shade(0.5f);
        Bg = frame(Object);
        sliding = new SlidingPanel(Object, Bg, Slide.Panel, holdsTapsWhileLeaving: true);
    }

    public SceneObject Object { get; }
    public bool IsOpen => sliding.IsOpen;

    protected SceneObject Bg { get; }

    public Tween Open() => sliding.Open();

    public void Close(Action? then = null) => sliding.Close(then);

    protected Label Heading(string text, float width) => Bg.Text(text, 14).Tinted(Theme.Brass).Sized(width, 18).Aligned(Anchors.Left);
}
