/// <summary>One day of the sign-in calendar: up to three gifts, in slots counted from 0.</summary>
public sealed class DailyReward
{
    /// <summary>The kinds of gift. The amount of a general is his id.</summary>
    public const string Money = "Money", Medals = "XunZhang", General = "General";

    /// <summary>The gifts' pictures, in slot order.</summary>
    public readonly List<string> m_icons = [];

    readonly Dictionary<int, string> rewardType = [];
    readonly int[] rewardCount = new int[3];

    public void SetValue(int key, string value, int count)
    {
        rewardType.Add(key, value);
        rewardCount[key] = count;
    }

    public string GetValue(int index) => rewardType.GetValueOrDefault(index, "");

    public int GetCount(int index) => rewardCount.ElementAtOrDefault(index);

    public int rewardTypeNum() => rewardType.Count;

    /// <summary>What stands under a gift's picture.</summary>
    public string Caption(int index) =>
        GetValue(index) == General ? GameData.mGeneralDatas[GetCount(index)].m_name : GetCount(index) > 0 ? $"×{GetCount(index)}" : "";
}
