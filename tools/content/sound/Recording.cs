namespace Vantorq.Content.Sound;

/// <summary>A finished sound, with the place in the sources to blame for its faults.</summary>
public sealed record Recording(string Name, Place Place, float[][] Channels, bool Loops)
{
    const float CeilingDecibels = -1;
    const float SeamSeconds = 0.005f;

    /// <summary>The loudest stretch of so many frames, in decibels below full scale.</summary>
    public float Loudness(int window) => Signal.Decibels(Math.Sqrt(Channels.Average(channel => GreatestEnergy(channel, window)) / window));

    /// <exception cref="ContentException">The clip is silent, would distort, or would click as it loops.</exception>
    public void Check()
    {
        float peak = Signal.Decibels(Channels.Max(channel => Signal.Peak(channel)));
        if (!float.IsFinite(peak))
            throw Place.Error($"'{Name}' is silent");
        if (peak > CeilingDecibels)
            throw Place.Error($"'{Name}' peaks at {peak:0.0} dB, over the ceiling of {CeilingDecibels} dB: lower its loudness");
        if (Loops && Channels.Any(ClicksAtSeam))
            throw Place.Error($"'{Name}' clicks where it loops");
    }

    /// <summary>Compresses the clip at the rate that the game plays it at.</summary>
    public SoundFile Compress() =>
        SoundFile.Encode([.. Channels.AsParallel().AsOrdered().Select(channel => Resampler.Resample(channel, Loops))], Loops);

    /// <summary>Deep bass counts for little, as it does for the ear and for small speakers.</summary>
    static double GreatestEnergy(float[] channel, int window)
    {
        const float BassHertz = 70;
        float[] heard = [.. channel];
        new Filter().HighPass(heard, BassHertz);
        double energy = 0, greatest = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i >= window ? heard[i - window] * heard[i - window] : 0);
            greatest = Math.Max(greatest, energy);
        }
        return greatest;
    }

    /// <summary>A click is a step from the last sample to the first that stands out from the steps on either side.</summary>
    static bool ClicksAtSeam(float[] channel)
    {
        const float Tolerance = 1.5f;
        int near = Math.Min(Signal.Frames(SeamSeconds), channel.Length);
        return Math.Abs(channel[0] - channel[^1]) > Tolerance * Math.Max(GreatestStep(channel[..near]), GreatestStep(channel[^near..]));
    }

    static float GreatestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
