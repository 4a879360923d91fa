namespace Vantorq.Platform;

public enum ImageFit
{
    /// <summary>As large as fits without distortion. A sliced picture always stretches.</summary>
    Contain,

    /// <summary>As small as covers the rectangle without distortion; the rest sticks out unless the object clips.</summary>
    Cover,
    Stretch,
}

/// <summary>A picture in its object's rectangle. It begins at the picture's native size.</summary>
public sealed class Image : Graphic
{
    public Image(SceneObject owner, string? path = null) : base(owner)
    {
        SetPicture(path);
        UseNativeSize();
    }

    public Picture? Picture { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>The share of the width that is drawn, from the left.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>How far the picture reaches beyond the rectangle on each side.</summary>
    public Vector2 Bleed { get; set; }

    public void SetPicture(string? path) => Picture = Resources.Picture(path);

    public void UseNativeSize(float scale = 1) => Object.Size = Picture?.Size * scale ?? Object.Size;

    protected internal override void Draw(Painter painter)
    {
        if (Picture == null)
            return;
        Rect area = Rect.Around(Object.Rect.Centre, Object.Rect.Size + 2 * Bleed);
        if (Fit != ImageFit.Stretch && !Picture.IsSliced)
        {
            Vector2 room = area.Size / Picture.Size;
            area = Rect.Around(area.Centre, Picture.Size * (Fit == ImageFit.Cover ? Math.Max(room.X, room.Y) : Math.Min(room.X, room.Y)));
        }
        painter.Picture(Picture, area, Color, Fill);
    }
}

/// <summary>A rectangle of plain colour. A clear one that takes taps is an invisible button or a screen against input.</summary>
public sealed class Block(SceneObject owner) : Graphic(owner)
{
    protected internal override void Draw(Painter painter) => painter.Fill(Object.Rect, Color);
}
