namespace Vantorq.Playtest;

/// <summary>A commander's temper. Battles hold little chance, so a second attempt differs mostly by this.</summary>
/// <param name="Caution">Weighs the harm that a position invites.</param>
/// <param name="Focus">The turns of marching by which the mission's targets are preferred to whatever is nearer.</param>
/// <param name="InfantryShare">The part of the land forces that is kept on foot.</param>
/// <param name="ChasesStars">Keeps to a limit on production, and prefers cities to the mission, where a star asks for it.</param>
sealed record Doctrine(float Caution, float Focus, float InfantryShare, bool ChasesStars = false)
{
    public static readonly Doctrine[] All = [new(1, 2, 0.35f), new(0.5f, 4, 0.45f), new(1.6f, 1, 0.25f), new(0.8f, 7, 0.3f)];

    public static Doctrine ForAttempt(int attempt) => All[attempt % All.Length];

    /// <summary>The battle's star task of a kind, if there is one and this commander minds it.</summary>
    public levelStarTast? Star(level_task kind) => !ChasesStars ? null : Enumerable.Range(0, LevelData.StarCount)
        .Select(star => Global.CurrentLevel.StarTask(Global.m_diffMode, star)).FirstOrDefault(task => task.mType == kind);
}
