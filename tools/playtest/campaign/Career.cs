namespace Vantorq.Playtest;

/// <summary>A new player's way through the campaigns on the first difficulty, by the menus, living on what the battles pay.</summary>
sealed class Career(HeadlessHost host, List<Outcome> battles, TextWriter? trace)
{
    const int Attempts = 8;

    /// <summary>Seconds within which the result screen has brought up its notices.</summary>
    const float NoticeDelay = 2;

    readonly Paymaster paymaster = new(host);

    public void Pursue(IEnumerable<Mission> finales)
    {
        host.WaitUntil(() => Scenes.Find<MianView>() != null);
        host.Click(Screen.Size / 2);
        foreach (Mission finale in finales)
        {
            host.Press(finale.Camp.Pick("btn_axis", "btn_alinex"));
            if (!Campaign(finale))
                return;
            host.Press("btnback");
        }
    }

    static List<int> MissingStars(Mission mission) =>
        [.. Enumerable.Range(0, LevelData.StarCount).Where(star => !PlayerData.HasStar(mission.Camp, mission.Level, mission.Difficulty, star))];

    static bool IsGated(Mission mission) => PlayerData.getAllStarNum(mission.Camp) < mission.Data.mBattleValue;

    /// <summary>Each side level is tried once as it appears. Answers whether the main line was won as far as the finale.</summary>
    bool Campaign(Mission finale)
    {
        List<Mission> missions = [.. Mission.All.Where(mission => mission.Camp == finale.Camp && mission.Difficulty == default)];
        int mainLevels = Global.MaxLevelOf(finale.Camp);
        foreach (Mission mission in missions[..(finale.Level + 1)])
        {
            if (!PassGate(mission, missions) || !Enumerable.Range(0, Attempts).Any(_ => Fight(mission)))
                return false;
            foreach (Mission side in missions[mainLevels..].Where(side => side.Data.m_lastId == mission.Level && !IsGated(side)))
                Fight(side);
        }
        return true;
    }

    /// <summary>Goes back for missing stars, to the levels tried least first.</summary>
    bool PassGate(Mission next, List<Mission> missions)
    {
        while (IsGated(next))
        {
            Mission? replay = missions.Where(mission => Tries(mission) is > 0 and < Attempts && MissingStars(mission).Count > 0)
                .MinBy(Tries);
            if (replay == null)
            {
                string shortfall = $"star gate: {PlayerData.getAllStarNum(next.Camp)} of {next.Data.mBattleValue}";
                battles.Add(new Outcome(next, 0, Result.Undecided, Remark: shortfall));
                return false;
            }
            List<int> missing = MissingStars(replay);
            Fight(replay, replay.StarTask(missing[Tries(replay) % missing.Count]));
        }
        return true;
    }

    int Tries(Mission mission) => battles.Count(battle => battle.Mission == mission);

    bool Fight(Mission mission, levelStarTast? wish = null)
    {
        // The very first battle begins straight from the main menu.
        if (battles.Count > 0)
            Launch(mission);
        int attempt = Tries(mission);
        string means = Paymaster.Describe(mission.Camp);
        Outcome outcome = Battle.Fight(host, mission, attempt, Doctrine.ForAttempt(attempt) with { Wish = wish }, trace);
        battles.Add(outcome with { Remark = $"{means} {outcome.Remark}" });
        Rest();
        LeaveBattle(outcome);
        paymaster.Spend(mission.Camp);
        return outcome.IsWon;
    }

    /// <summary>One battle a day, so research has its time. The daily gift would be handed over unasked, and is waived.</summary>
    void Rest()
    {
        host.Now = new DateTimeOffset(host.Now.Date.AddDays(1), host.Now.Offset);
        PlayerData.LastDay = Clock.Today;
    }

    void Launch(Mission mission)
    {
        host.Press($"missionItem{mission.Level + 1}");
        bool isSaved = BattleSaves.Exists(mission.Level, mission.Difficulty, mission.Camp);
        List<troopData> troops =
            [.. Paymaster.Troops(mission.Camp).Where(troop => Paymaster.IsFit(troop) && !PlayerData.isTroopUsed(troop.m_idx)
            && !(mission.Data.m_isOnlySeaHelper ? troop.Type.isLandForce() : troop.Type.isSeaForce()))];
        foreach (troopData troop in troops.Take(Global.m_troopIdxInGame.Length))
        {
            host.Press("btn_addTroop");
            host.Press($"btn_troop{troop.m_idx}");
        }
        host.Press(isSaved ? "Button_restart" : "btn_start");
        if (troops.Count == 0 && (isSaved ? PlayerData.m_troopDatas.Count : PlayerData.getTroopCountByCamp(mission.Camp)) > 0)
            host.Press("btn_start");
    }

    void LeaveBattle(Outcome outcome)
    {
        if (outcome.Result == Result.Undecided)
        {
            host.Tap(Play.Hud.btnpause);
            host.Reach(() => Play.Hud.m_puasePanel.Leave, "the way out of the battle");
        }
        else
        {
            Battle.AwaitResults(host);
            host.Wait(NoticeDelay);
            if (outcome.IsWon)
                paymaster.Conscript(outcome.Mission.Camp);
            host.Press("btn_map");
        }
        host.Await<MissionSelected>();
    }
}
