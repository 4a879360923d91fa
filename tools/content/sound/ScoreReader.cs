/*
 * Turns the text of a score into a flat list of notes. Parse reads the head line, then passes the
 * body lines in order to Read, which fills the parts, phrases and sections. Names are looked up as
 * each line is read, so a part, phrase or section must stand above the lines that use it. Only
 * then does NotesOf write out each stave against its section's chords, with sections laid end to
 * end.
 */
namespace Vantorq.Content.Sound;

/// <summary>Reads a score's parts, phrases and sections, and writes them out as notes.</summary>
public sealed class ScoreReader
{
    const float Accent = 1.5f;

    readonly Dictionary<string, Part> parts = [];
    readonly Dictionary<string, List<Mark>> phrases = [];
    readonly List<Section> sections = [];
    readonly IReadOnlyDictionary<string, Recipe> instruments;
    readonly int barSteps;

    ScoreReader(IReadOnlyDictionary<string, Recipe> instruments, int beats)
    {
        this.instruments = instruments;
        barSteps = beats * Score.StepsPerBeat;
    }

    public static Score Parse(string file, string text, IReadOnlyDictionary<string, Recipe> instruments)
    {
        if (SourceLine.Split(file, text).ToArray() is not [{ Keyword: "music" or "jingle" } head, .. SourceLine[] body])
            throw new Place(file).Error("a score begins with a 'music' or 'jingle' line");
        var reader = new ScoreReader(instruments, (int)(head.Number("beats", 2, 12) ?? 4));
        float tempo = head.Number("tempo", 30, 300) ?? throw head.Place.Error("a score needs a tempo");
        var finish = Finish.Read(head);
        head.RejectUnread();
        Array.ForEach(body, reader.Read);
        if (reader.sections.Count == 0)
            throw head.Place.Error("a score needs a section");

        List<Note> notes = [];
        int steps = 0;
        foreach (Section section in reader.sections)
        {
            // AddRange runs the lazy query at once, so these notes start from the steps before
            // this section is added.
            notes.AddRange(section.Staves.SelectMany(stave => NotesOf(section, stave, steps)));
            steps += section.Steps;
        }
        return new Score(head.Name, head.Place, head.Keyword == "music", tempo, finish, steps, notes);
    }

    void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "part":
                ReadPart(line);
                break;
            case "phrase":
                // A phrase line with a name already in use extends that phrase, so a long one can
                // be split over several lines.
                phrases.TryAdd(line.Name, []);
                phrases[line.Name].AddRange(ReadBars(line.Words[2..], line.Place));
                break;
            case "section":
                ReadSection(line);
                break;
            default:
                ReadStave(line);
                break;
        }
        line.RejectUnread();
    }

    void ReadPart(SourceLine line)
    {
        string name = line.Text("plays") ?? line.Name;
        Recipe instrument = instruments.GetValueOrDefault(name) ?? throw line.Place.Error($"there is no instrument '{name}'");
        // G3 comes to 7 + (3 + 1) * 12 = 55.
        int floor = Pitch.Parse(line.Text("from") ?? "G3", line.Place);
        if (!parts.TryAdd(line.Name, new Part(instrument, line.Number("gain", 0, 10) ?? 1, line.Number("pan", -1, 1) ?? 0, floor)))
            throw line.Place.Error($"there is already a part '{line.Name}'");
    }

    void ReadSection(SourceLine line)
    {
        List<Chord> chords = [];
        // Spreads each chord over its steps, so that a step can index its chord directly: C:12
        // G7:4 becomes twelve entries of C and four of G7.
        foreach (Mark mark in ReadBars(line.Words[1..], line.Place))
            chords.AddRange(Enumerable.Repeat(Chord.Parse(mark.Symbol, mark.Place), mark.Length));
        sections.Add(new Section(chords, line.Numbers("level", '>', 0.1f, 2) ?? [1], []));
    }

    void ReadStave(SourceLine line)
    {
        Part part = parts.GetValueOrDefault(line.Keyword) ?? throw line.Place.Error($"there is no part '{line.Keyword}'");
        Section section = sections.LastOrDefault() ?? throw line.Place.Error("notes belong under a 'section' line");
        List<Mark> marks = ReadBars(line.Words[1..], line.Place);
        int steps = marks.Sum(mark => mark.Length);
        // NotesOf repeats the marks until the section is full, so they must fit a whole number of
        // times: two bars fit a section of four, three do not.
        if (section.Steps % steps != 0)
            throw line.Place.Error($"{steps / barSteps} bars do not repeat evenly in a section of {section.Steps / barSteps}");
        section.Staves.Add(new Stave(part, marks, (int)(line.Number("octave", -3, 3) ?? 0), line.Number("gain", 0, 10) ?? 1));
    }

    List<Mark> ReadBars(string[] words, Place place) =>
        [.. string.Join(' ', words).Split('|', StringSplitOptions.TrimEntries).SelectMany((bar, index) => ReadBar(bar, index + 1, place))];

    /// <summary>A length holds until the next one in its bar; a bar that gives none is shared out equally.</summary>
    List<Mark> ReadBar(string bar, int number, Place place)
    {
        // A phrase may span several bars. They were checked when the phrase was read, and ReadBars
        // copies the marks, so extending the phrase later leaves earlier users unchanged.
        if (bar is ['@', .. string name])
            return phrases.GetValueOrDefault(name) ?? throw place.Error($"there is no phrase '{name}'");
        string[] words = bar.Split(' ');
        // Integer division: in a bar of 16 steps four words get 4 each, but three get 5, and the
        // total of 15 is rejected below.
        int length = barSteps / words.Length;
        List<Mark> marks = [];
        foreach (string word in words)
        {
            // TryParse writes into length itself, which is how a length carries on: c:6 c c:4
            // gives 6, 6 and 4.
            string[] halves = word.Split(':', 2);
            if (halves.Length == 2 && !(int.TryParse(halves[1], out length) && length > 0))
                throw place.Error($"'{word}' needs a whole number of steps after the colon");
            // The accent goes before the colon, as in c!:2.
            marks.Add(new Mark(halves[0].TrimEnd('!'), length, halves[0].EndsWith('!'), place));
        }
        int steps = marks.Sum(mark => mark.Length);
        return steps == barSteps ? marks : throw place.Error($"bar {number} has {steps} steps, not {barSteps}");
    }

    static IEnumerable<Note> NotesOf(Section section, Stave stave, int start)
    {
        var swell = new Glide(section.Levels);
        for (int step = 0, index = 0; step < section.Steps; index++)
        {
            Mark mark = stave.Marks[index % stave.Marks.Count];
            float level = stave.Gain * swell.At((float)step / section.Steps) * (mark.Accented ? Accent : 1);
            // The chord is the one at the mark's first step, so a note held over a chord change
            // keeps its pitches.
            foreach (int pitch in PitchesOf(mark, section.Chords[step], stave.Part.Floor))
                yield return new Note(stave.Part, start + step, mark.Length, pitch + stave.Octave * Pitch.Octave, level);
            step += mark.Length;
        }
    }

    /// <summary>
    /// A rest still takes up its length, and x ignores the chord. What is not a figure must be a
    /// note name, or Pitch.Parse throws.
    /// </summary>
    static int[] PitchesOf(Mark mark, Chord chord, int floor) => mark.Symbol switch
    {
        "-" => [],
        "x" => [floor],
        _ => chord.Figure(mark.Symbol, floor) ?? [Pitch.Parse(mark.Symbol, mark.Place)],
    };

    /// <summary>
    /// Keeps its own place, so a bad symbol in a phrase is reported where the phrase was written,
    /// not where it is used.
    /// </summary>
    sealed record Mark(string Symbol, int Length, bool Accented, Place Place);

    sealed record Stave(Part Part, List<Mark> Marks, int Octave, float Gain);

    /// <summary>Holds the chord of every step.</summary>
    sealed record Section(List<Chord> Chords, float[] Levels, List<Stave> Staves)
    {
        public int Steps => Chords.Count;
    }
}
