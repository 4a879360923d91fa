/*
 * Filters samples in place. LowPass, HighPass and BandPass differ only in the weights with which
 * Run mixes the input, band and low signals.
 */
namespace Vantorq.Content.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
struct Filter
{
    const float Flat = 0.707f;

    /// <summary>
    /// Carried from one call to the next, so consecutive blocks of a sound need the same instance;
    /// a copy of the struct goes its own way.
    /// </summary>
    float bandState, lowState;

    public void LowPass(Span<float> samples, float hertz) => Run(samples, hertz, Flat, input: 0, band: 0, low: 1);

    public void HighPass(Span<float> samples, float hertz) => Run(samples, hertz, Flat, input: 1, band: -1 / Flat, low: -1);

    /// <summary>Scaled so that narrowing the band leaves noise about as loud.</summary>
    public void BandPass(Span<float> samples, float hertz, float q) => Run(samples, hertz, q, input: 0, band: 1 / MathF.Sqrt(q), low: 0);

    void Run(Span<float> samples, float hertz, float q, float input, float band, float low)
    {
        // The cap at 0.45 of the sample rate keeps the tangent finite, at about 6.3, since it
        // would blow up at 0.5.
        float tuning = MathF.Tan(MathF.PI * Math.Min(hertz / Signal.Rate, 0.45f));
        float scale = 1 / (1 + tuning * (tuning + 1 / q));
        foreach (ref float sample in samples)
        {
            float banded = scale * (bandState + tuning * (sample - lowState));
            float lowered = lowState + tuning * banded;
            bandState = 2 * banded - bandState;
            lowState = 2 * lowered - lowState;
            sample = input * sample + band * banded + low * lowered;
        }
    }
}
