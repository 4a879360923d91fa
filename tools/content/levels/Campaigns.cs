namespace Vantorq.Content.Levels;

/// <summary>The level files of both camps.</summary>
public static class Campaigns
{
    public const int LevelsPerCamp = 22, MainLineLevels = 17;

    public static string FileOf(string contentFolder, string prefab) => Path.Combine(contentFolder, "levels", prefab + ".level");

    /// <summary>The Axis levels in order, then the Allied ones.</summary>
    /// <exception cref="AggregateException">Holds the first mistake of every file that has one.</exception>
    public static List<LevelSource> Read(string contentFolder)
    {
        var levels = new List<LevelSource>();
        var mistakes = new List<ContentException>();
        foreach (string camp in (string[])["axis", "allies"])
        {
            for (int id = 0; id < LevelsPerCamp; id++)
            {
                string file = FileOf(contentFolder, $"{camp}_{id:00}");
                try
                {
                    levels.Add(LevelSource.Parse(file, File.Exists(file) ? File.ReadAllText(file) : StandIn(contentFolder, camp, id)));
                }
                catch (ContentException mistake)
                {
                    mistakes.Add(mistake);
                }
            }
        }
        Report(mistakes);
        return levels;
    }

    /// <summary>Throws the mistakes together, if there are any in files that exist.</summary>
    public static void Report(IEnumerable<ContentException> mistakes)
    {
        if (mistakes.Where(mistake => File.Exists(mistake.Place.File)).ToList() is [_, ..] found)
            throw new AggregateException(found);
    }

    // TODO: delete once all 44 files exist. A missing level is a copy of the nearest earlier one of the main line.
    static string StandIn(string contentFolder, string camp, int id)
    {
        string model = Enumerable.Range(1, Math.Min(id, MainLineLevels - 1)).Select(other => FileOf(contentFolder, $"{camp}_{other:00}"))
            .Last(File.Exists);
        int side = id - MainLineLevels;
        return $"{File.ReadAllText(model)}\npin {200 + id % 6 * 220} {200 + id / 6 * 220}\n"
            + (side < 0 ? "" : $"side_level {(side * 3 + 3) * 100 + 1} after {side * 3 + 3}");
    }
}
