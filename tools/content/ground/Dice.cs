namespace Vantorq.Content.Ground;

/// <summary>Random numbers seeded by a name, so that a level is painted the same by every build.</summary>
public sealed class Dice(string name)
{
    readonly Random random = new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    public float Range(float min, float max) => min + random.NextSingle() * (max - min);

    public float Spread(float reach) => Range(-reach, reach);

    public Vector2 Spread(float across, float down) => new(Spread(across), Spread(down));

    public bool Chance(float probability) => random.NextSingle() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Points of a staggered grid over the area, each shaken a little: even, but without a visible pattern.</summary>
    public IEnumerable<Vector2> Scatter(Rect area, float across, float down)
    {
        for (int row = 0; area.Min.Y + row * down < area.Max.Y; row++)
        {
            for (float x = area.Min.X + row % 2 * across / 2; x < area.Max.X; x += across)
                yield return new Vector2(x, area.Min.Y + row * down) + Spread(across * 0.36f, down * 0.36f);
        }
    }
}
