using System.Xml.Linq;
using SkiaSharp;

namespace Vantorq.Content.Art;

/// <summary>Derives the icon of a piece from the art that it has on the board.</summary>
static class PieceIcon
{
    public const string Folder = "texture/pieces/";

    static readonly Vector2 Size = new(256, 192);

    /// <summary>Where the figures of a unit stand, back to front, by their number.</summary>
    static readonly Dictionary<string, Vector2[]> Formations = new()
    {
        ["1"] = [new(0, 0)],
        ["2"] = [new(24, -13), new(-20, 0)],
        ["3"] = [new(-30, -11), new(30, -11), new(-2, 0)],
    };

    /// <summary>A rig of one figure says with <c>data-figures</c>, on any of its groups, how many make the unit.</summary>
    public static Picture Of(string key, Rig rig, SvgSource source)
    {
        string figures = source.Root.DescendantsAndSelf().Attributes("data-figures").FirstOrDefault()?.Value ?? "1";
        Vector2[] formation = Formations.GetValueOrDefault(figures) ?? throw source.Place.Error("data-figures is 1, 2 or 3");
        return Fit(key, canvas =>
        {
            foreach (Vector2 place in formation)
            {
                canvas.Translate(place.X, place.Y);
                RigPainter.Draw(canvas, rig);
                canvas.Translate(-place.X, -place.Y);
            }
        });
    }

    public static Picture Of(string key, Picture building) => Fit(key, canvas => canvas.DrawPicture(building.Drawing));

    static Picture Fit(string key, Action<SKCanvas> draw)
    {
        SKRect reach = RigPainter.Reach(draw);
        return Picture.Record(Folder + key, Size, canvas =>
        {
            canvas.Translate(Size.X / 2, Size.Y / 2);
            canvas.Scale(Math.Min(Size.X / reach.Width, Size.Y / reach.Height));
            canvas.Translate(-reach.MidX, -reach.MidY);
            draw(canvas);
        });
    }
}
