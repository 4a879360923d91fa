namespace tvl;

/// <summary>
/// The rules of a battle, as a component of the level's map object. This file holds the tiles, the countries and the
/// board's life cycle; each other concern has a file of its own.
/// </summary>
public sealed partial class BoardLogic(SceneObject owner) : Component(owner), IEveryFrame
{
    public const int NoCountry = -1;

    static readonly (string Name, int Count)[] PooledAtStart =
    [
        (Global.m_attackFlag, 10), (Global.m_moveFlag, 10), (Global.m_loadFlag, 6), (Global.m_debuskFlag, 6),
        (Global.m_bujiFlag, 6), (Global.m_addHpFalh, 10), (Global.m_shiqiEft, 4), (Global.m_deadExplosion, 4),
    ];

    /// <summary>Every tile, row by row from the top left.</summary>
    public readonly List<BoardTileLogic> board = [];
    public readonly Dictionary<int, BoardTile> mDicBoard = [];
    /// <summary>The size of a tile in world units.</summary>
    public float mtileW, mtileH;
    public int mtileNum_W, mtileNum_H;
    /// <summary>The centre of the top left tile.</summary>
    public float minX, maxY;

    /// <summary>The human player's country.</summary>
    public int m_CurrentPlayerCountry;
    public List<string> mCountries = [];
    public List<Camp> mCountrySide = [];
    /// <summary>Each country's flag: the path of its picture below "texture/".</summary>
    public List<string> m_flags = [];
    public List<int> m_enemyTech = [];
    public int m_initGold, m_initOil, m_initSteel;
    /// <summary>The dialogue played before the first turn; -1 for none.</summary>
    public int m_startGameCinemaIdx = -1;

    public Theatre Theatre { get; init; }

    public Camp PlayerCamp => m_trunData.m_playerData.m_myCountryCamp;

    internal TechLogic.Cache Technologies { get; } = new();

    static BattleView Hud => BattleView.s_Instance;
    static List<PiecesLogic> Pieces => PieceManager.mInstance.mPiecedata;

    /// <summary>Lays out an empty grid. The tile sizes are in hundredths of a world unit.</summary>
    public void createBoard(int wNum, int hNum, float tileW, float tileH)
    {
        (mtileNum_W, mtileNum_H, mtileW, mtileH) = (wNum, hNum, tileW / 100, tileH / 100);
        (minX, maxY) = (-(wNum - 1) * 0.5f * mtileW, (hNum - 1) * 0.5f * mtileH);
        var scale = new Vector2(tileW / BoardTemplates.TileBox.m_W, tileH / BoardTemplates.TileBox.m_H);
        for (int row = 0; row < hNum; row++)
        {
            for (int column = 0; column < wNum - row % 2; column++)
            {
                var tile = new BoardTileLogic(BoardTemplates.Tile(this), this, Hex.Index(row, column), CentreOf(row, column));
                tile.Object.Scale = scale;
                board.Add(tile);
                mDicBoard.Add(tile.mTile.mIdx, tile.mTile);
            }
        }
        board.ForEach(tile => tile.mTile.LinkNeighbours(this));
        mSelectedFlag = BoardTemplates.SelectionFrame(this).Hidden();
    }

    /// <summary>The centre of a place on the grid, whether or not a tile lies there.</summary>
    public Vector2 CentreOf(int row, int column) => new(
        minX + (column + (row & 1) * 0.5f) * mtileW, maxY - row * mtileH * BoardTemplates.TileBox.m_offestY / BoardTemplates.TileBox.m_H);

    /// <summary>Makes this the board of the coming battle, and fills it from the battle save or the level's map file.</summary>
    /// <exception cref="IOException">The file is missing or cut.</exception>
    /// <exception cref="InvalidDataException">The file is garbled.</exception>
    public void Open()
    {
        Global.m_clearInput = Global.m_isAiContral = AILogic.m_isEventTrigger = m_flushMiWu = false;
        clearCurCmd();
        PieceManager.Destory();
        Global.mBoardLogic = this;
        if (Global.m_loadDataFromFile)
            loadDataFromFile();
        else
            initPiecesData();
    }

    public BoardTile? getTileDataByIdx(int idx) => mDicBoard.GetValueOrDefault(idx);

    /// <summary>Null for a piece that is being carried, or is gone.</summary>
    public BoardTile? getTileDataByPieces(PiecesLogic pl) => pl.Tile;

    /// <summary>Files refer to a tile by the name of its object.</summary>
    public BoardTileLogic? TileNamed(string name) => Object.Find(name)?.Get<BoardTileLogic>();

    public PiecesLogic? getPieceLogicByGuid(int guid) => Pieces.Find(piece => piece.m_guid == guid);

    /// <summary>Adds the player's pieces that the computer plays.</summary>
    public void getPlayerAiPieceLogic(List<PiecesLogic> list) =>
        list.AddRange(Pieces.Where(piece => piece.IsPlayers && piece.m_isPlayerAi));

    /// <summary>The pieces outside a camp whose kind <paramref name="pl"/> is strong against.</summary>
    public IEnumerable<PiecesLogic> getPieceDatasWithSupress(PiecesLogic pl, Camp countryCamp) =>
        Pieces.Where(other => other.attackedAble() && other.Tile != null && other.countryCamp != countryCamp && pl.isSuppress(other.Kind));

    /// <summary>The camp of a country; a piece of no country belongs to no camp.</summary>
    public Camp CampOf(int country) => country == NoCountry ? Camp.Camp_none : mCountrySide[country];

    public Picture? FlagOf(int country) => country == NoCountry ? null : Resources.Picture(FlagPath(m_flags[country]));

    static string FlagPath(string flag) => "texture/" + flag;

    protected override void OnStart()
    {
        // It has crossed from the loading scene; now it belongs to the battle scene and ends with it.
        Object.KeptAcrossScenes = false;
        androidMethd.onMissionBegin(Global.CurrentLevel.mName);
        mSelectedFlag.ScaleTo(0.9f, 0.5f).With(Ease.Linear).BackAndForth().Idling();
        foreach ((string name, int count) in PooledAtStart)
            GameobjectPool.getIntance().addPools(name, count);
        CreateHitEffect();
        foreach (PiecesLogic target in m_GameTask.SelectMany(task => task.LivingTargets))
            target.MarkAsTarget();
        Vector2 first = board[0].mTile.Centre, last = board[^1].mTile.Centre;
        MianCamera.Main.setCameraEdge(first.X - mtileW / 2, last.X + mtileW, last.Y - mtileH / 2, first.Y + mtileH / 2);
        if (Object.Find("ground")?.Get<Mural>() is { Extent: { Size.X: > 0 } painted })
            MianCamera.Main.Painted = painted;
        MianCamera.Main.Covered = Hud.CoveredEdges;
        MianCamera.Main.revisesPos();
        // The ground, the grid, the buildings and the fog over them change seldom, and the ground covers all that is seen.
        Camera.Main!.SceneryDepth = Depths.Fog;
    }

    void IEveryFrame.OnFrame()
    {
        if (!isUpdateMiWuInit && Pieces.Count > 0)
            BeginBattle();
        WatchPointer();
    }

    protected override void OnDestroy()
    {
        GameobjectPool.getIntance().clearCall();
        if (Global.mBoardLogic == this)
            Global.mBoardLogic = null;
    }

    void BeginBattle()
    {
        updateMiWu();
        // The view opens on the first troop or a resumed battle's first town; failing those, on any unit of the player's.
        if (Pieces.Find(piece => piece is { IsPlayers: true, CanMove: true }) is { } unit)
            BoardCamera.FocusOnce(unit.Object.Point);
        // In the tutorial battle the first turn waits for the answer to the offer to skip it.
        if (IsTutorial)
            return;
        if (Global.m_loadDataFromFile)
        {
            setCountryTurn(m_CurrentPlayerCountry);
            // As the battle that was saved was judged when this turn began, so that its last turn is not played twice.
            cheackWin();
        }
        else if (m_startGameCinemaIdx < 0)
            setCountryTurn(m_CurrentPlayerCountry);
        else
            CinemaView.Play(m_startGameCinemaIdx, () => setCountryTurn(m_CurrentPlayerCountry));
    }

    internal static void Say(string english, string chinese) => Hud.showMessage(T(english, chinese));
}
