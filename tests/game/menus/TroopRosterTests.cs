/*
 * Covers the troops page of the headquarters: the lesson, levelling, supply, naming, badges,
 * order, slots and troop types. A test puts troops and funds into PlayerData, opens the page and
 * taps buttons by name. Where a change must last, it relaunches and reads PlayerData again. Funds
 * are mostly set to the exact price, so a wrong charge shows up as a remainder or a refusal.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class TroopRosterTests : StaffViewTest
{
    const int Rifles = 10, Cavalry = 11, BattleTank = 55, GuardTank = 70;

    /// <summary>
    /// Looks the troop up afresh at each use, because a relaunch reloads the data and a troopData
    /// held from before would be stale.
    /// </summary>
    static troopData First => PlayerData.m_troopDatas[0];

    /// <summary>
    /// The lesson is unfinished and the last visit was yesterday, so lesson and daily gift are both
    /// due. The first opening breaks the lesson off after one step and the second finishes it. Only
    /// after the relaunch, with no lesson left, may the gift appear.
    /// </summary>
    [Fact]
    public void TheLessonOpensOnTheTroopsAndComesBeforeTheDailyGiftUntilItIsFinished()
    {
        (PlayerData.m_isteachTroop, PlayerData.LastDay) = (false, Clock.Today.AddDays(-1));
        Host.OpenView<HeadQuarters>(ui_view.ui_view_general, uiParam.ForPage(HeadQuarters.GeneralsPage));
        Tap("btnNext");
        Assert.False(CanTap("btnexit"));

        Host.OpenView<HeadQuarters>(ui_view.ui_view_general);
        Tap("btnNext", "btnDone");
        Assert.True(CanTap("slot_0"));

        Relaunch();
        Host.OpenView<HeadQuarters>(ui_view.ui_view_general);
        Assert.NotEmpty(Named("general_"));
        Assert.Null(Scenes.Find<GuidView>());
        Host.Await<SignInUnits>();
    }

    [Fact]
    public void LevellingAndResupplyCostMoneyAndAreKept()
    {
        troopData troop = PlayerData.AddTroop("Able", 1, Axis, Rifles);
        troop.m_hp_pecent = 0.5f;
        // Levelling leaves 5038, one short of the 5039 that the supply costs, so the supply is
        // refused until one more is added. Both purchases then end at exactly zero.
        Funds = (troop.nextLevelPrice() + 5038, 0);
        OpenTroops();
        Tap("btnLevelUp", "supply_1");
        Assert.True(Play.Shows("Need more money") && Play.Shows("LV.2") && Play.Shows("5039"));

        PlayerData.Money++;
        Tap("supply_1");
        Assert.False(CanTap("supply_1"));

        Relaunch();
        // Level2 counts from zero: 1 is the level shown as LV.2.
        Assert.Equal((0, 1, 1f), (PlayerData.Money, First.Level2, First.m_hp_pecent));
    }

    [Fact]
    public void LevellingEndsAtTen()
    {
        // Level2 of 8 is shown as LV.9, so a single tap reaches the last level.
        PlayerData.AddTroop("Able", 1, Axis, Rifles).Level2 = 8;
        Funds = (1_000_000, 0);
        OpenTroops();
        Tap("btnLevelUp");
        Assert.All(["LV.10", "MAX", "+30%", "+18%", "+15%"], text => Assert.True(Play.Shows(text), text));
        Assert.False(CanTap("btnLevelUp"));
    }

    [Fact]
    public void ACommittedTroopNamesItsBattleAndCannotBeChanged()
    {
        Global.m_curSelectedCamp = Allies;
        troopData troop = PlayerData.AddTroop("Able", 1, Allies, PieceIds.FirstAlliedTroop);
        troop.m_hp_pecent = 0.2f;
        // Level 0 is shown as Mission 1, and the mode named normal is shown as Hard.
        PlayerData.m_curUsedTroop.Add(usedTroop.For(troop.m_idx, 0, game_DiffcultMode.game_DiffcultMode_normal, Allies));
        OpenTroops();
        Assert.True(Play.Shows("Allies · Mission 1 · Hard"));
        Assert.DoesNotContain(["btnLevelUp", "supply_1", "btnType", "changeflag"], CanTap);
    }

    [Fact]
    public void NameAndBadgeAreKept()
    {
        PlayerData.AddTroop("Able", 1, Axis, Rifles);
        OpenTroops();
        Tap("changeflag", "badge_4", "btnRandom");
        // The drawn name is in the troop before anything is confirmed. It is remembered here
        // because the typed characters are appended to it.
        string drawn = First.m_name;
        Assert.Contains(drawn, Global.m_TroopNames);
        Host.Tap(Host.Await<settingTroopName>().m_inputfield);
        Host.Type("之狼");
        Tap("btnConfirm");
        Assert.True(Play.Shows(drawn + "之狼"));

        Relaunch();
        Assert.Equal((drawn + "之狼", 4), (First.m_name, First.m_iconIdx));
    }

    /// <summary>
    /// Two separate reasons to be offered badge 12: the guard tank gets it by its type while
    /// wearing badge 1, and the rifles get it only because they already wear it.
    /// </summary>
    [Theory]
    [InlineData(GuardTank, 1)]
    [InlineData(Rifles, 12)]
    public void APackBadgeIsOfferedToItsTypesAndToWhoeverWearsIt(int type, int badge)
    {
        PlayerData.AddTroop("Guard", badge, Axis, type);
        OpenTroops();
        Tap("changeflag");
        Assert.Equal(badge, First.m_iconIdx);
        // Badge 12 lies further down the list and has to be scrolled into view before it can be
        // tapped.
        Host.Scroll(Screen.CanvasToPixel(new Vector2(0, -78)), -10);
        Tap("badge_12");
        Assert.Equal(12, First.m_iconIdx);
    }

    [Fact]
    public void ReorderingFollowsTheTroopAndIsKept()
    {
        PlayerData.m_TroopSlotCount = 3;
        // The allied troop sits between two Axis troops in the stored list, so neighbours on the
        // page are not always neighbours in the data.
        foreach ((string name, Camp camp) in new[] { ("Able", Axis), ("Ally", Allies), ("Baker", Axis), ("Dog", Axis) })
            PlayerData.AddTroop(name, 1, camp, Rifles);
        OpenTroops();
        // Able starts selected at the top, so the first up does nothing. Two downs give Baker,
        // Dog, Able and the third does nothing. Slot 1 is then Dog, and up gives Dog, Baker, Able.
        Tap("up", "down", "down", "down", "slot_1", "up");

        Relaunch();
        HeadQuarters screen = OpenTroops();
        foreach ((int slot, string name) in ((string[])["Dog", "Baker", "Able"]).Index())
        {
            Tap($"slot_{slot}");
            Assert.Equal(name, screen.m_curSelectedTd?.m_name);
        }
    }

    [Fact]
    public void ABoughtSlotGoesToTheCampOnShowAndTakesInAWaitingTroop()
    {
        // Three slots for four troops leave Ally 3 waiting without one.
        PlayerData.m_TroopSlotCountAlliens = 3;
        for (int i = 0; i < 4; i++)
            PlayerData.AddTroop($"Ally {i}", 1, Allies, PieceIds.FirstAlliedTroop);
        Funds = (0, 50);
        OpenTroops();
        Tap("btnAllies", "slot_2", "down", "slot_3", "btnBuy");
        // Four owned slots and one more that is for sale.
        Assert.Equal(5, Named("slot_").Count);
        Assert.True(Play.Shows("Ally 2") && Play.Shows("Ally 3"));

        Relaunch();
        // The Axis count stays at 1, so the purchase went to the camp on show.
        Assert.Equal((1, 4, 0), (PlayerData.m_TroopSlotCount, PlayerData.m_TroopSlotCountAlliens, PlayerData.xuanzhang));
    }

    [Fact]
    public void ABoughtTypeIsSavedAtOnceAndHasItsOwnLevel()
    {
        PlayerData.AddTroop("Able", 1, Axis, Rifles).Level2 = 3;
        // Pays for the cavalry exactly, so the next purchase must be refused.
        Funds = (0, GameData.mPiecesData[Cavalry].ConscriptionPrice);
        OpenTroops();
        Tap("btnType", $"buy_{Cavalry}", "buy_12");
        Assert.True(Play.Shows("Not enough medals"));

        Relaunch();
        Assert.Equal([Rifles, Cavalry], First.m_useablePiecesIdx);
        // Buying a type does not switch to it: the troop still fields rifles until use is tapped.
        Assert.Equal((Rifles, 0), (First.PiecesIdx, PlayerData.xuanzhang));
        OpenTroops();
        Tap("btnType", $"use_{Cavalry}");

        Relaunch();
        // The rifles stood at Level2 of 3, while the newly fielded cavalry starts at 0.
        Assert.Equal((Cavalry, 0), (First.PiecesIdx, First.Level2));
    }

    [Fact]
    public void TheTypeListOffersWhatTheTroopMayField()
    {
        PlayerData.AddTroop("Guard", 12, Axis, GuardTank);
        PlayerData.MarkBought(11);
        Funds = (10_000_000, 10_000);
        OpenTroops();
        Tap("btnType", "btn_page4");
        Assert.Equal(["buy_53", "buy_57", "buy_59"], Named("buy_"));

        Tap("btn_page1");
        // The type in service is listed as use, not as buy.
        Assert.Equal([$"use_{GuardTank}"], Named("use_"));
        Assert.Equal(["buy_71", "buy_72"], Named("buy_7"));

        Host.Scroll(Screen.Size / 2, -10);
        // Unlocking turns the entry from unlock into buy; the type still has to be bought.
        Tap($"unlock_{BattleTank}", "btn2");
        Assert.Contains($"buy_{BattleTank}", Named("buy_"));
        Assert.Equal(["unlock_56"], Named("unlock_"));
    }

    [Fact]
    public void AClickRightAfterADialogBeganToCloseReachesTheScreenButALeavingScreenTakesNone()
    {
        PlayerData.AddTroop("Able", 1, Axis, Rifles);
        OpenTroops();
        // Measured before the dialog opens, since the later click must land on the screen's button
        // while the dialog is still closing.
        Vector2 retype = PixelOf("btnType");
        Tap("btnType");
        dialog_troopList closing = Host.Await<dialog_troopList>();
        Host.Tap("btnexit");
        Assert.DoesNotContain(Play.TappableButtons(), button => button.Object.IsWithin(closing.Object));
        // No wait comes before this click, so the old dialog is still on its way out. That is why
        // it is left out of the count below.
        Host.Click(retype);
        Host.Step();
        Assert.Single(Scenes.FindAll<dialog_troopList>(), dialog => dialog != closing && dialog.Object.IsShown);

        Host.Wait(0.6f);
        Host.Tap("btnexit");
        Host.Wait(0.6f);
        Host.Tap("btnexit");
        // Checked straight after the tap, before the view has changed to the mission screen.
        Assert.Empty(Play.TappableButtons());
        Host.WaitUntil(() => UIManager.Current.mCurView == ui_view.ui_view_mission);
    }
}
