namespace Vantorq.Playtest;

// Playing a battle by taps.
public static partial class Play
{
    /// <summary>Game time in which any computer phase ends.</summary>
    const float PhasePatience = 900;

    public static BoardLogic Board => Global.mBoardLogic ?? throw new InvalidOperationException("No battle is running.");
    public static BattleView Hud => BattleView.s_Instance;
    public static List<PiecesLogic> Pieces => PieceManager.mInstance.mPiecedata;

    /// <summary>The player may give orders: nothing is playing, and no panel covers the board.</summary>
    public static bool IsPlayersTurn =>
        (Board.AcceptsTaps || IsToldToEndTurn) && !Hud.m_trunPanel.Object.Active && !Hud.m_disInputPanel.Active;

    public static BoardTile TileAt(int row, int column) => Board.mDicBoard[Hex.Index(row, column)];

    /// <summary>Hands a level to the loading scene, as the campaign screen does.</summary>
    /// <param name="tutorial">Play a first level as a new player would, with the offer of the tutorial.</param>
    public static void LoadLevel(Camp camp, int level, game_DiffcultMode difficulty = default, bool resume = false, bool tutorial = false)
    {
        (Global.m_curSelectedCamp, Global.m_diffMode, Global.m_loadDataFromFile) = (camp, difficulty, resume);
        Global.setCurFightLevel(level);
        PlayerData.m_isTeachGame = !tutorial;
        Scenes.Load(GameApp.LoadingScene);
    }

    /// <summary>Loads a level and plays on to the moment of the player's first order.</summary>
    public static void StartLevel(this HeadlessHost host, Camp camp, int level, game_DiffcultMode difficulty = default, bool resume = false)
    {
        LoadLevel(camp, level, difficulty, resume);
        host.AwaitBattleScene();
        host.AwaitPlayersTurn();
    }

    /// <summary>The ground is painted in real time, so with a renderer the wait can be long in game time.</summary>
    public static void AwaitBattleScene(this HeadlessHost host)
    {
        host.Step();
        host.WaitUntil(() => Scenes.Current == GameApp.BattleScene, seconds: 1e5f);
    }

    /// <summary>
    /// Lets fights, events and the computer play, tapping through dialogues, the turn's report and hints,
    /// until the player may give an order or the battle is decided.
    /// </summary>
    /// <param name="skip">Tap the banner that skips the computer's animations.</param>
    public static void AwaitPlayersTurn(this HeadlessHost host, bool skip = false) => host.WaitUntil(() =>
    {
        if (Board.IsDecided)
            return true;
        if (CinemaView.m_currentActiveCinemaIdx >= 0)
            host.Click(Screen.Size / 2);
        else if (!host.TryTap(Hud.m_trunPanel.Dismiss) && skip)
            host.TryTap(Hud.m_aiContralFlag);
        return IsPlayersTurn && !host.TryCloseHint();
    }, PhasePatience, "the player's turn");

    /// <summary>Waits, clicking through whatever dialogue plays meanwhile.</summary>
    public static void ReadDialogueUntil(this HeadlessHost host, Func<bool> condition, string what) => host.WaitUntil(() =>
    {
        if (CinemaView.m_currentActiveCinemaIdx >= 0)
            host.Click(Screen.Size / 2);
        return condition();
    }, PhasePatience, what);

    /// <summary>Clicks a tile, first moving the camera if the tile is out of view or under the interface.</summary>
    public static void TapTile(this HeadlessHost host, BoardTile tile)
    {
        Vector2? pixel = null;
        host.WaitUntil(() => !MianCamera.Main.IsTweening() && (pixel = FreePixelOf(tile) ?? PanTo(tile)) != null,
            seconds: 10, $"a way to tap tile {tile.mIdx}");
        host.Click(pixel!.Value);
    }

    /// <summary>Selects a unit, unless it is selected already, and taps a tile to move to or to attack.</summary>
    public static void Order(this HeadlessHost host, PiecesLogic unit, BoardTile tile)
    {
        if (Board.mCurSelectedTile != unit.m_tileObject)
            host.TapTile(unit.Tile!);
        host.TapTile(tile);
        host.AwaitPlayersTurn();
    }

    /// <summary>Presses a button of the command bar.</summary>
    public static void Command(this HeadlessHost host, string tag) =>
        host.Tap(Hud.CommandButtonOf(tag) ?? throw new InvalidOperationException($"The command bar does not offer {tag}."));

    /// <summary>Ends the turn, and waits for the next one or for the battle's decision.</summary>
    public static void EndTurn(this HeadlessHost host, bool skip = false)
    {
        int turn = Board.m_trunData.m_RoundCount;
        host.Tap(Hud.m_exitTurnBtn);
        if (!Global.m_isAiContral && Board.m_trunData.m_RoundCount == turn && !Board.IsDecided)
            host.Tap(Hud.m_contralPanel.Confirm);
        host.AwaitPlayersTurn(skip);
    }

    /// <summary>The tiles whose fog counter differs from a count of the friendly pieces that see them, with lent sight.</summary>
    public static List<int> MiscountedFog()
    {
        List<BoardTile> sightings = [.. Board.mMiwuTile], sight = [];
        foreach (PiecesLogic piece in Pieces.Where(piece => piece is { IsFriendly: true, Tile: not null }))
        {
            bool awaitsStandBy = BoardLogic.m_flushMiWu && piece == Board.mCurSelectedTile?.mTile.mObjPiece;
            Board.getShiyeList(sight, awaitsStandBy ? Board.m_cancelTile! : piece.Tile!, piece);
            sightings.AddRange(sight);
        }
        var counts = sightings.CountBy(tile => tile).ToDictionary();
        return [.. from tile in Board.mDicBoard.Values where tile.MiWuCount != counts.GetValueOrDefault(tile) select tile.mIdx];
    }

    static bool TryTap(this HeadlessHost host, INode element)
    {
        if (!HeadlessHost.CanTap(element))
            return false;
        // It may still be sliding, or be gone in the next frame; the caller comes back for it.
        Vector2 centre = element.Object.Bounds.Centre;
        host.Step();
        if (Vector2.Distance(centre, element.Object.Bounds.Centre) < 1 && HeadlessHost.CanTap(element))
            host.Click(Screen.CanvasToPixel(centre));
        return true;
    }

    /// <summary>Answers whether a hint is still in the way.</summary>
    static bool TryCloseHint(this HeadlessHost host)
    {
        if (!Hud.m_teachPanel.Object.Active)
            return false;
        host.TryTap(Hud.m_teachPanel.btnexit);
        return true;
    }

    /// <summary>A pixel of the tile that is on screen and clear of the interface.</summary>
    public static Vector2? FreePixelOf(BoardTile tile)
    {
        foreach (Vector2 offset in (Vector2[])[default, new(0, 0.4f), new(0, -0.4f), new(0.38f, 0), new(-0.38f, 0)])
        {
            Vector2 pixel = Camera.Main!.WorldToScreen(tile.Centre + offset);
            if (new Rect(default, Screen.Size).Contains(pixel) && !Canvas.Covers(Screen.PixelToCanvas(pixel)))
                return pixel;
        }
        return null;
    }

    internal static Vector2? PanTo(BoardTile tile)
    {
        MianCamera camera = MianCamera.Main;
        foreach (Vector2 offset in (Vector2[])[default, new(3, 0), new(-3, 0)])
        {
            camera.Object.Point = tile.Centre + offset;
            camera.revisesPos();
            if (FreePixelOf(tile) is { } pixel)
                return pixel;
        }
        return null;
    }
}
