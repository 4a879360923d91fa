namespace Vantorq.Content.Levels;

/// <summary>The level files of both camps.</summary>
public static class Campaigns
{
    public const int LevelsPerCamp = 22, MainLineLevels = 17;

    public static string FileOf(string contentFolder, string prefab) => Path.Combine(contentFolder, "levels", prefab + ".level");

    /// <summary>The level file, relative to the repository, of an output that is named after its level.</summary>
    public static string FileBehind(string output) => FileOf("content", Path.GetFileNameWithoutExtension(output));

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
                    levels.Add(LevelSource.Parse(file, File.ReadAllText(file)));
                }
                catch (ContentException mistake)
                {
                    mistakes.Add(mistake);
                }
            }
        }
        ContentException.ThrowAll(mistakes);
        return levels;
    }
}
