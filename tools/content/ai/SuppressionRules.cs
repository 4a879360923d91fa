/*
 * Builds a flat table with one factor for each attacker and target, addressed through
 * AIDatas.IndexOf. Pairs that no rule names keep the factor 1, and a later rule overwrites an
 * earlier one for the same pair.
 */
using Vantorq.Content.Tables;

namespace Vantorq.Content.Ai;

public static class SuppressionRules
{
    /// <summary>The factor of every pair of kinds.</summary>
    public static float[] Compile(string file, string text)
    {
        float[] table = [.. Enumerable.Repeat(1f, AIDatas.Kinds * AIDatas.Kinds)];
        foreach (Statement rule in Statement.Split(file, text))
        {
            rule.Read(words =>
            {
                pieces_type[] attackers = ReadKinds(words), targets = ReadKinds(words.Expect("against"));
                // A percentage of 150 becomes 1.5. The minimum of 1 keeps zero and negative
                // factors out.
                float factor = words.Number("the percentage", min: 1) / 100f;
                foreach (int pair in attackers.SelectMany(attacker => targets.Select(target => AIDatas.IndexOf(attacker, target))))
                    table[pair] = factor;
            });
        }
        return table;
    }

    static pieces_type[] ReadKinds(Words words) =>
    [
        .. words.Next("a kind").Split(',')
            .SelectMany(name => Vocabulary.KindGroups.GetValueOrDefault(name)
                ?? throw words.Place.Error($"\"{name}\" is no kind or group")),
    ];
}
