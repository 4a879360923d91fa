namespace Vantorq.Platform;

/// <summary>
/// A component that draws. Under a canvas, graphics are drawn in tree order and can take taps; anywhere else
/// they belong to the world and are drawn from far to near. Derive from it for a mesh or a hit test of one's own.
/// </summary>
public abstract class Graphic(SceneObject owner) : Component(owner)
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Switches the graphic off without hiding its object's children.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether taps stop at this graphic. Buttons and backings set it; decoration lets them through.</summary>
    public bool TakesTaps { get; set; }

    /// <summary>Whether a point of the canvas lies on the graphic.</summary>
    public virtual bool IsHit(Vector2 point) => Object.Contains(point);

    /// <summary>Draws in the object's own space. Must not allocate.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>A picture at its native size, centred on its object.</summary>
public sealed class Sprite(SceneObject owner, string? path = null) : Graphic(owner)
{
    /// <summary>World units to a unit of a picture.</summary>
    public const float WorldUnit = 0.01f;

    public Picture? Picture { get; set; } = Resources.Picture(path);

    /// <summary>The size in world units, before the object's scale.</summary>
    public Vector2 WorldSize => (Picture?.Size ?? default) * WorldUnit;

    public void SetPicture(string? picturePath) => Picture = Resources.Picture(picturePath);

    protected internal override void Draw(Painter painter)
    {
        if (Picture != null)
            painter.Picture(Picture, new Rect(-Object.Pivot * WorldSize, (Vector2.One - Object.Pivot) * WorldSize), Color);
    }
}
