/*
 * Drives the technology screen by the names of its buttons and moves Host.Now by hand instead of
 * waiting for research to end. Most tests set Funds to the exact price, open the tree, tap through
 * a purchase and then compare funds and PlayerData.m_PlayerTech. Relaunching before the comparison
 * shows that a result was saved and not merely held in memory.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class TechTreeTests : StaffViewTest
{
    /// <summary>
    /// Can be researched while technology 0 is still running, so two researches overlap.
    /// </summary>
    const int OtherRoot = 32;

    static TechData Tech(int id) => GameData.mTechDatas[id];

    [Fact]
    public void EveryTechnologyCanBeReachedOnOnePage()
    {
        OpenTree();
        List<string> reached = [];
        foreach (string tab in Named("btn_page"))
        {
            Tap(tab);
            reached.AddRange(Named("tech_").Where(CanTap));
        }
        // Both sides are sorted lists, not sets, so a technology that appears on two pages fails
        // just like a missing one.
        Assert.Equal(GameData.mTechDatas.Keys.Select(id => $"tech_{id}").Order(), reached.Order());
    }

    [Fact]
    public void ResearchGoesOnWhileTheGameIsClosedAndOpensTheNextTechnology()
    {
        Funds = (Tech(0).m_costCash + Tech(OtherRoot).m_costCash, 0);
        OpenTree();
        Tap("tech_2");
        Assert.False(CanTap("upgrade"));
        Tap("exit", "tech_0", "upgrade", "exit");
        // The second research starts 60 seconds after the first. The later jump of m_time - 60
        // then brings technology 0 exactly to its end and leaves the other one unfinished.
        Host.Now += TimeSpan.FromSeconds(60);
        Tap("btn_page4", $"tech_{OtherRoot}", "upgrade");
        Host.Now += TimeSpan.FromSeconds(Tech(0).m_time - 60);

        Relaunch();
        Assert.Equal((0, 0), Funds);
        Assert.Equal([0], PlayerData.m_PlayerTech);
        OpenTree();
        Tap("tech_2");
        Assert.True(CanTap("upgrade"));
        Tap("exit", "btn_page4", $"tech_{OtherRoot}");
        // The cut-off text stands for 50 to 59 seconds left, as a few moments have passed since
        // the jump.
        Assert.True(Play.Shows("00:00:5"));
        Host.WaitUntil(() => Play.Shows("Researched and in effect"), seconds: 60);
        Assert.Empty(PlayerData.m_PlayerTechAllines);
    }

    [Fact]
    public void FinishedResearchServesInTheNextBattleWithoutAnotherLookAtTheTree()
    {
        Funds = (Tech(0).m_costCash, 0);
        OpenTree();
        Tap("tech_0", "upgrade", "exit", "btnexit");
        Host.Await<MissionSelected>();
        Host.Now += TimeSpan.FromSeconds(Tech(0).m_time);

        // The tree stays closed after the time jump, so starting the level has to book the
        // finished research by itself.
        Host.StartLevel(Camp.Camp_Axis, 2);

        Assert.Equal([0], PlayerData.m_PlayerTech);
    }

    [Fact]
    public void NothingIsTakenUnlessBothCurrenciesSuffice()
    {
        TechData tech = Tech(4);
        PlayerData.m_PlayerTech.AddRange([0, 2]);
        // One short in cash first, then one short in medals, so each currency is refused on its
        // own.
        Funds = (tech.m_costCash - 1, tech.m_costMedal);
        OpenTree();
        Tap("tech_4", "upgrade", "btnCancle");
        Assert.Equal((tech.m_costCash - 1, tech.m_costMedal), Funds);

        Funds = (tech.m_costCash, tech.m_costMedal - 1);
        Tap("upgrade");
        Assert.True(Play.Shows("Need more medals"));

        // Adds the missing medal and the price of finishing at once, so both purchases together
        // leave exactly zero.
        PlayerData.xuanzhang += 1 + tech.m_finishCost;
        Tap("upgrade", "QuickFinish");
        Relaunch();
        Assert.Equal((0, 0), Funds);
        Assert.Equal([0, 2, 4], PlayerData.m_PlayerTech);
    }

    [Fact]
    public void ADoubleClickOnResearchSpendsNoMedals()
    {
        Funds = (Tech(0).m_costCash, Tech(0).m_finishCost);
        OpenTree();
        Tap("tech_0");
        // The position is taken before the first click because that click changes what stands
        // there. The second click hits the same pixel, with exactly enough medals on hand to
        // finish the research if it were taken for that.
        Vector2 pixel = PixelOf("upgrade");
        Host.Click(pixel);
        Host.Click(pixel);
        Assert.Equal((0, Tech(0).m_finishCost), Funds);
    }

    [Fact]
    public void FinishingAResearchThatHasJustEndedIsFree()
    {
        Funds = (Tech(0).m_costCash, Tech(0).m_finishCost);
        OpenTree();
        Tap("tech_0", "upgrade");
        // The button is fetched while research still runs and its handler is called straight after
        // the time jump, so the handler itself must notice that nothing is left to pay for.
        Button finish = Play.TappableButtons().Single(button => button.Object.Name == "QuickFinish");
        Host.Now += TimeSpan.FromSeconds(Tech(0).m_time);
        finish.OnClick();
        Assert.Equal(Tech(0).m_finishCost, PlayerData.xuanzhang);
        Assert.Equal([0], PlayerData.m_PlayerTech);
    }

    /// <summary>
    /// 3725 is one hour, two minutes and five seconds. Hours do not roll over into days and may
    /// take three digits, as 360,000 seconds shows.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(360_000, "100:00:00")]
    public void TimesReadAsHoursMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, Countdown.getTime(seconds));

    void OpenTree() => Host.OpenView<UI_TechView>(ui_view.ui_view_Tech);
}
