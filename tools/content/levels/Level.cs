namespace Vantorq.Content.Levels;

/// <summary>A level as it stands at one difficulty: everything that goes onto the board.</summary>
public sealed record Level(LevelSource Source, game_DiffcultMode Difficulty)
{
    /// <summary>The player's country is always the first, and the enemy's the second.</summary>
    public const int PlayerCountry = 0, EnemyCountry = 1, NoCountry = BoardLogic.NoCountry;

    public TerrainMap Map => Source.Map;
    public IReadOnlyList<Country> Countries => Source.Countries;

    public int Gold { get; init; }
    public int Oil { get; init; }
    public int Steel { get; init; }

    /// <summary>Keys of the technology table.</summary>
    public IReadOnlyList<Located<string>> EnemyTechnologies { get; init; } = [];

    /// <summary>Buildings, units and troop slots in the order of the file. Terrain pieces come from <see cref="Map"/>.</summary>
    public IReadOnlyList<LevelPiece> Pieces { get; init; } = [];

    public IReadOnlyList<MissionTask> Tasks { get; init; } = [];

    /// <summary>At most one group is triggered by turns, and it belongs to the board; a piece carries at most one.</summary>
    public IReadOnlyList<EventGroup> Events { get; init; } = [];

    public TutorialAnchors? Tutorial { get; init; }
    public IReadOnlyList<StarGoal> Stars { get; init; } = [];
    public int Money { get; init; }

    /// <summary>The medals of each of the three stars.</summary>
    public IReadOnlyList<int> Medals { get; init; } = [];

    public Camp CampOf(int country) => country == NoCountry ? Camp.Camp_none : Countries[country].Camp;

    public LevelPiece Piece(string label) => Pieces.First(piece => piece.Label == label);
}

/// <summary>A value that is checked after parsing, with the line that gave it.</summary>
public readonly record struct Located<T>(Place Place, T Value);

/// <param name="Flag">The picture's path below "texture/", such as "flags/axis_1".</param>
public sealed record Country(Place Place, string Name, Camp Camp, string Flag);

public readonly record struct Commander(int Id, int Level);

/// <summary>The family of decision trees by which the computer plays a piece.</summary>
public enum Role { Assault, Garrison, Capture, Artillery, Air, Naval, Turret }

/// <param name="Type">The type's key in the piece table.</param>
public sealed record LevelPiece(Place Place, string Type, int Country, Tile Tile)
{
    public const string TroopSlotType = "troop_slot";

    public string? Label { get; init; }
    public int Rank { get; init; }
    public int Morale { get; init; }
    public Commander? General { get; init; }

    /// <summary>Null leaves the choice to <see cref="BehaviourName"/>.</summary>
    public Role? Role { get; init; }

    /// <summary>A piece of the player's country that the computer plays.</summary>
    public bool ComputerPlayed { get; init; }

    /// <summary>0 to 2 for a troop slot, else -1.</summary>
    public int TroopSlot { get; init; } = -1;

    public Production? Production { get; init; }

    /// <summary>The name of the piece's decision tree; empty for what never acts.</summary>
    public string BehaviourName(pieces_type kind) => Role switch
    {
        null => UsualBehaviour(kind),
        // A garrison goes for the prey beside it, and a gun that cannot fire so near would leave its post to do so.
        Levels.Role.Garrison when UsualRole(kind) == Levels.Role.Artillery => Words.Spelling(Levels.Role.Turret),
        { } role => Words.Spelling(role),
    };

    public static string UsualBehaviour(pieces_type kind) => UsualRole(kind) is { } role ? Words.Spelling(role) : "";

    static Role? UsualRole(pieces_type kind) => kind switch
    {
        _ when kind.IsTerrain() || kind.IsCapturable() || kind == pieces_type.pieces_troop => null,
        _ when kind.IsPlane() => Levels.Role.Air,
        pieces_type.pieces_zhanliejian => Levels.Role.Artillery,
        _ when kind.IsShip() => Levels.Role.Naval,
        _ when kind.IsInfantry() => Levels.Role.Capture,
        _ when kind.IsArtillery() => Levels.Role.Artillery,
        _ when kind.IsArmour() => Levels.Role.Assault,
        _ => Levels.Role.Turret,
    };
}

/// <summary>What a town, village, airfield or dock makes.</summary>
public sealed record Production
{
    /// <summary>The computer's choice, with weights in percent.</summary>
    public IReadOnlyList<(string Type, int Weight)> Builds { get; init; } = [];

    /// <summary>Computer phases left out between two attempts.</summary>
    public int Pause { get; init; } = 1;

    /// <summary>The computer builds nothing while it has this many units.</summary>
    public int EnemyCap { get; init; } = 20;

    /// <summary>The types that the player may build.</summary>
    public IReadOnlyList<string> Offers { get; init; } = [];
}

/// <summary>In the order of the board's own task kinds.</summary>
public enum TaskKind { TakeTowns, DestroyAll, Capture, Protect, Destroy }

/// <param name="Limit">The turn limit, or -1.</param>
/// <param name="Targets">Labels of pieces.</param>
public sealed record MissionTask(Place Place, TaskKind Kind, int Limit, IReadOnlyList<string> Targets);

/// <summary>In the order of the table's own star kinds.</summary>
public enum StarKind { Turns, Losses, Built, Kills, AllCities, AllEnemies }

public readonly record struct StarGoal(StarKind Kind, int Value);

/// <summary>Labels of the pieces, and the two tiles, that the first battle's lessons point at.</summary>
public sealed record TutorialAnchors(
    Place Place,
    string Mover,
    Tile MoveTo,
    string Attacker,
    Tile AttackFrom,
    string AttackTarget,
    string Capturer,
    string CaptureTarget,
    string Producer,
    string SupplyUnit,
    string SupplyTarget);
