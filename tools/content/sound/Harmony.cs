namespace Vantorq.Content.Sound;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
public static class Pitch
{
    public const int Octave = 12;
    const int ConcertA = 69;

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - ConcertA) / (float)Octave);

    /// <summary>Reads a note such as C4, F#3 or Bb5.</summary>
    public static int Parse(string text, Place place) =>
        SplitName(text) is (int semitone, [>= '0' and <= '8' and char octave])
            ? semitone + (octave - '0' + 1) * Octave
            : throw place.Error($"'{text}' is not a note");

    /// <summary>The semitone above C that the text begins by naming, and the rest of the text.</summary>
    public static (int Semitone, string Suffix)? SplitName(string text)
    {
        if (text is not [>= 'A' and <= 'G', ..])
            return null;
        int natural = "C D EF G A B".IndexOf(text[0]);
        return text[1..] switch
        {
            ['#', .. string suffix] => (natural + 1, suffix),
            ['b', .. string suffix] => (natural - 1, suffix),
            string suffix => (natural, suffix),
        };
    }

    /// <summary>The same note in the octave that begins at the floor.</summary>
    public static int Above(int floor, int pitch) => floor + ((pitch - floor) % Octave + Octave) % Octave;
}

public sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static Chord Parse(string text, Place place) =>
        Pitch.SplitName(text) is (int root, string quality) && Qualities.TryGetValue(quality, out int[]? intervals)
            ? new Chord(root, intervals)
            : throw place.Error($"'{text}' is not a chord");

    /// <summary>The pitches that a figure stands for. Whole chords stay within one octave, so their voices move by small steps.</summary>
    public int[]? Figure(string figure, int floor) => figure switch
    {
        "c" => [.. Intervals.Select(interval => Pitch.Above(floor, Root + interval))],
        "1" => [Pitch.Above(floor, Root)],
        "3" => [Pitch.Above(floor, Root) + Intervals[1]],
        "5" => [Pitch.Above(floor, Root) + Intervals[2]],
        "8" => [Pitch.Above(floor, Root) + Pitch.Octave],
        "10" => [Pitch.Above(floor, Root) + Pitch.Octave + Intervals[1]],
        _ => null,
    };
}
