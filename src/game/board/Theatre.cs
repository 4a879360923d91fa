namespace tvl;

/// <summary>A level's climate. It changes how the ground and the buildings look, and nothing in the rules.</summary>
public enum Theatre { Temperate, Desert, Winter }

public static class Theatres
{
    /// <summary>The path of a building's or terrain's picture as it looks in the theatre.</summary>
    public static string Picture(this Theatre theatre, string path) =>
        theatre == Theatre.Temperate ? path : $"{path}_{theatre.ToString().ToLowerInvariant()}";
}
