namespace Vantorq.Playtest;

/// <summary>A commander's temper. Battles hold little chance, so a second attempt differs mostly by this.</summary>
/// <param name="Caution">Weighs the harm that a position invites.</param>
/// <param name="Focus">The turns of marching by which the mission's targets are preferred to whatever is nearer.</param>
/// <param name="InfantryShare">The part of the land forces that is kept on foot.</param>
/// <param name="Wish">The star task that is played for, if any.</param>
sealed record Doctrine(float Caution, float Focus, float InfantryShare, levelStarTast? Wish = null)
{
    public static readonly Doctrine[] All = [new(1, 2, 0.35f), new(0.5f, 4, 0.45f), new(1.6f, 1, 0.25f), new(0.8f, 7, 0.3f)];

    public static Doctrine ForAttempt(int attempt) => All[attempt % All.Length];

    /// <summary>The star task that is played for, if it is of this kind.</summary>
    public levelStarTast? Star(level_task kind) => Wish?.mType == kind ? Wish : null;
}
