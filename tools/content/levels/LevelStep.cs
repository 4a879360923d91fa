namespace Vantorq.Content.Levels;

/// <summary>Checks content/levels and writes the tables that come from it.</summary>
public sealed class LevelStep : IBuildStep
{
    public string Name => "levels";
    public string[] Inputs => ["content/levels", "content/tables", "tools/content/levels", "tools/content/tables", "src/game/data"];

    public void Run(BuildContext context)
    {
        var catalogue = new Catalogue(context.ContentFolder, context.DataFolder);
        List<LevelSource> levels = Campaigns.Read(context.ContentFolder);
        List<ContentException> mistakes = [.. levels.SelectMany(level => LevelCheck.Mistakes(level, catalogue)), .. SharedSceneIds(levels)];
        if (mistakes.Count > 0)
            throw new AggregateException(mistakes);
        LevelTables.Save(context, levels, catalogue);
    }

    /// <summary>The pictures, clips and rigs that the levels name, by resource path.</summary>
    public static IEnumerable<Tables.Reference> Assets(IEnumerable<LevelSource> levels, Catalogue catalogue)
    {
        foreach (Speaker speaker in catalogue.Speakers.Values)
            yield return new(speaker.PortraitPath, speaker.Place);
        foreach (LevelSource level in levels)
        {
            yield return new("audio/" + level.Music, level.Place);
            foreach (Country country in level.Countries)
                yield return new("texture/" + country.Flag, country.Place);
            foreach (EffectShown effect in level.Difficulties[^1].Events.SelectMany(group => group.Items).OfType<EffectShown>())
                yield return new("rig/effects/" + effect.Name, effect.Place);
        }
    }

    static IEnumerable<ContentException> SharedSceneIds(List<LevelSource> levels) =>
        levels.SelectMany(level => level.Scenes).GroupBy(scene => scene.Id).SelectMany(scenes => scenes.Skip(1))
            .Select(scene => scene.Place.Error($"another scene has the id {scene.Id}"));
}
