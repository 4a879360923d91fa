/*
 * Names a map by camp, level and difficulty and looks up its data in the game's tables each time
 * it is asked. Equality is by these three values, which is how battles of the same map are grouped
 * and counted.
 */
namespace Vantorq.Playtest;

/// <summary>One of the maps: a level of a camp at a difficulty.</summary>
public sealed record Mission(Camp Camp, int Level, game_DiffcultMode Difficulty = default)
{
    public static readonly Camp[] Camps = [Camp.Camp_Axis, Camp.Camp_Allies];
    public static readonly string[] DifficultyNames = ["easy", "normal", "hard"];

    /// <summary>
    /// Camp varies slowest and difficulty fastest. Filtered to one camp and one difficulty, the
    /// list's index equals the level, and Career slices it on that ground.
    /// </summary>
    public static IEnumerable<Mission> All =>
        from camp in Camps
        from level in Enumerable.Range(0, Global.LevelCountOf(camp))
        from difficulty in Enum.GetValues<game_DiffcultMode>()
        select new Mission(camp, level, difficulty);

    /// <summary>The name of the level's source file.</summary>
    public string LevelName => $"{NameOf(Camp)}_{Level:00}";

    public string DifficultyName => DifficultyNames[(int)Difficulty];

    internal LevelData Data => GameData.LevelsOf(Camp)[Level];

    internal levelStarTast StarTask(int star) => Data.StarTask(Difficulty, star);

    public static string NameOf(Camp camp) => camp.Pick("axis", "allies");

    public override string ToString() => $"{LevelName} {DifficultyName}";
}
