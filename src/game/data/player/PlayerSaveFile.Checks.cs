namespace tvl;

// What a player save may hold. The format has no checksum, so a damaged file is known by values that play cannot
// reach or ids that the tables lack; the screens use what was loaded without asking again.
sealed partial class PlayerSaveFile
{
    /// <summary>Far more than a player can buy.</summary>
    const int MostTroopSlots = 10_000;

    /// <summary>Badges 1 to 10 are for anybody, 11 to 16 come with troop packs; 0 is a troop that has none yet.</summary>
    const int MostBadge = 16;

    /// <summary>A star task keeps one bit for each difficulty in which it was met.</summary>
    const int EveryStarBit = (1 << LevelData.ModeCount) - 1;

    /// <summary>A win at the hardest difficulty opens one more than there is.</summary>
    const int MostOpenedMode = LevelData.ModeCount;

    /// <summary>Research begins at a time that the clock showed, which is neither before 1970 nor after the year 9999.</summary>
    static readonly double LatestTime = (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Throws when the state holds what play cannot reach, as a file that held it would be refused.</summary>
    public static void Check(PlayerState state) => new PlayerSaveFile(state).CheckValues();

    void CheckValues()
    {
        // The version is only compared as text, to decide the migration, so any text will do.
        Require(state.Money >= 0 && state.Medals >= 0, "a negative amount of money or medals");
        foreach (troopData troop in state.Troops)
            CheckTroop(troop);
        Require(state.Troops.Select(troop => troop.m_idx).All(new HashSet<int>().Add), "two troops of the same number");
        foreach (OwnedGeneral general in state.Generals.Values)
            CheckGeneral(general);
        foreach (usedTroop used in state.Commitments)
            CheckCommitment(used);
        // A battle ties only troops that are free, so no troop is tied twice.
        Require(state.Commitments.Select(used => used.m_troopId).All(new HashSet<int>().Add), "a troop committed twice");
        CheckCamp(state.Axis, Camp.Camp_Axis);
        CheckCamp(state.Allies, Camp.Camp_Allies);
    }

    static void CheckTroop(troopData troop)
    {
        // The camp is told by an offset to the number, and the roster order is packed with the unit type.
        Require(troop.m_idx is >= 0 and < troopData.AlliedIdOffset, "a troop number out of range");
        Require(troop.SortIdx >= 0 && (long)troop.SortIdx * troopData.OrderFactor + troop.PiecesIdx <= int.MaxValue,
            "a roster order out of range");
        Require(!troop.m_name.Any(char.IsControl), "a troop's name with a control character");
        Require(troop.m_hp_pecent is >= 0 and <= 1, "a troop's strength beyond full or below none");
        Require(troop.Exp >= 0, "negative experience");
        Require(troop.m_iconIdx is >= 0 and <= MostBadge, "an unknown badge");
        Require(troop.m_useablePiecesIdx.All(GameData.mPiecesData.ContainsKey), "an unknown unit type");
        Require(troop.getCurUsedPieceIndex() >= 0, "a troop that fields a type which it has not gained");
        Require(troop.m_PiecesLevel.Count == troop.m_useablePiecesIdx.Count, "unit types and upgrade levels that do not pair");
        Require(troop.m_PiecesLevel.All(level => level is >= 0 and <= troopData.TopLevel), "an upgrade level out of range");
    }

    static void CheckGeneral(OwnedGeneral general)
    {
        Require(GameData.mGeneralDatas.TryGetValue(general.m_idx, out generalData? template), "an unknown general");
        Require(general.Level >= 0 && general.Level < template!.m_maxjunxian, "a general's rank out of range");
        Require(general.m_killed >= 0, "a negative count of kills");
    }

    void CheckCommitment(usedTroop used)
    {
        Require(state.Troops.Exists(troop => troop.m_idx == used.m_troopId), "a commitment of a troop that is not there");
        Require(GameData.LevelsOf(used.campMode()).ContainsKey(used.LevelId), "a commitment to an unknown level");
        Require(Enum.IsDefined(used.m_levelMode), "a commitment in an unknown difficulty");
    }

    static void CheckCamp(CampState camp, Camp side)
    {
        Research research = camp.Research;
        Require(camp.OpenLevel >= 0 && camp.OpenLevel <= Global.MaxLevelOf(side), "progress outside the campaign");
        Require(camp.Stars.All(level => level.All(task => (task & ~EveryStarBit) == 0)), "stars of an unknown difficulty");
        Require(camp.OpenedModes.All(mode => mode is >= 0 and <= MostOpenedMode), "an unknown difficulty opened");
        Require(camp.TroopSlots is >= 1 and <= MostTroopSlots, "an absurd number of army slots");
        Require(research.Done.Concat(research.Running).All(tech => GameData.mTechDatas.ContainsKey(tech)), "an unknown technology");
        Require(research.StartTimes.Count == research.Running.Count, "research without its start time");
        Require(research.StartTimes.All(time => time >= 0 && time <= LatestTime), "research that began at no possible time");
    }

    static void Require(bool sound, string fault)
    {
        if (!sound)
            throw new InvalidDataException($"The save holds {fault}.");
    }
}
