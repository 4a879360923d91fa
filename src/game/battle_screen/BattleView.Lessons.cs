using static tvl.Common.teach_step;

namespace tvl.UI;

// The interface's half of the guided first battle and of the lesson on generals. The board leads the other half.
public sealed partial class BattleView
{
    const int TutorialGrant = 100, GeneralLessonLevel = 1;
    const float CameraTime = 0.5f, HandTime = 0.3f;

    /// <summary>Time to take in what has just happened before the next lesson begins.</summary>
    const float LessonPause = 2;

    /// <summary>
    /// Low on the left, beside the hand's way down to the goal box and clear of the drawer of teaching pages on the right:
    /// the camera has just centred the unit that was built, which the note must leave in view.
    /// </summary>
    static readonly Vector2 GoalHintPlace = new(-267, -150);

    /// <summary>The Axis tutorial opens on this part of its map.</summary>
    const float AxisOpeningX = -4;

    static teach_step Lesson { get => Board.m_teachstep; set => Board.m_teachstep = value; }
    static bool IsLessonRunning => Lesson != teach_step_none;
    static GameTeachData TeachAnchors => Board.Anchors;

    void OfferToSkipTutorial()
    {
        Report("teach_showSkipPanel");
        ncpPanel offer = ncpPanel.Question(
            T("Welcome to the front, Commander. Shall I walk you through your first battle?", "指挥官，欢迎来到前线。需要我带你打完第一场战斗吗？"),
            KeepTutorial, SkipTutorial);
        offer.btn1.Caption.Text = T("Guide me", "开始教学");
        offer.btn2.Caption.Text = T("Skip", "跳过");
    }

    void KeepTutorial()
    {
        Board.setCountryTurn(Board.m_CurrentPlayerCountry);
        btnpause.Hide();
        Report("teach_NoskipTeach");
    }

    static void SkipTutorial()
    {
        PlayerData.m_isTeachGame = true;
        PlayerData.saveToFile();
        Report("teach_skipTeach");
        Board.setCountryTurn(Board.m_CurrentPlayerCountry);
    }

    void StartFirstTurnLessons()
    {
        if (Board.IsTutorial)
            TeachMoving();
        else if (PlayerData.m_isTeachGame && PlayerData.m_isteachTroop && Global.getCurFightLevel() == GeneralLessonLevel
            && !PlayerData.TaughtGeneralOf(Global.m_curSelectedCamp))
            TeachGenerals();
    }

    void TeachMoving()
    {
        foreach (materials material in Enum.GetValues<materials>())
            Board.m_trunData.m_playerData[material] += TutorialGrant;
        updateMaterials();
        // The lesson counts as running from here, so that the turn cannot be ended while the camera travels.
        (Lesson, Global.m_clearInput) = (teach_step_move, true);
        INode unit = TeachAnchors.m_moveTeachObj!;
        Camp camp = Global.m_curSelectedCamp;
        LookAt(unit.Object.Point with { X = camp.Pick(AxisOpeningX, unit.Object.Point.X) }, CameraTime).Then(() => PointAt(unit).Then(() =>
        {
            Global.m_clearInput = false;
            showTeachText(T("First, the basics of moving. Select this unit.", "先从移动学起，请点击这个单位。"), new(0, camp.Pick(50, 200)));
        }));
    }

    void TeachGenerals()
    {
        PiecesLogic? tank = Pieces.FirstOrDefault(piece => piece.Kind == pieces_type.pieces_type_tangke
            && TakesOrders(piece) && piece.GeneralIdx < 0 && piece.m_tileObject != null);
        if (tank == null)
            return;
        TeachAnchors.m_addGeneralObj = tank;
        Lesson = teach_step_general;
        PointAt(tank).Delayed(HandTime).Then(() => showTeachText(T("Select this unit to give it a general.", "点击这个单位，为它配备将领。"), new(0, 150)));
        LookAt(tank.Object.Point, HandTime);
    }

    void FinishGeneralLesson()
    {
        if (Lesson != teach_step_general)
            return;
        PlayerData.TaughtGeneralOf(Global.m_curSelectedCamp) = true;
        Lesson = teach_step_none;
        Board.m_teachObj.KillTweens();
        HideHints();
        mBottomBtns.ForEach(slot => slot.Button.Interactable = true);
        PlayerData.saveToFile();
        Report("teach_general_addgeneral");
    }

    /// <summary>The lesson's piece has been selected: on to its destination, or to the one command that is wanted.</summary>
    void GuideSelection()
    {
        switch (Lesson)
        {
            case teach_step_move or teach_step_atk or teach_step_occup or teach_step_supply:
                if (GuideToDestination() is { } report)
                    Report(report);
                if (Lesson == teach_step_move_1)
                    showTeachText(T("Move to the marked position.", "移动到标出的位置。"), new(0, 50));
                break;
            case teach_step_atk_1 or teach_step_occup_1 or teach_step_supply_1:
                AllowOnly(Global.CMD_TAG_STANDBY);
                break;
            case teach_step_product:
                disTeachText();
                AllowOnly(Global.CMD_TAG_PRODUCT, "teach_product_selectedUnit");
                break;
            case teach_step_general:
                AllowOnly(Global.CMD_TAG_GENERAL, "teach_general_selectedUnit");
                break;
        }
    }

    /// <summary>In a lesson that begins with a move, points at where it ends. Answers the event that reports this step.</summary>
    string? GuideToDestination()
    {
        (INode? destination, teach_step next, string? report) = Lesson switch
        {
            teach_step_move => (TeachAnchors.m_moveEndObj, teach_step_move_1, "teach_move_selectedUnit"),
            teach_step_atk => (TeachAnchors.m_atkEndObj, teach_step_atk_1, "teach_atk_selectedUnit"),
            teach_step_occup => (TeachAnchors.m_occupedTargetObj, teach_step_occup_1, "teach_occupy_selectedUnit"),
            teach_step_supply => (TeachAnchors.m_SupplyTargetObj, teach_step_supply_1, "teach_supply_selectedUnit"),
            _ => default((INode?, teach_step, string?)),
        };
        if (destination == null)
            return null;
        HideHints();
        PointAt(destination);
        Lesson = next;
        m_bottom.Hide();
        return report;
    }

    void AllowOnly(string tag, string? reportPerButton = null)
    {
        foreach (CommandButton slot in mBottomBtns.Where(slot => slot.Object.Active))
        {
            slot.Button.Interactable = slot.Object.Tag == tag;
            if (reportPerButton != null)
                Report(reportPerButton);
        }
        if (CommandButtonOf(tag) is { } wanted)
            PointAtButton(wanted, seconds: 0.5f);
    }

    void GuideBeforeStandBy()
    {
        if (Lesson == teach_step_supply_1)
            showTargetTeach();
        else if (Lesson == teach_step_occup_1)
        {
            HideHints();
            Report("teach_occupy_standby");
        }
    }

    void GuideAfterStandBy()
    {
        if (Lesson == teach_step_atk_1)
            Report("teach_atk_standby");
        GuideToEnemy(bubbleY: -200);
    }

    void GuideToEnemy(float bubbleY)
    {
        if (Lesson != teach_step_atk_1)
            return;
        HideHints();
        PointAt(TeachAnchors.m_atkTargetObj!);
        Lesson = teach_step_atk_2;
        SelectedPiece?.showAttackAblePath();
        showTeachText(T("Attack the target enemy.", "攻击目标敌军。"), new(0, bubbleY));
    }

    static void GuideToProductionPanel()
    {
        if (Lesson == teach_step_product)
            Report("teach_product_showProductView");
    }

    void GuideToBuildButton()
    {
        if (Lesson != teach_step_product)
            return;
        PointAtButton(m_buildPanel.btnsure);
        // The lesson's town offers two infantry types, so the note takes the empty third cell and leaves theirs in view.
        showTeachText(T("Producing a new unit costs gold, oil and steel. Let's produce an infantry unit.",
            "生产新的单位需要消耗金钱、燃料和钢材。我们来生产一支步兵部队。"), new(270, 31));
    }

    /// <summary>The lesson for a player who closes the production panel without building.</summary>
    void teachSupply()
    {
        m_bottom.Hide();
        HideHints();
        PiecesLogic unit = TeachAnchors.m_SupplyObj!;
        unit.setCurOil(unit.mPiecesData.mCostGongOil);
        Board.MoveLessonTo(teach_step_supply, unit,
            T("Moving uses up fuel and attacking uses up ammo. Supply your units in a town or village.",
                "单位移动时消耗燃料，攻击时消耗弹药。请在城镇或村庄为它们补给。"));
    }

    /// <summary>The last lesson: where the mission's goal is stated.</summary>
    void showTargetTeach()
    {
        (Lesson, Global.m_clearInput) = (tech_step_target, true);
        m_bottom.Hide();
        m_showTarget.Show();
        showTeachText(T("Here you can check your mission goals. Click here to see exactly where they are.",
            "这里可以查看胜利条件，点击此处可以看到目标的具体位置。"), GoalHintPlace, LessonPause);
        PointAtButton(m_showTarget).Delayed(LessonPause);
        m_teachObj.Y = Screen.CanvasSize.Y;
        Report("teach_supply_standby");
    }

    public void endTurnteach()
    {
        m_bottom.Hide();
        m_showTarget.Hide();
        showTeachText(T("Click here to end your turn.", "点击此处结束你的回合。"), new(120, -90), clearOfTroops: true);
        PointAtButton(m_exitTurnBtn);
    }
}
