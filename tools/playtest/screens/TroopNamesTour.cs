/*
 * Gives four troops the same very long name, then visits the roster, the naming dialog, the troop
 * picker and the mission, where the studio reports any label that overflows.
 */
namespace Vantorq.Playtest;

/// <summary>Troops with the longest name that the naming dialog takes, wherever a troop's name is shown.</summary>
sealed class TroopNamesTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        Play.Advance(Camp.Camp_Axis, 6);
        PlayerData.LastDay = Clock.Today;
        PlayerData.m_TroopSlotCount = 4;
        // W is among the widest Latin letters, which makes this a harder test than ordinary words.
        string name = Language.IsChinese ? "近卫坦克第一突击旅之狼群" : "WWWWWWWWWWWW";
        foreach (int type in (int[])[10, 19, 42, 18])
            PlayerData.AddTroop(name, type % 16 + 1, Camp.Camp_Axis, type);

        host.OpenView<HeadQuarters>(ui_view.ui_view_general, uiParam.ForPage(HeadQuarters.TroopsPage));
        studio.Shoot("longest-name-roster");
        host.Tap("changeflag");
        studio.Shoot("longest-name-naming");
        host.Tap("btnConfirm");

        host.OpenCampaign();
        host.Tap("missionItem6");
        host.PickTroop(0);
        host.PickTroop(1);
        host.TapOnceSettled("btn_addTroop");
        studio.Shoot("longest-name-picker");
        // Chosen only after the picker is photographed, so that the mission then shows three such
        // names.
        host.Tap("btn_troop2");
        studio.Shoot("longest-name-mission");
    }
}
