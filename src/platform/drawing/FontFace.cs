/*
 * Picks a typeface for a character and measures its advance. Widths, drawability checks and fonts
 * all rest on one cache keyed by code point, filled on first request: the preferred typeface is
 * tried first, then fallbacks found earlier, then the system's font matcher. The cache and
 * fallback list take no lock, so calls on one face must not overlap.
 */
using SkiaSharp;

namespace Vantorq.Platform;

/// <summary>A system typeface, backed by whichever other one has the characters that it lacks.</summary>
public sealed class FontFace
{
    const float MeasuringSize = 100;

    /// <summary>
    /// Must stay above Body and Prose: static initialisers run in textual order, so those would
    /// otherwise receive null.
    /// </summary>
    static readonly string[] CondensedFamilies =
        ["Roboto Condensed", "Bahnschrift", "Avenir Next Condensed", "Arial Narrow", "DejaVu Sans Condensed"];

    readonly Lazy<SKTypeface> preferred;
    readonly SKFontStyle style;
    readonly Dictionary<int, (SKTypeface? Typeface, float Advance)> characters = [];
    readonly List<SKTypeface> fallbacks = [];

    FontFace(SKFontStyleWeight weight, params string[] families)
    {
        style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        preferred = new(() =>
            families.Select(Installed).FirstOrDefault(typeface => typeface != null) ?? SKTypeface.FromFamilyName(null, style));
    }

    public static FontFace Title { get; } = new(SKFontStyleWeight.Bold, "Roboto Slab", "Rockwell", "Georgia", "DejaVu Serif");
    public static FontFace Body { get; } = new(SKFontStyleWeight.Bold, CondensedFamilies);

    /// <summary>A lighter weight for running text.</summary>
    public static FontFace Prose { get; } = new(SKFontStyleWeight.Medium, CondensedFamilies);

    /// <summary>The width of a character as a share of the font size.</summary>
    public float AdvanceOf(int character) => Lookup(character).Advance;

    public bool CanDraw(int character) => Lookup(character).Typeface != null;

    /// <summary>
    /// Each call makes a new font, which the caller must dispose; a character that no typeface has
    /// gets the preferred one.
    /// </summary>
    internal SKFont FontFor(int character, float size) => Font(Lookup(character).Typeface ?? preferred.Value, size);

    SKFont Font(SKTypeface typeface, float size) => new(typeface, size)
    {
        LinearMetrics = true,
        Hinting = SKFontHinting.Slight,
        Edging = SKFontEdging.Antialias,
        // Chinese faces often come in one weight, which would look faint beside a bold title.
        Embolden = this == Title && !typeface.IsBold && size >= 30,
    };

    SKTypeface? Installed(string family)
    {
        using SKFontStyleSet styles = SKFontManager.Default.GetFontStyles(family);
        return styles.Count > 0 ? styles.CreateTypeface(style) : null;
    }

    (SKTypeface? Typeface, float Advance) Lookup(int character) =>
        characters.TryGetValue(character, out var known) ? known : characters[character] = Measure(character);

    (SKTypeface?, float) Measure(int character)
    {
        // A miss is cached too, as a null typeface with the preferred one's advance, so the costly
        // system search runs once per character.
        SKTypeface? typeface = fallbacks.Prepend(preferred.Value).FirstOrDefault(candidate => Has(candidate, character));
        if (typeface == null && SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], character) is { } found && Has(found, character))
            fallbacks.Add(typeface = found);
        using SKFont font = Font(typeface ?? preferred.Value, MeasuringSize);
        // Linear metrics let the advance scale with size: 55 measured at size 100 is kept as 0.55,
        // giving 11 at size 20.
        return (typeface, font.MeasureText(char.ConvertFromUtf32(character)) / MeasuringSize);
    }

    static bool Has(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }
}
