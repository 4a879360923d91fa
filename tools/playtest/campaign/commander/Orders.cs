namespace Vantorq.Playtest;

/// <summary>The commander's hands: each order as the taps that give it. An order returns when the next can be given.</summary>
sealed class Orders(HeadlessHost host)
{
    static BoardLogic Board => Play.Board;
    static BattleView Hud => Play.Hud;

    /// <summary>Moves and stands by, which captures what the unit stands on and shows what it sees.</summary>
    public void Move(PiecesLogic unit, BoardTile tile)
    {
        if (!Select(unit))
            return;
        if (!unit.canMoveTo(tile))
            throw new InvalidOperationException($"Tile {tile.mIdx} is not lit for the {unit.mPiecesData.mName} on {unit.Tile!.mIdx}.");
        Tap(tile);
        if (BoardLogic.m_flushMiWu && !Board.IsDecided)
            Command(Global.CMD_TAG_STANDBY);
    }

    /// <summary>Answers whether the target was marked as one.</summary>
    public bool Attack(PiecesLogic unit, BoardTile target)
    {
        bool isMarked = Select(unit) && unit.attackAble(target);
        if (isMarked)
            Tap(target);
        return isMarked;
    }

    /// <summary>Loads, unloads or supplies on a neighbouring tile. Answers whether the command was on offer for it.</summary>
    public bool Serve(PiecesLogic carrier, string command, BoardTile tile)
    {
        if (!Select(carrier) || !OpenCommandBar(carrier) || Hud.CommandButtonOf(command) == null)
            return false;
        Command(command);
        bool isOffered = Board.m_zhuangzaiTmpList.Contains(tile.mObjTile);
        if (isOffered)
            Tap(tile);
        if (!Board.IsDecided && Hud.m_backBtn.Object.Active)
            host.Tap(Hud.m_backBtn);
        return isOffered;
    }

    public void Build(PiecesLogic building, piecesData type)
    {
        BuildView panel = Hud.m_buildPanel;
        Select(building);
        OpenCommandBar(building);
        host.Command(Global.CMD_TAG_PRODUCT);
        TapInPanel(panel.m_tabs[(int)type.mType.Class()]);
        TapInPanel(panel.Cells.First(cell => cell.Type == type).Button);
        TapInPanel(panel.btnsure);
        host.WaitUntil(() => !panel.Object.Active, what: $"a {type.mName} to be built");
    }

    /// <summary>Also the way through the lesson on generals, in which the first is hired for nothing.</summary>
    public void AssignGeneral(PiecesLogic unit, int general)
    {
        Select(unit);
        OpenCommandBar(unit);
        host.Command(Global.CMD_TAG_GENERAL);
        GeneralSelected picker = host.Await<GeneralSelected>();
        host.Press($"general_{general}");
        if (!PlayerData.m_Generals.ContainsKey(general))
            host.Press("btnHire");
        host.Press("btnAssign");
        host.WaitUntil(() => !picker.Exists() && unit.GeneralIdx == general);
    }

    public void EndTurn()
    {
        // The button hides behind a command or a move that is still open.
        while (!Hud.m_exitTurnBtn.Object.Active && Hud.m_backBtn.Object.Active)
            host.Tap(Hud.m_backBtn);
        host.EndTurn(skip: true);
    }

    /// <summary>Answers whether the unit is there to take an order.</summary>
    bool Select(PiecesLogic piece)
    {
        if (Board.IsDecided || piece.Tile == null)
            return false;
        if (Board.mCurSelectedTile == piece.m_tileObject)
            return true;
        if (Board.mCurSelectedTile?.mTile is { mObjPiece: { } selected } tile && selected.canMoveTo(piece.Tile))
            Deselect(tile);
        Tap(piece.Tile);
        return true;
    }

    /// <summary>Otherwise a tap on an empty building would move the selected unit into it.</summary>
    void Deselect(BoardTile selected)
    {
        if (!Hud.m_backBtn.Object.Active)
            Tap(selected);
        host.Tap(Hud.m_backBtn);
    }

    bool OpenCommandBar(PiecesLogic piece)
    {
        if (!Hud.m_bottom.Active)
            Tap(piece.Tile!);
        return Hud.m_bottom.Active;
    }

    void Tap(BoardTile tile)
    {
        host.TapTile(tile);
        host.AwaitPlayersTurn();
    }

    void Command(string tag)
    {
        host.Command(tag);
        host.AwaitPlayersTurn();
    }

    /// <summary>A tab whose first type is locked opens with a message or an offer.</summary>
    void TapInPanel(Button button) => host.Reach(() => button, $"{button.Object}");
}
