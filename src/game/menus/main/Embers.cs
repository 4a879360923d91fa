namespace tvlUI;

/// <summary>Smoke and sparks drifting over the title. Each is a function of the time alone, so they keep no state.</summary>
sealed class Embers(SceneObject owner) : Graphic(owner)
{
    const int Sparks = 48, Clouds = 4;

    readonly Picture? spark = Resources.Picture("texture/UI/menu/ember"), smoke = Resources.Picture("texture/UI/menu/smoke");

    protected override void Draw(Painter painter)
    {
        if (spark == null || smoke == null)
            return;
        Rect sky = Object.Rect;
        for (int i = 0; i < Clouds; i++)
        {
            float age = Age(i, lifetime: 40 + 7 * i);
            Vector2 at = sky.Min + sky.Size * new Vector2(age, 0.2f + 0.07f * i);
            painter.Picture(smoke, Rect.Around(at, smoke.Size), Color.WithAlpha(Glow(age)));
        }
        for (int i = 0; i < Sparks; i++)
        {
            float age = Age(i, lifetime: 6 + 6 * Scatter(i, 2));
            float sway = 0.015f * MathF.Sin(age * 11 + i);
            Vector2 at = sky.Min + sky.Size * new Vector2(Scatter(i, 3) - 0.1f + 0.2f * age + sway, age * (0.45f + 0.45f * Scatter(i, 5)));
            painter.Picture(spark, Rect.Around(at, spark.Size * (0.5f + 0.25f * (i % 3))), Color.WithAlpha(Glow(age)));
        }
    }

    /// <summary>From 0 at its birth to 1 at its end, over and over.</summary>
    static float Age(int index, float lifetime) => (float)((Clock.IdleTime / lifetime + Scatter(index, 7)) % 1);

    static float Glow(float age) => MathF.Sin(age * MathF.PI);

    /// <summary>Steps by the root of a prime, which spreads evenly between 0 and 1 without repeating.</summary>
    static float Scatter(int index, int prime) => (index + 1) * MathF.Sqrt(prime) % 1;
}
