namespace tvl.UI;

// What the lessons point and speak with, and the panel of teaching pages.
public sealed partial class BattleView
{
    /// <summary>The part of the canvas that a hand and its target take up, and after the ambush its scene too; none otherwise.</summary>
    public Rect? PointedArea =>
        m_teachObj.Active ? TeachHands.AreaOnCanvas(m_teachObj)
        : Lesson == teach_step.teach_step_atk ? TeachHands.AreaOnBoard(TeachAnchors.m_atkObject!, TeachAnchors.m_atkTargetObj!)
        : IsLessonRunning && Board.m_teachObj.Active ? TeachHands.AreaOnBoard(Board.m_teachObj)
        : null;

    /// <summary>Where the units on the board stand on the canvas.</summary>
    IEnumerable<Rect> UnitsInView =>
        from piece in Pieces
        where piece.IsCombatUnit && piece.Tile != null && piece.Object.IsShown
        select TeachHands.AreaOnBoard(piece, piece);

    public void showTeachText(string str, Vector2 p, float delay = 0, bool clearOfTroops = false) =>
        m_teachText.Say(str, p, delay, clearOfTroops);

    public void disTeachText() => m_teachText.Hide();

    public void keyTeachInfo()
    {
        m_teachInfoBtn.Hide();
        m_teachPanel.Open();
        showTeachPanel(0);
    }

    public void showTeachPanel(int idx) => m_teachPanel.TurnTo(idx);

    public void keyDisTeachPanel()
    {
        AudioManager.Click();
        m_teachPanel.Close(() =>
        {
            m_teachInfoBtn.Show();
            m_teachInfoBtn.CompleteTweens();
            m_teachInfoBtn.SlideFrom(120, 0, 0.2f);
        });
    }

    void HideHints()
    {
        m_teachObj.Hide();
        disTeachText();
    }

    /// <summary>Sends the board's hand to a piece or a tile.</summary>
    static Tween PointAt(INode anchor)
    {
        Board.m_teachObj.KillTweens();
        Board.m_teachObj.Show();
        return Board.PointAt(anchor);
    }

    Tween PointAtButton(Button button, float seconds = HandTime)
    {
        m_teachObj.KillTweens();
        m_teachObj.At(0, 0).Show();
        Rect face = button.Object.Bounds;
        return m_teachObj.MoveTo(new Vector3(face.Centre.X, face.Max.Y, 0), seconds);
    }

    static Tween LookAt(Vector2 point, float seconds) => MianCamera.Main.CameraMove(new Vector3(point, 0), seconds);
}
