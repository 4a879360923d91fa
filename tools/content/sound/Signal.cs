/*
 * Sample arithmetic shared by the code that synthesises sound: seconds become frame counts at one
 * fixed rate, levels convert between amplitude and decibels, and buffers are mixed or searched for
 * their peak.
 */
using System.Runtime.InteropServices;

namespace Vantorq.Content.Sound;

/// <summary>Arithmetic on runs of samples.</summary>
public static class Signal
{
    public const int Rate = 32000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Decibels(double amplitude) => (float)(20 * Math.Log10(amplitude));

    public static float Amplitude(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>Seeded by the name, so that a clip is the same on every build and editing one changes no other.</summary>
    public static Random RandomFor(string name) => new(name.Aggregate(17, (seed, letter) => seed * 31 + letter));

    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static void Add(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        // The cast keeps whole vectors only, so with 8 lanes and 20 samples this loop mixes 16 and
        // the scalar loop the last 4. The target must be at least as long as the source, or an
        // index throws.
        ReadOnlySpan<Vector<float>> from = MemoryMarshal.Cast<float, Vector<float>>(source);
        Span<Vector<float>> to = MemoryMarshal.Cast<float, Vector<float>>(target);
        for (int i = 0; i < from.Length; i++)
            to[i] += from[i] * gain;
        for (int i = from.Length * Vector<float>.Count; i < source.Length; i++)
            target[i] += source[i] * gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
