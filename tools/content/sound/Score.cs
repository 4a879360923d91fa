namespace Vantorq.Content.Sound;

/// <summary>A desk of the orchestra. The floor is the lowest pitch from which it builds chords and figures.</summary>
public sealed record Part(Recipe Instrument, float Gain, float Pan, int Floor);

/// <summary>Start and length are in steps, four to a beat.</summary>
public readonly record struct Note(Part Part, int Start, int Length, int Pitch, float Level);

/// <summary>A piece as a plain list of notes: looping stereo music, or a mono jingle that plays once.</summary>
public sealed record Score(string Name, Place Place, bool Loops, float Tempo, Finish Finish, int Steps, List<Note> Notes)
{
    public const int StepsPerBeat = 4;

    /// <summary>Players are never exactly together, nor equally strong twice.</summary>
    const float LatestSeconds = 0.009f, Weakest = 0.88f;

    /// <summary>Like notes are synthesised once, for speed. Short ones alternate between takes, or they would sound mechanical.</summary>
    const int ShortNoteTakes = 2;

    float StepSeconds => 60 / Tempo / StepsPerBeat;

    public Recording Render()
    {
        float overhang = Notes.Select(note => note.Part.Instrument).Distinct().Max(recipe => recipe?.Overhang) ?? 0;
        int frames = Signal.Frames((Steps + 1) * StepSeconds + overhang);
        float[][] mix = Loops ? [new float[frames], new float[frames]] : [new float[frames]];
        foreach ((Part part, int offset, float gain, float[] samples) in Perform())
        {
            (float right, float left) = MathF.SinCos((part.Pan + 1) * MathF.PI / 4);
            Signal.Add(samples, mix[0].AsSpan(offset), gain * left);
            Signal.Add(samples, mix[^1].AsSpan(offset), gain * right);
        }
        return Loops ? Finish.Loop(Name, Place, mix, Signal.Frames(Steps * StepSeconds)) : Finish.OneShot(Name, Place, mix[0]);
    }

    IEnumerable<(Part, int, float, float[])> Perform()
    {
        Random random = Signal.RandomFor(Name);
        foreach (IGrouping<(Part Part, int Pitch, int Length), Note> alike in Notes.GroupBy(note => (note.Part, note.Pitch, note.Length)))
        {
            (Part part, int pitch, int length) = alike.Key;
            float[]?[] takes = new float[length <= StepsPerBeat ? ShortNoteTakes : 1][];
            foreach ((int count, Note note) in alike.Index())
            {
                float[] samples = takes[count % takes.Length] ??=
                    part.Instrument.Play(Pitch.Hertz(pitch), length * StepSeconds, random);
                int offset = Signal.Frames(note.Start * StepSeconds + random.Between(0, LatestSeconds));
                yield return (part, offset, part.Gain * note.Level * random.Between(Weakest, 1), samples);
            }
        }
    }
}
