/*
 * Holds the settings of one layer of a sound, read from a source line. The Layer constructor takes
 * the wave from the line's words and the other settings by name, with ranges and defaults, and
 * turns gliding values into Glide objects. Recipe collects the layers and plays them; Glide also
 * shapes the levels of a score's sections.
 */
namespace Vantorq.Content.Sound;

public enum Wave { Noise, Rumble, Crackle, Sine, Saw, Square, Metal }

/// <summary>A frequency that glides through evenly spaced values, written 900>200>80.</summary>
public sealed class Glide(float[] values)
{
    /// <summary>
    /// Interpolates by ratio, so equal progress gives equal musical intervals. With
    /// 900&gt;200&gt;80, progress 0.25 gives position 0.5 and 900 * (200 / 900)^0.5, about 424.
    /// Values must be above zero and progress not negative; from 1 onwards the last value holds.
    /// </summary>
    public float At(float progress)
    {
        float position = Math.Min(progress, 1) * (values.Length - 1);
        int index = (int)position;
        return index == values.Length - 1 ? values[index] : values[index] * MathF.Pow(values[index + 1] / values[index], position - index);
    }
}

/// <summary>One strand of a sound: a wave through filters and an envelope. docs/making-sound.md explains the settings.</summary>
public sealed class Layer
{
    const float LongestSeconds = 10;
    const float HighestHertz = 14000;

    public Layer(SourceLine line)
    {
        // Enum.TryParse would also accept a number such as 3, so the word must begin with a
        // letter.
        Wave = line.Words is [string word] && char.IsLetter(word[0]) && Enum.TryParse(word, ignoreCase: true, out Wave wave)
            ? wave
            : throw line.Place.Error($"'{string.Join(' ', line.Words)}' is not a wave");
        Gain = line.Number("gain", 0, 20) ?? 1;
        Starts = line.Numbers("at", ',', 0, LongestSeconds) ?? [0];
        Repeat = (int)(line.Number("repeat", 1, 100) ?? 1);
        Every = line.Number("every", 0, LongestSeconds) ?? 0;
        Length = line.Number("length", 0.001f, LongestSeconds);
        Attack = line.Number("attack", 0.0001f, LongestSeconds) ?? 0.001f;
        Decay = line.Number("decay", 0.001f, LongestSeconds);
        Release = line.Number("release", 0.001f, LongestSeconds) ?? 0.02f;
        Pitch = ReadGlide(line, "pitch");
        Ratio = ReadGlide(line, "ratio");
        Voices = (int)(line.Number("voices", 1, 8) ?? 1);
        Detune = line.Number("detune", 0, 1200) ?? 0;
        Vibrato = line.Number("vibrato", 0, 1200) ?? 0;
        Low = ReadGlide(line, "low");
        High = ReadGlide(line, "high");
        Band = ReadGlide(line, "band");
        Resonance = line.Number("q", 0.3f, 40) ?? 1;
        Bright = line.Number("bright", 0.5f, 40);
        Pulse = ReadGlide(line, "pulse");
        Depth = line.Number("depth", 0, 1) ?? 0.8f;
        Drive = line.Number("drive", 0.1f, 40);
        // Must follow the last read: a setting that is read after this would already have been
        // rejected as unknown.
        line.RejectUnread();
    }

    public Wave Wave { get; }
    public float Gain { get; }
    /// <summary>
    /// Each start plays all the repeats: at 0,1 with repeat 3 and every 0.2 strokes at 0, 0.2, 0.4,
    /// 1, 1.2 and 1.4 seconds.
    /// </summary>
    public float[] Starts { get; }
    public int Repeat { get; }
    public float Every { get; }
    public float? Length { get; }
    public float Attack { get; }
    public float? Decay { get; }
    public float Release { get; }
    public Glide? Pitch { get; }
    public Glide? Ratio { get; }
    public int Voices { get; }
    public float Detune { get; }
    public float Vibrato { get; }
    public Glide? Low { get; }
    public Glide? High { get; }
    public Glide? Band { get; }
    public float Resonance { get; }
    public float? Bright { get; }
    public Glide? Pulse { get; }
    public float Depth { get; }
    public float? Drive { get; }

    /// <summary>Seconds until the release, or null for a layer that is held as long as its note.</summary>
    public float? Held => Length ?? Attack + Decay;

    static Glide? ReadGlide(SourceLine line, string name) =>
        line.Numbers(name, '>', 0.1f, HighestHertz) is { } values ? new Glide(values) : null;
}
