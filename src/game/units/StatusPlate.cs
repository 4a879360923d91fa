namespace tvl;

/// <summary>The flag, health bar, badges and warnings of a unit. They stay as they are when the unit turns.</summary>
sealed class StatusPlate
{
    const float BadgeWidth = 0.24f;

    static readonly Color FriendlyBar = Color.Hex(0x7fd34e), HostileBar = Color.Hex(0xe8593f);

    readonly SceneObject root;
    readonly Sprite bar, rank, troopBadge, generalHead;
    readonly SceneObject generalFrame;
    SceneObject? healingMark;

    public StatusPlate(INode piece)
    {
        root = piece.Child("status").With(it => it.Z = Depths.Status - Depths.Unit);
        bar = root.Marker("hp_frame").At(0.1f, 0).Marker("hp_fill").At(-0.21f, 0).With(fill => fill.Object.Pivot = Anchors.Left);
        Flag = new Sprite(root.Child("flag")).At(-0.22f, 0).Scaled(0.56f);
        rank = new Sprite(root.Child("level")).At(0.31f, 0.14f).Scaled(0.8f);
        troopBadge = new Sprite(root.Child("troop")).At(0.3f, 0.6f);
        generalFrame = root.Child("general").At(-0.27f, 0.62f).Scaled(0.8f).Hidden();
        generalHead = new Sprite(generalFrame.Child("General_head")).Scaled(0.9f);
        generalFrame.Marker("general_frame");
        LowOil = root.Marker("low_oil").At(-0.33f, 0.18f).Object.Hidden();
        LowAmmunition = root.Marker("low_ammo").At(-0.33f, 0.38f).Object.Hidden();
    }

    public Sprite Flag { get; }
    public SceneObject LowOil { get; }
    public SceneObject LowAmmunition { get; }

    /// <summary>A warning pulses while it is shown.</summary>
    public static void Warn(SceneObject? mark, bool shown)
    {
        if (mark == null || mark.Active == shown)
            return;
        mark.Scaled(1).Show(shown);
        if (shown)
            mark.ScaleTo(0.9f, 0.7f).BackAndForth();
        else
            mark.KillTweens();
    }

    public void ShowHealth(float share, bool isFriendly) =>
        (bar.Object.Scale, bar.Color) = (new Vector2(share, 1), isFriendly ? FriendlyBar : HostileBar);

    public void ShowRank(int level) => rank.SetPicture(level > 0 ? $"texture/battle/battle_level_{level}" : null);

    public void ShowTroop(troopData troop)
    {
        troopBadge.SetPicture(troop.Badge);
        if (troopBadge.Picture != null)
            troopBadge.Scaled(BadgeWidth / troopBadge.WorldSize.X);
    }

    public void ShowGeneral(generalData general)
    {
        generalHead.SetPicture(general.BattleIcon);
        generalFrame.Show();
    }

    public void ShowHealing(bool shown)
    {
        if (shown)
            healingMark ??= GameobjectPool.Show(Global.m_addHpFalh, root, root.Position + new Vector3(0.42f, 0, 0)).Scaled(0.45f);
        healingMark?.Show(shown);
    }
}
