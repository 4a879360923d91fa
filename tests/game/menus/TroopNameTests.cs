/*
 * Gives four troops the longest name the dialog takes and walks through the roster, the troop
 * picker and the mission dialog. At each stop AssertReadable first makes sure the name is shown
 * and then that no label is unreadable.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class TroopNameTests : GameTest
{
    const int Rifles = 10;

    /// <summary>The naming dialog takes twelve characters: the widest letters, or a name all of Chinese characters.</summary>
    [Theory]
    [InlineData(Language.English, "MMMMMMMMMMMM")]
    [InlineData(Language.English, "WWWWWWWWWWWW")]
    [InlineData(Language.Chinese, "WWWWWWWWWWWW")]
    [InlineData(Language.Chinese, "近卫坦克第一突击旅之狼群")]
    public void TheLongestNameFitsEveryPlaceThatShowsIt(string language, string name)
    {
        Language.Choose(language);
        Host.Launch();
        Play.Advance(Axis, 6);
        // With today already counted as visited, the daily gift does not come up over the screens
        // under test.
        PlayerData.LastDay = Clock.Today;
        PlayerData.m_TroopSlotCount = 4;
        for (int troop = 0; troop < 4; troop++)
            PlayerData.AddTroop(name, troop + 1, Axis, Rifles);

        Host.OpenView<HeadQuarters>(ui_view.ui_view_general, uiParam.ForPage(HeadQuarters.TroopsPage));
        AssertReadable("the roster");
        Host.OpenCampaign();
        Host.Tap("missionItem6");
        Host.PickTroop(0);
        Host.PickTroop(1);
        Host.TapOnceSettled("btn_addTroop");
        AssertReadable("the troop picker");
        Host.TapOnceSettled("btn_troop2");
        AssertReadable("the mission dialog");
    }

    void AssertReadable(string place)
    {
        Host.Wait(1);
        // Without this check a screen that shows no name at all would pass as readable.
        Assert.True(Play.Shows(PlayerData.m_troopDatas[0].m_name), place);
        IEnumerable<string> unreadable = Play.UnreadableLabels().Select(label => $"{label.Object}: {label.TextSize} in {label.Object.Size}");
        Assert.True(!unreadable.Any(), $"{place}: {string.Join(", ", unreadable)}");
    }
}
