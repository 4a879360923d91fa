using static tvl.GameEvent.GameEventType;
using static tvl.gameEventTrigger_type;
using static tvl.GanmeEventData.ShiqiType;

namespace tvl;

// Scripted events: when a group fires, and what its items do.
public sealed partial class BoardLogic
{
    const float ArrivalTime = 1;

    /// <summary>The items waiting to be played.</summary>
    readonly Queue<GanmeEventData> mGes = [];
    /// <summary>The group numbers that are used up.</summary>
    readonly HashSet<int> m_InviableEventGroups = [];

    /// <summary>The items that are playing belong to a turn start, whose panel waits for them.</summary>
    bool mIsTurnEvent;

    /// <summary>The board's own group, which plays by turn number.</summary>
    public GameEvent? Events;

    public void addInviableEventGroup(int gidx)
    {
        if (gidx >= 0)
            m_InviableEventGroups.Add(gidx);
    }

    bool cheackGameEventDataOk(GameEvent ge) => !m_InviableEventGroups.Contains(ge.m_groupIdx);

    /// <summary>Uses a numbered group up.</summary>
    void checkEventGroup(GameEvent ge) => addInviableEventGroup(ge.m_groupIdx);

    void cheackOccupyEvent(BoardTile tile) => Fire(tile.mObjPiece2?.Events, gameEventTrigger_type_Occop);

    void checkStandByEvent(BoardTile tile) => Fire(tile.mObjPiece2?.Events, gameEventTrigger_type_StandHere);

    void PlayDeathEvents(PiecesLogic victim)
    {
        gameEventTrigger_type trigger = victim.IsPlayers ? gameEventTrigger_type_MyDie : gameEventTrigger_type_EnemyDie;
        if (victim.Events?.m_TriggerType == trigger)
            Fire(victim.Events, trigger);
    }

    /// <summary>Answers whether the events have taken over showing the turn-start panel.</summary>
    bool PlayTurnEvents() => Fire(Events, gameEventTrigger_type_roundNum);

    /// <summary>A numbered group is used up by being examined, even for a trigger that is not its own.</summary>
    bool Fire(GameEvent? group, gameEventTrigger_type trigger)
    {
        if (group == null || !cheackGameEventDataOk(group) || mGes.Count > 0 || cheackWin() || IsLost)
            return false;
        checkEventGroup(group);
        bool isByTurn = trigger == gameEventTrigger_type_roundNum;
        mIsTurnEvent |= isByTurn;
        foreach (GanmeEventData item in group.m_eventData)
        {
            if (group.m_TriggerType == trigger && !item.m_isTrigger && (!isByTurn || item.m_turnIdx == Global.m_roundInGame))
                mGes.Enqueue(item);
        }
        // While the last item of another group still plays, its runner will go on with these.
        if (!AILogic.m_isEventTrigger)
            CheckGameEventList();
        return true;
    }

    void CheckGameEventList()
    {
        AILogic.m_isEventTrigger = mGes.Count > 0;
        if (mGes.TryDequeue(out GanmeEventData? item))
        {
            HoldInput();
            ExcuteEvent(item);
            return;
        }
        if (mIsTurnEvent)
            ShowTurnPanel();
        mIsTurnEvent = false;
        ReleaseInput();
    }

    void ExcuteEvent(GanmeEventData ge)
    {
        ge.m_isTrigger = true;
        switch (ge.m_eventType)
        {
            case GameEventType_AddTroop or GameEventType_AddTroopWithAi:
                BringIn(ge);
                break;
            case GameEventType_ChangeEnemyTroop when ge.TargetPiece is { } piece:
                ChangeSides(piece);
                break;
            case GameEventType_ChangeShiqi:
                ChangeMorale(ge);
                break;
            case GameEventType_MoveCamera when ge.m_targetObject.Exists():
                BoardCamera.GlideTo(ge.m_targetObject.Object.Point);
                break;
            case GameEventType_Animation:
                PlayEffect(ge);
                break;
            case GameEventType_Cinema when ge.m_cinemaIdx < 0:
                Log.Warning("ge.m_cinemaIdx=-1");
                break;
            case GameEventType_Cinema:
                CinemaView.Play(ge.m_cinemaIdx, () => After(ge.m_waitTime, CheckGameEventList));
                return;
        }
        After(ge.m_waitTime, CheckGameEventList);
    }

    /// <summary>A unit rides in to the target's tile, or to the first free one beside it.</summary>
    void BringIn(GanmeEventData arrival)
    {
        piecesData type = GameData.mPiecesData[arrival.m_piecesIdx];
        if (arrival.TargetTile is not { } wanted || wanted.Surroundings.Prepend(wanted).FirstOrDefault(Fits) is not { } place)
        {
            Log.Warning("add troop failed in event the target obj is unaviable");
            return;
        }
        bool isComputerPlayed = arrival.m_eventType == GameEventType_AddTroopWithAi;
        PiecesLogic unit = BuildPieces(type.mIdx, isComputerPlayed ? m_CurrentPlayerCountry : arrival.m_CountryIdx, place.mObjTile);
        unit.m_isPlayerAi = isComputerPlayed;
        if (arrival.m_GeneralIdx >= 0)
        {
            unit.SetGeneralLevel(arrival.m_GeneralLevel);
            unit.setGeneral(arrival.m_GeneralIdx);
        }
        unit.RideIn(arrival.m_PiecePos.OrNull()?.Object.Point ?? place.Centre, ArrivalTime);
        unit.After(ArrivalTime, () =>
        {
            // A quick player may have loaded it already.
            if (unit.Tile is { } tile)
                UpdateBuildMiWu(tile);
        });

        bool Fits(BoardTile tile) => canTileBulid(tile, type);
    }

    void ChangeMorale(GanmeEventData change)
    {
        switch (change.m_ShiQiInfluence)
        {
            case ShiqiType_MyAll:
                m_playerShiqi += change.m_ShiqiChange;
                break;
            case ShiqiType_EnemyAll when m_CurrentPlayerCountry + 1 < mCountries.Count:
                m_enemyShiqi += change.m_ShiqiChange;
                break;
            case ShiqiType_EnemyAll:
                Log.Warning("国家不存在");
                break;
            case ShiqiType_One:
                change.TargetPiece?.ChangeMorale(change.m_ShiqiChange);
                break;
        }
    }

    static void PlayEffect(GanmeEventData animation)
    {
        if (animation is not { m_AnimationObject: { } name, TargetTile: { } tile })
        {
            Log.Warning("ge.m_AnimationObject=null");
            return;
        }
        Skeleton effect = BoardTemplates.Effect(name);
        effect.Object.Position = new Vector3(tile.Centre, Depths.Effect);
        effect.Completed += () => effect.Destroy();
        effect.Play();
    }
}
