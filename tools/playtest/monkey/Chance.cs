namespace Vantorq.Playtest;

static class Chance
{
    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;

    public static float Between(this Random dice, float least, float most) => float.Lerp(least, most, dice.NextSingle());

    public static T Pick<T>(this Random dice, params IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    public static T? PickOrNone<T>(this Random dice, IEnumerable<T> items) where T : class =>
        items.ToList() is { Count: > 0 } all ? dice.Pick(all) : null;

    /// <summary>A random order in which an item of twice the weight is twice as likely to come first.</summary>
    public static IEnumerable<T> Shuffled<T>(this Random dice, IEnumerable<T> items, Func<T, double> weight) =>
        items.OrderBy(item => -Math.Log(1 - dice.NextDouble()) / weight(item));
}
