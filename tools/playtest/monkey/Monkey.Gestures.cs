namespace Vantorq.Playtest;

// What a hand can do to a mouse, a keyboard and a window.
public sealed partial class Monkey
{
    /// <summary>A way out is taken once in this many times that the monkey happens on it.</summary>
    const int WayOutOdds = 8;

    static readonly Vector2[] WindowSizes = [new(1280, 720), new(640, 360), new(1024, 768), new(2560, 1080), new(1920, 1080), new(700, 1000)];
    static readonly string[] Words = ["a", "Iron Guard", " ", "第一装甲师", "👩‍🚀é", "\t\n", "<b>&%s;,\"{0}", new('9', 40)];
    static readonly Key[] EditingKeys = [.. Enum.GetValues<Key>().Where(key => key != Key.Back)];

    INode? lastScreen;

    Vector2 AnyPixel => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    void Gesture()
    {
        // Now and then a stretch at a real frame rate, in which inputs follow each other within hundredths of a second.
        if (dice.OneIn(20))
            Host.FrameTime = dice.OneIn(8) ? HeadlessHost.DefaultFrameTime : Installation.LongFrame;
        Action gesture = dice.Next(200) switch
        {
            < 100 when Host.Engine.Events.Focus != null => Type,
            < 156 => () => Click(Aim()),
            < 172 => DoubleClick,
            < 182 => () => Click(AnyPixel),
            < 191 => Drag,
            < 196 => Wheel,
            < 197 => Type,
            < 198 => Resize,
            _ => () => Press(Key.Back),
        };
        gesture();
    }

    void Click(Vector2 pixel)
    {
        if (MayPress(pixel, "click"))
            Host.Click(pixel);
    }

    void DoubleClick()
    {
        Vector2 pixel = Aim();
        Click(pixel);
        Click(pixel);
    }

    void Drag()
    {
        Vector2 from = dice.OneIn(2) ? Aim() : AnyPixel;
        // Some end outside the window, and some are a click that slipped.
        Vector2 to = from + (AnyPixel - Screen.Size / 2) * dice.Pick(0.02f, 0.5f, 2);
        if (MayPress(from, $"drag to {to:0} from"))
            Host.Drag(from, to, frames: dice.Next(1, 5));
    }

    void Wheel()
    {
        (Vector2 pixel, float notches) = (AnyPixel, dice.Between(-6, 6));
        Note($"wheel {notches:0.0} at {pixel:0}");
        Host.Scroll(pixel, notches);
    }

    void Type()
    {
        if (dice.OneIn(2))
        {
            Press(dice.Pick(EditingKeys));
            return;
        }
        string word = dice.Pick(Words);
        Note($"type \"{word}\"");
        Host.Type(word);
    }

    void Press(Key key)
    {
        Note($"press {key}");
        Host.Press(key);
    }

    void Resize()
    {
        Host.Engine.ScreenSize = dice.Pick(WindowSizes);
        Note($"resize to {Screen.Size}");
        Host.Step();
    }

    /// <summary>Notes what a press would land on, and answers whether the monkey goes through with it.</summary>
    bool MayPress(Vector2 pixel, string verb)
    {
        SceneObject? hit = Canvas.HitTest(Screen.PixelToCanvas(pixel));
        if (Host.Engine.WantsToQuit || (hit?.GetAbove<Button>() is { } button && IsWayOut(button) && (IsEarnest || !dice.OneIn(WayOutOdds))))
            return false;
        if (trace != null)
            Note($"{verb} {pixel:0}: {hit ?? (Camera.Main is { } camera ? HitArea.ObjectAt(camera.ScreenToWorld(pixel)) : null)}");
        if (ScreenOf(hit) is { } screen && screen != lastScreen)
            report.Count((lastScreen = screen).GetType().Name);
        return true;
    }

    /// <summary>The buttons that would also get a player out of a game that hangs.</summary>
    static bool IsWayOut(Button button) => button.Object.GetAbove<BaseUI>() switch
    {
        exitGame => button.Object.Name == "btn_yes",
        BattleView { m_puasePanel: var pause } => button == pause.Restart || button == pause.Leave || button == pause.Quit,
        _ => false,
    };

    static INode? ScreenOf(SceneObject? hit) => hit?.GetAbove<BaseUI>() switch
    {
        BattleView hud => Array.Find<INode>(
            [hud.m_msgPanel, hud.m_buildPanel, hud.m_trunPanel, hud.m_contralPanel, hud.m_askStandbyPanel,
                hud.m_puasePanel, hud.m_optPanel, hud.m_helpPanel],
            panel => hit.IsWithin(panel.Object)) ?? hud,
        var screen => screen,
    };
}
