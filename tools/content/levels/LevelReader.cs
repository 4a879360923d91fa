/*
 * Builds the Level of one difficulty from its sections, the main one first. Read takes markers,
 * then set-up lines, then tasks, events and the tutorial, because the later kinds name what the
 * earlier ones declare. Set-up lines change the level record held in a field, so a later section
 * can overrule or extend an earlier one. Markers and level pile up while reading, so a reader
 * serves for one call of Read. ReadTile, ReadLabel and ReadCountry turn words into checked
 * references and throw an error at the line's place when nothing matches.
 */
namespace Vantorq.Content.Levels;

/// <summary>Reads the lines of a level file that a higher difficulty may add to or overrule.</summary>
sealed partial class LevelReader(LevelSource source, game_DiffcultMode difficulty)
{
    readonly Dictionary<string, Tile> markers = [];
    Level level = new(source, difficulty);

    /// <param name="sections">The main section, then those of each higher difficulty up to this one.</param>
    public Level Read(List<Statement>[] sections)
    {
        // Tasks and events name pieces, so they are read once every section has placed its own.
        ILookup<string, Statement> byKeyword = sections.SelectMany(section => section).ToLookup(statement => statement.Keyword);
        // Markers of all sections share one dictionary and are complete before the first set-up
        // line is read. A higher difficulty can add markers but not move one, as a repeated name
        // is an error.
        foreach (Statement statement in byKeyword["marker"])
            statement.Read(ReadMarker);
        foreach (Statement statement in sections.SelectMany(section => section))
        {
            if (statement.Keyword is not ("marker" or "task" or "on" or "tutorial"))
                statement.Read(ReadSetUp);
        }

        // Tasks are not merged: the last section that has a task line supplies the whole list.
        // With two tasks in the main section, none under normal and one under hard, easy and
        // normal get the two and hard gets just the one.
        IEnumerable<Statement> tasks = sections.Select(section => section.FindAll(statement => statement.Keyword == "task"))
            .LastOrDefault(lines => lines.Count > 0) ?? [];
        // Used when no section has a task line; its limit of -1 is what ReadTask stores when no
        // limit is written.
        var usualTask = new MissionTask(source.Place, TaskKind.TakeTowns, -1, []);
        return level with
        {
            Pieces = [.. pieces.Select(WithUsualOffers)],
            Tasks = [.. tasks.Select(task => task.Read(ReadTask)).DefaultIfEmpty(usualTask)],
            Events = ReadEvents(byKeyword["on"]),
            Tutorial = byKeyword["tutorial"].Select(ReadTutorial).LastOrDefault(),
        };
    }

    void ReadSetUp(Words words)
    {
        if (words.Take("materials"))
            level = level with { Gold = words.Number("gold"), Oil = words.Number("oil"), Steel = words.Number("steel") };
        else if (words.Take("technologies"))
            ReadTechnologies(words);
        else if (words.Take("stars"))
            level = level with { Stars = OnePerStar(words, () => ReadStar(words)) };
        else if (words.Take("reward"))
            level = level with { Money = words.Number("money"), Medals = OnePerStar(words.Expect("medals"), () => words.Number("medals")) };
        else
            ReadPieceLine(words);
    }

    void ReadTechnologies(Words words)
    {
        // Technologies add up over the sections instead of replacing each other. "a b" followed by
        // "b c" gives a, b, c, and the repeated b keeps the place of its first mention.
        List<Located<string>> added = words.Remaining(() => new Located<string>(words.Place, words.Next("a technology")));
        level = level with { EnemyTechnologies = [.. level.EnemyTechnologies.Concat(added).DistinctBy(technology => technology.Value)] };
    }

    static List<T> OnePerStar<T>(Words words, Func<T> read) =>
        words.Remaining(read) is { Count: LevelData.StarCount } items
            ? items
            : throw words.Place.Error($"a level has {LevelData.StarCount} stars");

    static StarGoal ReadStar(Words words)
    {
        var kind = words.Choice<StarKind>("the star");
        return new StarGoal(kind, kind is StarKind.AllCities or StarKind.AllEnemies ? 0 : words.Number("the star's number"));
    }

    void ReadMarker(Words words)
    {
        string name = words.Expect("marker").Next("the marker's name");
        if (!markers.TryAdd(name, ReadTile(words)))
            throw words.Place.Error($"there are two markers called {name}");
    }

    MissionTask ReadTask(Words words)
    {
        var kind = words.Expect("task").Choice<TaskKind>("the task");
        var targets = new List<string>();
        while (!words.AtEnd && !words.At("limit"))
            targets.Add(ReadLabel(words));
        bool takesTargets = kind is not (TaskKind.TakeTowns or TaskKind.DestroyAll);
        // Fails both ways: a kind that needs targets has none, or TakeTowns or DestroyAll has
        // some.
        if (takesTargets != targets.Count > 0)
            throw words.Place.Error(takesTargets ? "the task needs the labels of its targets" : "the task takes no targets");
        return new MissionTask(words.Place, kind, words.Take("limit") ? words.Number("the limit", min: 1) : -1, targets);
    }

    TutorialAnchors ReadTutorial(Statement tutorial)
    {
        (string mover, Tile moveTo) = Lesson("move", words => (ReadLabel(words), ReadTile(words.Expect("to"))));
        (string attacker, Tile from, string target) =
            Lesson("attack", words => (ReadLabel(words), ReadTile(words.Expect("from")), ReadLabel(words.Expect("target"))));
        (string capturer, string building) = Lesson("capture", PieceAndTarget);
        string producer = Lesson("produce", ReadLabel);
        (string thirsty, string depot) = Lesson("supply", PieceAndTarget);
        return new TutorialAnchors(tutorial.Place, mover, moveTo, attacker, from, target, capturer, building, producer, thirsty, depot);

        (string, string) PieceAndTarget(Words words) => (ReadLabel(words), ReadLabel(words.Expect("target")));

        // Finds a lesson by its keyword, so the lessons may stand in any order. The first line
        // with the keyword is used, and a missing lesson is reported at the tutorial's own line.
        T Lesson<T>(string name, Func<Words, T> read) =>
            (tutorial.Children.FirstOrDefault(line => line.Keyword == name)
                ?? throw tutorial.Place.Error($"the lesson \"{name}\" is missing"))
            .Read(words => read(words.Expect(name)));
    }

    /// <summary>"row,column", a marker, or the label of a piece for the tile that it starts on.</summary>
    Tile ReadTile(Words words)
    {
        string word = words.Next("a tile");
        // Exactly one comma makes the word a pair of numbers, so "3,4" is row 3, column 4. Any
        // other word is tried as a marker and then as a label, so a marker hides a label of the
        // same name.
        if (word.Split(',') is not [string row, string column])
        {
            return markers.TryGetValue(word, out Tile marked) ? marked
                : Labelled(word)?.Tile ?? throw words.Place.Error($"\"{word}\" is no tile, marker or label");
        }
        var tile = new Tile(words.ToNumber(row, "the row"), words.ToNumber(column, "the column"));
        return source.Map.Contains(tile) ? tile : throw words.Place.Error($"{tile} is not on the map");
    }

    string ReadLabel(Words words)
    {
        string label = words.Next("a label");
        return Labelled(label) != null ? label : throw words.Place.Error($"no piece has the label \"{label}\"");
    }

    int ReadCountry(Words words)
    {
        string name = words.Next("a country");
        int index = source.Countries.Select(country => country.Name).ToList().IndexOf(name);
        // With the countries player and enemy, "enemy" gives 1 and "nobody" gives -1, which is
        // IndexOf's result for a name that is not in the list.
        return index >= 0 || name == "nobody" ? index : throw words.Place.Error($"\"{name}\" is neither a keyword nor a country");
    }
}
