/*
 * Checks both halves of the sound tools: scores and recipes as text, with the line that a mistake
 * names, and the recordings rendered from them. Scores are parsed behind a fixed two-line head and
 * played by a single sine instrument, which keeps pitches and lengths easy to work out by hand.
 * Recordings are measured by crossings, loudness and peaks.
 */
using Vantorq.Content;
using Vantorq.Content.Sound;

namespace Vantorq.Tests;

public sealed class SoundTests
{
    const string Head = "music tune tempo=120 loudness=-20 room=0.5 tail=1\npart pipe from=C3\n";

    static readonly Dictionary<string, Recipe> Instruments =
        Recipe.Parse("band", "instrument pipe\n sine attack=0.02 release=0.3").ToDictionary(recipe => recipe.Name);

    static Score Parse(string body) => ScoreReader.Parse("tune", Head + body, Instruments);

    static Recording Effect(string text)
    {
        Recipe recipe = Recipe.Parse("effects", text).Single();
        return recipe.RenderEffect(recipe.Finish!);
    }

    static void AssertMistake(int line, string reason, Action action)
    {
        ContentException mistake = Assert.Throws<ContentException>(action);
        Assert.Equal(line, mistake.Place.Line);
        Assert.Contains(reason, mistake.Reason);
    }

    [Fact]
    public void FiguresRepeatAndFollowTheChords()
    {
        Score score = Parse("""
            phrase call F#4:6 -:2 Bb3 -:6
            section Am | F
              pipe 1 3
            section G
              pipe @call octave=1
              pipe c
            """);

        // Three bars of 16 steps. The one-bar figure of the first section repeats under its second
        // chord.
        Assert.Equal(48, score.Steps);
        // On Am, degrees 1 and 3 give 57 and 60, rising from the root. In the phrase, F#4 is 66
        // and octave=1 lifts it to 78; after the rest of 2 steps, Bb3 starts at 32 + 8 = 40. The
        // closing c sounds all of G with its tones kept in the octave from C3, 48 to 59, so D
        // comes out as 50, below the root.
        Assert.Equal(
            [(0, 8, 57), (8, 8, 60), (16, 8, 53), (24, 8, 57), (32, 6, 78), (40, 2, 70), (32, 16, 55), (32, 16, 59), (32, 16, 50)],
            score.Notes.Select(note => (note.Start, note.Length, note.Pitch)));
    }

    [Theory]
    [InlineData("section C | C\npipe C4 | C4:4 D4", 4, "bar 2 has 8 steps")]
    [InlineData("section C | C | C\npipe C4 | D4", 4, "do not repeat evenly")]
    [InlineData("section C\npipe H4", 4, "not a note")]
    [InlineData("section C\npipe C4:0", 4, "whole number")]
    [InlineData("section Cx", 3, "not a chord")]
    [InlineData("section C\nharp C4", 4, "no part 'harp'")]
    [InlineData("section @verse", 3, "no phrase 'verse'")]
    [InlineData("part harp", 3, "no instrument 'harp'")]
    public void AScoreMistakeNamesItsLine(string body, int line, string reason) => AssertMistake(line, reason, () => Parse(body));

    [Theory]
    [InlineData("effect bang loudness=-20\n noise decya=1", 2, "no setting 'decya'")]
    [InlineData("effect bang loudness=-20\n// a comment\n noise low=900>0", 3, "'low' must be a number")]
    [InlineData("effect bang loudness=-20\n hiss", 2, "not a wave")]
    [InlineData("effect bang loudness=-20", 1, "no layers")]
    [InlineData("effect bang\n noise", 1, "needs a loudness")]
    [InlineData("effect bang loudness=-2\n noise", 1, "over the ceiling")]
    [InlineData("effect bang loudness=-20\n noise gain=0", 1, "is silent")]
    public void ARecipeMistakeNamesItsLine(string text, int line, string reason) => AssertMistake(line, reason, () => Effect(text).Check());

    [Fact]
    public void AToneComesOutAtItsPitchAndLoudness()
    {
        // The tone lasts longer than the one second that is cut out, so its end stays out of the
        // measurement.
        float[] tone = Effect("effect tone loudness=-20 room=0\n sine pitch=1000 length=1.5").Channels.Single()[..Signal.Rate];

        // Counts the rises through zero: one for each wave, about 1000 in a second, give or take
        // one at the edges.
        Assert.InRange(tone.Zip(tone[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), 999, 1001);
        // A loudness of -20 dB is a root mean square of 10^(-20/20) = 0.1.
        Assert.Equal(0.1, Math.Sqrt(tone.Average(sample => sample * sample)), 0.002);
    }

    [Fact]
    public void TheLastNoteRingsOnIntoTheStartOfALoop()
    {
        const string LateNote = "section C\npipe - A3";
        Recording loop = Parse(LateNote).Render();

        loop.Check();
        Assert.Equal(2 * Signal.Rate, loop.Channels[0].Length);
        // The bar opens with a rest, so sound in the first 0.05 seconds can only be the release of
        // A3 carried over from the end.
        Assert.True(Signal.Peak(loop.Channels[0].AsSpan(0, Signal.Frames(0.05))) > 0.05f);
        Assert.Equal(loop.Channels, Parse(LateNote).Render().Channels);
    }

    [Fact]
    public void ALoopCutInMidWaveIsRejected()
    {
        // A wave is 100 frames long. The first 1000 frames are ten whole waves and join smoothly,
        // but frame 1024 lies near a crest, so going back to frame 0 jumps by almost 0.5.
        float[] wave = [.. Enumerable.Range(0, 1025).Select(frame => MathF.Sin(MathF.Tau * frame / 100) / 2)];

        new Recording("whole", default, [wave[..1000]], Loops: true).Check();
        AssertMistake(7, "clicks", new Recording("cut", new Place("tune", 7), [wave], Loops: true).Check);
    }
}
