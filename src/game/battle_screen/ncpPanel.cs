namespace tvl.UI;

/// <summary>The advisor: she slides in and says something. The opener decides what closes her.</summary>
public sealed partial class ncpPanel : BaseUI
{
    const float PortraitTravel = 400;

    /// <summary>The staff officer of the camp being played, in its uniform. Every screen that shows the advisor takes her from here.</summary>
    public static string Portrait => $"texture/UI/portrait/{Global.m_curSelectedCamp.Pick("axis", "allied")}_advisor";

    /// <summary>A message without buttons that a tap anywhere closes.</summary>
    public static ncpPanel Notice(string text, Action? onClose = null)
    {
        var panel = new ncpPanel();
        panel.m_text.Text = text;
        panel.btn1.Hide();
        panel.btn2.Hide();
        panel.tapHint.Show();
        panel.CloseBy(panel.m_panel, onClose);
        return panel;
    }

    /// <summary>A question whose two buttons each close the popup and then act. Their captions can be changed afterwards.</summary>
    public static ncpPanel Question(string text, Action? onFirst, Action? onSecond = null)
    {
        var panel = new ncpPanel();
        panel.m_text.Text = text;
        panel.CloseBy(panel.btn1, onFirst);
        panel.CloseBy(panel.btn2, onSecond);
        return panel;
    }

    protected override void OnStart()
    {
        base.OnStart();
        const float Pause = 0.05f;
        m_npc.SlideFrom(PortraitTravel, 0, 0.4f).Delayed(Pause);
        m_txtBg.GrowFrom(1, 0, 0.4f).Delayed(Pause + 0.3f);
    }

    void CloseBy(Button button, Action? then) => button.Clicked += () =>
    {
        this.Destroy();
        then?.Invoke();
    };
}
