namespace tvl;

// A piece's objects. A miniature's origin lies below its tile's centre, where its flag and health bar are.
public sealed partial class PiecesLogic
{
    /// <summary>How far above the piece's origin a miniature stands.</summary>
    const float FootHeight = 0.12f;

    /// <summary>All that the fog hides.</summary>
    readonly SceneObject looks;
    readonly PiecesChildData? m_pieceChildData;
    readonly StatusPlate? plate;
    readonly Sprite? m_flagSprite;
    /// <summary>On a building, where a unit stands: at its front, so that the roofs and the flag stay in view.</summary>
    readonly SceneObject? pos_flag;
    readonly string m_atkEft;

    public PiecesLogic(BoardLogic board, piecesData type, PieceTemplate template) : base(board.Child(type.mPrefabPath))
    {
        (this.board, mPiecesData, Kind, isGround) = (board, type, type.mType, type.mType.IsGround());
        (m_AIName, m_atkEft) = (template.Behaviour, template.AttackEffect);
        looks = this.Child("looks");
        if (template.Picture != "")
        {
            _ = new Sprite(looks.Child("building").At(0, 0.06f), board.Theatre.Picture(template.Picture));
            pos_flag = this.Child("pos_flag").At(0, -0.43f);
            Sprite pole = looks.Marker("flag_pole").At(0.24f, 0.1f);
            m_flagSprite = new Sprite(pole.Child("flag")).At(0.115f, 0.1f).Scaled(0.56f);
            // The flag shows over the fog, the markers and a unit in the building.
            m_flagSprite.Object.Z = Depths.Status - Depths.Building;
        }
        if (template.Rig != "")
        {
            m_pieceChildData = new PiecesChildData(looks.Child("figures").At(0, FootHeight), template.Rig, template.Figures);
            plate = new StatusPlate(looks);
            m_flagSprite = plate.m_flagSprite;
        }
    }

    /// <summary>The ring under a piece of the player's that may still act.</summary>
    SceneObject CreateMoveFlag() =>
        looks.Marker("contralable_flag").At(0, FootHeight + 0.02f).Object.With(ring => (ring.Name, ring.Z) = ("moveflag", 0.01f));

    /// <summary>The halo of a task's target.</summary>
    SceneObject CreateHalo()
    {
        SceneObject halo = looks.Marker("guanghuan").At(0, StandingOffset).Object;
        halo.Z = isGround ? -0.035f : 0.02f;
        halo.ScaleTo(1.08f, 0.9f).With(Ease.InOutSine).BackAndForth().Idling();
        return halo;
    }
}
