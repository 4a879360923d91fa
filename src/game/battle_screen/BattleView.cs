using static tvl.BoardLogic.GameMianTask;

namespace tvl.UI;

/// <summary>The interface in front of the board. It owns no rules: presses go to the board, and the board reports back.</summary>
public sealed partial class BattleView : BaseUI, IEveryFrame
{
    const float MusicDelay = 1.3f, CaptureEffectTime = 1.333f, CaptureEffectDepth = -5;

    /// <summary>A player who has passed more levels than this is no longer a beginner.</summary>
    const int BeginnerLevels = 3;

    Skeleton? m_occupyEftObject;

    public static BattleView s_Instance { get; private set; } = null!;

    static BoardLogic Board => Global.mBoardLogic!;

    public bool IsTouchedUI() => Input.IsOverInterface;

    public void showMessage(string str) => Toast(str);

    public void updateMaterials()
    {
        m_txtGold.Text = $"{Board.Gold}";
        m_txtOil.Text = $"{Board.Oil}";
        m_txtSteel.Text = $"{Board.Steel}";
    }

    /// <summary>Marks the capture of the building on a tile.</summary>
    public void showOccopyEft(BoardTile btl)
    {
        m_occupyEftObject ??= new Skeleton(new SceneObject("occupy_eft"), "rig/effects/occupy_eft");
        m_occupyEftObject.Show();
        m_occupyEftObject.Object.Position = new Vector3(btl.mObjPiece2!.Object.Point, CaptureEffectDepth);
        m_occupyEftObject.Play();
        After(CaptureEffectTime, m_occupyEftObject.Hide);
        AudioManager.playAudio("kx4_occupy");
    }

    public void keySkipAI()
    {
        AudioManager.Click();
        Global.m_skipAIEft = true;
        m_aiContralFlag.Hide();
    }

    /// <summary>
    /// What stands fixed along the window's edges: the counters at the top, the buttons down the right, the terrain box
    /// and the bars at the bottom. A tile at the very edge of the board may be moved out from under them.
    /// </summary>
    public MianCamera.Insets CoveredEdges()
    {
        Vector2 half = Screen.CanvasSize / 2;
        return new MianCamera.Insets(0, half.X - btnpause.Object.Bounds.Min.X + Margin,
            half.Y - materials.Bounds.Min.Y + Margin, terrainPanel.Bounds.Max.Y + half.Y + Margin);
    }

    public void OnFrame()
    {
        if (!Board.Exists())
            return;
        // A unit that falls while it is selected takes its commands with it.
        if (m_bottom.Active && commandedPiece != SelectedPiece)
            m_bottom.Hide();
        // These do nothing during a lesson, and should look it; undo is not shown at all until the lesson is over.
        if (btnpause.Interactable == IsLessonRunning)
        {
            btnpause.Interactable = m_exitTurnBtn.Interactable = !IsLessonRunning;
            Board.OfferUndo();
        }
        else if (IsLessonRunning && m_backBtn.Object.Active)
            m_backBtn.Hide();
        TargetPrompt.Show(BoardLogic.IsAwaitingTarget && !m_bottom.Active && Board.AcceptsTaps);
        infoMark.Show(CanInspect);
        FinishMoveButton.Show(BoardLogic.m_flushMiWu && m_bottom.Active && !m_exitTurnBtn.Object.Active && !IsLessonRunning);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Board.Show();
        updateMaterials();
        After(MusicDelay, playMusic);
        if (Board.IsTutorial)
            OfferToSkipTutorial();
        goalText.Text = Goal;
        AudioManager.playAudio("kx4_enter");
        m_teachInfoBtn.Show(PlayerData.FurthestLevel <= BeginnerLevels);
        m_showTarget.Show();
    }

    static string Goal => Board.m_GameTask.FirstOrDefault()?.m_taskType switch
    {
        GameMianTask_occupyAllCity => T("Occupy all towns", "占领所有城镇"),
        GameMianTask_clearEnemy => T("Destroy all enemies", "消灭所有敌军"),
        GameMianTask_occupyTargets => T("Occupy the targets", "占领目标"),
        GameMianTask_protectedTargets => T("Protect the targets", "保护目标"),
        GameMianTask_clearTarget => T("Destroy the targets", "摧毁目标"),
        _ => T("Hold the field", "坚守战场"),
    };

    static void playMusic() => AudioManager.playMusic(AudioManager.m_commonPlayer, Global.CurrentLevel.mMusic);

    static void Report(string name, string parameter = androidMethd.NoDetail) => androidMethd.onEvent(name, parameter);
}
