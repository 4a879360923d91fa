namespace tvl;

// What a piece shows of itself: its place and facing, its status, and the effects of a fight.
public sealed partial class PiecesLogic
{
    const float MoveTime = 0.2f, TextHeight = 0.5f;

    /// <summary>
    /// A damage number rises from the middle of the hit piece's tile and stops well below the tile's tip, half a unit up,
    /// so that it never seems to strike the row above.
    /// </summary>
    const float DamageLift = 0.05f, DamageRise = 0.2f;
    const int PooledShots = 3;

    SceneObject? halo;
    Tween? glide;

    /// <summary>Shown while the player may still give the piece an order. Other pieces have none.</summary>
    public SceneObject? m_moveflag { get; private set; }

    /// <summary>Hidden by the fog.</summary>
    public bool m_ishide { get; private set; }

    public bool FacesLeft => m_pieceChildData?.FacesLeft ?? false;

    float StandingOffset => m_pieceChildData == null ? 0 : Global.m_PieceSpineOtfY;

    /// <summary>Where the piece stands when it is not moving.</summary>
    Vector2 RestingPoint =>
        Tile is { } tile ? tile.Centre + new Vector2(0, Ground?.pos_flag?.Y ?? -StandingOffset) : Object.Point;

    Vector3 RestingPosition => new(RestingPoint, (isGround ? Depths.Building : Depths.Unit) + RestingPoint.Y * Depths.RowSlope);

    public void updateHpPecent() => plate?.ShowHealth(HealthShare, IsFriendly);

    public void updateOil()
    {
        bool isLow = IsOilShareLow || HasFlyingTurnsAtMost(PlaneReserveTurns);
        StatusPlate.Warn(plate?.m_lowOilFlag, IsPlayers && m_curOil < m_allOil && isLow);
    }

    public void updateBullet() => StatusPlate.Warn(plate?.m_lowBulletFlag, IsPlayers && IsAmmunitionLow);

    /// <summary>Shows whose the piece is.</summary>
    public void updateFlag()
    {
        m_flagSprite?.Picture = board.FlagOf(countryIdx);
        updateHpPecent();
        updateOil();
        updateBullet();
        m_moveflag?.Destroy();
        m_moveflag = IsPlayers && CanAct ? CreateMoveFlag() : null;
        m_moveflag?.Show(!m_isPlayerAi && !(m_isMoved && m_isAttack));
    }

    public void showGeneralHead(generalData? dg)
    {
        if (dg != null)
            plate?.ShowGeneral(dg);
    }

    /// <summary>Plays the effect of a rise or a fall in morale.</summary>
    public void updateShiqiFlag(bool up)
    {
        if (Global.m_skipAIEft || m_ishide || Tile is not { } tile)
            return;
        PooledEffects.Play(Global.m_shiqiEft, tile.Centre, up ? "up1" : "down1");
        if (!up)
            AudioManager.playAudio("kx4_down");
        else if (IsPlayers)
            playsoundDelay(1, "kx4_rise");
    }

    public void showDamage(int d)
    {
        if (d > 0)
            BoardTemplates.FloatText("damage_txt", $"-{d}", (Tile?.Centre ?? Object.Point) + new Vector2(0, DamageLift), fontSize: 35,
                rise: DamageRise, seconds: 1);
    }

    public void showToastText(string msg, float t) =>
        BoardTemplates.FloatText("msg_txt", msg, Object.Point + new Vector2(0, TextHeight), fontSize: 25, rise: 1, t);

    public void showDeadEft()
    {
        PooledEffects.Play(Global.m_deadExplosion, Tile?.Centre ?? Object.Point);
        AudioManager.playAudio("kx4_explosive");
    }

    /// <summary>Fires towards a target, and answers the effect whose end is the end of the shot.</summary>
    public Skeleton getAttackEft(PiecesLogic target) =>
        m_pieceChildData!.showAtkEft(m_atkEft, target.RestingPoint.X < RestingPoint.X, target.RestingPoint - RestingPoint);

    internal void MarkAsTarget() => halo ??= CreateHalo();

    /// <summary>The fog hides enemies that can fight, and nothing else.</summary>
    internal void FollowFog()
    {
        m_ishide = !IsFriendly && canBattleAble() && Tile is { IsFogged: true };
        looks.Show(!m_ishide);
    }

    /// <summary>Puts a newcomer on its tile, facing the enemy's side of the map.</summary>
    internal void TakePosition()
    {
        Settle();
        m_pieceChildData?.FacesLeft = IsFriendly == Global.CurrentLevel.mScaleX < 0;
    }

    /// <summary>Ships and fortifications never turn.</summary>
    internal void Turn(bool left)
    {
        if (CanMove && !isNavy())
            m_pieceChildData?.FacesLeft = left;
    }

    /// <summary>Shows the move that has brought the piece to its present tile.</summary>
    internal void GlideFrom(BoardTile start, bool withSound)
    {
        Turn(left: start.Centre.X > Tile!.Centre.X);
        if (Global.m_skipAIEft)
        {
            Settle();
            moveEnd();
            return;
        }
        GlideHome(MoveTime).Then(moveEnd);
        if (withSound)
            AudioManager.playAudio(mPiecesData.m_moveAudio);
    }

    /// <summary>Fades in on the way from a point to the piece's tile.</summary>
    internal void RideIn(Vector2 start, float seconds)
    {
        if (start.X != RestingPoint.X)
            Turn(left: start.X > RestingPoint.X);
        Object.Point = start - new Vector2(0, StandingOffset);
        GlideHome(seconds);
        _ = new FadeTroop(Object);
    }

    Tween GlideHome(float seconds)
    {
        glide?.Kill();
        FitToGround();
        return glide = this.MoveTo(RestingPosition, seconds);
    }

    void Settle()
    {
        glide?.Kill();
        FitToGround();
        Object.Position = RestingPosition;
    }

    void FitToGround() => m_pieceChildData?.Huddle(Ground?.pos_flag != null);

    void Dress()
    {
        GameobjectPool.getIntance().addPools(m_atkEft, PooledShots);
        if (getTroopData() is { } troop)
            plate?.ShowTroop(troop);
        ShowRank();
        updateFlag();
        if (m_isFromserialized)
            UpdateHealingMark();
        FollowFog();
    }

    void playsoundDelay(float t, string str) => After(t, () => AudioManager.playAudio(str));

    void ShowRank() => plate?.ShowRank(CanMove ? m_level : 0);

    void UpdateHealingMark()
    {
        if (IsLookedAfter())
            plate?.showAddHpFlag();
        else
            plate?.disAddHpFlag();
    }

    /// <summary>A plane is looked after on an airfield, a ship also in a dock, anything else in a town or village.</summary>
    bool IsLookedAfter() => Ground is { } city && city.countryIdx == countryIdx && city.Kind.IsCity()
        && (city.Kind == pieces_type.piece_chuanwu ? isNavy() : !isPlane() || city.mPiecesIdx == PieceIds.Airfield);
}
