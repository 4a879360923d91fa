namespace tvl;

// The three commands that act on neighbouring tiles: load (zhuangzai), unload (xiezai) and supply (buji).
public sealed partial class BoardLogic
{
    /// <summary>The tiles on offer for the running command.</summary>
    public readonly List<BoardTileLogic> m_zhuangzaiTmpList = [];

    /// <summary>The neighbours whose units the transport on a tile could take aboard.</summary>
    public List<BoardTileLogic> getZhuangzaiTiles(BoardTileLogic objtile) =>
        Offer(objtile, (transport, tile) => tile.mObjPiece is { } unit && transport.CanCarry(unit));

    /// <summary>The neighbours on which the cargo that comes off next could be set down.</summary>
    public List<BoardTileLogic> getXiezaiTiles(BoardTileLogic objtile) => Offer(objtile, static (transport, tile) =>
        tile.useable && (tile.mObjPiece?.Kind is not { } kind || (kind.IsGround() && !IsWater(kind)))
        && (!transport.m_zhuangzai.TryPeek(out PiecesLogic? cargo) || MayStandOn(tile, cargo.mPiecesData)));

    /// <summary>The neighbours whose units are short of fuel or ammunition.</summary>
    public List<BoardTileLogic> getBuJiTiles(BoardTileLogic objtile) => Offer(objtile, (supplier, tile) =>
        tile.mObjPiece is { CanAct: true } unit && unit.countryIdx == supplier.countryIdx && !unit.isPlane() && unit.needBuji());

    public void visiableZhuangzaiTiles(bool visiable) => ShowOffer(visiable, getZhuangzaiTiles, tile => tile.showLoadflag());

    public void visiableXiezaiTiles(bool visiable) => ShowOffer(visiable, getXiezaiTiles, tile => tile.showDebusflag());

    public void visiableBujiTiles(bool visiable) => ShowOffer(visiable, getBuJiTiles, tile => tile.showBujiflag());

    static bool IsWater(pieces_type kind) => kind is pieces_type.pieces_heliu or pieces_type.pieces_haiyang;

    List<BoardTileLogic> Offer(BoardTileLogic centre, Func<PiecesLogic, BoardTile, bool> suits)
    {
        m_zhuangzaiTmpList.Clear();
        if (centre.mTile.mObjPiece is { } actor)
            m_zhuangzaiTmpList.AddRange(from tile in centre.mTile.Surroundings where suits(actor, tile) select tile.mObjTile);
        return m_zhuangzaiTmpList;
    }

    /// <summary>The command's markers take the place of the selected unit's ranges, and give it back.</summary>
    void ShowOffer(bool shown, Func<BoardTileLogic, List<BoardTileLogic>> candidates, Action<BoardTileLogic> mark)
    {
        if (mCurSelectedTile is not { } selected)
            return;
        if (shown)
        {
            selected.tileUnSelected();
            candidates(selected).ForEach(mark);
            return;
        }
        foreach (BoardTile tile in selected.mTile.Surroundings)
            Withdraw(tile.mObjTile);
        selected.tileSelected();
    }

    void Withdraw(BoardTileLogic tile)
    {
        m_zhuangzaiTmpList.Remove(tile);
        tile.disLoadflag();
        tile.disDebusflag();
        tile.disBujiflag();
    }

    /// <summary>Answers whether the tap chose a tile of the running command. Any other tap ends the command.</summary>
    bool TryServe(PiecesLogic actor, BoardTileLogic tapped)
    {
        (Func<PiecesLogic, BoardTile, bool> Serve, Action<bool> Show)? command = m_curCmd switch
        {
            Global.CMD_TAG_ZHUANGZAI => (excuteZhuangzai, visiableZhuangzaiTiles),
            Global.CMD_TAG_XIEXIA => (excuteXiezai, visiableXiezaiTiles),
            Global.CMD_TAG_BUJI => (Supply, visiableBujiTiles),
            _ => null,
        };
        if (command is not var (serve, show))
            return false;
        if (!m_zhuangzaiTmpList.Contains(tapped))
        {
            show(false);
            return false;
        }
        if (serve(actor, tapped.mTile))
        {
            Withdraw(tapped);
            m_cancelTile = null;
        }
        return true;
    }

    bool excuteZhuangzai(PiecesLogic transport, BoardTile tile)
    {
        if (!transport.loadAble() || tile.mObjPiece is not { } cargo)
        {
            Say("This unit carries all it can.", "这个单位的装载量已满。");
            return false;
        }
        updateZhuangzaiMiwu(tile);
        tile.Lift(cargo);
        transport.Zhuangzai(cargo);
        FinishPendingMove(transport);
        Global.m_isExcuteZhuangzai = true;
        return true;
    }

    bool excuteXiezai(PiecesLogic transport, BoardTile tile)
    {
        if (transport.popZhuangzaiList() is not { } cargo)
        {
            Say("This unit carries nothing to set down.", "这个单位没有可卸下的部队。");
            return false;
        }
        tile.Push(cargo);
        cargo.Disembark();
        transport.m_isMoved = true;
        transport.HideMoveFlagUnlessArmed();
        CaptureForPlayer(cargo, tile);
        updateXieXiaMiwu(tile);
        checkStandByEvent(tile);
        RemarkUnloading(transport);
        return true;
    }

    /// <summary>
    /// The cargo that comes off next may be barred from ground that the last one could take. Once the hold is empty
    /// the marks stay as they are, so that none turns up on ground that no cargo could take.
    /// </summary>
    void RemarkUnloading(PiecesLogic transport)
    {
        if (transport.getCurZhuangzaiNum() == 0 || transport.Tile is not { } berth)
            return;
        foreach (BoardTile tile in berth.Surroundings)
            tile.mObjTile.disDebusflag();
        getXiezaiTiles(berth.mObjTile).ForEach(tile => tile.showDebusflag());
    }

    /// <summary>In the field, ammunition and fuel are each bought in full or not at all.</summary>
    bool Supply(PiecesLogic supplier, BoardTile tile)
    {
        PiecesLogic unit = tile.mObjPiece!;
        if (!unit.needBuji())
        {
            Say("This unit needs no supplies.", "这个单位不需要补给。");
            return true;
        }
        int rounds = 0, fuel = 0;
        if (Gold >= unit.getBulletBujiNum() * AmmunitionPrice)
            rounds = unit.addBullet(unit.getBulletBujiNum());
        else
            Say("Not enough gold to supply", "补给所需的金钱不足");
        if (Oil >= unit.getOilBujiNum())
            fuel = unit.addOil(unit.getOilBujiNum());
        else
            Say("Not enough oil to supply", "补给所需的燃料不足");
        if (rounds + fuel > 0)
            Say("Supplied", "补给成功");
        Gold -= rounds * AmmunitionPrice;
        Oil -= fuel;
        Hud.updateMaterials();
        return true;
    }
}
