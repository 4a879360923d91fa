/*
 * Checks all levels together and then writes their tables. Run reads the catalogue and the
 * campaigns, gathers the mistakes of each level, the scene ids used twice and the named files that
 * do not exist, and hands them to ThrowAll as one list. Saving comes after that call, so tables
 * are written only when it returns.
 */
namespace Vantorq.Content.Levels;

/// <summary>Checks content/levels and writes the tables that come from it.</summary>
public sealed class LevelStep : IBuildStep
{
    public string Name => "levels";
    public string[] Inputs => ["content", "tools/content/levels", "tools/content/tables", "src/game/data", "src/game/board"];

    public void Run(BuildContext context)
    {
        var catalogue = new Catalogue(context.ContentFolder, context.DataFolder);
        List<LevelSource> levels = Campaigns.Read(context.ContentFolder);
        List<ContentException> mistakes =
        [
            .. levels.SelectMany(level => LevelCheck.Mistakes(level, catalogue)),
            .. SharedSceneIds(levels),
            .. Assets(levels, catalogue).Where(asset => !context.Has(asset.Value))
                .Select(asset => asset.Place.Error($"{asset.Value} does not exist")),
        ];
        ContentException.ThrowAll(mistakes);
        LevelTables.Save(context, levels, catalogue);
    }

    /// <summary>The data files of the pictures, clips and rigs that the levels name.</summary>
    static IEnumerable<Located<string>> Assets(IEnumerable<LevelSource> levels, Catalogue catalogue)
    {
        foreach (Speaker speaker in catalogue.Speakers.Values)
            yield return new(speaker.Place, speaker.PortraitPath + Picture.Extension);
        foreach (LevelSource level in levels)
        {
            yield return new(level.Place, $"audio/{level.Music}{SoundFile.Extension}");
            foreach (Country country in level.Countries)
                yield return new(country.Place, $"texture/{country.Flag}{Picture.Extension}");
            // Hard is read from all three sections, so its events take in the lines of the easier
            // difficulties too.
            foreach (EffectShown effect in level.Difficulties[^1].Events.SelectMany(group => group.Items).OfType<EffectShown>())
                yield return new(effect.Place, $"rig/effects/{effect.Name}{Rig.Extension}");
        }
    }

    /// <summary>
    /// Ids have to be unique over all levels, as the scenes go into one table. The first scene with
    /// an id passes and the later ones are reported, so three scenes with one id give two mistakes.
    /// </summary>
    static IEnumerable<ContentException> SharedSceneIds(List<LevelSource> levels) =>
        levels.SelectMany(level => level.Scenes).GroupBy(scene => scene.Id).SelectMany(scenes => scenes.Skip(1))
            .Select(scene => scene.Place.Error($"another scene has the id {scene.Id}"));
}
