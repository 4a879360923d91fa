namespace tvlUI;

/// <summary>A bar that fills as a research goes on, with the time left written on it.</summary>
public sealed class Countdown : Component, IEveryFrame
{
    readonly Image bar;
    readonly Label mLastTimeText;
    double startTime, duration;

    /// <summary>The seconds left, as the text shows them.</summary>
    int? mLastTime;

    public Countdown(INode parent, float width, float height) : base(parent.Group("LastTime", width, height))
    {
        this.Gauge(width, out bar, height);
        bar.Color = Theme.Good;
        mLastTimeText = this.Text("", height * 0.68f).Outlined();
    }

    public static string getTime(int seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    /// <summary>Shows the countdown of a technology under research, and hides it for any other.</summary>
    public void Follow(TechData tech)
    {
        this.Show(tech.State == TechState.Running);
        if (!Object.Active)
            return;
        (startTime, duration) = (PlayerData.getUnlockingTeachTime(tech.m_id, Global.m_curSelectedCamp), tech.m_time);
        OnFrame();
    }

    public void OnFrame()
    {
        double elapsed = Clock.UnixSeconds - startTime;
        bar.Fill = (float)Math.Clamp(elapsed / duration, 0, 1);
        int secondsLeft = (int)Math.Max(0, duration - elapsed);
        if (secondsLeft == mLastTime)
            return;
        mLastTime = secondsLeft;
        mLastTimeText.Text = getTime(secondsLeft);
    }
}
