namespace Vantorq.Platform;

public enum Ease : byte { OutQuad, Linear, InQuad, InOutSine, OutBack, InBack, Step }

public static class EaseCurves
{
    /// <summary>The classic back-ease constant: a tenth of the distance in overshoot.</summary>
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way travelled after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.Step => 0,
        _ => t * (2 - t),
    };
}
