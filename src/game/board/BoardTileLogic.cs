/*
 * Ties one hexagon's scene object to its BoardTile, which holds the pieces and fog. Selection
 * calls go on to the top piece, while load, debus and buji markers are borrowed from a shared pool
 * and kept in fields until hidden.
 */
namespace tvl;

/// <summary>A tile in the scene: its outline, its markers and its part in a selection.</summary>
public sealed class BoardTileLogic : Component
{
    public readonly BoardTile mTile;
    public readonly BoardLogic mBoardLogic;

    readonly Sprite outline;
    SceneObject? m_loadflag, m_debusflag, m_bujiflag;

    public BoardTileLogic(Sprite outline, BoardLogic board, int index, Vector2 centre) : base(outline.Object)
    {
        (this.outline, mBoardLogic, mTile) = (outline, board, new BoardTile(index, this, centre));
        // BoardLogic.TileNamed finds tiles by this name, as files refer to them, so changing the
        // format breaks those references.
        Object.Name = $"point:{index}";
        Object.LocalPosition = new Vector3(centre, Depths.Grid);
    }

    public void showBox() => outline.Alpha = 1;

    public void disBox() => outline.Alpha = 0;

    /// <summary>Shows the ranges of the piece here, if the player may command it.</summary>
    public void tileSelected()
    {
        if (mTile is { useable: true, mObjPiece: { IsFriendly: true, m_isPlayerAi: false } piece })
            piece.selected(this);
    }

    public void tileUnSelected()
    {
        // Reaches only the piece on top now, so one that has already left the tile is not
        // unselected here.
        if (mTile.useable)
            mTile.mObjPiece?.unSelected();
    }

    /// <summary>
    /// A filled field means the marker is showing, so repeated calls take no second one from the
    /// pool.
    /// </summary>
    public void showLoadflag() => m_loadflag ??= Mark(Global.m_loadFlag);

    public void disLoadflag() => Unmark(ref m_loadflag);

    public void showDebusflag() => m_debusflag ??= Mark(Global.m_debuskFlag);

    public void disDebusflag() => Unmark(ref m_debusflag);

    public void showBujiflag() => m_bujiflag ??= Mark(Global.m_bujiFlag);

    public void disBujiflag() => Unmark(ref m_bujiflag);

    /// <summary>Lays a pooled marker on the tile.</summary>
    public SceneObject Mark(string marker) => GameobjectPool.Show(marker, this, new Vector3(mTile.Centre, Depths.Marker));

    protected override void OnStart() => outline.Alpha = PlayerData.m_showGrid ? 1 : 0;

    static void Unmark(ref SceneObject? marker)
    {
        if (marker != null)
            GameobjectPool.Return(marker);
        // Clearing the caller's field lets the next show take a marker again and keeps a repeated
        // hide from returning this one twice.
        marker = null;
    }
}
