/*
 * Builds a board for each level at each difficulty and writes its map file, then packs the piece
 * types and the levels into one archive. Run starts the headless host before it calls Export,
 * since the boards need an engine; a caller that already has one running can call Export directly.
 */
namespace Vantorq.Content.Levels;

/// <summary>Builds every level's board with the game's own code, and writes the map files and the level archive.</summary>
public sealed class ExportStep : IBuildStep
{
    public string Name => "maps";

    public string[] Inputs =>
    [
        "content/levels", "content/tables", "tools/content/levels", "tools/content/tables",
        "src/game/data", "src/game/board", "src/game/units", "src/platform/resources",
    ];

    public void Run(BuildContext context)
    {
        var catalogue = new Catalogue(context.ContentFolder, context.DataFolder);
        using var host = new HeadlessHost(dataFolder: context.DataFolder);
        Export(context, Campaigns.Read(context.ContentFolder), catalogue);
    }

    /// <summary>Needs a running engine, in whose scene the boards are built.</summary>
    public static void Export(BuildContext context, IReadOnlyList<LevelSource> levels, Catalogue catalogue)
    {
        foreach (Level level in levels.SelectMany(source => source.Difficulties))
        {
            BoardLogic board = new BoardBuilder(level, catalogue).Build();
            context.Write(LevelData.MapFileName(level.Source.Prefab, level.Difficulty, level.Source.Camp), board.exportData);
            // Destroyed once its data is written, so that boards do not pile up in the engine's
            // scene over the loop.
            board.Destroy();
        }
        // Holds one entry per piece type, under its key, and one per level, under its Prefab,
        // whereas the map files number three per level.
        context.Write(LevelArchive.FileName, TemplateArchive.Pack(
        [
            .. catalogue.Types.Select(type => KeyValuePair.Create(type.Key, FileUtils.ToBytes(Templates.Of(type.Value).Write))),
            .. levels.Select(source => KeyValuePair.Create(source.Prefab, FileUtils.ToBytes(Templates.Of(source).Write))),
        ]));
    }
}
