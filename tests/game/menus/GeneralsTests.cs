/*
 * Follows generals from hiring and promotion to the picker that gives them a command. Tests set
 * Funds as money and medals, open a view or create a dialog directly, and walk through it with
 * Tap, which waits after each button. Where something must outlast the session, Relaunch comes
 * before the final checks, so these read what was saved. The starting state comes from the base
 * class, which keeps the troop lesson and today's gift out of the way.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class GeneralsTests : StaffViewTest
{
    const int OfBothCamps = 2, FirstAllied = 10;

    [Fact]
    public void AGeneralIsHiredForMedalsPromotedForMoneyAndKept()
    {
        // One medal short of the price, so the first attempt to hire has to leave the roster
        // empty.
        Funds = (15_000, GameData.mGeneralDatas[1].Price - 1);
        Host.OpenView<HeadQuarters>(ui_view.ui_view_general);
        Tap("general_1", "btnHire", "btnOk");
        Assert.Empty(PlayerData.m_Generals);

        PlayerData.xuanzhang++;
        // The card is still open from the failed attempt, so the list starts at btnHire. Of the
        // three promotions, two use up the 15,000 and the third is refused. Level counts from
        // zero, so the 2 checked below is shown as LV.3.
        Tap("btnHire", "btnOk", "general_1", "btnPromotions", "general_1", "btnPromote", "btnPromote", "btnPromote");
        Assert.True(Play.Shows("Not enough money") && Play.Shows("LV.3"));
        Tap("btnCancle", "btnexit", "btnexit");
        Assert.Equal(ui_view.ui_view_general, UIManager.Current.mCurView);

        Relaunch();
        Assert.Equal(((0, 0), 2), (Funds, PlayerData.m_Generals[1].Level));
        Assert.True(Prefs.Has(HQView.VisitedKey));
    }

    [Fact]
    public void AGeneralFromTheDailyGiftLosesThePadlockAtOnce()
    {
        var calendar = new DailyReward[SignInUnits.CalendarDays];
        SignInUnits.FirstDailyRewards(calendar);
        // Looks up the calendar day whose first reward is a general and makes it the next one due;
        // setting LastDay to yesterday lets the gift appear.
        PlayerData.dayKey = Array.FindIndex(calendar, day => day.GetValue(0) == DailyReward.General);
        PlayerData.LastDay = Clock.Today.AddDays(-1);
        Host.OpenView<HeadQuarters>(ui_view.ui_view_general);
        Host.Wait(5);
        Host.Await<SignInUnits>().keyExit();
        Host.Wait(1);
        // Which general the gift brings is not fixed here, so its id is read from the only one
        // owned.
        Button cell = Play.TappableButtons().Single(it => it.Object.Name == $"general_{PlayerData.m_Generals.Keys.Single()}");
        Assert.DoesNotContain(cell.Object.Children, part => part.Greyed);
    }

    [Fact]
    public void PromotionsListTheCampsGeneralsAndEndAtTheirTopRank()
    {
        // Owned in the order 10, 2, 0, but the Axis page must leave out the Allied general and
        // list the others by id.
        Array.ForEach([FirstAllied, OfBothCamps, 0], id => PlayerData.AddGeneral(id));
        // Two below the maximum, so a single promotion reaches the top rank and the button must go
        // dead with money to spare.
        PlayerData.m_Generals[0].Level = GameData.mGeneralDatas[0].m_maxjunxian - 2;
        Funds = (10_000_000, 0);
        Host.OpenView<HQView>(ui_view.ui_view_HQ);
        Assert.Equal(["general_0", "general_2"], Named("general_"));
        Tap("general_0", "btnPromote");
        Assert.False(CanTap("btnPromote"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePickersLessonGivesTheCampAGeneralOfItsOwnForNothing(bool ownsSharedGeneral)
    {
        Global.m_curSelectedCamp = Allies;
        // A general who serves both camps must not count as the camp's own, so the lesson has to
        // run in either case.
        if (ownsSharedGeneral)
            PlayerData.AddGeneral(OfBothCamps);
        List<int> chosen = [];
        var picker = new GeneralSelected { m_selectedCallback = chosen.Add };
        GuidView pointer = Host.Await<GuidView>();
        Host.Wait(1.5f);
        Rect hand = pointer.mArrow.GetAll<Image>()[0].Object.Bounds;
        // The pointing hand must not hide any text on the button it points at.
        Assert.DoesNotContain(pointer.mTarget!.GetAll<Label>(), label => label.Text.Length > 0 && label.Object.Bounds.Overlaps(hand));
        Tap($"general_{FirstAllied}", "btnHire", "btnOk", "btnAssign");
        Assert.Equal([FirstAllied], chosen);
        Assert.False(picker.Exists());

        Relaunch();
        Assert.Contains(FirstAllied, PlayerData.m_Generals.Keys);
    }

    [Fact]
    public void LaterRecruitsCostMedalsAndAGeneralLeadsOnlyOneUnit()
    {
        PlayerData.AddGeneral(0);
        // General 0 already leads a unit in this battle, which is why the picker must not let him
        // be tapped.
        Global.m_curUsedGeneralIngame.Add(0);
        Funds = (0, GameData.mGeneralDatas[1].Price);
        // Hiring and then closing must not count as a choice, so any call of the callback fails
        // the test.
        var picker = new GeneralSelected { m_selectedCallback = _ => Assert.Fail("Nobody was given a command.") };
        Tap("general_1", "btnHire", "btnOk", "btnexit");
        Assert.Equal((0, 2), (PlayerData.xuanzhang, PlayerData.m_Generals.Count));
        Assert.False(CanTap("general_0"));
        Tap("btnexit");
        Assert.False(picker.Exists());
    }

    [Fact]
    public void TheCardShowsStarsAndAHeldSkillAtTheGeneralsLevel()
    {
        // At level 4 the value is 0.05 + 4 × 0.01 = 0.09, which the description shows as the
        // percentage 9.
        GameData.m_skillData[0] = GameData.m_skillData[0] with { m_describ = "<%A>", m_baseValue = 0.05f, m_valueCoe = 0.01f };
        GameData.mGeneralDatas[0] = GameData.mGeneralDatas[0] with
        {
            m_Ability = [3, 6, 0, 0, 0, 0],
            m_Ability_coe = [2, 1, 9, 9, 9, 4],
            skillidx = [-1, 0, -1, -1],
        };
        var card = new dialog_general_detail { m_generalIdx = 0, m_level = 4 };
        Host.Wait(1);
        // Each ability has its base plus level divided by its coefficient in whole numbers, up to
        // six stars. The first gives 3 + 4/2 = 5, the second is held at 6, the last gives 4/4 = 1,
        // and 4/9 adds nothing to the rest.
        Assert.Equal(5 + 6 + 1, card.Object.GetAll<Image>().Count(it => it.Object.IsShown && it.Object.Name.StartsWith("star")));

        CustomButton skill = Assert.Single(Play.TappableButtons().OfType<CustomButton>());
        Vector2 pixel = Screen.CanvasToPixel(skill.Object.Bounds.Centre);
        // The description shows only while the button is held, so pressing and releasing are
        // checked in turn.
        foreach (bool held in (bool[])[true, false])
        {
            Host.Engine.Events.Button(held, pixel);
            Host.Wait(0.1f);
            Assert.Equal(held, Play.Shows("<9>"));
        }
    }
}
