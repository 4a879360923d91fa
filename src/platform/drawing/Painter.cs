namespace Vantorq.Platform;

/// <summary>What an object hands down to everything under it.</summary>
readonly record struct Look(float Opacity, float Brightness, bool Greyed, Rect Clip)
{
    public Look Under(SceneObject owner) => new(Opacity * owner.Opacity, Brightness * owner.Brightness, Greyed || owner.Greyed, Clip);
}

/// <summary>Turns what a graphic draws in its own space into triangles of the draw list, leaving out what is off screen.</summary>
public sealed class Painter
{
    static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>Window pixels beyond the view within which a tile is painted before it is seen, so that a drag does not wait for it.</summary>
    const float TileMargin = 48;

    readonly Atlas atlas;
    bool snaps;

    internal Painter(Atlas atlas, DrawList list) => (this.atlas, List) = (atlas, list);

    /// <summary>What is drawn into.</summary>
    internal DrawList List { get; set; }

    /// <summary>Set when a graphic has written into a texture of its own while drawing.</summary>
    internal bool HasWrittenTextures { get; set; }

    /// <summary>From the space being drawn in to window pixels.</summary>
    internal Matrix3x2 Transform { get; private set; }

    /// <summary>The pixels to a unit that art is rasterised for. It holds steady while an object is being scaled.</summary>
    internal float Density { get; private set; }

    /// <summary>The size of a picture's unit: 1 on a canvas, a hundredth in the world.</summary>
    internal float PictureUnit { get; set; }

    internal Look Look { get; set; }

    /// <summary>Drawing into a list that is thrown away, only to have the atlas ready.</summary>
    internal bool Rehearses { get; set; }

    public void Fill(Rect area, Color color) => Quad(region: default, area, Whole, Pack(color));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, color, b, color, c, color);

    /// <summary>A triangle whose colour blends between its corners.</summary>
    public void Triangle(Vector2 a, Color colorA, Vector2 b, Color colorB, Vector2 c, Color colorC)
    {
        (a, b, c) = (ToPixel(a), ToPixel(b), ToPixel(c));
        if (!Look.Clip.Overlaps(new Rect(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)))))
            return;
        Span<Vertex> corners = List.Add(texture: null, Look.Clip, isOpaque: false, 3);
        corners[0] = new(a, Pack(colorA), default);
        corners[1] = new(b, Pack(colorB), default);
        corners[2] = new(c, Pack(colorC), default);
    }

    /// <summary>Stretches a picture over an area; a sliced one keeps its margins.</summary>
    /// <param name="fill">The share of the width that is drawn, from the left.</param>
    public void Picture(Picture picture, Rect area, Color color, float fill = 1)
    {
        if (fill <= 0 || !IsInView(area))
            return;
        Vector2 pixels = (picture.IsSliced ? picture.Size * PictureUnit : area.Size) * Density;
        // A picture of its own would be held for nothing: it is painted as fast when it is first shown.
        if (Rehearses && Atlas.IsLarge(pixels))
            return;
        area = area with { Max = area.Max with { X = float.Lerp(area.Min.X, area.Max.X, fill) } };
        bool isTiled = !picture.IsSliced && Atlas.IsTiled(pixels);
        Region region = isTiled ? default : atlas.Of(picture, pixels, Look.Greyed, mayMakeDo: PictureUnit != 1);
        Paint(Pack(color));
        // With premultiplied alpha, a colour without alpha adds light.
        if (Look.Brightness > 1)
            Paint(Pack(color.WithAlpha(color.A * (Look.Brightness - 1))) & 0x00ffffff);

        void Paint(uint packed)
        {
            if (picture.IsSliced)
                Sliced(region, picture, area, packed);
            else if (isTiled)
                Tiled(picture, pixels, area, fill, packed);
            else
                Quad(region, area, new Rect(Vector2.Zero, new Vector2(fill, 1)), packed, Hides(region, packed));
        }
    }

    /// <summary>Lays a picture larger than the window tile by tile, painting only the tiles in view or about to come into it.</summary>
    void Tiled(Picture picture, Vector2 pixels, Rect area, float fill, uint color)
    {
        Vector2 raster = Atlas.Raster(pixels);
        float filled = raster.X * fill;
        Rect near = new(Look.Clip.Min - new Vector2(TileMargin), Look.Clip.Max + new Vector2(TileMargin));
        for (int top = 0; top < raster.Y; top += Atlas.TileHeight)
        {
            float bottom = Math.Min(top + Atlas.TileHeight, raster.Y);
            for (int left = 0; left < filled; left += Atlas.TileWidth)
            {
                float right = Math.Min(left + Atlas.TileWidth, raster.X), shown = Math.Min(right, filled);
                // The same arithmetic for both sides of a seam, so that neighbouring tiles meet exactly.
                var part = new Rect(
                    new(Between(area.Min.X, area.Max.X, left / filled), Between(area.Max.Y, area.Min.Y, bottom / raster.Y)),
                    new(Between(area.Min.X, area.Max.X, shown / filled), Between(area.Max.Y, area.Min.Y, top / raster.Y)));
                if (!near.Overlaps(part.Transformed(Transform)))
                    continue;
                Region tile = atlas.Tile(picture, pixels, Look.Greyed, left / Atlas.TileWidth, top / Atlas.TileHeight);
                Quad(tile, part, new Rect(Vector2.Zero, new Vector2(shown < right ? (shown - left) / (right - left) : 1, 1)), color,
                    Hides(tile, color));
            }
        }
    }

    /// <summary>Whether a picture drawn in this colour hides what is under it, so that it needs no blending.</summary>
    static bool Hides(Region region, uint color) => color >> 24 == byte.MaxValue && region.IsOpaque;

    static float Between(float from, float to, float share) => share >= 1 ? to : from + (to - from) * share;

    public bool IsInView(Rect area) => Look.Clip.Overlaps(area.Transformed(Transform));

    internal void Place(in Matrix3x2 transform, float density)
    {
        (Transform, Density) = (transform, density);
        // Art drawn upright at the size it was rasterised for is laid on whole pixels, which keeps it sharp.
        snaps = PictureUnit == 1 && transform.M12 == 0
            && Math.Abs(transform.M11 - density) < 1e-3f && Math.Abs(transform.M22 + density) < 1e-3f;
    }

    /// <param name="pen">The start of the character on its baseline.</param>
    internal void Glyph(FontFace face, int character, float size, bool outline, Vector2 pen, Color color)
    {
        Glyph glyph = atlas.Of(face, character, MathF.Round(size * Density * 2) / 2, outline);
        Vector2 topLeft = pen + new Vector2(glyph.Offset.X, -glyph.Offset.Y) / Density, extent = glyph.Region.Pixels / Density;
        if (Look.Greyed)
            color = Color.Lerp(color, new Color(0.3f, 0.3f, 0.3f, color.A), 0.3f);
        Quad(glyph.Region, new Rect(topLeft - new Vector2(0, extent.Y), topLeft + new Vector2(extent.X, 0)), Whole, Pack(color));
    }

    internal void Opaque(Region region, Rect area) => Quad(region, area, Whole, Pack(Color.White), isOpaque: Look.Opacity >= 1);

    void Sliced(Region region, Picture picture, Rect area, uint color)
    {
        Slices margins = picture.Slices;
        // An area smaller than the margins squeezes them.
        float scaleX = Math.Min(PictureUnit, area.Size.X / Math.Max(1, margins.Left + margins.Right));
        float scaleY = Math.Min(PictureUnit, area.Size.Y / Math.Max(1, margins.Top + margins.Bottom));
        ReadOnlySpan<float> xs = [area.Min.X, area.Min.X + margins.Left * scaleX, area.Max.X - margins.Right * scaleX, area.Max.X];
        ReadOnlySpan<float> ys = [area.Max.Y, area.Max.Y - margins.Top * scaleY, area.Min.Y + margins.Bottom * scaleY, area.Min.Y];
        ReadOnlySpan<float> us = [0, margins.Left / picture.Size.X, 1 - margins.Right / picture.Size.X, 1];
        ReadOnlySpan<float> vs = [0, margins.Top / picture.Size.Y, 1 - margins.Bottom / picture.Size.Y, 1];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Quad(region, new Rect(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row])),
                    new Rect(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])), color);
            }
        }
    }

    /// <param name="part">The part of the region to show, from its top left.</param>
    void Quad(Region region, Rect area, Rect part, uint color, bool isOpaque = false)
    {
        if (!IsInView(area))
            return;
        Vector2 from = region.Area.Min + part.Min * region.Area.Size, to = region.Area.Min + part.Max * region.Area.Size;
        Span<Vertex> corners = List.Add(region.Texture, Look.Clip, isOpaque, 6);
        corners[0] = new(ToPixel(new(area.Min.X, area.Max.Y)), color, from);
        corners[1] = corners[3] = new(ToPixel(area.Max), color, new(to.X, from.Y));
        corners[2] = corners[4] = new(ToPixel(area.Min), color, new(from.X, to.Y));
        corners[5] = new(ToPixel(new(area.Max.X, area.Min.Y)), color, to);
        if (isOpaque && Transform.M12 == 0 && Transform.M21 == 0)
        {
            // The pixels wholly inside the quad and its clip: what was drawn only there is hidden.
            Vector2 min = Vector2.Min(corners[0].Position, corners[5].Position), max = Vector2.Max(corners[0].Position, corners[5].Position);
            var filled = new Rect(new(MathF.Ceiling(min.X), MathF.Ceiling(min.Y)), new(MathF.Floor(max.X), MathF.Floor(max.Y)));
            var clip = new Rect(Vector2.Round(Look.Clip.Min), Vector2.Round(Look.Clip.Max));
            List.Cover(filled.Intersect(clip));
        }
    }

    Vector2 ToPixel(Vector2 point)
    {
        Vector2 pixel = Vector2.Transform(point, Transform);
        // Rounding a hair off the half keeps both edges of a quad on the same side of it.
        return snaps ? Vector2.Round(pixel + new Vector2(0.013f)) : pixel;
    }

    uint Pack(Color color)
    {
        float alpha = Math.Clamp(color.A * Look.Opacity, 0, 1);
        Vector3 dimmed = new Vector3(color.R, color.G, color.B) * Math.Min(1, Look.Brightness);
        Vector3 rgb = Vector3.Clamp(dimmed, Vector3.Zero, Vector3.One) * (alpha * 255);
        return (uint)rgb.X | (uint)rgb.Y << 8 | (uint)rgb.Z << 16 | (uint)(alpha * 255) << 24;
    }
}
