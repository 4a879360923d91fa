namespace Vantorq.Content.Levels;

/// <summary>In the order of the board's own triggers.</summary>
public enum Trigger { Turn, Stand, OwnDeath, EnemyDeath, Capture }

/// <param name="Carrier">The label of the piece that carries the group; null for the board's turn group.</param>
/// <param name="Index">Groups that share a number of 0 or more exclude each other; -1 for none.</param>
public sealed record EventGroup(Place Place, Trigger Trigger, string? Carrier, int Index, IReadOnlyList<EventItem> Items);

public abstract record EventItem
{
    public Place Place { get; init; }

    /// <summary>In the turn group, the number of turns played before the item's own; else -1.</summary>
    public int TurnIndex { get; init; } = -1;

    /// <summary>Seconds until the next item.</summary>
    public float Wait { get; init; }
}

/// <summary>
/// A unit rides in from <paramref name="From"/> to the building or terrain piece of <paramref name="At"/>, or next to it.
/// </summary>
public sealed record Arrival(string Type, int Country, Tile At, Tile From, Commander? General, bool ComputerPlayed) : EventItem;

public sealed record Defection(string Piece) : EventItem;

/// <summary>In the order of the board's own morale targets.</summary>
public enum MoraleScope { Player, Enemy, Piece }

public sealed record MoraleChange(MoraleScope Scope, string? Piece, int Amount) : EventItem;

public sealed record CameraMove(Tile To) : EventItem;

/// <summary>Plays the effect rig of that name over the building or terrain piece of <paramref name="At"/>.</summary>
public sealed record EffectShown(string Name, Tile At) : EventItem;

public sealed record ScenePlayed(int SceneId) : EventItem;

/// <param name="Speaker">A key of the cast list, or "general_" and a general's id.</param>
public sealed record SpokenLine(Place Place, string Speaker, Phrase Text);

public sealed record Dialogue(Place Place, string Name, int Id, IReadOnlyList<SpokenLine> Lines);
