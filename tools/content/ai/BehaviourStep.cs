/*
 * Compiles the two rule files under content/ai and writes the suppression table and the behaviour
 * trees together into one data file. The trees are checked against every role and difficulty
 * before anything is written, so a gap in the rules stops the step with an error.
 */
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ai;

/// <summary>Compiles the computer's behaviours and the suppression table.</summary>
public sealed class BehaviourStep : IBuildStep
{
    public string Name => "ai";
    public string[] Inputs => ["content/ai", "tools/content/ai", "tools/content/levels", "tools/content/tables", "src/game/units/ai"];

    public void Run(BuildContext context)
    {
        string suppression = PathOf("suppression"), behaviours = PathOf("behaviours");
        float[] table = SuppressionRules.Compile(suppression, File.ReadAllText(suppression));
        List<AIData> trees = BehaviourRules.Compile(behaviours, File.ReadAllText(behaviours));
        foreach (Role role in Enum.GetValues<Role>())
        {
            foreach (game_DiffcultMode difficulty in Enum.GetValues<game_DiffcultMode>())
            {
                // Anything but one match fails, so this catches a duplicate as well as a missing
                // behaviour. The error names the file without a particular line.
                if (trees.Count(tree => tree.m_name == AIData.NameOf(Words.Spelling(role), difficulty)) != 1)
                    throw new Place(behaviours).Error($"the role {Words.Spelling(role)} needs one behaviour for each difficulty");
            }
        }
        context.Write(AIDatas.FileName, writer => AIDatas.Write(writer, table, trees));

        string PathOf(string name) => Path.Combine(context.ContentFolder, "ai", name + ".rules");
    }
}
