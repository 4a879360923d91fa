using System.Text.RegularExpressions;
using Vantorq.Content;
using Vantorq.Content.Tables;

namespace Vantorq.Tests;

public sealed partial class TermsTests
{
    [Theory]
    [InlineData("Infantry hit points +5. | 步兵兵力 +5。", "\"strength\"")]
    [InlineData("Carriers supply their neighbours. | 半履带车为相邻单位补给。", "half-track")]
    [InlineData("Unlocks after level 2. | 完成第二关后开启。", "\"mission\"")]
    [InlineData("Build at most 3 units | 生产不超过3支部队", "\"produce\"")]
    [InlineData("Repair | 修整", "\"维修\"")]
    [InlineData("Recruit | 征召一位将领", "\"招募\"")]
    [InlineData("Medals x | 勋章 X 5", "\"×\"")]
    [InlineData("As you wish. | 听您的。", "\"你\"")]
    [InlineData("Or the battle is lost. | 否则战役失败", "\"战斗失败\"")]
    public void AGivenUpSpellingIsRefusedWithItsTerm(string text, string term) =>
        Assert.Contains(term, Assert.Throws<ContentException>(() => Phrase.Parse(new Place("x.level", 4), text)).Reason);

    /// <summary>The story's own words and names stay free: an aircraft carrier, a mission called "The Road of Life", buildings.</summary>
    [Theory]
    [InlineData("New fighters, straight off the carrier!", "新战斗机，刚从航母上下来！")]
    [InlineData("The Road of Life", "生命之路")]
    [InlineData("Only infantry capture buildings. I built these batteries.", "只有步兵能占领建筑。")]
    [InlineData("Hard", "困难")]
    public void WordsThatOnlyLookLikeAGivenUpSpellingPass(string english, string chinese) =>
        Assert.Null(Terms.Fault(english, chinese));

    [Fact]
    public void ATableNamesTheLineOfAGivenUpSpelling()
    {
        var mistake = Assert.Throws<ContentException>(() =>
            TableSource.Parse("techs", "[id]\nradar 1\nradar: Radar | 雷达\n    Ship hit points +1. | 舰船兵力 +1。")[0].About);

        Assert.Equal(new Place("techs", 4), mistake.Place);
    }

    /// <summary>The code's own texts for the player go by the same terms as the content.</summary>
    [Fact]
    public void TheCodesTextsUseTheSettledTerms()
    {
        string root = Path.GetDirectoryName(ContentBuild.ContentFolder.TrimEnd('/', '\\'))!;
        string[] sources = [.. new[] { "src", "tools/content/levels" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))];
        var faults = new List<string>();
        int pairs = 0;
        foreach (string file in sources)
        {
            string code = File.ReadAllText(file);
            void Check(Match text, string english, string chinese)
            {
                if (Terms.Fault(english, chinese) is { } fault)
                    faults.Add($"{Path.GetRelativePath(root, file)}({code[..text.Index].Count(c => c == '\n') + 1}): {fault}");
            }
            foreach (Match pair in Pair().Matches(code))
            {
                pairs++;
                Check(pair, Literal(pair.Groups["en"].Value), Literal(pair.Groups["ch"].Value));
            }
            // A Chinese text without an English one beside it still goes by the Chinese terms.
            foreach (Match chinese in ChineseLiteral().Matches(code))
                Check(chinese, "", Literal(chinese.Value));
            // A count such as "× 1500" reads the same in both languages, so it has no Chinese beside it to be held to.
            foreach (Match count in LatinMultiplier().Matches(code))
                faults.Add($"{Path.GetRelativePath(root, file)}({code[..count.Index].Count(c => c == '\n') + 1}): \"{count.Value}\" counts with a letter, where the sign is ×");
            // English kept apart from its Chinese, in a constant or a list named for the language, goes by the English terms.
            foreach (Match english in EnglishDeclaration().Matches(code))
            {
                foreach (Match text in Regex.Matches(english.Groups["body"].Value, @"""(?:[^""\\\n]|\\.)*"""))
                    Check(english, Literal(text.Value), "");
            }
        }

        Assert.True(pairs > 300, $"only {pairs} texts were found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>An English text and the Chinese one beside it, each a literal or literals joined by "+".</summary>
    [GeneratedRegex("""(?<en>\$?"(?:[^"\\\n]|\\.)*"(?:\s*\+\s*\$?"(?:[^"\\\n]|\\.)*")*)\s*,\s*(?<ch>\$?"(?:[^"\\\n]|\\.)*\p{IsCJKUnifiedIdeographs}(?:[^"\\\n]|\\.)*"(?:\s*\+\s*\$?"(?:[^"\\\n]|\\.)*")*)""")]
    private static partial Regex Pair();

    [GeneratedRegex("""\$?"(?:[^"\\\n]|\\.)*\p{IsCJKUnifiedIdeographs}(?:[^"\\\n]|\\.)*(?:")""")]
    private static partial Regex ChineseLiteral();

    [GeneratedRegex("""\$"[Xx] ?\{""")]
    private static partial Regex LatinMultiplier();

    /// <summary>A constant or a list whose name ends in _en, with what it is set to.</summary>
    [GeneratedRegex("""\b\w+_en\s*=\s*(?<body>"(?:[^"\\\n]|\\.)*"|\[[^\]]*\])""")]
    private static partial Regex EnglishDeclaration();

    static string Literal(string joined) => string.Concat(Regex.Matches(joined, """"((?:[^"\\]|\\.)*)"""").Select(part => part.Groups[1].Value));
}
