namespace tvl;

/// <summary>
/// Everything that the player save holds, as one object: a load fills a new one and swaps it in only when the whole file has read.
/// The game reaches it through <see cref="PlayerData"/>.
/// </summary>
sealed record PlayerState
{
    public CampState Axis = new(), Allies = new();
    public List<troopData> Troops = [];
    public Dictionary<int, OwnedGeneral> Generals = [];
    public List<usedTroop> Commitments = [];
    public List<EndedBattle> EndedBattles = [];
    public MaskedInt Money, Medals;
    public int BoughtItems = 1;
    public bool TaughtBattle, TaughtConscription, TaughtTroops, ShowGrid;
    public DateTime FirstSignIn = new(2000, 1, 1), LastSignIn = new(2000, 1, 1);
    public int SignInDay;

    public static PlayerState Blank() =>
        new() { Axis = CampState.Blank(Global.m_levelCount), Allies = CampState.Blank(Global.m_levelCountAllines) };

    /// <summary>The state to read a file into: the lists start empty, and the rest stands where the file is too short to say.</summary>
    public PlayerState WithoutLists() => this with
    {
        Axis = Axis with { Research = new() },
        Allies = Allies with { Research = new() },
        Troops = [],
        Generals = [],
        Commitments = [],
        EndedBattles = [],
    };
}

/// <summary>What each camp has for itself.</summary>
sealed record CampState
{
    public int OpenLevel;
    public int[][] Stars = [];
    public int[] OpenedModes = [];
    public int TroopSlots = 1;
    public bool TaughtGeneral;
    public Research Research = new();

    public static CampState Blank(int levels) =>
        new() { Stars = [.. Enumerable.Range(0, levels).Select(_ => new int[LevelData.StarCount])], OpenedModes = new int[levels] };
}
