/*
 * Works out a technology's state afresh at each read, from the current camp's research, so no
 * stored state can go stale. A negative m_baseId means that nothing is needed first.
 */
namespace tvlUI;

enum TechState { Locked, Available, Running, Researched }

static class TechStates
{
    extension(TechData tech)
    {
        /// <summary>How the technology stands with the camp being played.</summary>
        public TechState State =>
            Research.IsDone(tech.m_id) ? TechState.Researched
            : Research.IsRunning(tech.m_id) ? TechState.Running
            : tech.m_baseId < 0 || Research.IsDone(tech.m_baseId) ? TechState.Available
            : TechState.Locked;
    }

    static Research Research => PlayerData.ResearchOf(Global.m_curSelectedCamp);
}
