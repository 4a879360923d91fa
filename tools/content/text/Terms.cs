/*
 * Finds refused spellings in player texts and explains what to write instead; it changes no text.
 * Phrase.Parse calls Fault once both halves are known to be present, and throws the answer as an
 * error at the place of the text. Fault tries the English rules first and turns to the Chinese
 * ones only if none matched. Phrase.Replace does not come back here, so the rules see marks such
 * as "{value}" and not what is later put in for them.
 */
using System.Text.RegularExpressions;

namespace Vantorq.Content;

/// <summary>
/// The spellings that player texts have given up for one settled term (docs/glossary.md lists the terms), so that the
/// words for one thing cannot drift apart again.
/// </summary>
public static class Terms
{
    /// <summary>A refused spelling, what to write instead, and why.</summary>
    public sealed record Rule(Regex Refused, string Instead, string Reason);

    /// <summary>
    /// The first argument is a regular expression and is matched with regard to case, which is why
    /// patterns spell out pairs such as [Hh].
    /// </summary>
    static Rule R(string refused, string instead, string reason) => new(new Regex(refused, RegexOptions.CultureInvariant), instead, reason);

    /// <summary>
    /// The earliest rule that matches is the one reported. Patterns are narrow so that ordinary
    /// uses pass: "level 3" and "level {" are refused but "level up" is not, and "carrier" alone in
    /// lower case passes while "carriers" does not. "build two more light units" is caught, with
    /// three words between; a fourth would let it through.
    /// </summary>
    public static readonly Rule[] English =
    [
        R(@"\b[Hh]it points\b", "strength", "a unit's health is its strength"),
        R(@"\b[Rr]esuppl", "supply, or repair for strength", "fuel and ammunition are supplied, strength is repaired"),
        R(@"\b[Tt]roop carriers?\b|\bCarriers?\b|\bcarriers\b", "half-track or supply convoy", "the units that carry and supply are called so"),
        R(@"\bStaff Officer\b", "Advisor", "the advisor has one title"),
        R(@"\b[Ll]evels? (\d|\{)", "mission", "a battle of the campaign is a mission"),
        R(@"\bGeneral [Mm]ission\b|\b(on|open) General\b", "Elite", "the hardest difficulty is Elite; General is a rank"),
        R(@"\b[Bb]uil(d|ds|t)( \w+){0,3} units?\b|\b[Bb]uil(d|ds) (aircraft|ships)\b|\bbe built\b", "produce",
            "units are produced; Build is the fortification command"),
        R(@"\b[Tt]his build\b", "this version", "a player knows no builds"),
    ];

    /// <summary>
    /// Chinese has no spaces between words, so most of these match anywhere in the text, inside
    /// longer words too. Lookarounds and short gaps limit them: 生命 passes before 之, and 征召 is
    /// refused with 将领 at most four characters on and no listed punctuation between, as in 征召一名将领.
    /// The x of "x2" is refused, but not that of "Max 2", where a letter precedes it.
    /// </summary>
    public static readonly Rule[] Chinese =
    [
        R("您", "你", "the player is addressed as 你 throughout"),
        R("指挥部", "总部", "the headquarters is 总部"),
        R("野战手册", "作战手册", "the field manual is 作战手册"),
        R("修整|修复|修理", "维修", "restoring strength is 维修"),
        R("金币", "金钱", "gold is 金钱"),
        R("油料|燃油", "燃料", "oil and fuel are 燃料"),
        R("子弹", "弹药", "ammunition is 弹药"),
        R("商城", "商店", "the shop is 商店"),
        R("硬抗", "硬扛", "硬扛 is the word"),
        R("运兵车", "半履带车", "the carrying unit is the 半履带车 (or the 补给车队)"),
        R("参谋官", "参谋", "the advisor is 参谋"),
        R("建造", "生产", "units are produced (生产); 建设 is the fortification command"),
        R("生命(?!之)", "兵力", "a unit's health is its 兵力"),
        R("征召[^，。；！？]{0,4}将领", "招募", "generals are recruited (招募); troops are conscripted (征召)"),
        R("招募[^，。；！？]{0,4}(部队|单位|步兵|兵)", "征召 or 生产", "troops are conscripted (征召) and units produced (生产)"),
        R("将领(模式|难度)", "精英", "the hardest difficulty is 精英; 将领 are generals"),
        R("战役失败", "战斗失败", "a lost battle does not lose the campaign"),
        R(@"(?<![A-Za-z])[Xx](?=\s*(\d|\{|$))", "×", "a Chinese multiplier is ×"),
        R(@"\bL[Vv]\b", "级", "a Chinese level is 级"),
    ];

    /// <summary>The first refused spelling in either language, as a reason for an error.</summary>
    public static string? Fault(string english, string chinese) =>
        First(English, english, "English") ?? First(Chinese, chinese, "Chinese");

    /// <summary>
    /// Select is lazy, so matching stops at the first rule that hits. If none does, FirstOrDefault
    /// gives a pair of nulls, which the pattern rejects, and the answer is null.
    /// </summary>
    static string? First(Rule[] rules, string text, string language) =>
        rules.Select(rule => (Rule: rule, Match: rule.Refused.Match(text))).FirstOrDefault(found => found.Match.Success) is { Rule: { } rule, Match: { } match }
            ? $"the {language} text says \"{match.Value}\", where the term is \"{rule.Instead}\": {rule.Reason}"
            : null;
}
