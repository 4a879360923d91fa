/*
 * Follows the menus from the title screen to the loading screen of a battle, changing the player's
 * progress between visits. The five steps run in one game and build on each other: MainMenu needs
 * the title that the launch leaves, Lessons needs a campaign hardly begun, and Missions and
 * WonCampaigns then advance it. LongestTexts searches the game data for the texts most likely to
 * overflow and shows each where the game does.
 */
namespace Vantorq.Playtest;

/// <summary>The title, the main menu, the campaign maps and all that opens over them.</summary>
sealed class MenusTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        MainMenu(host, studio);
        Lessons(host, studio);
        Missions(host, studio);
        WonCampaigns(host, studio);
        LongestTexts(host, studio);
    }

    static void MainMenu(HeadlessHost host, Studio studio)
    {
        studio.Shoot("title");
        host.Click(Screen.Size / 2);
        studio.Shoot("main-menu", 2.5f);
        host.Tap("btn_set");
        host.Wait(1);
        // Picks the button of the language not in use, for example btn_english in a Chinese run.
        host.Tap(Language.IsChinese ? "btn_english" : "btn_chinese");
        studio.Shoot("settings");
        host.Tap("btnOk");
        host.Press(Key.Back);
        studio.Shoot("quit");
        host.Tap("btn_no");
        // Constructing the view is enough to open it, so the object itself is not kept.
        _ = new RateView();
        studio.Shoot("rate");
        host.Tap("btn_later");
    }

    static void Lessons(HeadlessHost host, Studio studio)
    {
        host.OpenView<MissionSelected>(ui_view.ui_view_mission);
        studio.Shoot("campaign-first-mission", 2.5f);
        host.Tap("missionItem1");
        studio.Shoot("mission-first", 1.5f);
        PlayerData.m_curOpenLevel = 1;
        // The campaign is opened afresh so that it is built from the progress just set.
        host.OpenView<MissionSelected>(ui_view.ui_view_mission);
        studio.Shoot("campaign-troop-lesson", 2.5f);
    }

    static void Missions(HeadlessHost host, Studio studio)
    {
        Play.Advance(Camp.Camp_Axis, 6);
        foreach (int type in (int[])[10, 19, 22, 42, 18])
            PlayerData.AddTroop(Global.m_TroopNames[type % 20], type % 16 + 1, Camp.Camp_Axis, type);
        PlayerData.m_troopDatas[2].m_hp_pecent = 0;
        PlayerData.m_curUsedTroop.Add(usedTroop.For(3, 2, game_DiffcultMode.game_DiffcultMode_hard, Camp.Camp_Axis));
        host.OpenCampaign();
        studio.Shoot("campaign", 2);
        host.Tap("missionItem7");
        host.Wait(1);
        host.Tap("btn_start");
        studio.Shoot("mission-warning");
        host.Tap("btn_addTroop");
        host.Wait(1);
        host.Tap("btn_troop1");
        host.Tap("btn_addTroop");
        studio.Shoot("troop-picker");
        host.Tap("btnexit");

        // An empty file stands where the battle save of mission 5 belongs, so that the mission is
        // shown as saved. The battle is never resumed here, so no contents are needed. It must
        // exist before the mission is opened.
        File.WriteAllText(BattleSaves.PathOf(5, Global.m_diffMode, Camp.Camp_Axis), "");
        MissionSelected campaign = host.OpenCampaign();
        campaign.keySelectedMission(5);
        host.Wait(1);
        host.Tap("btn_addTroop");
        host.Wait(1);
        host.Tap("btn_troop1");
        studio.Shoot("mission-saved");
        host.Tap("btnexit");
        host.Tap("btn_mode1");
        studio.Shoot("campaign-hard");
        host.Tap("btn_mode0");
        host.Tap("btn_hepl");
        studio.Shoot("campaign-help");
        host.Tap("btnexit");
        // No tap opens this popup: it is what closing the help leaves on the screen, and it needs
        // a btnexit of its own.
        studio.Shoot("community");
        host.Tap("btnexit");
    }

    static void WonCampaigns(HeadlessHost host, Studio studio)
    {
        foreach (Camp camp in (Camp[])[Camp.Camp_Axis, Camp.Camp_Allies])
        {
            Play.Advance(camp, Global.MaxLevelOf(camp));
            host.OpenCampaign(camp);
            studio.Shoot($"campaign-won-{camp}", 2);
        }
        host.OpenCampaign();
        MissionSelected.keyComingSoon();
        studio.Shoot("coming-soon");
        host.Tap("btnexit");
    }

    static void LongestTexts(HeadlessHost host, Studio studio)
    {
        (Camp camp, LevelData level) = ((Camp[])[Camp.Camp_Axis, Camp.Camp_Allies])
            .SelectMany(side => GameData.LevelsOf(side).Values, (side, level) => (side, level))
            .MaxBy(mission => mission.level.mDescrib.Length);
        // The search spans both camps, so the campaign of the winning side is opened, whichever
        // that is. Length counts characters and not drawn width.
        host.OpenCampaign(camp).keySelectedMission(level.mId);
        studio.Shoot("longest-briefing");

        CinameFrame longest = GameData.mCiname.Values.SelectMany(scene => scene.mFrames).MaxBy(line => line.mContent.Length)!;
        CinemaView dialogue = CinemaView.Play(GameData.mCiname.Values.First(scene => scene.mFrames.Contains(longest)).mId);
        // A cinema can only be played from its start, so it is advanced line by line until the
        // wanted one shows. The step before each check lets the view take up the change.
        for (host.Step(); !Play.Shows(longest.mContent); host.Step())
            dialogue.nextCinema();
        studio.Shoot("longest-line");

        Play.LoadLevel(camp, level.mId);
        studio.Shoot("longest-loading", settle: 2.5f);
    }
}
