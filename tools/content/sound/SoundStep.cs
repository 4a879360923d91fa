/*
 * Build step that turns recipe and score sources into audio files. Run parses the recipes first,
 * because scores are parsed against the instruments among them, that is, the recipes without a
 * finish. Recipes with a finish are effects, rendered on their own. Effects and then scores go
 * through Save, each group in parallel.
 */
namespace Vantorq.Content.Sound;

/// <summary>Synthesises the recipes and scores of content/sound into compressed audio/NAME files.</summary>
public sealed class SoundStep : IBuildStep
{
    public string Name => "sound";
    public string[] Inputs => ["content/sound", "tools/content/sound", "src/platform/audio/SoundFile.cs"];

    public void Run(BuildContext context)
    {
        Recipe[] recipes = [.. context.Sources("sound", "*.recipes").SelectMany(file => Recipe.Parse(file, File.ReadAllText(file)))];
        // Must come before ToDictionary, which would throw on a repeated name without telling its
        // place in the source.
        RejectNamesakes(recipes.Select(recipe => (recipe.Name, recipe.Place)));
        Dictionary<string, Recipe> instruments = recipes.Where(recipe => recipe.Finish == null).ToDictionary(recipe => recipe.Name);
        Score[] scores = Array.ConvertAll(
            context.Sources("sound", "*.score"), file => ScoreReader.Parse(file, File.ReadAllText(file), instruments));
        Recipe[] effects = [.. recipes.Where(recipe => recipe.Finish != null)];
        // Effects and scores write into the same audio folder, so their names must differ from
        // each other; a score may still share an instrument's name.
        RejectNamesakes([.. effects.Select(effect => (effect.Name, effect.Place)), .. scores.Select(score => (score.Name, score.Place))]);

        Parallel.ForEach(effects, effect => Save(context, effect.RenderEffect(effect.Finish!)));
        Parallel.ForEach(scores, score => Save(context, score.Render()));
    }

    static void Save(BuildContext context, Recording recording)
    {
        recording.Check();
        context.Write($"audio/{recording.Name}{SoundFile.Extension}", recording.Compress().Write);
    }

    /// <summary>Case is ignored, as some file systems ignore it.</summary>
    static void RejectNamesakes(IEnumerable<(string Name, Place Place)> sounds)
    {
        HashSet<string> seen = new(StringComparer.OrdinalIgnoreCase);
        foreach ((string name, Place place) in sounds)
        {
            if (!seen.Add(name))
                throw place.Error($"there is already a sound '{name}'");
        }
    }
}
