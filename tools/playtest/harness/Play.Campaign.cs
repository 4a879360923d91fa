namespace Vantorq.Playtest;

public static partial class Play
{
    /// <summary>Sets up a player who is past the lessons and has won the camp's first levels on Normal, with every star.</summary>
    public static void Advance(Camp camp, int levelsWon)
    {
        PlayerData.OpenLevelOf(camp) = levelsWon;
        PlayerData.m_isTeachGame = PlayerData.m_isTeachBuyTroop = PlayerData.m_isteachTroop = PlayerData.TaughtGeneralOf(camp) = true;
        for (int level = 0; level < levelsWon; level++)
        {
            PlayerData.OpenedModesOf(camp)[level] = 1;
            Array.Fill(PlayerData.StarsOf(camp)[level], 1);
        }
    }

    /// <summary>Leaves the counters as a battle would that met every star goal, ready for a result screen.</summary>
    public static void EndFlawlessBattle(int level, int firstOffer = -1, int secondOffer = -1)
    {
        Global.setCurFightLevel(level);
        Global.m_roundInGame = Global.m_lostInGame = Global.m_productInGame = Global.m_leftCity = Global.m_curEnemyNum = 0;
        (Global.m_killedInGame, Global.m_conscriptIdx1, Global.m_conscriptIdx2) = (99, firstOffer, secondOffer);
    }

    /// <summary>Opens the campaign screen with neither the daily gift nor an offer in front of it.</summary>
    public static MissionSelected OpenCampaign(this HeadlessHost host, Camp camp = Camp.Camp_Axis)
    {
        (Global.m_curSelectedCamp, Global.mShowFirstPackage, PlayerData.LastDay) = (camp, false, Clock.Today);
        return host.OpenView<MissionSelected>(ui_view.ui_view_mission);
    }

    /// <summary>Puts a troop into the open mission dialog's first free slot, through the troop picker.</summary>
    public static void PickTroop(this HeadlessHost host, int troop)
    {
        host.TapOnceSettled("btn_addTroop");
        host.TapOnceSettled("btn_troop" + troop);
    }

    /// <summary>Taps a button once whatever the last tap opened or closed has come to rest.</summary>
    public static void TapOnceSettled(this HeadlessHost host, string button)
    {
        host.Wait(0.6f);
        host.Tap(button);
    }
}
