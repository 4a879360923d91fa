/*
 * Encodes computed chords, passes them through the written file format in memory and decodes them
 * again with SoundStream. The codec loses some detail, so sounds are compared by length and by
 * Clarity rather than sample by sample. The remaining tests cut the written bytes short and hold
 * the Resampler against the same chord computed at the higher rate.
 */
using Vantorq.Content.Sound;

namespace Vantorq.Tests;

public sealed class SoundFileTests
{
    /// <summary>Two seconds of a chord that loops seamlessly: each partial makes whole periods.</summary>
    static float[] Chord(int rate, int seconds = 2) =>
        [.. Enumerable.Range(0, rate * seconds).Select(frame =>
            (float)(0.3 * Math.Sin(Math.Tau * 220 * frame / rate) + 0.2 * Math.Sin(Math.Tau * 330 * frame / rate + 1)))];

    /// <summary>
    /// Reading goes through a fresh stream, which begins at the first byte and holds nothing but
    /// what was written.
    /// </summary>
    static SoundFile RoundTrip(SoundFile sound)
    {
        var bytes = new MemoryStream();
        sound.Write(new BinaryWriter(bytes));
        return SoundFile.Read(new BinaryReader(new MemoryStream(bytes.ToArray())));
    }

    /// <summary>
    /// The number of frames is an upper limit: the result is trimmed to what the stream delivered,
    /// so a sound that ends early gives a shorter array.
    /// </summary>
    static short[] Decode(SoundFile sound, int frames, bool loop)
    {
        var samples = new short[frames * sound.Channels];
        int read = new SoundStream(sound, loop).Read(samples);
        return samples[..read];
    }

    /// <summary>Signal to error, in decibels, of one channel of decoded samples against what was encoded.</summary>
    static double Clarity(float[] wanted, short[] decoded, int channels, int channel)
    {
        double signal = 0, error = 0;
        for (int frame = 0; frame < wanted.Length; frame++)
        {
            signal += wanted[frame] * wanted[frame];
            double difference = wanted[frame] - decoded[frame * channels + channel] / 32767.0;
            error += difference * difference;
        }
        // Every 10 decibels are a factor of ten in energy, so the 20 asked for below allow an
        // error of a hundredth of the signal's energy.
        return 10 * Math.Log10(signal / error);
    }

    [Fact]
    public void MusicComesBackInTimeAndGoesRoundItsLoopWithoutAClick()
    {
        // The right channel is the left one inverted. Were they swapped, the error would be twice
        // the wave, four times its energy, and Clarity about -6.
        float[] left = Chord(SoundFile.Rate), right = [.. left.Select(sample => -sample)];
        SoundFile sound = RoundTrip(SoundFile.Encode([left, right], loops: true));

        short[] twice = Decode(sound, 2 * left.Length, loop: true);

        Assert.Equal(2 * left.Length * 2, twice.Length);
        // The left channel is judged on the first round and the right on the second, so a shift in
        // time at the seam shows too.
        Assert.True(Clarity(left, twice[..(left.Length * 2)], 2, 0) > 20);
        Assert.True(Clarity(right, twice[(left.Length * 2)..], 2, 1) > 20);
        // Where it starts again, the wave steps no further from one sample to the next than it does anywhere else.
        int[] steps = [.. Enumerable.Range(1, 2 * left.Length - 1).Select(frame => Math.Abs(twice[frame * 2] - twice[frame * 2 - 2]))];
        // Entry i is the step from frame i to i + 1, so the seam is entry left.Length - 1, inside
        // this window of 480 to either side.
        int nearSeam = steps[(left.Length - 480)..(left.Length + 480)].Max();
        Assert.True(nearSeam <= steps[(left.Length + 480)..].Max() * 1.2, $"{nearSeam} against {steps[(left.Length + 480)..].Max()}");
    }

    [Fact]
    public void AClipThatDoesNotLoopEndsAfterItsOwnLength()
    {
        float[] clip = Chord(SoundFile.Rate, seconds: 1)[..12_345];
        SoundFile sound = RoundTrip(SoundFile.Encode([clip], loops: false));

        // Three times the length is asked for, so padding left at the end or an unwanted repeat
        // would show in the count.
        short[] decoded = Decode(sound, 3 * clip.Length, loop: false);

        Assert.Equal(clip.Length, decoded.Length);
        Assert.Equal(decoded, sound.DecodeWhole());
        Assert.True(Clarity(clip[1000..^1000], decoded[1000..^1000], 1, 0) > 20);
    }

    [Theory]
    [InlineData(3, "not a sound")]
    [InlineData(30, "cut short")]
    [InlineData(-200, "cut short")]
    public void ADamagedFileIsRefused(int keep, string reason)
    {
        var bytes = new MemoryStream();
        SoundFile.Encode([Chord(SoundFile.Rate, seconds: 1)], loops: false).Write(new BinaryWriter(bytes));
        // A positive number keeps that many bytes from the start; a negative one drops them from
        // the end, so -200 loses the last 200.
        byte[] whole = bytes.ToArray(), kept = whole[..(keep > 0 ? keep : whole.Length + keep)];

        var refusal = Assert.Throws<InvalidDataException>(() => SoundFile.Read(new BinaryReader(new MemoryStream(kept))));
        Assert.Contains(reason, refusal.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void TheSynthesisersRateIsRaisedToTheCodecsWithoutChangingTheSound()
    {
        // A loop is read round its seam, so that its first frames are as true as the rest.
        float[] tone = Chord(Signal.Rate), raised = Resampler.Resample(tone, loops: true);
        float[] wanted = Chord(SoundFile.Rate);

        Assert.Equal(wanted.Length, raised.Length);
        Assert.True(raised.Zip(wanted).Max(pair => Math.Abs(pair.First - pair.Second)) < 1e-3);
    }
}
