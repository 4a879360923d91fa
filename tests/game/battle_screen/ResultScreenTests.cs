/*
 * Checks what follows a battle: payment, stars, medals, unlock notices, conscription and the save
 * after a victory, and the report after a defeat. The constructor launches the host. Win then sets
 * the figures of a finished battle without fighting it and creates the Settlement directly, after
 * which the tests work through the dialogs that lie over it. The results live in the static
 * PlayerData, so a test that asks whether they were saved calls Relaunch before it reads them.
 */
using Vantorq.Playtest;
using static tvl.game_DiffcultMode;

namespace Vantorq.Tests;

public sealed class ResultScreenTests : GameTest
{
    /// <summary>
    /// Both are indexes into GameData.mPiecesData, as the price below and the offers use them.
    /// </summary>
    const int Rifles = 10, HeavyTank = 19;

    public ResultScreenTests() => Host.Launch();

    static int TankPrice => GameData.mPiecesData[HeavyTank].ConscriptionPrice;

    [Theory]
    [InlineData("btn_axis", Camp.Camp_Axis)]
    [InlineData("btn_alinex", Camp.Camp_Allies)]
    public void ANewPlayerGoesFromTheTitleThroughTheFirstVictoryAndConscriptionToTheHeadquarters(string card, Camp camp)
    {
        Host.Step();
        Host.Click(Screen.Size / 2);
        Host.Wait(2);
        Host.Tap(card);
        Host.AwaitBattleScene();
        Assert.Equal((camp, 0), (Global.m_curSelectedCamp, Global.m_curFightLevel));
        ncpPanel offer = Host.Await<ncpPanel>();
        string[] advisors = [.. Scenes.FindAll<Image>().Where(image => image.Object.Name is "npc" or "advisor").Select(image => image.Picture?.Path ?? "")];
        Assert.Equal(2, advisors.Length);
        // Pick gives its first argument for the Axis and its second for the Allies, so both
        // advisors must belong to the side of the tapped card.
        Assert.All(advisors, path => Assert.EndsWith(camp.Pick("/axis_advisor", "/allied_advisor"), path));
        Host.Tap(offer.btn2);
        Host.AwaitPlayersTurn();

        // The offer has to be in place before the win panel leads on to the Settlement, where it
        // is conscripted.
        Global.m_conscriptIdx1 = camp.Pick(PieceIds.FirstAxisTroop, PieceIds.FirstAlliedTroop);
        Play.Hud.showWinPanel();
        // Keeps clicking in the corner of the window, to pass whatever waits for a click, until
        // the Settlement exists.
        Host.WaitUntil(() =>
        {
            Host.Click(Vector2.One);
            return Scenes.Find<Settlement>() != null;
        });
        Host.Step();
        // On the first victory the way back to the map stays shut, so that the lesson can lead to
        // conscription and the headquarters.
        Assert.DoesNotContain(Play.TappableButtons(), button => button.Object.Name == "btn_map");
        CloseUnlockNotices();
        Host.Await<GuidView>();
        Host.Tap("btn1");
        Host.Wait(1);
        Host.Tap("btnConfirm");
        Host.Tap("btn_staff");

        Host.Await<HeadQuarters>();
        Assert.Null(Global.m_levelAsset);
        Relaunch();
        // Read after the relaunch, so both the opened level and the new troop must have been
        // saved.
        Assert.Equal((1, 1), (PlayerData.OpenLevelOf(camp), PlayerData.getTroopCountByCamp(camp)));
    }

    [Fact]
    public void EveryVictoryPaysMoney_ButAStarPaysItsMedalsOnceInEachDifficulty()
    {
        Play.Advance(Axis, 2);
        LevelData level = GameData.mLevelDatas[2];
        // Adds up the medals of the three stars of this level in one difficulty.
        int Medals(game_DiffcultMode mode) => Enumerable.Range(0, 3).Sum(star => level.StarMedals(mode, star));

        Win(2);
        Win(2);
        // Two victories pay the money twice but the medals once.
        Assert.Equal((2 * level.getMoney(game_DiffcultMode_easy), Medals(game_DiffcultMode_easy)), Funds);
        // The victory on the open level 2 opens level 3, and the repeat moves nothing further. A
        // victory in normal difficulty later raises the opened mode from 1 to 2.
        Assert.Equal((3, 1), (PlayerData.m_curOpenLevel, PlayerData.m_curOpenedMode[2]));

        Win(2, game_DiffcultMode_normal);
        Relaunch();
        Assert.Equal(Medals(game_DiffcultMode_easy) + Medals(game_DiffcultMode_normal), PlayerData.xuanzhang);
        Assert.Equal((3, 2), (PlayerData.m_curOpenLevel, PlayerData.m_curOpenedMode[2]));
        Assert.Equal([3, 3, 3], PlayerData.m_starNum[2]);
    }

    /// <summary>The payment and the end of the battle are one save: the battle is never paid and still to be won.</summary>
    [Fact]
    public void AVictoryWhoseSaveFailsIsPaidOnceByTheNextSaveThatWorks()
    {
        Play.Advance(Axis, 2);
        string battle = BattleSaves.PathOf(2, game_DiffcultMode_easy, Axis);
        // An empty file is enough to play the part of the saved battle.
        File.WriteAllText(battle, "");
        // A folder in the place of the temporary file makes the save fail.
        Directory.CreateDirectory(PlayerData.SavePath + ".tmp");

        Win(2);
        Assert.True(File.Exists(battle));
        // The file is still there, but the battle already counts as ended and must not be offered
        // for resuming.
        Assert.False(BattleSaves.Exists(2, game_DiffcultMode_easy, Axis));

        Directory.Delete(PlayerData.SavePath + ".tmp");
        PlayerData.saveToFile();
        // The first save that works also removes the battle's file, after which EndedBattles has
        // nothing left to remember.
        Assert.False(File.Exists(battle));
        Relaunch();
        Assert.Equal((GameData.mLevelDatas[2].getMoney(game_DiffcultMode_easy), 3), (PlayerData.Money, PlayerData.m_curOpenLevel));
        Assert.Empty(PlayerData.EndedBattles);
    }

    [Fact]
    public void AVictoryPaysNoMoreThanTheSaveCanHold()
    {
        Play.Advance(Axis, 2);
        (PlayerData.Money, PlayerData.xuanzhang) = (int.MaxValue - 1, int.MaxValue - 1);
        PlayerData.saveToFile();

        Win(2);
        Relaunch();

        // Both sums start one below the largest int, so a plain addition would wrap round to a
        // negative number. They must stop at the largest value.
        Assert.Equal((int.MaxValue, int.MaxValue), Funds);
    }

    [Fact]
    public void TheMedalsShownOnAVictoryCountTheGiftsTakenThere()
    {
        // A level won before unlocks nothing, so that no notice comes in front of the gifts.
        Play.Advance(Axis, 3);
        Win(2, game_DiffcultMode_normal);
        // The pack's offer may or may not have come up, so it is removed if present to clear the
        // way to the gifts.
        Scenes.Find<ui_giftDialog>()?.Destroy();
        int forStars = PlayerData.xuanzhang;
        Assert.True(forStars > 0);
        foreach (string gift in (string[])["btn_FaceBookFollow", "Ads"])
        {
            Host.Tap(gift);
            Host.Tap(Host.Await<ncpPanel>().m_panel);
        }
        // This gift was already taken in the loop, so the total below holds two gifts and not
        // three.
        Host.Tap("btn_FaceBookFollow");

        Assert.Equal(forStars + 2 * MedalGift.Amount, PlayerData.xuanzhang);
        Assert.Equal($"{PlayerData.xuanzhang}", Host.Await<Settlement>().medalGain.Text);
    }

    [Fact]
    public void OnlyTheVictoryThatOpensALevelAnnouncesItsUnits()
    {
        // Looks through levels 5 to 16 for the first that unlocks something for the Axis, so the
        // test does not depend on a fixed level.
        int level = Enumerable.Range(5, 12).First(id => GameData.UnlockedBy(id, Axis).Any());
        Play.Advance(Axis, level);

        // The last level is not the one that is open, so winning it announces nothing.
        Win(Global.m_levelCount - 1);
        Assert.Empty(CloseUnlockNotices());
        Win(level);
        Assert.Equal(GameData.UnlockedBy(level, Axis).Select(type => type.mName), CloseUnlockNotices());
        Win(level);
        Assert.Empty(CloseUnlockNotices());
        Assert.Equal(level + 1, PlayerData.m_curOpenLevel);
    }

    [Fact]
    public void TheFirstOfferIsFree_AndTheSecondNeedsItsPrice()
    {
        WinAsVeteran(Axis, Rifles, HeavyTank);
        Assert.True(Play.Shows(GameData.mPiecesData[Rifles].mName) && Play.Shows(GameData.mPiecesData[HeavyTank].mName));
        (PlayerData.m_TroopSlotCount, PlayerData.xuanzhang) = (3, TankPrice - 1);
        // The free offer takes no medals: the troops go from one to two and the medals stay one
        // short of the tank's price.
        Conscript("btn1");
        Host.Tap("btn2");
        Host.Wait(0.5f);
        Assert.True(Play.Shows("Not enough medals"));
        Assert.Equal((2, TankPrice - 1), (PlayerData.m_troopDatas.Count, PlayerData.xuanzhang));

        Host.Tap("btnOk");
        // Now the medals match the price exactly, so the purchase must leave 0.
        PlayerData.xuanzhang++;
        // The whole card answers, not only its button.
        Host.Tap(Play.TappableButtons().FindAll(button => button.Object.Name == "paper").MaxBy(card => card.Object.Bounds.Centre.X)!);
        Host.Wait(1);
        Host.Tap("btnConfirm");
        Assert.Equal((HeavyTank, 0), (PlayerData.m_troopDatas[^1].PiecesIdx, PlayerData.xuanzhang));

        // A taken offer stays taken, though its card still answers taps, with room and medals enough for another.
        (PlayerData.m_TroopSlotCount, PlayerData.xuanzhang) = (5, TankPrice);
        List<Button> cards = Play.TappableButtons().FindAll(button => button.Object.Name == "paper");
        Assert.Equal(2, cards.Count);
        List<Label> shown = Scenes.FindAll<Label>().FindAll(label => label.Object.IsShown);
        Assert.Equal(2, shown.Count(label => label.Text == "Enlisted"));
        Assert.DoesNotContain(shown, label => label.Object.Parent is { Name: "counter", Parent.Name: "paper" });
        Assert.DoesNotContain(Play.TappableButtons(), button => button.Object.Name is "btn1" or "btn2");
        foreach (Button card in cards)
        {
            Host.Tap(card);
            Host.Wait(1);
            // Tapping a taken card changes neither troops nor medals and opens no dialog for a
            // name.
            Assert.Equal((3, TankPrice, null), (PlayerData.m_troopDatas.Count, PlayerData.xuanzhang, Scenes.Find<settingTroopName>()));
        }
    }

    /// <summary>A conscripted troop wears one of the eight badges that anybody may have, drawn at random.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 8)]
    public void AConscriptedTroopWearsOneOfTheFirstEightBadges(int draw, int badge)
    {
        Win(0, firstOffer: Rifles);
        // The draw is fixed: 0 gives badge 1, and 99, far beyond the range, gives the last of the
        // eight.
        Host.Engine.Random = new FixedDraw(draw);

        Scenes.Find<Settlement>()!.keyConscript(0);

        Assert.Equal(badge, PlayerData.m_troopDatas[^1].m_iconIdx);
    }

    [Fact]
    public void ASlotBoughtForAUnitOfBothCampsGoesToTheSelectedCamp()
    {
        WinAsVeteran(Axis, PieceIds.Militia, -1);
        PlayerData.xuanzhang = UI_buyDialog.Price;
        Host.Tap("btn1");
        Host.Wait(0.5f);
        Host.Tap("btnOk");
        Host.Wait(1);
        Host.Tap("btnBuy");
        Conscript("btn1");

        // The Axis slots grow from one to two while the Allied count stays at one. The two troops
        // are the veteran's first and the one just conscripted.
        Assert.Equal((2, 1, 2), (PlayerData.m_TroopSlotCount, PlayerData.m_TroopSlotCountAlliens, PlayerData.getTroopCountByCamp(Axis)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(Rifles)]
    public void TheLessonNeverTrapsAPlayerWhoHasNoOfferOrWasQuickerThanIt(int offer)
    {
        Win(0, firstOffer: offer);
        // Conscripting at once gets ahead of the lesson. With an offer of -1 there is nothing to
        // conscript, and the lesson must not wait for it.
        if (offer >= 0)
            Scenes.Find<Settlement>()!.keyConscript(0);
        CloseUnlockNotices();
        Scenes.Find<ui_giftDialog>()?.Destroy();
        if (offer >= 0)
            Host.Tap("btnConfirm");
        // Leaves time for the lesson to appear, so that the tap on the map button would fail if it
        // still held the player.
        Host.Wait(3);

        Host.Tap("btn_map");
        Host.Await<MissionSelected>();
    }

    [Fact]
    public void ADefeatFreesTheTroopsAndRecordsNothing()
    {
        PlayerData.AddTroop("first", 1, Axis, Rifles);
        // Marks the troop as fighting in this battle, so that the defeat has something to free.
        PlayerData.m_curUsedTroop.Add(usedTroop.For(0, 0, game_DiffcultMode_easy, Axis));
        Play.EndFlawlessBattle(0);
        _ = new SettlementFailed();
        Host.Step();
        // A player without a victory is not offered a pack after a defeat.
        Assert.Null(Scenes.Find<ui_giftDialog>());
        Host.Tap("btn_map");
        Host.Await<MissionSelected>();

        Relaunch();
        Assert.Single(PlayerData.m_troopDatas);
        Assert.Equal((false, 0, 0, 0),
            (PlayerData.isTroopUsed(0), PlayerData.m_curOpenLevel, PlayerData.getAllStarNum(Axis), PlayerData.Money));
    }

    [Fact]
    public void ADefeatLightsNoStarThoughItMetGoals_AndAVictoryLightsThem()
    {
        // The level's goals: win within 8 turns, lose at most 2 units, hold every settlement.
        Play.Advance(Axis, 3);
        Play.EndFlawlessBattle(2);
        (Global.m_roundInGame, Global.m_lostInGame) = (3, 1);
        _ = new SettlementFailed();
        // Three rounds and one loss meet the goals of 8 turns and 2 units, yet a defeat must leave
        // the stars dark.
        Assert.Equal([false, false, false], Host.Await<StarGoals>().Lit);
        Assert.Equal(["Turns 3", "Destroyed 99", "Lost 1"], ReportFigures());
        Assert.True(Play.Shows("DEFEAT") && Play.Shows(GameData.mLevelDatas[2].mName) && Play.Shows("Stronger troops"));
        // A player who has won a mission is offered a pack after a defeat.
        Host.Await<ui_giftDialog>();

        Win(2);
        Assert.Equal([true, true, true], Host.Await<StarGoals>().Lit);
    }

    /// <summary>The report's figures, each with its caption.</summary>
    static List<string> ReportFigures() =>
    [
        .. Scenes.FindAll<Label>().Where(label => label.Object.IsShown && label.Text is "Turns" or "Destroyed" or "Lost")
            .Select(caption => string.Join(' ', caption.Object.Parent!.Children.Select(child => child.Get<Label>()?.Text).OfType<string>())),
    ];

    void Win(int level, game_DiffcultMode mode = game_DiffcultMode_easy, int firstOffer = -1, int secondOffer = -1)
    {
        // Clears away the screens of an earlier call, or a search for the Settlement could find
        // the old one.
        Scenes.FindAll<BaseUI>().ForEach(screen => screen.Destroy());
        Play.EndFlawlessBattle(level, firstOffer, secondOffer);
        // Set before the Settlement is created, so that the victory is counted in this difficulty.
        Global.m_diffMode = mode;
        _ = new Settlement();
        Host.Wait(0.1f);
    }

    /// <summary>Replays a level with the one army slot already taken.</summary>
    void WinAsVeteran(Camp camp, int firstOffer, int secondOffer)
    {
        // Opens the levels up to 3, so the victory in level 1 below is a replay.
        Play.Advance(camp, 3);
        PlayerData.AddTroop("first", 1, camp, Rifles);
        Win(1, firstOffer: firstOffer, secondOffer: secondOffer);
        Host.Wait(1);
        // Closes the dialog that lies over the result, so that the cards can be tapped.
        Host.Tap("btnexit");
    }

    void Conscript(string button)
    {
        Host.Tap(button);
        Host.Wait(1);
        // Confirms the name of the new troop, which completes the conscription.
        Host.Tap("btnConfirm");
    }

    List<string> CloseUnlockNotices()
    {
        List<string> announced = [];
        // Notices come one after another, so the loop closes each and waits for the next until
        // none is found. It returns the unit names in the order shown, or an empty list if there
        // was no notice.
        for (Host.Wait(2); Scenes.Find<NewUnitUnlockDialog>() is { } notice; Host.Wait(1))
        {
            announced.Add(notice.mUnitName.Text);
            Host.Tap("btnexit");
        }
        return announced;
    }
}
