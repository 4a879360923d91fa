namespace Vantorq.Playtest;

public enum Result { Won, Lost, Undecided, Error }

/// <summary>How a battle ended.</summary>
/// <param name="Stars">The three star tasks, each marked "+" when it was met and "-" when not.</param>
/// <param name="Remark">Why it was not won, or what the headquarters held.</param>
public sealed record Outcome(
    Mission Mission, int Attempt, Result Result, int Turns = 0, int Losses = 0, int Kills = 0, int Built = 0, string Stars = "",
        string Remark = "")
{
    public const string Heading = "level      mode    try  result     turns  lost  kills  built  stars";

    public bool IsWon => Result == Result.Won;

    /// <summary>The star tasks that none of these battles on one map met.</summary>
    public static List<(int Index, string Task)> StarsMissed(IEnumerable<Outcome> battles) =>
    [
        .. from battle in battles
           from star in battle.Stars.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index()
           group star.Item by star.Index into marks
           where marks.All(mark => mark[0] == '-')
           select (marks.Key, marks.First()[1..]),
    ];

    public override string ToString() =>
        $"{Mission.LevelName,-10} {Mission.DifficultyName,-7} {Attempt + 1,3}  {Result,-10} {Turns,5} {Losses,5} "
        + $"{Kills,6} {Built,6}  {Stars,-38} {Remark}".TrimEnd();
}
