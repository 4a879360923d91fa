/*
 * Writes made-up progress straight into the running game's PlayerData, then starts a battle that
 * this progress allows. Invent must come before GoToBattle if the battle is to draw on the
 * invented levels and troops. Every choice comes from the dice passed in, so a seed makes the same
 * veteran again.
 */
namespace Vantorq.Playtest;

/// <summary>Makes up a player who is some way into the game.</summary>
public static class Veteran
{
    static readonly Camp[] Camps = [Camp.Camp_Axis, Camp.Camp_Allies];

    /// <summary>Gives the running game random progress, troops, generals and research, and saves it.</summary>
    public static void Invent(Random dice)
    {
        PlayerData.Money = dice.Pick(0, 3_000, 60_000, 2_000_000);
        PlayerData.xuanzhang = dice.Pick(0, 45, 600, 20_000);
        foreach (Camp camp in Camps)
        {
            // The upper bound of Next is exclusive, hence the + 1: the last level can come up too.
            Play.Advance(camp, dice.Next(1, Global.MaxLevelOf(camp) + 1));
            // One value from 1 to ModeCount - 1 goes to all the levels filled. Their number is
            // read only after Advance has run.
            Array.Fill(PlayerData.OpenedModesOf(camp), dice.Next(1, LevelData.ModeCount), 0, PlayerData.OpenLevelOf(camp));
            PlayerData.TaughtGeneralOf(camp) = !dice.OneIn(4);
            // Some have scraped through without the stars that later levels ask for.
            if (dice.OneIn(6))
                Array.ForEach(PlayerData.StarsOf(camp), Array.Clear);
            // Takes the first techs in table order, from none to all of them, rather than a
            // scattered choice.
            foreach (int tech in GameData.mTechDatas.Keys.Take(dice.Next(GameData.mTechDatas.Count + 1)))
                PlayerData.ResearchOf(camp).Finish(tech);
            for (int troops = dice.Next(5); troops > 0; troops--)
                Recruit(dice, camp);
        }
        foreach (int general in GameData.mGeneralDatas.Keys.Where(_ => dice.OneIn(4)))
            PlayerData.AddGeneral(general);
        foreach (int item in GameData.m_shopDatas.Keys.Where(_ => dice.OneIn(2)))
            PlayerData.MarkBought(item);
        PlayerData.saveToFile();
    }

    /// <summary>Starts loading any level that is open, with up to three troops that may fight there.</summary>
    public static void GoToBattle(Random dice)
    {
        Camp camp = dice.Pick(Camps);
        (int id, LevelData level) = dice.Pick([.. GameData.LevelsOf(camp).Where(entry => !CampaignPage.IsLocked(camp, entry.Key))]);
        // With m_isOnlySeaHelper set, land forces are left out; otherwise sea forces are.
        IEnumerable<int> troops =
            from troop in PlayerData.m_troopDatas
            where troop.m_camp == camp && !(level.m_isOnlySeaHelper ? troop.Type.isLandForce() : troop.Type.isSeaForce())
            select troop.m_idx;
        // The old entries pad the list and Take cuts it, so the array keeps its length. With
        // length 3 and one fitting troop, the result is that troop and then the first two old
        // entries.
        Global.m_troopIdxInGame = [.. troops.Concat(Global.m_troopIdxInGame).Take(Global.m_troopIdxInGame.Length)];
        Play.LoadLevel(camp, id, (game_DiffcultMode)dice.Next(LevelData.ModeCount));
    }

    static void Recruit(Random dice, Camp camp)
    {
        piecesData type = dice.Pick([.. GameData.mPiecesData.Values.Where(type => type.m_camp == camp && type.m_upgradeMoneyBase > 0)]);
        troopData troop = PlayerData.AddTroop(dice.Pick(Global.m_TroopNames), badge: 1, camp, type.mIdx);
        (troop.Level2, troop.Exp, troop.m_hp_pecent) = (dice.Next(troopData.TopLevel + 1), dice.Next(3000), dice.Pick(1, 1, 0.35f));
        // Each call adds one troop, so one more slot is enough to keep the slots level with the
        // troops.
        if (PlayerData.getTroopCountByCamp(camp) > PlayerData.getTroopSlotCountByCamp(camp))
            PlayerData.addTroopSlotByCamp(camp);
    }
}
