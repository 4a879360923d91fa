using static tvl.Common.teach_step;

namespace tvl;

// The board's half of the tutorial; the battle screen drives the other steps.
public sealed partial class BoardLogic
{
    public const int AxisOrdersScene = 55, AlliedOrdersScene = 56;
    const float PointerGlide = 0.3f, LessonPause = 2;

    static readonly Vector2 LowBubble = new(0, -220);

    public teach_step m_teachstep = teach_step_none;

    /// <summary>What the lessons point at. All empty on a level without a tutorial.</summary>
    public GameTeachData Anchors { get; } = new();

    /// <summary>Lessons need their anchors, which a resumed battle does not have.</summary>
    public bool IsTutorial => !PlayerData.m_isTeachGame && Anchors.IsSet;

    /// <summary>The hand that points at the board, made when first needed.</summary>
    public SceneObject m_teachObj => field ??= BoardTemplates.Hand(this);

    /// <summary>Glides the hand to a piece or a tile.</summary>
    public Tween PointAt(INode? anchor, float delay = 0)
    {
        Vector2 point = (anchor as PiecesLogic)?.Tile?.Centre ?? (anchor?.Object ?? m_teachObj).Point;
        return m_teachObj.MoveTo(new Vector3(point, Depths.Hand), PointerGlide).Delayed(delay);
    }

    /// <summary>Hides the hand, and after a pause takes it and the camera to the subject of the next lesson.</summary>
    public void MoveLessonTo(teach_step step, PiecesLogic? subject, string text)
    {
        BeginLesson(step, subject, LessonPause + BoardCamera.GlideTime);
        After(LessonPause, () => BoardCamera.GlideTo(subject?.Object.Point ?? BoardCamera.Point));
        After(LessonPause + BoardCamera.GlideTime, () => Hud.showTeachText(text, LowBubble));
    }

    /// <summary>While a lesson waits for a tap, only the tap on its anchor counts.</summary>
    bool PassesLessonGate(BoardTileLogic tile)
    {
        (INode? anchor, string? report) = m_teachstep switch
        {
            teach_step_move => (Anchors.m_moveTeachObj, null),
            teach_step_move_1 => (Anchors.m_moveEndObj, "teach_move_end"),
            teach_step_atk => (Anchors.m_atkObject, null),
            teach_step_atk_1 => (Anchors.m_atkEndObj, "teach_atk_move"),
            teach_step_atk_2 => (Anchors.m_atkTargetObj, "teach_atk_excuteAtk"),
            teach_step_occup => (Anchors.m_occupedObj, null),
            teach_step_occup_1 => (Anchors.m_occupedTargetObj, "teach_occupy_move"),
            teach_step_product => (Anchors.m_productObj, null),
            teach_step_supply => (Anchors.m_SupplyObj, null),
            teach_step_supply_1 => (Anchors.m_SupplyTargetObj, "teach_supply_move"),
            teach_step_general => (Anchors.m_addGeneralObj, null),
            _ => ((INode?)null, (string?)null),
        };
        if (anchor == null)
            return true;
        if (anchor != tile && anchor != tile.mTile.mObjPiece)
            return false;
        m_teachObj.Hide();
        if (m_teachstep is teach_step_move or teach_step_atk_2)
            Hud.disTeachText();
        if (m_teachstep == teach_step_move_1)
            BoardCamera.GlideTo(tile.mTile.Centre);
        if (report != null)
            androidMethd.onEvent(report);
        return true;
    }

    /// <summary>No tap counts until the hand has arrived: a player who ran ahead would be overtaken by its prompts.</summary>
    Tween BeginLesson(teach_step step, PiecesLogic? subject, float pointerDelay)
    {
        (m_teachstep, Global.m_clearInput) = (step, true);
        m_teachObj.Hide();
        After(LessonPause, activeTeachObj);
        return PointAt(subject, pointerDelay).Then(() => Global.m_clearInput = false);
    }

    void activeTeachObj() => m_teachObj.Show();

    void TeachAfterAmbush()
    {
        if (m_teachstep != teach_step_move_1)
            return;
        Teach("When you move into the fog, unseen enemies may ambush your unit.", "进入迷雾时，你的部队可能遭到藏在其中的敌军伏击。",
            new Vector2(0, Global.m_curSelectedCamp.Pick(50, 150)));
        BeginLesson(teach_step_atk, Anchors.m_atkObject, LessonPause)
            .Then(() => Teach("Now move this unit to attack the enemy.", "现在移动这个单位，攻击敌人。", new Vector2(0, -115)));
    }

    void TeachAfterFight()
    {
        if (m_teachstep != teach_step_atk_2)
            return;
        Hud.disTeachText();
        MoveLessonTo(teach_step_occup, Anchors.m_occupedObj, T(
            "Your goal is to take all the enemy's towns. Use your infantry or cavalry to do it.",
            "我们的目标是占领敌方所有的城镇，这需要步兵或骑兵来完成。"));
    }

    void TeachAfterCapture()
    {
        if (m_teachstep != teach_step_occup_1)
            return;
        Hud.m_bottom.Hide();
        Teach("Once you hold a town, it gives you resources from the next turn on.", "占领一座城镇后，它从下一回合起就会为你提供资源。", LowBubble);
        MoveLessonTo(teach_step_product, Anchors.m_productObj, T(
            "In battle, you have to produce new units. First, select a town.", "战斗中需要生产新的单位。首先，请点击一座城镇。"));
    }

    void EndLessons()
    {
        if (m_teachstep == tech_step_target)
            CinemaView.Play(Global.m_curSelectedCamp.Pick(AxisOrdersScene, AlliedOrdersScene), cheackEndTurnTeach);
        m_teachstep = teach_step_none;
    }

    /// <summary>In the tutorial's first turn, points at the end-turn button once no unit is left to order.</summary>
    void cheackEndTurnTeach()
    {
        // The turn cannot be ended during a lesson, so the hint would lead nowhere.
        if (!IsTutorial || m_teachstep != teach_step_none || m_trunData.m_RoundCount > 1 || Pieces.Exists(piece => piece.AwaitsOrders))
            return;
        Global.m_clearInput = true;
        Hud.endTurnteach();
    }

    static void Teach(string english, string chinese, Vector2 place) => Hud.showTeachText(T(english, chinese), place, 0);
}
