/*
 * Drives the campaign map and the mission dialog through taps, then checks the views, Global and
 * PlayerData behind them. The constructor launches the game with three Axis wins, which makes
 * level id 3 the frontier, and its pin is missionItem4 because pin names count from one. Troop
 * tests first fill the roster with Recruit, then call OpenFrontierMission, then Pick, since
 * picking needs the dialog open. Map tests instead read the shown pins through Pins and compare
 * their bounds.
 */
using Vantorq.Playtest;
using static tvl.game_DiffcultMode;

namespace Vantorq.Tests;

public sealed class CampaignTests : GameTest
{
    /// <summary>
    /// Unit types that differ in where they may fight: the cases below refuse Rifles at sea and
    /// Destroyer on land, while Fighter is accepted at sea.
    /// </summary>
    const int Rifles = 10, Fighter = 42, Destroyer = 57;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this launch and these three wins precede
    /// every one of them.
    /// </summary>
    public CampaignTests()
    {
        Host.Launch();
        Play.Advance(Axis, 3);
    }

    [Fact]
    public void TheFirstMissionCannotBeDraggedOutFromUnderItsPointer()
    {
        Host.Engine.ScreenSize = new Vector2(700, 1000);
        Host.OpenCampaign(Camp.Camp_Allies);
        SceneObject pin = Host.Await<GuidView>().mTarget!;
        Host.WaitUntil(() => HeadlessHost.CanTap(pin));

        // The pixel is taken once, before the drag, because the drag may scroll the map and move
        // the pin.
        Vector2 pixel = Screen.CanvasToPixel(pin.Bounds.Centre);
        Host.Drag(pixel, pixel - new Vector2(0, 800));
        Host.Wait(2);

        Assert.True(HeadlessHost.CanTap(pin));
    }

    [Theory]
    [InlineData(Camp.Camp_Axis, 1280, 720)]
    [InlineData(Camp.Camp_Allies, 1024, 768)]
    [InlineData(Camp.Camp_Allies, 2520, 1080)]
    public void TheMapOpensOnTheFrontier_AndShowsOnlyWhatHasBeenReached(Camp camp, int width, int height)
    {
        Host.Engine.ScreenSize = new Vector2(width, height);
        // Stops short of the last level, because a fully won campaign has no frontier; the next
        // test covers that state.
        for (int won = 1; won < Global.MaxLevelOf(camp); won++)
        {
            Play.Advance(camp, won);
            Host.OpenCampaign(camp);

            // Ids from 17 up are side missions, shown once the level in m_lastId is won. With won
            // = 3, the expected pins are 0, 1, 2, 3 and then the side missions whose m_lastId is 0
            // to 2. The query runs lazily, but it is read before `won` changes.
            IEnumerable<int> sideMissions =
                GameData.LevelsOf(camp).Keys.Where(id => id >= 17 && GameData.LevelsOf(camp)[id].m_lastId < won);
            Assert.Equal([.. Enumerable.Range(0, won + 1), .. sideMissions], Pins().Select(LevelOf));
            // Index `won` is the frontier pin, because the assertion above has fixed the order:
            // main levels from 0 first, side missions after them.
            Assert.True(HeadlessHost.CanTap(Pins()[won]), $"The pin of level {won} cannot be tapped.");
            AssertNoPinCoversAnother();
        }
    }

    [Theory]
    [InlineData(Camp.Camp_Axis)]
    [InlineData(Camp.Camp_Allies)]
    public void InAWonCampaignEveryPinCanBeScrolledToAndNoneCoversAnother(Camp camp)
    {
        Play.Advance(camp, Global.MaxLevelOf(camp));
        Host.OpenCampaign(camp);

        // The map opens where no mission is under the tools.
        Rect[] tools = [.. Scenes.Find<MissionSelected>()!.Object.Find("tools")!.GetAll<Graphic>()
            .Where(part => part.Object.IsShown).Select(part => part.Object.Bounds)];
        Assert.DoesNotContain(Pins(), pin => tools.Any(pin.Object.Bounds.Overlaps));
        Assert.Equal(Global.LevelCountOf(camp) + 1, Pins().Count);
        Assert.All(Pins(), pin =>
        {
            // Each pin is scrolled into view before the tap check, because a pin outside the
            // visible part of the map could not be tapped.
            Scenes.Find<ScrollView>()!.CentreOn(pin);
            Assert.True(HeadlessHost.CanTap(pin), pin.Object.Name);
        });
        AssertNoPinCoversAnother();
    }

    [Fact]
    public void AMissionStaysShutUntilItsDifficultyIsOpenAndItsStarsAreHeld()
    {
        // Asks for ten stars where the player holds nine, so level 3 is reached but one star
        // short. The record is replaced by a changed copy, which must happen before the campaign
        // opens.
        GameData.mLevelDatas[3] = GameData.mLevelDatas[3] with { mBattleValue = 10 };
        Host.OpenCampaign();
        Host.Tap("btn_mode1");
        Host.Tap("missionItem4");
        // In the mode that is not open yet, the tap opens neither the mission nor the dialog about
        // missing stars.
        Assert.Null(Scenes.Find<StarGoals>());
        Assert.Null(Scenes.Find<StarLimiteDialog>());

        Host.Tap("btn_mode0");
        Host.Tap("missionItem4");
        Assert.True(Play.Shows("9/10"));
        TapOnceSettled("btnexit");

        // The tenth star comes from another level on another difficulty, which shows that the
        // requirement counts the camp's stars together.
        PlayerData.AwardStar(Axis, 0, game_DiffcultMode_hard, 1);
        Host.Tap("missionItem4");
        Host.Await<StarGoals>();
    }

    [Fact]
    public void ThePointerAtTheFirstMissionLeadsOnEvenAfterAHarderModeWasChosen()
    {
        // The Allies have no wins here, so the chosen mode would keep the first mission shut
        // unless opening the campaign corrected it.
        Global.m_diffMode = game_DiffcultMode_hard;
        Host.OpenCampaign(Camp.Camp_Allies);
        Host.Tap("missionItem1");
        Host.Await<StarGoals>();
    }

    [Theory]
    [InlineData(false, Rifles, true)]
    [InlineData(false, Destroyer, false)]
    [InlineData(true, Rifles, false)]
    [InlineData(true, Fighter, true)]
    [InlineData(true, Destroyer, true)]
    public void ALevelTakesOnlyTheBranchesThatSuitIt(bool atSea, int type, bool taken)
    {
        // Level 3 is the one OpenFrontierMission opens, so the sea rule has to be set on it
        // beforehand.
        GameData.mLevelDatas[3] = GameData.mLevelDatas[3] with { m_isOnlySeaHelper = atSea };
        Recruit(type);
        OpenFrontierMission();
        Pick(0);

        // Exactly one outcome is allowed: troop 0 sits in a slot and no message is open, or it is
        // refused and a message says so.
        Assert.Equal((taken, !taken), (Global.m_troopIdxInGame.Contains(0), MsgDialog.IsOpen));
    }

    [Fact]
    public void SlotsFillFromTheFirstFreeOne_ByTroopIdWhateverTheRosterOrder()
    {
        Recruit(Rifles, Rifles, Fighter);
        // Moves troop 0 within the roster's sort order, so that a pick made by list position
        // instead of by id would choose the wrong troop.
        PlayerData.m_troopDatas[0].SortIdx = 9;
        OpenFrontierMission();
        Pick(0);
        Pick(2);
        // Tapping a filled slot empties it. The slots go from [0, 2, -1] to [-1, 2, -1], and the
        // next pick takes the first gap, giving [1, 2, -1]; -1 marks a free slot.
        Host.Tap("slot1");
        Pick(1);
        Assert.Equal([1, 2, -1], Global.m_troopIdxInGame);

        // The third troop fills the last slot, after which the button for adding one can no longer
        // be tapped.
        Pick(0);
        Host.Wait(1);
        Assert.DoesNotContain(Play.TappableButtons(), button => button.Object.Name == "btn_addTroop");
    }

    [Fact]
    public void ThePickerOffersNoTroopThatIsAwayOrChosen_AndSendsADestroyedOneToBeRepaired()
    {
        Recruit(Rifles, Rifles, Rifles);
        // Each troop is put in a different state: 0 is away in another battle, 1 gets picked
        // below, and 2 has no health left.
        PlayerData.m_curUsedTroop.Add(usedTroop.For(0, 2, game_DiffcultMode_normal, Axis));
        PlayerData.m_troopDatas[2].m_hp_pecent = 0;
        OpenFrontierMission();
        Pick(1);
        Host.Tap("btn_addTroop");
        Host.Wait(1);

        // Level id 2 is shown as Mission 3, and game_DiffcultMode_normal is labelled Hard.
        Assert.True(Play.Shows("Axis\nMission 3\nHard"));
        Assert.Equal(["btnexit", "btn_troop2"], Play.TappableButtons().Select(button => button.Object.Name));
        Host.Tap("btn_troop2");
        Host.Await<HeadQuarters>();
    }

    [Fact]
    public void RestartDiscardsTheSavedBattleAndFreesItsTroops_ThenWarnsOnceBeforeGoingAlone()
    {
        Recruit(Rifles);
        // The troop is tied to the same level, mode and camp as the save written below, so
        // discarding that battle has to release it.
        PlayerData.m_curUsedTroop.Add(usedTroop.For(0, 3, game_DiffcultMode_easy, Axis));
        File.WriteAllText(BattleSaves.PathOf(3, game_DiffcultMode_easy, Axis), "");
        OpenFrontierMission();
        Assert.True(PlayerData.isTroopUsed(0));

        TapOnceSettled("Button_restart");
        Assert.False(BattleSaves.Exists(3, game_DiffcultMode_easy, Axis));
        Assert.False(PlayerData.isTroopUsed(0));
        // With every slot empty, restarting brings up a warning instead of the battle; the tap on
        // btn_start then goes ahead without asking again.
        Assert.True(Play.Shows("None of your troops"));

        Host.Tap("btn_start");
        Assert.Equal((3, false), (Global.m_curFightLevel, Global.m_loadDataFromFile));
        // The screen is on its way out, so a further tap cannot start the battle twice.
        Assert.Empty(Play.TappableButtons());
    }

    [Fact]
    public void ContinueResumesTheSavedBattleWithoutAWarning()
    {
        Recruit(Rifles);
        File.WriteAllText(BattleSaves.PathOf(3, game_DiffcultMode_easy, Axis), "");
        OpenFrontierMission();
        // One tap is enough even though no troop was picked, and m_loadDataFromFile is true here
        // where a restart leaves it false.
        TapOnceSettled("Button_continue");

        Assert.Equal((3, true), (Global.m_curFightLevel, Global.m_loadDataFromFile));
    }

    /// <summary>
    /// The last value is the page handed to the opened view. For btn_hq it is -1, the fallback that
    /// GetIntValue returns below when no page was passed.
    /// </summary>
    [Theory]
    [InlineData("btn_troop", ui_view.ui_view_general, 2)]
    [InlineData("btn_general", ui_view.ui_view_general, 1)]
    [InlineData("btn_hq", ui_view.ui_view_HQ, -1)]
    [InlineData("btn_tech", ui_view.ui_view_Tech, 2)]
    [InlineData("btn_shop", ui_view.ui_view_shop, 0)]
    [InlineData("btn_money", ui_view.ui_view_shop, 2)]
    [InlineData("btn_medal", ui_view.ui_view_shop, 3)]
    public void EachDoorLeadsToItsPage_AndTheFadingScreenTakesNoMoreTaps(string door, ui_view view, int page)
    {
        Host.OpenCampaign();
        Host.Tap(door);
        // Must be checked before the wait, while the old screen is still fading.
        Assert.Empty(Play.TappableButtons());

        Host.WaitUntil(() => UIManager.Current.mCurView == view);
        Assert.Equal(page, UIManager.Current.mViewObject!.ParamSession!.GetIntValue(uiParam.PageKey, -1));
        Assert.Equal(ui_view.ui_view_mission, UIManager.Current.NextView);
    }

    [Fact]
    public void AVictoryBringsAtMostTwoRatePromptsBetweenDailyGifts()
    {
        Play.Advance(Camp.Camp_Allies, 2);
        // The elements are evaluated from left to right, so the visits share one running count:
        // none without a victory, then two prompts, then none although a victory was won.
        bool[] asked = [Visit(afterVictory: false), Visit(true), Visit(true), Visit(true)];

        Assert.Equal([false, true, true, false], asked);

        bool Visit(bool afterVictory)
        {
            Global.m_showMissionViewRate = afterVictory;
            Host.OpenCampaign();
            RateView? prompt = Scenes.Find<RateView>();
            // Removed so that the next visit cannot find this prompt and count it as a new one.
            prompt?.Destroy();
            return prompt != null;
        }
    }

    [Fact]
    public void TheOwnerOfAFirstGeneralIsLedToHQ_Once()
    {
        PlayerData.AddGeneral(0);
        Host.OpenCampaign();
        Host.Wait(2);
        // While the pointer is up, the door it points at is the only button that takes a tap.
        Assert.Equal(["btn_hq"], Play.TappableButtons().Select(button => button.Object.Name));
        Host.Tap("btn_hq");
        Host.Await<HQView>();
        Host.Step();

        Host.OpenCampaign();
        Assert.Null(Scenes.Find<GuidView>());
    }

    [Fact]
    public void ADoorWearsABadgeOnlyWhileThereIsSomethingToDoBehindIt()
    {
        troopData troop = PlayerData.AddTroop("troop", 1, Camp.Camp_Allies, Rifles);
        // Money equal to the price earns no badge; it takes one more. A general's badge below
        // behaves differently and appears at exactly 12,000.
        Assert.Empty(Badged(money: troop.nextLevelPrice()));
        Assert.Equal(["btn_troop"], Badged(troop.nextLevelPrice() + 1));
        // Damage alone earns the badge, even with no money.
        troop.m_hp_pecent = 0.9f;
        Assert.Equal(["btn_troop"], Badged(0));

        PlayerData.m_troopDatas.Clear();
        PlayerData.AddGeneral(0);
        OwnedGeneral general = PlayerData.m_Generals[0];
        general.Level = 1;
        Assert.Empty(Badged(11_999));
        Assert.Equal(["btn_hq"], Badged(12_000));
        // One below m_maxjunxian is the top rank, so no amount of money brings the badge back.
        general.Level = general.Template.m_maxjunxian - 1;
        Assert.Empty(Badged(1_000_000));

        string[] Badged(int money)
        {
            PlayerData.Money = money;
            List<Image> pictures = Host.OpenCampaign().Object.GetAll<Image>();
            return [.. pictures.Where(it => it.Object.Name == "Warming").Select(badge => badge.Object.Parent!.Name)];
        }
    }

    /// <summary>
    /// Without a rating the order is gift, rating request, then the offer on the second visit. With
    /// a rating the offer follows the gift at once, and the second visit brings nothing. Either way
    /// the third visit is empty and m_packageCount stands at 1.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void TheDailyGiftIsFollowedByOneRequest_AndARunBringsOneOffer(bool hasRated)
    {
        PlayerData.m_hasRate = hasRated;
        Assert.Equal(typeof(SignInUnits), Visit());
        Host.Tap("btn_OK");
        Host.Wait(1);
        Assert.Equal(hasRated ? typeof(ui_giftDialog) : typeof(RateView), ClosePopup());

        Assert.Equal(hasRated ? null : typeof(ui_giftDialog), Visit());
        ClosePopup();
        Assert.Null(Visit());
        Assert.Equal(1, Global.m_packageCount);

        Type? Visit()
        {
            Host.OpenView<MissionSelected>(ui_view.ui_view_mission);
            Host.Wait(1);
            return Popup()?.GetType();
        }

        static Type? ClosePopup() => Popup()?.With(popup => popup.Destroy()).GetType();

        // SingleOrDefault throws when two popups are open together, so each call also checks that
        // requests come one at a time.
        static BaseUI? Popup() => Scenes.FindAll<BaseUI>().SingleOrDefault(shown => shown is not MissionSelected);
    }

    static void AssertNoPinCoversAnother()
    {
        // Compares the visible children of the pins instead of the pins themselves, so labels and
        // stars count too. Parts of the same pin may overlap, hence the test on Parent.
        List<SceneObject> parts = [.. Pins().SelectMany(pin => pin.Object.Children).Where(part => part.Active)];
        IEnumerable<string> clashes =
            from a in parts
            from b in parts
            where a.Parent != b.Parent && a.Bounds.Overlaps(b.Bounds)
            select $"{a.Parent!.Name} on {b.Parent!.Name}";
        Assert.False(clashes.Any(), string.Join(", ", clashes.Distinct()));
    }

    static List<Button> Pins() => Scenes.FindAll<Button>().FindAll(it => it.Object.IsShown && it.Object.Name.StartsWith("missionItem"));

    /// <summary>
    /// Pin names count from one and level ids from zero: "missionItem4" gives 3.
    /// </summary>
    static int LevelOf(Button pin) => int.Parse(pin.Object.Name["missionItem".Length..]) - 1;

    static void Recruit(params int[] types) => Array.ForEach(types, type => PlayerData.AddTroop("troop", 1, Axis, type));

    void OpenFrontierMission()
    {
        Host.OpenCampaign();
        Host.Tap("missionItem4");
    }

    void Pick(int troop) => Host.PickTroop(troop);

    void TapOnceSettled(string button) => Host.TapOnceSettled(button);
}
