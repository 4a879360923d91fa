using static tvl.Common.teach_step;

namespace Vantorq.Playtest;

// The guided first battle, followed the way a new player follows it: by clicking where the hand points.
public static partial class Play
{
    /// <summary>The hand points at the end-turn button, and the board takes no taps until that is pressed.</summary>
    public static bool IsToldToEndTurn => Hud.m_teachObj.Active && Board.m_teachstep == teach_step_none && !Board.IsFighting;

    /// <summary>From the offer to skip the tutorial to the end of its closing dialogue, with the first turn still running.</summary>
    /// <param name="builds">False closes the production panel instead, which leads to the lesson on supply.</param>
    /// <param name="beforeClick">Called at each prompt with a name for it, once the hand has come to rest.</param>
    public static void FollowTutorial(this HeadlessHost host, bool builds = true, Action<string>? beforeClick = null)
    {
        host.Tap(host.Await<ncpPanel>().btn1);
        host.Tap(Hud.m_trunPanel.Dismiss);
        host.WaitUntil(() => Board.m_teachstep == teach_step_move);
        for (int prompt = 1; Board.m_teachstep != teach_step_none; prompt++)
        {
            teach_step step = Board.m_teachstep;
            if (prompt > 2 * (int)teach_step_max)
                throw new InvalidOperationException($"The tutorial goes round in circles at {step}.");
            Vector2? target = host.AwaitPrompt();
            if (target == null)
                break;
            beforeClick?.Invoke($"{prompt:00}");
            if (!builds && Hud.m_buildPanel.IsOpen)
                host.Tap(Hud.m_buildPanel.btnexit);
            else
                host.Click(target.Value);
        }
        CinemaView orders = host.Await<CinemaView>();
        beforeClick?.Invoke("orders");
        host.ClickThrough(orders);
    }

    /// <summary>Waits for a hand to rest on something, and answers its pixel; none once the lessons are over.</summary>
    public static Vector2? AwaitPrompt(this HeadlessHost host)
    {
        host.WaitUntil(() => Board.m_teachstep == teach_step_none || PointedPixel() != null, 20, $"a prompt after {Board.m_teachstep}");
        return Board.m_teachstep == teach_step_none ? null : PointedPixel();
    }

    internal static Vector2? PointedPixel()
    {
        const float IntoButton = 16;
        SceneObject buttonHand = Hud.m_teachObj, boardHand = Board.m_teachObj;
        if (MianCamera.Main.IsTweening())
            return null;
        if (buttonHand.Active && !buttonHand.IsTweening())
            return Screen.CanvasToPixel(buttonHand.Point - new Vector2(0, IntoButton));
        return boardHand.Active && !boardHand.IsTweening() && Board.AcceptsTaps ? Camera.Main!.WorldToScreen(boardHand.Point) : null;
    }

    public static void ClickThrough(this HeadlessHost host, CinemaView dialogue) => host.WaitUntil(() =>
    {
        if (dialogue.Exists())
            host.Click(Screen.Size / 2);
        return !dialogue.Exists();
    });
}
