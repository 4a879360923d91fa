namespace tvl;

// The course of a fight. Each strike is a shot and then a hit; the damage is dealt when the last hit has played.
public sealed partial class BoardLogic
{
    const float HitSpeed = 1.5f;

    /// <summary>The ambushers (zaoyuzhan: encounter) that have yet to strike.</summary>
    readonly Stack<BoardTileLogic> m_zaoYuZhanAttacker = [];

    /// <summary>The two sides of the fight in progress; in an ambush, the ambusher and the unit that moved.</summary>
    PiecesLogic m_attacker = null!, m_hurter = null!;
    Skeleton m_hurtEft = null!;
    bool m_isZaoYuZhan;
    /// <summary>0 during the first strike, 1 from the counter-strike on.</summary>
    int m_attackIndex;

    public bool IsFighting { get; private set; }

    bool IsCounterStrike => m_attackIndex > 0;

    public void excuteAtk(BoardTileLogic attacker, BoardTileLogic hurter)
    {
        m_isZaoYuZhan = false;
        Hud.m_backBtn.Hide();
        attacker.mTile.mObjPiece!.clearAttackAbleList();
        BeginFight(attacker.mTile.mObjPiece, hurter.mTile.mObjPiece!);
    }

    /// <summary>Lets hidden enemies beside a tile fall on the unit that has just moved there. Answers whether there were any.</summary>
    bool cheackZaoYuZhan(BoardTile tile)
    {
        PiecesLogic mover = tile.mObjPiece!;
        foreach (BoardTile? neighbour in tile.Neighbours)
        {
            if (neighbour is { IsFogged: true, mObjPiece: { } lurker }
                && lurker.countryCamp != m_trunData.m_curRoundCounterCamp && lurker.CanAmbush(mover))
                m_zaoYuZhanAttacker.Push(neighbour.mObjTile);
        }
        if (!m_zaoYuZhanAttacker.TryPop(out BoardTileLogic? first))
            return false;
        clearCmd();
        Hud.m_bottom.Hide();
        mover.m_isAttack = true;
        mover.m_moveflag?.Hide();
        excuteZaoYuZhanAtk(first, mover);
        return true;
    }

    void excuteZaoYuZhanAtk(BoardTileLogic attacker, PiecesLogic mover)
    {
        m_isZaoYuZhan = true;
        BeginFight(attacker.mTile.mObjPiece!, mover);
    }

    void CreateHitEffect()
    {
        m_hurtEft = BoardTemplates.Effect("hurtEft").Hidden();
        m_hurtEft.TimeScale = HitSpeed;
        m_hurtEft.Completed += hurtEftAnimaComplete;
    }

    void BeginFight(PiecesLogic attacker, PiecesLogic target)
    {
        (m_attacker, m_hurter, m_attackIndex, IsFighting) = (attacker, target, 0, true);
        Global.m_clearInput = true;
        Hud.m_exitTurnBtn.Hide();
        bool firesLeft = attacker.Tile!.Centre.X > target.Tile!.Centre.X;
        attacker.Turn(left: firesLeft);
        target.Turn(left: !firesLeft);
        Shoot(attacker, target);
    }

    void Shoot(PiecesLogic shooter, PiecesLogic target)
    {
        if (Global.m_skipAIEft)
        {
            hurtEftAnimaComplete();
            return;
        }
        shooter.getAttackEft(target).Completed += () => attackEftAnimaComplete(shooter, target);
        AudioManager.playAudio(shooter.mPiecesData.m_atkAudio);
    }

    void attackEftAnimaComplete(PiecesLogic shooter, PiecesLogic target)
    {
        m_hurtEft.Object.Position = new Vector3(target.Tile!.Centre, Depths.Effect);
        m_hurtEft.Object.Scale = BoardTemplates.Facing(target.FacesLeft);
        m_hurtEft.Show();
        m_hurtEft.Play(shooter.Kind.IsInfantry() ? "hurt1" : "hurt");
        AudioManager.playAudio(shooter.mPiecesData.m_bombAudio);
    }

    void hurtEftAnimaComplete()
    {
        m_hurtEft.Hide();
        if (m_isZaoYuZhan)
            ResolveAmbush();
        else if (!IsCounterStrike && m_hurter.fightBackAble(m_attacker))
        {
            m_attackIndex = 1;
            Shoot(m_hurter, m_attacker);
        }
        else
            ResolveAttack(m_attacker, m_hurter);
    }

    void ResolveAttack(PiecesLogic attacker, PiecesLogic target)
    {
        OfferEndOfTurn();
        attacker.Strike(target, attacker.getDamage(target));
        if (IsCounterStrike)
            target.Strike(attacker, target.getFightBackDamage(attacker));
        attacker.m_isAttack = true;
        if (target.IsDead)
        {
            Kill(target, attacker);
            TryCombo(attacker);
        }
        if (attacker.IsDead)
            Kill(attacker, target);
        EndFight();
        // A strike that nobody answers leaves the tasks to the next check.
        if (!IsCounterStrike)
            return;
        TeachAfterFight();
        cheackWin();
    }

    void ResolveAmbush()
    {
        m_attacker.Strike(m_hurter, m_attacker.getDamage(m_hurter));
        if (m_hurter.IsDead)
        {
            Kill(m_hurter, m_attacker);
            m_zaoYuZhanAttacker.Clear();
        }
        if (m_zaoYuZhanAttacker.TryPop(out BoardTileLogic? next))
            excuteZaoYuZhanAtk(next, m_hurter);
        else
        {
            OfferEndOfTurn();
            EndFight();
        }
        TeachAfterAmbush();
        cheackWin();
    }

    void EndFight()
    {
        IsFighting = m_isZaoYuZhan = false;
        if (Global.m_isAiContral)
            Global.m_curPiecesAiIsEnding = true;
        else
            Global.m_clearInput = AILogic.m_isEventTrigger;
    }

    void Kill(PiecesLogic victim, PiecesLogic killer)
    {
        SwingMorale(killer.countryIdx, victim.countryIdx);
        killer.addExp(victim.mPiecesData.m_dropExp);
        killer.ChangeMorale(KillerMorale);
        if (!victim.IsPlayers)
            Global.m_killedInGame++;
        // A unit that beats off its attacker is credited whoever that was.
        if (!victim.IsPlayers || victim == m_attacker)
            killer.addKillNum();
        if (!m_isZaoYuZhan)
            PlayDeathEvents(victim);
        Discard(victim);
    }

    /// <summary>Research gives the player's units a chance to attack again after a kill.</summary>
    static void TryCombo(PiecesLogic killer)
    {
        if (Global.m_isAiContral || !killer.RollsChance(attribute_type.attribute_type_combo))
            return;
        killer.m_isAttack = false;
        killer.getAttackAbleList(killer.m_tileObject!);
        killer.showAttackAblePath();
    }
}
