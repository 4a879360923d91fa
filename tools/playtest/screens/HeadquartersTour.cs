/*
 * Walks through the headquarters twice: once from prepared player data, and once as a battle leads
 * there. HeadquartersTour writes money, troops, generals and technologies into PlayerData, then
 * taps its way through the views, mostly by way of TapAndShoot. Its steps share the open view and
 * the player data, so each depends on those before it. GeneralLessonTour plays the lesson in a
 * first level for both camps, then wins a battle and follows the conscript from the result screen
 * to the roster.
 */
namespace Vantorq.Playtest;

/// <summary>The troops, the generals and the technology tree, with their dialogs.</summary>
sealed class HeadquartersTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        (PlayerData.Money, PlayerData.xuanzhang) = (248_000, 420);
        Troops(host, studio);
        // This must follow Troops, since Generals opens no view of its own and taps btnGenerals in
        // the headquarters left open there.
        Generals(host, studio);
        Research(host, studio);
        host.OpenView<HQView>(ui_view.ui_view_HQ);
        studio.Shoot("hq-promotions-empty");
    }

    static void Troops(HeadlessHost host, Studio studio)
    {
        troopData veteran = PlayerData.AddTroop(Global.m_TroopNames[2], 3, Camp.Camp_Axis, 18, 10);
        (veteran.Exp, veteran.Level2, veteran.m_hp_pecent) = (70, 3, 0.64f);
        troopData away = PlayerData.AddTroop(Global.m_TroopNames[6], 7, Camp.Camp_Axis, 12);
        away.Level2 = troopData.TopLevel;
        // Enters the second troop, by its m_idx, as used in a hard Axis battle, which gives the
        // troop-committed picture its subject.
        PlayerData.m_curUsedTroop.Add(usedTroop.For(away.m_idx, 2, game_DiffcultMode.game_DiffcultMode_hard, Camp.Camp_Axis));
        PlayerData.m_TroopSlotCount = 3;

        host.OpenView<HeadQuarters>(ui_view.ui_view_general);
        studio.Shoot("hq-lesson-1", settle: 2.5f);
        host.Tap("btnNext");
        studio.Shoot("hq-lesson-2", settle: 2.5f);
        Visit("btnDone", "troops");
        Visit("changeflag", "naming");
        host.Tap("btnConfirm");
        Visit("btnType", "types-infantry");
        Visit("btn_page1", "types-armour");
        host.Tap("btnexit");
        Visit("btnHelp", "help");
        host.Tap("btnexit");
        // Closing the help brings up this tip, which has to go before the slot behind it can be
        // tapped.
        host.Await<FacebookTip>().Destroy();
        Visit("slot_1", "troop-committed");
        Visit("btnAllies", "no-troops");

        void Visit(string button, string picture) => TapAndShoot(host, studio, button, picture);
    }

    static void Generals(HeadlessHost host, Studio studio)
    {
        PlayerData.AddGeneral(1);
        PlayerData.AddGeneral(4);
        PlayerData.m_Generals[4].Level = 4;
        Visit("btnGenerals", "generals");
        host.Scroll(Screen.Size / 2, -5);
        studio.Shoot("hq-generals-scrolled");
        // Undoes the scroll of -5 above, so that the general buttons are back in place for the
        // taps that follow.
        host.Scroll(Screen.Size / 2, 5);
        Visit("general_7", "general-for-hire");
        // The skill has no name to tap by, so it is taken as the first CustomButton among the
        // tappable ones. A new button of that type ahead of it would be pressed instead.
        CustomButton skill = Play.TappableButtons().OfType<CustomButton>().First();
        skill.OnPointerDown(default);
        // The picture is taken between press and release, so the button is held down while the
        // studio waits and draws.
        studio.Shoot("hq-general-skill");
        skill.OnPointerUp(default);
        host.Tap("btnexit");
        Visit("general_4", "general-owned");
        Visit("btnNextRank", "general-next-rank");
        Visit("btnPromote", "promotions");
        host.Tap("general_4");
        host.Wait(1);
        host.Tap("btnPromote");
        // Calls the studio directly because TapAndShoot would let 1.2 seconds pass, and this
        // picture is wanted 0.4 seconds after the tap.
        studio.Shoot("hq-promoted", settle: 0.4f);

        void Visit(string button, string picture) => TapAndShoot(host, studio, button, picture);
    }

    static void Research(HeadlessHost host, Studio studio)
    {
        PlayerData.m_PlayerTech.AddRange([0, 1, 2]);
        // With 0, 1 and 2 owned and 3 begun 200 seconds ago, the panels shot below show an owned
        // technology (0), one under way (3) and two that are neither (4 and 5).
        PlayerData.addUnlockingTeach(3, Clock.UnixSeconds - 200, Camp.Camp_Axis);
        host.OpenView<UI_TechView>(ui_view.ui_view_Tech);
        studio.Shoot("hq-tech");
        foreach (int tech in (int[])[0, 3, 4, 5])
        {
            TapAndShoot(host, studio, $"tech_{tech}", $"tech-panel-{tech}");
            host.Tap("exit");
        }
        Global.m_curSelectedCamp = Camp.Camp_Allies;
        // The view is opened again after the camp is switched, so that it is built for the Allies.
        host.OpenView<UI_TechView>(ui_view.ui_view_Tech);
        for (int page = 1; page < 5; page++)
        {
            TapAndShoot(host, studio, $"btn_page{page}", $"tech-page-{page}");
            // Every description is read where it stands, so that none runs out of its sheet.
            foreach (string tech in Play.TappableButtons().Select(button => button.Object.Name).Where(name => name.StartsWith("tech_")).ToList())
            {
                // The names were copied to a list beforehand, so opening and closing panels cannot
                // disturb the loop. The slice drops the prefix: "tech_12" is saved as
                // "hq-tech-panel-12".
                TapAndShoot(host, studio, tech, $"tech-panel-{tech["tech_".Length..]}");
                host.Tap("exit");
            }
        }
    }

    static void TapAndShoot(HeadlessHost host, Studio studio, string button, string picture)
    {
        host.Tap(button);
        studio.Shoot("hq-" + picture, settle: 1.2f);
    }
}

/// <summary>The headquarters' dialogs where a battle opens them: each camp's lesson on generals, and naming a conscript.</summary>
sealed class GeneralLessonTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        foreach (Camp camp in (Camp[])[Camp.Camp_Axis, Camp.Camp_Allies])
            Lesson(host, camp, picture => studio.Shoot($"general-lesson-{camp.Pick("axis", "allies")}-{picture}", settle: 2));
        Play.EndFlawlessBattle(level: 1, firstOffer: PieceIds.FirstAlliedTroop);
        Play.Hud.showWinPanel();
        // A negative mEndCinema means that the level has no closing scene, and awaiting a
        // CinemaView would then be in vain.
        if (Global.CurrentLevel.mEndCinema >= 0)
            host.ClickThrough(host.Await<CinemaView>());
        host.Await<Settlement>();
        host.Wait(3);
        host.Tap("shade");
        // Several unlock dialogs may come one after another, so each is closed and a second passes
        // before the next look. The loop also copes with none at all.
        for (host.Wait(1); Scenes.Find<NewUnitUnlockDialog>() != null; host.Wait(1))
            host.Tap("btnexit");
        Scenes.Find<ui_giftDialog>()?.Destroy();
        host.Tap("btn1");
        host.Wait(1);
        host.Type("近卫坦克第一突击旅之狼群");
        studio.Shoot("general-lesson-naming");
        host.Tap("btnConfirm");
        host.Tap("btn_staff");
        host.Await<HeadQuarters>();
        host.Tap("btnTroops");
        studio.Shoot("general-lesson-new-troop");
    }

    static void Lesson(HeadlessHost host, Camp camp, Action<string> shoot)
    {
        Play.Advance(camp, 1);
        (PlayerData.TaughtGeneralOf(camp), PlayerData.LastDay) = (false, Clock.Today);
        // The taught flag has to be cleared before this start, or the camp's lesson would count as
        // already given.
        host.StartLevel(camp, 1);
        shoot("1-unit");
        host.Click(host.AwaitPrompt()!.Value);
        host.Command(Global.CMD_TAG_GENERAL);
        GuidView pointer = host.Await<GuidView>();
        shoot("2-picker");
        // Taps whatever the lesson's pointer is aimed at, so this step follows the lesson and not
        // a fixed button name.
        host.Tap(pointer.mTarget!);
        shoot("3-card");
        host.Tap("btnHire");
        host.Tap("btnOk");
        shoot("4-hired");
        host.Tap("btnAssign");
        shoot("5-in-command");
        // The same command opened the picker before; now that a general is assigned, it opens his
        // record.
        host.Command(Global.CMD_TAG_GENERAL);
        shoot("6-record");
        host.Tap("btnexit");
        host.Wait(1);
    }
}
