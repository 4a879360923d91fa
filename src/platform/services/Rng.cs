namespace Vantorq.Platform;

/// <summary>The game's one stream of random numbers.</summary>
public static class Rng
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Engine.Current.Random.NextSingle();

    public static int Range(int min, int maxExclusive) => Engine.Current.Random.Next(min, maxExclusive);
}
