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
    public void Arrange(string text, FontFace face, float maxWidth, bool breakWords = false)
    {
        Characters.Clear();
        LineWidths.Clear();
        Width = 0;
        (int lineStart, int lastBreak, int index, float x) = (0, 0, 0, 0f);
        Rune[] runes = [.. text.EnumerateRunes()];
        for (int i = 0; i < runes.Length; i++)
        {
            (Rune rune, int character) = (runes[i], runes[i].Value);
            if (character == '\n')
            {
                EndLine(lineStart, Characters.Count, face);
                (lineStart, x) = (Characters.Count, 0);
            }
            else
            {
                if (Characters.Count > lineStart && MayBreakBetween(Characters[^1].Character, character, i + 1 < runes.Length ? runes[i + 1].Value : '\n'))
                    lastBreak = Characters.Count;
                float advance = face.AdvanceOf(character);
                if (x + advance > maxWidth && character != ' ' && (lastBreak > lineStart || (breakWords && Characters.Count > lineStart)))
                {
                    int lineEnd = lastBreak > lineStart ? lastBreak : Characters.Count;
                    EndLine(lineStart, lineEnd, face);
                    x = CarryOver(lineStart = lineEnd, x);
                }
                Characters.Add(new Placed(character, index, x, LineWidths.Count));
                x += advance;
            }
            index += rune.Utf16SequenceLength;
        }
        EndLine(lineStart, Characters.Count, face);
    }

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
