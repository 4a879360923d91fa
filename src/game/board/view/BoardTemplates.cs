namespace tvl;

/// <summary>The measures of a tile's picture, in hundredths of a world unit.</summary>
/// <param name="m_offestY">The step from one row to the next.</param>
public sealed record BoxAttribute(int m_W, int m_H, float m_offestY);

/// <summary>The templates of tiles, markers and effects.</summary>
public static class BoardTemplates
{
    public static readonly BoxAttribute TileBox = new(m_W: 90, m_H: 104, m_offestY: 78);

    static readonly float HalfWidth = TileBox.m_W / 200f, Tip = TileBox.m_H / 200f, Shoulder = TileBox.m_offestY / 100 - Tip;

    static readonly Vector2[] TileCorners =
    [
        new(0, Tip), new(-HalfWidth, Shoulder), new(-HalfWidth, -Shoulder),
        new(0, -Tip), new(HalfWidth, -Shoulder), new(HalfWidth, Shoulder),
    ];

    /// <summary>The scale of art that is drawn facing right.</summary>
    public static Vector2 Facing(bool left) => new(left ? -1 : 1, 1);

    /// <summary>A picture of the board's own folder, as a child that bears its name.</summary>
    public static Sprite Marker(this INode parent, string name) => new(parent.Child(name), MarkerPath(name));

    public static T Scaled<T>(this T node, float scale) where T : INode => node.With(it => it.Object.Scale = new Vector2(scale));

    public static Sprite Tile(INode board) => board.Marker("tile").With(tile => _ = new HitArea(tile.Object, TileCorners));

    public static SceneObject SelectionFrame(INode board) => board.Marker("selected").Object.With(frame => frame.Z = Depths.Selection);

    public static Skeleton Effect(string name) => new(new SceneObject(name), "rig/effects/" + name);

    public static SceneObject Hand(INode board)
    {
        SceneObject hand = board.Child("game_teach_hand").With(it => it.Z = Depths.Hand);
        var picture = new Sprite(hand.Child("hand"), "texture/UI/hand");
        picture.Object.Pivot = Anchors.Top;
        picture.Object.Scale = new Vector2(0.8f);
        picture.At(0.1f, -0.2f).MoveY(-0.3f, 0.45f).With(Ease.InOutSine).BackAndForth();
        // Among dozens of lit tiles, a fingertip alone leaves doubt which one is meant.
        SelectionFrame(hand).Z = Depths.Selection - Depths.Hand;
        return hand;
    }

    /// <summary>The pooled template of that name: a marker, or else an effect.</summary>
    public static SceneObject Create(string name) => name switch
    {
        Global.m_attackFlag => Sprite(name).With(marker => marker.Marker("atkflag").Scaled(0.6f).Object.Z = Depths.Status - Depths.Marker),
        Global.m_loadFlag or Global.m_debuskFlag or Global.m_bujiFlag => Raised(name),
        Global.m_moveFlag => Sprite(name).With(marker => marker.Opacity = 0.7f),
        Global.m_addHpFalh => Sprite(name),
        _ => Effect(name).Object,
    };

    /// <summary>Red words that rise from a point and are gone after a second.</summary>
    public static void FloatText(string name, string text, Vector2 point, float fontSize, float rise, float seconds)
    {
        var label = new Label(new SceneObject(name), text) { FontSize = fontSize, Color = Color.Hex(0xff4242), HasOutline = true };
        label.Object.Position = new Vector3(point, Depths.Text);
        label.MoveY(point.Y + rise, seconds);
        label.Destroy(1);
    }

    static string MarkerPath(string name) => "texture/board/" + name;

    static SceneObject Sprite(string name) => new Sprite(new SceneObject(name), MarkerPath(name)).Object;

    /// <summary>A marker with a symbol on it, which a unit must not cover.</summary>
    static SceneObject Raised(string name) =>
        new SceneObject(name).With(marker => marker.Marker(name).Object.Z = Depths.Status - Depths.Marker);
}
