using SkiaSharp;
using Vantorq.Content.Ground;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Illustrations;

/// <summary>
/// A level's picture for the mission dialog and the loading screen: its own forces advancing over its own kind of country.
/// It is composed with the player on the left, and mirrored for a level that faces the other way.
/// </summary>
public sealed partial class Illustration
{
    const float Width = 960, Height = 540;

    static readonly Rect Frame = new(Vector2.Zero, new Vector2(Width, Height));

    readonly SKCanvas canvas;
    readonly Level level;
    readonly Catalogue catalogue;
    readonly Func<string, Picture?> findPicture;
    readonly Dice dice;
    readonly Noise noise;
    readonly Palette palette;
    readonly Props props;
    readonly Light light;
    readonly float horizon;
    readonly Vector2 sun;

    /// <summary>What stands on the land or swims, to be drawn from the back to the front.</summary>
    readonly List<(float Y, Action Draw)> standing = [];

    Illustration(SKCanvas canvas, LevelSource source, Catalogue catalogue, Func<string, Picture?> findPicture)
    {
        (this.canvas, this.catalogue, this.findPicture) = (canvas, catalogue, findPicture);
        level = source.For(game_DiffcultMode.game_DiffcultMode_normal);
        dice = new Dice(source.PicturePath);
        noise = new Noise(dice);
        palette = Palette.Of(source.Theatre);
        props = new Props(source.Theatre, dice);
        light = Light.Of(source.Time, source.Theatre);
        horizon = dice.Range(235, 290);
        sun = new Vector2(dice.Range(120, 620), horizon * (1 - light.SunHeight));
    }

    LevelSource Source => level.Source;
    bool IsAtSea => Source.AirAndSeaOnly ? ShareOf(Terrain.Sea) > 0.2f : ShareOf(Terrain.Sea) > 0.6f;

    public static Picture Paint(LevelSource source, Catalogue catalogue, Func<string, Picture?> findPicture) =>
        Picture.Record(source.PicturePath, Frame.Size, canvas => new Illustration(canvas, source, catalogue, findPicture).Paint());

    void Paint()
    {
        canvas.ClipRect(Frame.ToSkia());
        if (Source.FacesLeft)
            canvas.Scale(-1, 1, Width / 2, 0);
        PaintSky();
        PaintDistance();
        Tinted(light.Tint, IsAtSea ? PaintOpenSea : PaintLand);
        canvas.Box(Brush.Fade(new(0, horizon - 50), new(0, horizon + 70), light.Horizon.Faded(0), light.Horizon.Faded(0.42f),
            light.Horizon.Faded(0)), Frame);
        PaintSmoke();
        Tinted(light.Tint.Faded(0.6f), PaintForces);
        PaintWeather();
        Tone dark = light.Zenith.Lit(-0.8f);
        canvas.Box(Brush.Radial(Frame.Centre - new Vector2(0, 30), 640, dark.Faded(0), dark.Faded(0), dark.Faded(0.12f), dark.Faded(0.6f)),
            Frame);
    }

    float ShareOf(Terrain terrain) => level.Map.Tiles.Average(tile => level.Map[tile] == terrain ? 1f : 0);

    /// <summary>The perspective: 0 on the horizon and 1 at the picture's lower edge.</summary>
    float Nearness(float y) => (y - horizon) / (Height - horizon);

    Vector2 At(float x, float nearness) => new(x, float.Lerp(horizon, Height, nearness));

    void Stand(SKPicture sprite, Vector2 foot, float scale) => standing.Add((foot.Y, () => canvas.Stamp(sprite, foot, scale)));

    void DrawStanding()
    {
        foreach ((_, Action draw) in standing.OrderBy(item => item.Y))
            draw();
        standing.Clear();
    }

    /// <summary>Lays the brush over whatever <paramref name="paint"/> draws, and over nothing else.</summary>
    void Tinted(Brush tint, Action paint)
    {
        canvas.SaveLayer();
        paint();
        canvas.Box(tint with { Blend = SKBlendMode.SrcATop }, Frame);
        canvas.Restore();
    }
}
