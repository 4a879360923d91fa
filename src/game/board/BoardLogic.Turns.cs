namespace tvl;

// The start of a turn: upkeep, income, resupply and planes out of fuel.
public sealed partial class BoardLogic
{
    /// <summary>Gold for one round of ammunition. Fuel costs one oil a unit.</summary>
    public const int AmmunitionPrice = 20;

    public TurnData m_trunData = new();
    /// <summary>The income of the country whose turn has begun.</summary>
    public int addgold, addsteel, addoil;
    /// <summary>The player's planes that will crash when the turn-start panel closes.</summary>
    public readonly List<PiecesLogic> m_dropPlanes = [];

    /// <summary>The coming turn start is the one during which the battle was saved, and its upkeep is in the save already.</summary>
    bool isfirstTrunInLoadFile;

    public ref int Gold => ref m_trunData.m_playerData[materials.materials_qian];
    public ref int Oil => ref m_trunData.m_playerData[materials.materials_oil];
    public ref int Steel => ref m_trunData.m_playerData[materials.materials_steel];

    public int CountryAfter(int country) => (country + 1) % mCountries.Count;

    /// <summary>
    /// Starts a country's turn. Any country but the player's stands for the whole of its camp: the computer plays
    /// all of the camp's countries in one phase, so each of them has its turn start here.
    /// </summary>
    public void setCountryTurn(int cvalue)
    {
        CheckNeedReduceMiwu();
        (m_trunData.m_curRoundCountry, m_trunData.m_curRoundCounterCamp) = (cvalue, mCountrySide[cvalue]);
        addgold = addsteel = addoil = 0;
        m_dropPlanes.Clear();
        List<int> starting = cvalue == m_CurrentPlayerCountry ? [cvalue] : ComputerCountriesOf(mCountrySide[cvalue]);
        foreach (PiecesLogic piece in Pieces)
            BeginTurnOf(piece, starting);
        PayOutMorale();

        if (cvalue == m_CurrentPlayerCountry)
            BeginPlayersTurn();
        else
            BeginComputersTurn(starting);
        foreach (BoardTileLogic tile in board)
            updateBaoweiShiqi(tile.mTile, jisuanshiqi: false);
        isfirstTrunInLoadFile = false;
    }

    /// <summary>Shows a country's flag on the banner of the computer's turn.</summary>
    public void UpdateFlags(int cvalue) =>
        Hud.m_aiContralFlag.Picture = FlagOf(cvalue < mCountries.Count ? cvalue : m_CurrentPlayerCountry);

    /// <summary>Counts the towns, villages and docks that the player's camp does not hold.</summary>
    public void getNotOccupyCity() => Global.m_leftCity = NotHeldCities;

    /// <summary>The towns, villages and docks that the player's camp does not hold now.</summary>
    public static int NotHeldCities => PieceManager.mInstance.mCityBulid.Count(city => !city.IsFriendly);

    /// <summary>Visits the planes that have run out of fuel, and crashes them one by one.</summary>
    public IEnumerable<Wait> dropPlaneEffect(bool firstwaite)
    {
        if (m_dropPlanes.Count == 0)
            yield break;
        Hud.m_disInputPanel.Show();
        if (firstwaite)
            yield return Wait.Seconds(0.3f);
        while (m_dropPlanes is [var plane, ..])
        {
            BoardCamera.GlideTo(plane.Object.Point);
            yield return Wait.Seconds(0.6f);
            m_dropPlanes.Remove(plane);
            Crash(plane);
            yield return Wait.Seconds(1);
        }
        Hud.m_disInputPanel.Hide();
    }

    List<int> ComputerCountriesOf(Camp camp) =>
        [.. Enumerable.Range(0, mCountries.Count).Where(country => country != m_CurrentPlayerCountry && mCountrySide[country] == camp)];

    void BeginTurnOf(PiecesLogic piece, List<int> countries)
    {
        if (!countries.Contains(piece.countryIdx))
        {
            piece.m_moveflag?.Hide();
            return;
        }
        addgold = WithIncome(addgold, piece.IncomeFrom(piece.getProductedGold()));
        addsteel = WithIncome(addsteel, piece.IncomeFrom(piece.getProductedSteel()));
        addoil = WithIncome(addoil, piece.IncomeFrom(piece.getProductedOil()));
        bool burnsFuel = piece.isPlane() && m_trunData.m_RoundCount >= 1;
        if (!isfirstTrunInLoadFile)
        {
            piece.addBuildRound();
            piece.checkRecover();
            if (burnsFuel)
                piece.costOil();
        }
        piece.MakeReady();
        if (burnsFuel && piece.getCurOil() <= 0)
            m_dropPlanes.Add(piece);
    }

    void BeginPlayersTurn()
    {
        if (!isfirstTrunInLoadFile)
            saveToFile();
        Global.m_isAiContral = Global.m_clearInput = Global.m_skipAIEft = false;
        m_trunData.m_RoundCount++;
        Log.Info($"Turn {m_trunData.m_RoundCount} begins.");
        Hud.m_aiContralFlag.Hide();
        if (!PieceManager.mInstance.mCityBulid.Exists(city => city.IsPlayers && city.Kind != pieces_type.pieces_type_village))
        {
            Lose();
            return;
        }
        // A limit that runs out now ends the battle before this turn, which the player never plays, is counted.
        if (cheackWin() || IsDecided)
            return;
        Gold = WithIncome(Gold, addgold);
        Steel = WithIncome(Steel, addsteel);
        Oil = WithIncome(Oil, addoil);
        if (!PlayTurnEvents())
            ShowTurnPanel();
        foreach (PiecesLogic unit in UnitsInCitiesOf(m_CurrentPlayerCountry).Where(unit => unit.isNavy() || !IsInDock(unit)))
            BuySupplies(unit);
        m_dropPlanes.RemoveAll(plane => plane.getCurOil() > 0);
        Hud.updateMaterials();
    }

    void BeginComputersTurn(List<int> countries)
    {
        foreach (PiecesLogic unit in countries.SelectMany(UnitsInCitiesOf))
        {
            unit.fullOil();
            unit.fullBullet();
        }
        foreach (PiecesLogic plane in m_dropPlanes.Where(plane => plane.getCurOil() <= 0))
            Discard(plane);
        m_dropPlanes.Clear();

        clearSelected();
        Hud.m_bottom.Hide();
        Hud.m_aiContralFlag.Show();
        UpdateFlags(m_trunData.m_curRoundCountry);
        Global.m_isAiContral = Global.m_curPiecesAiIsEnding = Global.m_clearInput = true;
        Global.m_curPiecesAiIdx = -1;
    }

    void ShowTurnPanel()
    {
        unSelectedCurrentTile();
        // A battle decided while the turn began has no turn left to count.
        if (IsDecided)
            return;
        Hud.showTurnPanel(addgold, addsteel, addoil);
        Global.m_roundInGame++;
    }

    static IEnumerable<PiecesLogic> UnitsInCitiesOf(int country) =>
        from city in PieceManager.mInstance.mCityBulid
        let unit = city.Tile?.mObjPiece
        where city.countryIdx == country && unit != city && unit?.countryIdx == country
        select unit;

    static bool IsInDock(PiecesLogic unit) => unit.Ground?.Kind == pieces_type.piece_chuanwu;

    /// <summary>Ammunition, then fuel, as far as the gold and the oil go.</summary>
    void BuySupplies(PiecesLogic unit)
    {
        Gold -= unit.addBullet(Math.Min(unit.getBulletBujiNum(), Gold / AmmunitionPrice)) * AmmunitionPrice;
        Oil -= unit.addOil(Math.Min(unit.getOilBujiNum(), Oil));
    }

    static void Crash(PiecesLogic plane)
    {
        plane.getTroopData()?.m_hp_pecent = 0;
        plane.showDeadEft();
        plane.showToastText(T("Out of fuel", "燃料不足"), 1.5f);
        Discard(plane, delay: 0.15f);
    }
}
