/*
 * Finds the resumable battles by asking BattleSaves about each combination of camp, level and
 * difficulty, so the list holds saves of known levels only.
 */
namespace Vantorq.Playtest;

/// <summary>A battle that the running game could continue.</summary>
public sealed record SavedBattle(Camp Camp, int Level, game_DiffcultMode Difficulty)
{
    /// <summary>
    /// Computed afresh on each access, so it follows saves as play writes them.
    /// </summary>
    public static List<SavedBattle> All =>
    [
        .. from camp in (Camp[])[Camp.Camp_Axis, Camp.Camp_Allies]
           from level in GameData.LevelsOf(camp).Keys
           from difficulty in Enum.GetValues<game_DiffcultMode>()
           where BattleSaves.Exists(level, difficulty, camp)
           select new SavedBattle(camp, level, difficulty),
    ];

    public string Path => BattleSaves.PathOf(Level, Difficulty, Camp);

    public void Resume() => Play.LoadLevel(Camp, Level, Difficulty, resume: true);
}
