namespace Vantorq.Content.Ground;

public static class Geometry
{
    public static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>A quarter turn clockwise on the screen.</summary>
    public static Vector2 Turned(this Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>Eases from 0 where the value is <paramref name="from"/> to 1 where it is <paramref name="to"/>.</summary>
    public static float Ramp(float value, float from, float to)
    {
        float share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    /// <summary>The greater value, with the corner between the two rounded over <paramref name="radius"/>.</summary>
    public static float SmoothMax(float first, float second, float radius)
    {
        float overlap = Math.Max(radius - Math.Abs(first - second), 0) / radius;
        return Math.Max(first, second) + overlap * overlap * radius / 4;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        float share = Math.Clamp(Vector2.Dot(point - from, to - from) / Math.Max(Vector2.DistanceSquared(from, to), 1e-6f), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(from, to, share));
    }

    /// <summary>Evenly spaced samples of a shape, for shares from 0 to 1 inclusive.</summary>
    public static Vector2[] Trace(int steps, Func<float, Vector2> shape) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => shape((float)step / steps))];

    public static Vector2[] Curve(Vector2 from, Vector2 bend, Vector2 to, int steps = 12) =>
        Trace(steps, share => Vector2.Lerp(Vector2.Lerp(from, bend, share), Vector2.Lerp(bend, to, share), share));

    /// <summary>The line that runs beside this one, to its right for a positive distance.</summary>
    public static Vector2[] Beside(this Vector2[] line, float distance) =>
    [
        .. line.Select((point, index) =>
            point + Vector2.Normalize(line[Math.Min(index + 1, line.Length - 1)] - line[Math.Max(index - 1, 0)]).Turned() * distance),
    ];

    public static Vector2[] Shifted(this IEnumerable<Vector2> line, float across, float down) =>
        [.. line.Select(point => point + new Vector2(across, down))];
}
