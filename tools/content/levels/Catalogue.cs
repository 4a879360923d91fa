/*
 * Gathers the names that level files may use and answers questions about the pieces they place.
 * The constructor loads piece types and generals through the game's own parsers, then technologies
 * and speakers from the content folder. The other methods look up a piece's type by its key, so
 * they need types that exist in the table.
 */
using Vantorq.Content.Tables;

namespace Vantorq.Content.Levels;

/// <param name="Portrait">The name of a picture in texture/UI/portrait.</param>
public sealed record Speaker(Place Place, string Portrait, Phrase Name)
{
    public string PortraitPath => "texture/UI/portrait/" + Portrait;
}

/// <summary>Everything that a level may name, by the key that it uses.</summary>
public sealed class Catalogue
{
    readonly Dictionary<string, Speaker> speakers = [];

    /// <param name="dataFolder">Holds the built tables.</param>
    public Catalogue(string contentFolder, string dataFolder)
    {
        var types = new Dictionary<int, piecesData>();
        var generals = new Dictionary<int, generalData>();
        // The game's parsers run while the host for the data folder is open; the dictionaries they
        // fill are used after it is closed.
        using (new HeadlessHost(dataFolder: dataFolder))
        {
            GameLoader.paserPiecesData(types);
            GameLoader.ParserGeneralData(generals);
        }
        // Two types with the same prefab path make this throw.
        Types = types.Values.ToDictionary(type => type.mPrefabPath);
        Generals = generals;
        Technologies = TableSet.Read(contentFolder).TechIdsByKey;

        string generalsFile = TableSet.SourcePath(contentFolder, "generals");
        // Generals are added before the cast, so a cast line that reuses a key such as general_7
        // is reported as a duplicate.
        foreach (Row general in TableSource.Parse(generalsFile, File.ReadAllText(generalsFile)))
            speakers.Add($"general_{general.Id}", new Speaker(general.Place, $"general_{general.Id}", general.Name));
        string castFile = Path.Combine(contentFolder, "levels", "cast.txt");
        foreach (Statement line in Statement.Split(castFile, File.ReadAllText(castFile)))
            line.Read(ReadSpeaker);
    }

    public IReadOnlyDictionary<string, piecesData> Types { get; }
    public IReadOnlyDictionary<int, generalData> Generals { get; }
    public IReadOnlyDictionary<string, int> Technologies { get; }
    public IReadOnlyDictionary<string, Speaker> Speakers => speakers;

    /// <summary>
    /// Throws if the piece's type is not in the table.
    /// </summary>
    public pieces_type KindOf(LevelPiece piece) => Types[piece.Type].mType;

    /// <summary>The tiles that hold a capturable building at any difficulty.</summary>
    public HashSet<Tile> BuildingTiles(LevelSource source) =>
        [.. source.Difficulties.SelectMany(level => level.Pieces).Where(piece => KindOf(piece).IsCapturable()).Select(piece => piece.Tile)];

    /// <summary>The building or terrain piece of every tile that has one.</summary>
    public Dictionary<Tile, piecesData> GroundOf(Level level)
    {
        var ground = level.Map.Tiles.Where(tile => level.Map.PieceKeyAt(tile) != null)
            .ToDictionary(tile => tile, tile => Types[level.Map.PieceKeyAt(tile)!]);
        // Buildings come second so that they replace a terrain piece on the same tile.
        foreach (LevelPiece building in level.Pieces.Where(piece => KindOf(piece).IsCapturable()))
            ground[building.Tile] = Types[building.Type];
        return ground;
    }

    void ReadSpeaker(Words words)
    {
        string key = words.Next("the speaker's key");
        // The words are read in the order of the line: key, portrait, then name. The first speaker
        // keeps a repeated key, and the error stops the loading.
        if (!speakers.TryAdd(key, new Speaker(words.Place, words.Next("the portrait"), words.Phrase())))
            throw words.Place.Error($"there are two speakers called {key}");
    }
}
