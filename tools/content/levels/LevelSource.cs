/*
 * Turns the text of one level file into the facts shared by all difficulties and one Level per
 * difficulty. Parse is the way in, as the constructor is private: it stores shared facts as it
 * meets their statements and sorts the rest into three sections. It then adds the usual countries
 * and runs one LevelReader per difficulty over the sections. Those readers look up the map and the
 * countries here, so the shared facts have to be complete before the first reader starts.
 */
using System.Text.RegularExpressions;

namespace Vantorq.Content.Levels;

public enum TimeOfDay { Dawn, Day, Overcast, Dusk, Night }

/// <summary>
/// One level file (see docs/making-levels.md): the facts that hold at every difficulty, and through <see cref="For"/>
/// the battle at each. Parsing knows no tables; what a level names in them is looked up by the level checks.
/// </summary>
public sealed partial class LevelSource
{
    /// <summary>
    /// Sizes of the number blocks for scene ids: 10000 to a camp and, within that, 100 to a level.
    /// The third scene of level 7 gets 702 plus its camp's multiple of 10000.
    /// </summary>
    const int ScenesPerLevel = 100, ScenesPerCamp = 10000;

    readonly List<Country> countries = [];
    readonly List<Dialogue> scenes = [];
    /// <summary>
    /// Filled by the last step of Parse, so it is still empty while the LevelReaders run.
    /// </summary>
    Level[] levels = [];
    TerrainMap? map;

    LevelSource(string file)
    {
        Place = new Place(file);
        Prefab = Path.GetFileNameWithoutExtension(file);
        // "allies_07" gives the allied camp and Id 7, with the arrow from level 6. A name that
        // does not match has empty groups, which leaves the axis camp, Id 0 and ArrowFrom -1.
        Match match = CampaignName().Match(Prefab);
        Camp = match.Groups[1].Value == "allies" ? Camp.Camp_Allies : Camp.Camp_Axis;
        Id = RealLevel = match.Success ? int.Parse(match.Groups[2].Value) : 0;
        ArrowFrom = Id - 1;
        Name = new Phrase(Prefab, Prefab);
    }

    public Place Place { get; }

    /// <summary>The file's name, such as "allies_07", which gives <see cref="Camp"/> and <see cref="Id"/>.</summary>
    public string Prefab { get; }

    public Camp Camp { get; }
    public int Id { get; }
    public string GroundPath => "ground/" + Prefab;
    public string PicturePath => "texture/levels/" + Prefab;
    public Phrase Name { get; private set; }
    public Phrase Briefing { get; private set; } = new("", "");
    public Theatre Theatre { get; private set; }
    public TimeOfDay Time { get; private set; } = TimeOfDay.Day;
    public string Music { get; private set; } = "bgm_battle_1";

    /// <summary>The level's pin on the campaign map.</summary>
    public (int X, int Y) Pin { get; private set; }

    public int RealLevel { get; private set; }

    /// <summary>The level whose winning reveals this side level, or -1 on the main line.</summary>
    public int RevealedBy { get; private set; } = -1;

    /// <summary>The level that the campaign map's arrow comes from, or -1.</summary>
    public int ArrowFrom { get; private set; }

    public int StarGate { get; private set; }
    public int UnitCap { get; private set; } = 20;
    public bool AirAndSeaOnly { get; private set; }

    /// <summary>The player's units start facing left.</summary>
    public bool FacesLeft { get; private set; }

    public TerrainMap Map => map ?? throw Place.Error("the level has no map");
    public IReadOnlyList<Country> Countries => countries;
    public IReadOnlyList<Dialogue> Scenes => scenes;
    public int OpeningSceneId => SceneNamed("opening")?.Id ?? -1;
    public int ClosingSceneId => SceneNamed("closing")?.Id ?? -1;

    /// <summary>Easy, normal and hard.</summary>
    public IReadOnlyList<Level> Difficulties => levels;

    /// <exception cref="ContentException">The text holds a mistake.</exception>
    public static LevelSource Parse(string file, string text)
    {
        var source = new LevelSource(file);
        List<Statement>[] sections = [[], [], []];
        int section = 0;
        foreach (Statement statement in Statement.Split(file, text))
        {
            if (statement.Children is [var child, ..] && statement.Keyword is not ("map" or "scene" or "on" or "tutorial"))
                throw child.Place.Error($"nothing is indented under \"{statement.Keyword}\"");
            // A heading sends the statements after it to section 1 or 2; those before any heading
            // stay in section 0. Shared facts are read at once wherever they stand, so one written
            // under "[hard]" still holds at each difficulty.
            if (statement.Text is "[normal]" or "[hard]")
                section = statement.Text == "[normal]" ? 1 : 2;
            else if (source.ReaderOf(statement) is { } read)
                statement.Read(words => read(words.Expect(statement.Keyword)));
            else
                sections[section].Add(statement);
        }
        // Has to wait for the end of the loop, when it is known whether the file names a country,
        // and to precede the readers, which turn country names into indexes.
        source.AddUsualCountries();
        // Easy reads section 0, normal sections 0 and 1, and hard all three. The index is cast to
        // the difficulty here and For casts it back, so the enum's values have to run 0, 1, 2 in
        // that order.
        source.levels = [.. sections.Select((_, index) => new LevelReader(source, (game_DiffcultMode)index).Read(sections[..(index + 1)]))];
        return source;
    }

    public Level For(game_DiffcultMode difficulty) => levels[(int)difficulty];

    public Dialogue? SceneNamed(string name) => scenes.Find(scene => scene.Name == name);

    /// <summary>
    /// Gives null for a keyword that may differ by difficulty, and Parse then leaves the statement
    /// to the LevelReaders. Parse takes the keyword itself off the line before it calls the reader.
    /// </summary>
    Action<Words>? ReaderOf(Statement statement) => statement.Keyword switch
    {
        "name" => words => Name = words.Phrase(),
        "briefing" => words => Briefing = words.Phrase(),
        "theatre" => words => Theatre = words.Choice<Theatre>("the theatre"),
        "time" => words => Time = words.Choice<TimeOfDay>("the time"),
        "music" => words => Music = words.Next("the clip"),
        "pin" => words => Pin = (words.Number("x", int.MinValue), words.Number("y", int.MinValue)),
        "side_level" => ReadSideLevel,
        "star_gate" => words => StarGate = words.Number("the number of stars"),
        "unit_cap" => words => UnitCap = words.Number("the cap", min: 1),
        "air_and_sea_only" => _ => AirAndSeaOnly = true,
        "face_left" => _ => FacesLeft = true,
        "map" => _ => map = TerrainMap.Parse(statement),
        "country" => ReadCountry,
        "scene" => words => ReadScene(words, statement.Children),
        _ => null,
    };

    void ReadSideLevel(Words words)
    {
        // "side_level 5 after 4" sets RealLevel to 5 and both RevealedBy and ArrowFrom to 4, in
        // place of the defaults.
        RealLevel = words.Number("the level's number");
        ArrowFrom = RevealedBy = words.Expect("after").Number("the revealing level");
    }

    void ReadCountry(Words words)
    {
        string name = words.Next("the country's name"), flag = words.Next("the flag");
        if (countries.Exists(country => country.Name == name))
            throw words.Place.Error($"there are two countries called {name}");
        AddCountry(words.Place, name, flag);
    }

    void AddCountry(Place place, string name, string flag)
    {
        Camp camp = flag.StartsWith("axis_") ? Camp.Camp_Axis
            : flag.StartsWith("allied_") ? Camp.Camp_Allies
            : flag == "neutral" ? Camp.Camp_Neutrality
            : throw place.Error($"the flag \"{flag}\" belongs to no camp");
        countries.Add(new Country(place, name, camp, "flags/" + flag));
    }

    /// <summary>A level that names no countries is fought between "player" and "enemy".</summary>
    void AddUsualCountries()
    {
        if (countries.Count > 0)
            return;
        // The flags swap places between the two calls, so that whichever one Pick gives the
        // player, the enemy gets the other.
        AddCountry(Place, "player", Camp.Pick("axis_1", "allied_1"));
        AddCountry(Place, "enemy", Camp.Pick("allied_1", "axis_1"));
    }

    void ReadScene(Words words, IReadOnlyList<Statement> lines)
    {
        string name = words.Next("the scene's name");
        if (SceneNamed(name) != null)
            throw words.Place.Error($"there are two scenes called {name}");
        // An id written in the file is at most 9999. Otherwise it depends on the number of scenes
        // read so far, so inserting a scene shifts the ids of the unnumbered scenes after it.
        int id = words.Take("id")
            ? words.Number("the scene's id", max: ScenesPerCamp - 1)
            : ((int)Camp + 1) * ScenesPerCamp + Id * ScenesPerLevel + scenes.Count;
        scenes.Add(new Dialogue(words.Place, name, id, [.. lines.Select(line => line.Read(ReadSpokenLine))]));
    }

    static SpokenLine ReadSpokenLine(Words words) => words.Next("the speaker") is [.. var speaker, ':']
        ? new SpokenLine(words.Place, speaker, words.Phrase())
        : throw words.Place.Error("a line of dialogue begins with its speaker and a colon");

    [GeneratedRegex(@"^(axis|allies)_(\d\d)$")]
    private static partial Regex CampaignName();
}
