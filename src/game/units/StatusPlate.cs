/*
 * Builds a "status" node under a piece's node and hangs the flag, bars, badges and warning marks
 * on it. The constructor creates nearly all of them once, with the general's badge, the cargo mark
 * and both warnings hidden. After that the Show methods only swap pictures, scale, colour or
 * visibility, so callers must push each change in the piece's state here.
 */
namespace tvl;

/// <summary>The flag, health bar, badges and warnings of a unit. They stay as they are when the unit turns.</summary>
sealed class StatusPlate
{
    const float BadgeWidth = 0.24f;

    static readonly Color FriendlyBar = Color.Hex(0x7fd34e), HostileBar = Color.Hex(0xe8593f);

    readonly SceneObject root;
    /// <summary>The health bar's fill, the rank badge, the troop's badge and the general's portrait.</summary>
    readonly Sprite m_HpPecent, m_LevelRender, m_troopFlag, m_GeneralHead;
    readonly SceneObject m_generalFlag, cargoMark;
    /// <summary>The healing mark, taken from the pool when first needed.</summary>
    SceneObject? m_addBloodFlag;

    public StatusPlate(INode piece)
    {
        root = piece.Child("status").With(it => it.Z = Depths.Status - Depths.Unit);
        // The pivot at the left end makes the fill shrink towards the left when ShowHealth scales
        // its width: a share of 0.25 leaves the leftmost quarter.
        m_HpPecent = root.Marker("hp_frame").At(0.1f, 0).Marker("hp_fill").At(-0.21f, 0).With(fill => fill.Object.Pivot = Anchors.Left);
        m_flagSprite = new Sprite(root.Child("flag")).At(-0.22f, 0).Scaled(0.56f);
        m_LevelRender = new Sprite(root.Child("level")).At(0.31f, 0.14f).Scaled(0.8f);
        m_troopFlag = new Sprite(root.Child("troop")).At(0.3f, 0.6f);
        m_generalFlag = root.Child("general").At(-0.27f, 0.62f).Scaled(0.8f).Hidden();
        m_GeneralHead = new Sprite(m_generalFlag.Child("General_head")).Scaled(0.9f);
        m_generalFlag.Marker("general_frame");
        cargoMark = root.Marker("cargo").At(0.33f, 0.38f).Object.Hidden();
        m_lowOilFlag = root.Marker("low_oil").At(-0.33f, 0.18f).Object.Hidden();
        m_lowBulletFlag = root.Marker("low_ammo").At(-0.33f, 0.38f).Object.Hidden();
    }

    public Sprite m_flagSprite { get; }
    public SceneObject m_lowOilFlag { get; }
    public SceneObject m_lowBulletFlag { get; }

    /// <summary>A warning pulses while it is shown.</summary>
    public static void Warn(SceneObject? mark, bool shown)
    {
        // Repeated calls with the same state stop here, so a pulse that is running is not started
        // a second time.
        if (mark == null || mark.Active == shown)
            return;
        // An earlier pulse may have stopped anywhere between 0.9 and 1, so the size is reset
        // before the next one starts.
        mark.Scaled(1).Show(shown);
        if (shown)
            mark.ScaleTo(0.9f, 0.7f).BackAndForth().Idling();
        else
            mark.KillTweens();
    }

    public void ShowHealth(float share, bool isFriendly) =>
        (m_HpPecent.Object.Scale, m_HpPecent.Color) = (new Vector2(share, 1), isFriendly ? FriendlyBar : HostileBar);

    /// <summary>
    /// Rank 0 has no badge, and null clears the picture.
    /// </summary>
    public void ShowRank(int level) => m_LevelRender.SetPicture(level > 0 ? $"texture/battle/battle_level_{level}" : null);

    public void ShowTroop(troopData troop)
    {
        m_troopFlag.SetPicture(troop.Badge);
        // Badges of differing sizes come out equally wide: a picture 0.48 wide is scaled by 0.5.
        // Without a picture there is no width to divide by.
        if (m_troopFlag.Picture != null)
            m_troopFlag.Scaled(BadgeWidth / m_troopFlag.WorldSize.X);
    }

    public void ShowGeneral(generalData general)
    {
        m_GeneralHead.SetPicture(general.BattleIcon);
        m_generalFlag.Show();
    }

    public void ShowCargo(bool isLaden) => cargoMark.Show(isLaden);

    public void showAddHpFlag()
    {
        // Fetched once, then kept and merely hidden between uses.
        m_addBloodFlag ??= GameobjectPool.Show(Global.m_addHpFalh, root, root.Position + new Vector3(0.42f, 0, 0)).Scaled(0.45f);
        m_addBloodFlag.Show();
    }

    public void disAddHpFlag() => m_addBloodFlag?.Hide();
}
