namespace tvl;

/// <summary>The figures of a miniature: one vehicle, two riders or three soldiers. They turn and fire together.</summary>
sealed class PiecesChildData : Component
{
    const float FigureScale = 0.7f, HuddledScale = 0.76f, EffectSpeed = 2;
    /// <summary>How far behind a figure's middle a shot to the rear starts at most, in the rig's units.</summary>
    const float RearGunReach = 42;

    /// <summary>Degrees: a barrel raised less than this is aimed; no shot is aimed steeper than the other.</summary>
    const float LevelBarrel = 10, SteepestAim = 75;
    const string Idle = "idle", m_atkAnimaName = "attack";

    /// <summary>Where the figures stand, from back to front, for each size of group.</summary>
    static readonly Vector2[][] Formations =
    [
        [new(0, 0)],
        [new(-0.12f, 0.1f), new(0.1f, -0.02f)],
        [new(0, 0.14f), new(-0.2f, 0), new(0.18f, -0.03f)],
    ];

    readonly Skeleton[] m_spineAnimation;

    public PiecesChildData(SceneObject owner, string rig, int figures) : base(owner) => m_spineAnimation =
        Array.ConvertAll(Formations[figures - 1], place => owner.Animation("figure", rig).At(place.X, place.Y).Scaled(FigureScale));

    public bool FacesLeft { get => Object.Scale.X < 0; set => Object.Scale = BoardTemplates.Facing(value) * Object.Scale.Y; }

    /// <summary>In a building the figures are drawn smaller, or they would hide it.</summary>
    public void Huddle(bool isInBuilding) => Object.Scale = BoardTemplates.Facing(FacesLeft) * (isInBuilding ? HuddledScale : 1);

    /// <summary>Every figure fires. Answers one of the effects, which all end together and go back to the pool.</summary>
    /// <param name="toward">From this piece to its target, on the board.</param>
    public Skeleton showAtkEft(string eft, bool firesLeft, Vector2 toward)
    {
        Skeleton[] volley = Array.ConvertAll(m_spineAnimation, figure =>
        {
            figure.Play(m_atkAnimaName);
            figure.Queue(Idle, loop: true);
            return Fire(eft, figure, firesLeft, toward);
        });
        return volley[^1];
    }

    protected override void OnStart()
    {
        foreach (Skeleton figure in m_spineAnimation.Where(figure => figure.PlayingClip == null))
        {
            figure.Play(Idle, loop: true);
            // Out of step by position, which leaves the battle's random numbers alone.
            figure.Skip(Math.Abs(figure.Object.Point.X * 3.1f + figure.Object.Point.Y * 1.7f) % 2);
        }
    }

    /// <summary>
    /// A shot leaves along the barrel. A level barrel fires straight at the target, up or down the board, so that a shot
    /// at a diagonal neighbour does not seem to hit the unit beside it; a raised one lobs its shell. Ships and
    /// fortifications, which never turn, fire to the rear from their far end.
    /// </summary>
    Skeleton Fire(string effect, Skeleton figure, bool firesLeft, Vector2 toward)
    {
        (Vector2 muzzle, float elevation) = figure.Rig.FindBone("muzzle") is { } bone ? (bone.Pivot, bone.Heading) : default;
        // Soldiers carry their weapons raised, and level them to fire.
        if (m_spineAnimation.Length > 1)
            elevation = 0;
        if (Math.Abs(elevation) < LevelBarrel)
            elevation = Math.Clamp(float.RadiansToDegrees(MathF.Atan2(toward.Y, Math.Abs(toward.X))), -SteepestAim, SteepestAim);
        if (firesLeft != FacesLeft)
            muzzle.X = -Math.Min(muzzle.X, RearGunReach);
        Vector2 point = Vector2.Transform(muzzle * Sprite.WorldUnit, figure.Object.WorldTransform);
        Skeleton shot = PooledEffects.Play(effect, point, speed: EffectSpeed);
        (shot.Object.Scale, shot.Object.Rotation) = (BoardTemplates.Facing(firesLeft), firesLeft ? -elevation : elevation);
        return shot;
    }
}
