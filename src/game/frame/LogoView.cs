/*
 * Shows the logo and loads the menu scene, either when the timer set in OnStart runs out or when a
 * tap on the shade calls changeView. Four invisible corner blocks feed keySkip, which records taps
 * in tmp. Only changeView reads that record, so a finished corner sequence takes effect through a
 * tap on the shade, not through the timer.
 */
namespace tvl.UI;

/// <summary>The first scene: the name fades in and out, then the menus open.</summary>
public sealed class LogoView : BaseUI
{
    const int TesterLevel = 12;

    /// <summary>Which of the four corners a tester has tapped, in order.</summary>
    readonly bool[] tmp = new bool[4];
    readonly SceneObject m_txt;

    public LogoView() : base("LogoView")
    {
        Canvas.Shade(1).Tappable(changeView);
        m_txt = Canvas.Picture("logo", "texture/UI/logo").Object.With(logo => logo.Opacity = 0);
        Vector2[] corners = [Anchors.TopLeft, Anchors.TopRight, Anchors.BottomRight, Anchors.BottomLeft];
        foreach ((int index, Vector2 corner) in corners.Index())
            new Block(Canvas.Group("corner" + index, 80, 80).Pin(corner)).Tinted(Color.Clear).Tappable(() => keySkip(index));
    }

    public static void toGame() => Scenes.Load(GameApp.MenuScene);

    public void keySkip(int idx)
    {
        // A corner counts only when those before it are set and it is not. After corner 0 alone,
        // tapping 2 finds corner 1 unset and clears everything.
        if (tmp[idx] || tmp.Take(idx).Contains(false))
            resetTmp();
        else
            tmp[idx] = true;
    }

    public void changeView()
    {
        if (!tmp.Contains(false))
            (PlayerData.m_curOpenLevel, PlayerData.m_isTeachGame) = (TesterLevel, true);
        toGame();
    }

    public void resetTmp() => Array.Clear(tmp);

    protected override void OnStart()
    {
        androidMethd.GameLauched();
        m_txt.FadeTreeTo(1, 0.3f);
        m_txt.FadeTreeTo(0, 0.3f).Delayed(1.9f);
        After(2.5f, toGame);
    }
}
