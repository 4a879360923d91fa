/*
 * Turns the text of a transform attribute into one matrix: one pattern finds each function call,
 * another its numbers, and the matrices are multiplied together.
 */
using System.Text.RegularExpressions;

namespace Vantorq.Content.Art;

/// <summary>Reads SVG's transform attribute.</summary>
static partial class SvgTransform
{
    /// <summary>
    /// Each new function goes in front, because a row vector meets the leftmost matrix first: in
    /// "translate(10,0) scale(2)" the point (1,0) is scaled to (2,0), then moved to (12,0). Text
    /// without functions gives the identity.
    /// </summary>
    public static Matrix3x2 Parse(string text, Place place) =>
        Function().Matches(text).Aggregate(Matrix3x2.Identity, (outer, function) => ToMatrix(function, place) * outer);

    static Matrix3x2 ToMatrix(Match function, Place place)
    {
        float[] arguments = [.. Number().Matches(function.Groups[2].Value).Select(number => float.Parse(number.Value))];
        // Name and number of arguments must both fit, so "rotate(1,2)" ends in an error at the
        // given place.
        return (function.Groups[1].Value, arguments) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var both]) => Matrix3x2.CreateScale(both),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
            ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
            ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
            ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
            ("matrix", [var a, var b, var c, var d, var x, var y]) => new Matrix3x2(a, b, c, d, x, y),
            _ => throw place.Error($"{function.Value} is not a transform"),
        };
    }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Function();

    /// <summary>
    /// Needs no separator before a minus sign: "10-5" gives 10 and -5.
    /// </summary>
    [GeneratedRegex(@"-?(\d*\.)?\d+(e-?\d+)?")]
    private static partial Regex Number();
}
