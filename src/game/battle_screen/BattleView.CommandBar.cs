/*
 * Turns a tapped tile into the contents of the bottom bar. selectedTile sorts the tile's piece
 * into scenery, unseen or commandable, fills the terrain box to match, and for a commandable piece
 * passes the list from CommandsOf to LayOutCommands. The slots in mBottomBtns are reused for each
 * selection, and the tag on a slot is what keyCmd later acts on. Undo calls selectedTile again to
 * bring the bar back.
 */
using static tvl.Common.pieces_type;

namespace tvl.UI;

// What a selected tile shows: its terrain and the commands of its piece.
public sealed partial class BattleView
{
    const string TerrainPictures = "texture/UI/battle/battle_map_";

    BoardTile? m_curSelectedTile;

    /// <summary>The piece whose commands the bar holds.</summary>
    PiecesLogic? commandedPiece;

    /// <summary>
    /// Read afresh from the tile, so it changes when a piece enters or leaves; commandedPiece stays
    /// as it was at the selection.
    /// </summary>
    PiecesLogic? SelectedPiece => m_curSelectedTile?.mObjPiece;

    /// <summary>The bar's button for a command, while it is on offer.</summary>
    public Button? CommandButtonOf(string tag) => mBottomBtns.Find(slot => slot.Object.Active && slot.Object.Tag == tag)?.Button;

    public void selectedTile(BoardTile mTile)
    {
        AudioManager.Click();
        m_curSelectedTile = mTile;
        PiecesLogic? piece = commandedPiece = mTile.mObjPiece;
        // Hidden before any return below, so no button of the previous piece stays on offer.
        mBottomBtns.ForEach(slot => slot.Hide());

        bool isScenery = piece != null && (piece.isMapData() || piece.Kind.IsMine());
        bool isUnseen = piece != null && IsUnseen(piece, mTile);
        bool hasCommands = piece != null && !isScenery && !isUnseen;
        // A hidden enemy must look like empty ground here too, or the goal box would give it away.
        m_showTarget.Show(!hasCommands);
        m_bottom.Show(hasCommands);
        if (isScenery)
            updateMapData(piece);
        if (piece == null || !hasCommands)
            return;

        // The second piece on the tile is the ground under a unit. Without one, a piece that can
        // be occupied, such as a town, is its own ground.
        if ((mTile.mObjPiece2 ?? (piece.canOccupied() ? piece : null)) is { } ground)
            updateMapData(ground);
        LayOutCommands([.. CommandsOf(piece, mTile)]);
        GuideSelection();
    }

    /// <summary>Fills the terrain box; without a piece it shows open ground.</summary>
    public void updateMapData(PiecesLogic? pl)
    {
        // A type without a picture of its own leaves the last picture in place; the bonuses below
        // are still updated.
        if (TerrainPictureOf(pl?.mPiecesData) is { } number)
            m_imgDixing.SetPicture(Board.Theatre.Picture(TerrainPictures + number));
        ShowBonus(m_txtDixingAtk, pl?.mPiecesData.TerrainAttackBonus ?? 0);
        ShowBonus(m_txtDixingDef, pl?.mPiecesData.TerrainDefenceBonus ?? 0);
    }

    /// <summary>
    /// The value is already a percentage: -10 shows as "-10%" in the bad colour, and 0 keeps the
    /// plain text colour.
    /// </summary>
    static void ShowBonus(Label label, float percent) =>
        (label.Text, label.Color) = ($"{percent}%", percent > 0 ? Theme.Good : percent < 0 ? Theme.Bad : Theme.Text);

    /// <summary>
    /// The null arm means no piece at all, hence open ground. An airfield shares the village type
    /// and is told apart by its index.
    /// </summary>
    static int? TerrainPictureOf(piecesData? ground) => ground?.mType switch
    {
        pieces_type_senlin => 1,
        pieces_type_shandi => 2,
        pieces_type_town => 3,
        pieces_type_gonglu => 4,
        pieces_huangmo => 5,
        null => 6,
        pieces_type_village => ground.mIdx == PieceIds.Airfield ? 10 : 7,
        pieces_type_youkuang => 8,
        pieces_type_tiekuang => 9,
        pieces_heliu => 11,
        _ => null,
    };

    /// <summary>
    /// The order of the yields is the order of the buttons from left to right.
    /// </summary>
    static IEnumerable<Command> CommandsOf(PiecesLogic piece, BoardTile tile)
    {
        yield return new(Global.CMD_TAG_INFO, Global.cmd_name_info, Global.cmd_img_info);
        // Pieces of others, and the player's own under computer control, offer information only.
        if (!TakesOrders(piece))
            yield break;
        if (piece.canProductAble())
            yield return new(Global.CMD_TAG_PRODUCT, Global.cmd_name_Produce, Global.cmd_img_Produce);
        if (!piece.canOccupied())
            yield return new(Global.CMD_TAG_STANDBY, Global.cmd_name_standby, Global.cmd_img_standby);
        if (piece.IsCombatUnit)
            yield return new(Global.CMD_TAG_GENERAL, Global.cmd_name_general, Global.cmd_img_general);
        // Loading, unloading and supplying are offered only when a target tile exists now, so the
        // list depends on the surroundings as well as the piece.
        if (piece.loadAble() && Board.getZhuangzaiTiles(tile.mObjTile).Count > 0)
            yield return new(Global.CMD_TAG_ZHUANGZAI, Global.cmd_name_Zhuangzai, Global.cmd_img_Zhuangzai);
        if (piece.getCurZhuangzaiNum() > 0 && Board.getXiezaiTiles(tile.mObjTile).Count > 0)
            yield return new(Global.CMD_TAG_XIEXIA, Global.cmd_name_xiexia, Global.cmd_img_xiexia);
        if (piece.CanMove && piece.canBuji() && Board.getBuJiTiles(tile.mObjTile).Count > 0)
            yield return new(Global.CMD_TAG_BUJI, Global.cmd_name_Buji, Global.cmd_img_Buji);
    }

    /// <summary>
    /// Fog never hides the player's own pieces.
    /// </summary>
    static bool IsUnseen(PiecesLogic piece, BoardTile tile) => tile.IsFogged && !piece.IsPlayers;

    static bool TakesOrders(PiecesLogic piece) => piece.IsPlayers && !piece.m_isPlayerAi;

    void LayOutCommands(List<Command> commands)
    {
        // Centres the row: two commands sit half a step either side of the middle, three at -1, 0
        // and 1 steps. Dividing by 2f keeps those halves. Each command takes one slot, so
        // mBottomBtns must hold at least as many as CommandsOf can yield.
        m_bottom.SetWidth(commands.Count * (CommandSize + CommandGap));
        for (int i = 0; i < commands.Count; i++)
            mBottomBtns[i].Offer(commands[i], (i - (commands.Count - 1) / 2f) * (CommandSize + CommandGap));
    }
}
