using System.Text;
using SkiaSharp;

namespace Vantorq.Content.Art;

/// <summary>Turns a few straight lines into a coast or a river, so that a map's source stays short enough to edit.</summary>
public static class RaggedLine
{
    const float FinestStep = 5;

    /// <param name="roughness">How far the middle of a line may stray, as a share of its length.</param>
    public static string Fray(string pathData, float roughness, Place place)
    {
        using SKPath? path = SKPath.ParseSvgPathData(pathData);
        if (path?.SegmentMasks != SKPathSegmentMask.Line)
            throw place.Error("only a path of straight lines can be ragged");
        var frayed = new StringBuilder();
        foreach (string figure in path.ToSvgPathData().Split('M', StringSplitOptions.RemoveEmptyEntries))
        {
            using SKPath corners = SKPath.ParseSvgPathData("M" + figure);
            Vector2[] points = [.. corners.Points.Select(point => new Vector2(point.X, point.Y))];
            AppendRounded(frayed, [points[0], .. points.Zip(points.Skip(1)).SelectMany(line => Split(line.First, line.Second, roughness))]);
            frayed.Append(figure.Contains('Z') ? "Z" : "");
        }
        return frayed.ToString();
    }

    /// <summary>The points after <paramref name="from"/>. They depend on the place alone, so every use of a line frays alike.</summary>
    static IEnumerable<Vector2> Split(Vector2 from, Vector2 to, float roughness)
    {
        Vector2 line = to - from, middle = (from + to) / 2;
        if (line.Length() < FinestStep)
            return [to];
        float stray = (float)Math.Sin(middle.X * 127.1 + middle.Y * 311.7);
        middle += new Vector2(-line.Y, line.X) * roughness * stray;
        return [.. Split(from, middle, roughness), .. Split(middle, to, roughness)];
    }

    static void AppendRounded(StringBuilder data, Vector2[] points)
    {
        data.Append($"M{Written(points[0])}");
        foreach ((Vector2 corner, Vector2 next) in points.Skip(1).Zip(points.Skip(2)))
            data.Append($"Q{Written(corner)} {Written((corner + next) / 2)}");
        data.Append($"L{Written(points[^1])}");
    }

    static string Written(Vector2 point) => FormattableString.Invariant($"{point.X:0.#} {point.Y:0.#}");
}
