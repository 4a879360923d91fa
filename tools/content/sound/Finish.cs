namespace Vantorq.Content.Sound;

/// <summary>What turns a dry mix into a clip: its room and its loudness.</summary>
public sealed record Finish(float Loudness, float Room, float Tail)
{
    /// <summary>Below hearing: only wastes headroom.</summary>
    const float LowestHertz = 32;
    const float SilenceDecibels = -54;
    const float FadeSeconds = 0.01f;

    /// <summary>The ear judges a short sound by its loudest moment.</summary>
    const float MomentSeconds = 0.1f;

    public static Finish Read(SourceLine line) => new(
        line.Number("loudness", -60, 0) ?? throw line.Place.Error($"'{line.Keyword}' needs a loudness"),
        line.Number("room", 0, 2) ?? 0.2f,
        line.Number("tail", 0.05f, 5) ?? 0.6f);

    public Recording OneShot(string name, Place place, float[] dry)
    {
        float[] wet = InRoom([dry])[0];
        float silence = Signal.Peak(wet) * Signal.Amplitude(SilenceDecibels);
        int fade = Signal.Frames(FadeSeconds);
        Array.Resize(ref wet, Array.FindLastIndex(wet, sample => Math.Abs(sample) > silence) + fade);
        for (int i = 0; i < Math.Min(fade, wet.Length); i++)
            wet[^(i + 1)] *= (float)i / fade;
        return Levelled(new Recording(name, place, [wet], Loops: false), Signal.Frames(MomentSeconds));
    }

    /// <summary>Whatever still rings at the end is laid over the beginning, as it would be on a second time through.</summary>
    public Recording Loop(string name, Place place, float[][] dry, int frames)
    {
        float[][] wet = InRoom(dry);
        float[][] loop = [.. wet.Select(_ => new float[frames])];
        foreach ((float[] from, float[] to) in wet.Zip(loop))
        {
            for (int start = 0; start < from.Length; start += frames)
                Signal.Add(from.AsSpan(start, Math.Min(frames, from.Length - start)), to, 1);
        }
        return Levelled(new Recording(name, place, loop, Loops: true), frames);
    }

    float[][] InRoom(float[][] dry)
    {
        float[][] wet = [.. dry.Select(channel => new float[channel.Length + Signal.Frames(Tail)])];
        foreach ((float[] from, float[] to) in dry.Zip(wet))
        {
            from.CopyTo(to, 0);
            new Filter().HighPass(to, LowestHertz);
        }
        Reverb.Apply(wet, Room, Tail);
        return wet;
    }

    Recording Levelled(Recording recording, int window)
    {
        float gain = Signal.Amplitude(Loudness - recording.Loudness(window));
        foreach (float[] channel in recording.Channels)
        {
            foreach (ref float sample in channel.AsSpan())
                sample *= gain;
        }
        return recording;
    }
}
