using static tvl.Common.pieces_type;

namespace Vantorq.Playtest;

/// <summary>The headquarters with which a single map is played: the same for every level, so that results compare.</summary>
static class Establishment
{
    const int TroopLevel = 4, TroopRank = 3, Generals = 3, GeneralLevel = 3, DearestResearch = 9000;

    /// <summary>A player who has come as far as the mission, and owns nothing.</summary>
    public static void Fresh(Mission mission)
    {
        bool isSideLevel = mission.Level >= Global.MaxLevelOf(mission.Camp);
        Play.Advance(mission.Camp, (isSideLevel ? mission.Data.m_lastId : mission.Level) + 1);
    }

    /// <summary>Three seasoned troops, the three cheapest generals a few ranks up, and the cheaper half of the research.</summary>
    public static void Developed(Mission mission)
    {
        Camp camp = mission.Camp;
        Fresh(mission);
        pieces_type[] kinds = mission.Data.m_isOnlySeaHelper
            ? [pieces_quzujian, pieces_zhanliejian, pieces_quzujian]
            : [pieces_medium_tangke, pieces_medium_tangke, pieces_jianongpao];
        foreach ((int slot, pieces_type kind) in kinds.Index())
        {
            troopData troop = PlayerData.AddTroop($"Troop {slot + 1}", badge: 1, camp, StandardType(camp, kind).mIdx);
            (troop.Level2, troop.Exp) = (TroopLevel, Global.expByJunJieLevel(TroopRank));
            Global.m_troopIdxInGame[slot] = troop.m_idx;
        }
        foreach (generalData general in GeneralsFor(camp).Take(Generals))
        {
            PlayerData.AddGeneral(general.m_idx);
            PlayerData.m_Generals[general.m_idx].Level = GeneralLevel;
        }
        foreach (TechData tech in GameData.mTechDatas.Values.Where(tech => tech.m_costCash <= DearestResearch))
            PlayerData.ResearchOf(camp).Finish(tech.m_id);
    }

    /// <summary>The plainest type of a kind: one that the campaign unlocks.</summary>
    public static piecesData StandardType(Camp camp, pieces_type kind) =>
        GameData.mPiecesData.Values.Where(type => type.mType == kind && type.m_camp == camp && type.m_unlockShopidx < 0)
            .MinBy(type => type.mCoastMoney)!;

    /// <summary>Cheapest first.</summary>
    public static IEnumerable<generalData> GeneralsFor(Camp camp) =>
        GameData.mGeneralDatas.Values.Where(general => general.m_canBuy && general.m_camp == camp).OrderBy(general => general.Price);
}
