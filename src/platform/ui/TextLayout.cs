using System.Text;

namespace Vantorq.Platform;

/// <summary>Breaks a text into lines and places its characters. All measures are shares of the font size.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    const string NeverStartALine = "，。、；：？！）》」』】”’…,.;:?!)%";
    const string NeverEndALine = "（《「『【“‘(";

    /// <summary>Chinese words that stand alone before their punctuation: 吗？ may start a line, 斗。 may not.</summary>
    const string Particles = "了吗呢吧啊么";

    /// <param name="Index">The character's place in the text.</param>
    public readonly record struct Placed(int Character, int Index, float X, int Line);

    public List<Placed> Characters { get; } = [];
    public List<float> LineWidths { get; } = [];
    public float Width { get; private set; }
    public float Height => LineWidths.Count * LineHeight;

    /// <param name="breakWords">Whether a word too long for a line may be broken anywhere, rather than stick out.</param>
    /// <param name="tidy">Whether Chinese may end a line a little early, so as not to split a word or strand a character.</param>
    public void Arrange(string text, FontFace face, float maxWidth, bool breakWords = false, bool tidy = true)
    {
        Characters.Clear();
        LineWidths.Clear();
        Width = 0;
        int[] runes = [.. text.EnumerateRunes().Select(rune => rune.Value)];
        List<int> sources = [];
        (int lineStart, int lastBreak, int index, float x) = (0, 0, 0, 0f);
        for (int source = 0; source < runes.Length; source++)
        {
            int character = runes[source];
            if (character == '\n')
            {
                EndLine(lineStart, Characters.Count, face);
                (lineStart, x) = (Characters.Count, 0);
            }
            else
            {
                if (Characters.Count > lineStart && MayBreakBetween(Characters[^1].Character, character, NextOf(runes, source)))
                    lastBreak = Characters.Count;
                float advance = face.AdvanceOf(character);
                if (x + advance > maxWidth && character != ' ' && (lastBreak > lineStart || (breakWords && Characters.Count > lineStart)))
                {
                    int lineEnd = lastBreak > lineStart ? lastBreak : Characters.Count;
                    if (tidy && lastBreak > lineStart)
                        lineEnd = TidyBreak(runes, i => i < sources.Count ? sources[i] : source, lineStart, lineEnd);
                    EndLine(lineStart, lineEnd, face);
                    x = CarryOver(lineStart = lineEnd, x);
                }
                Characters.Add(new Placed(character, index, x, LineWidths.Count));
                sources.Add(source);
                x += advance;
            }
            index += character > char.MaxValue ? 2 : 1;
        }
        EndLine(lineStart, Characters.Count, face);
    }

    /// <summary>How many characters a line may give up to break Chinese better, and how far back a comma may be taken.</summary>
    const int TidyReach = 4, PunctuationReach = 3;

    /// <summary>
    /// Chinese has no spaces between its words, and most of them are two characters long. A break inside a run of
    /// characters goes back to a punctuation mark when one is near; one that would leave a character alone on either
    /// side, such as the last of a sentence before its full stop, goes back to where both sides keep two or more.
    /// </summary>
    /// <param name="sourceOf">The place in <paramref name="runes"/> of the character that would begin the next line.</param>
    static int TidyBreak(int[] runes, Func<int, int> sourceOf, int lineStart, int greedy)
    {
        if (!SplitsRun(runes, sourceOf(greedy)))
            return greedy;
        bool strands = LeavesOneAlone(runes, sourceOf(greedy));
        int better = greedy;
        for (int at = greedy - 1; at > lineStart + 1 && greedy - at <= TidyReach; at--)
        {
            int source = sourceOf(at);
            if (!MayBreakBetween(runes[source - 1], runes[source], NextOf(runes, source)))
                continue;
            if (IsAmong(NeverStartALine, runes[source - 1]) && greedy - at <= PunctuationReach)
                return at;
            if (strands && better == greedy && !(SplitsRun(runes, source) && LeavesOneAlone(runes, source)))
                better = at;
        }
        return better;
    }

    static bool SplitsRun(int[] runes, int source) => source > 0 && IsHan(runes[source - 1]) && IsHan(runes[source]);

    /// <summary>A particle may stand alone before its mark.</summary>
    static bool LeavesOneAlone(int[] runes, int source) =>
        RunLength(runes, source - 1, -1) == 1 || (RunLength(runes, source, 1) == 1 && !IsAmong(Particles, runes[source]));

    static int NextOf(int[] runes, int source) => source + 1 < runes.Length ? runes[source + 1] : '\n';

    static int RunLength(int[] runes, int from, int step)
    {
        int length = 0;
        for (int i = from; i >= 0 && i < runes.Length && IsHan(runes[i]); i += step)
            length++;
        return length;
    }

    /// <summary>A Chinese character, as opposed to Chinese punctuation.</summary>
    static bool IsHan(int character) => character is >= 0x3400 and <= 0x9fff or >= 0xf900 and <= 0xfaff or >= 0x20000 and <= 0x2ffff;

    /// <summary>
    /// Latin text breaks after a space or a comma; Chinese anywhere, but not so as to strand its punctuation, nor to split
    /// the two characters before a mark, which are most often one word (战斗。 goes down whole, not as 战 and 斗。).
    /// </summary>
    static bool MayBreakBetween(int before, int after, int next) =>
        after != ' ' && !IsAmong(NeverStartALine, after) && !IsAmong(NeverEndALine, before)
        && !(IsInAWord(before) && IsInAWord(after) && IsAmong(NeverStartALine, next) && !IsAmong(Particles, after))
        && (before == ' ' || IsChinese(before) || IsChinese(after) || (before == ',' && after > '9'));

    static bool IsInAWord(int character) => IsChinese(character) && !IsAmong(NeverStartALine, character) && !IsAmong(NeverEndALine, character);

    static bool IsChinese(int character) => character >= 0x2e80;

    static bool IsAmong(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    void EndLine(int start, int end, FontFace face)
    {
        while (end > start && Characters[end - 1].Character == ' ')
            end--;
        float width = end > start ? Characters[end - 1].X + face.AdvanceOf(Characters[end - 1].Character) : 0;
        LineWidths.Add(width);
        Width = Math.Max(Width, width);
    }

    /// <summary>Moves the characters from <paramref name="start"/> on to the new line and answers where it goes on.</summary>
    float CarryOver(int start, float pen)
    {
        float shift = start < Characters.Count ? Characters[start].X : pen;
        for (int i = start; i < Characters.Count; i++)
            Characters[i] = Characters[i] with { X = Characters[i].X - shift, Line = LineWidths.Count };
        return pen - shift;
    }
}
