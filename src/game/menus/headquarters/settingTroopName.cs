namespace tvlUI;

/// <summary>Names a troop and picks its badge. The badge and a drawn name go into the troop at once; confirming saves.</summary>
public sealed partial class settingTroopName : BaseUI
{
    public delegate void exitDialog();

    const int StandardBadges = 10, FirstPackBadge = StandardBadges + 1;

    /// <summary>Called when the player confirms.</summary>
    public exitDialog? m_exitCallback;

    readonly Dictionary<int, Button> badges = [];

    public required troopData m_target { get; init; }

    /// <summary>The badge of the troop's pack. A troop that wears one keeps it on offer whatever it fields now.</summary>
    int? PackBadge => m_target.PiecesIdx switch
    {
        >= 67 and <= 69 => 11,
        >= 70 and <= 72 => 12,
        >= 73 and <= 75 => 13,
        >= 82 and <= 84 => 14,
        >= 85 and <= 87 => 15,
        >= 88 and <= 90 => 16,
        _ when m_target.m_iconIdx >= FirstPackBadge => m_target.m_iconIdx,
        _ => m_target.Type.m_canTroopViewShow == 1 ? FirstPackBadge : null,
    };

    protected override void OnStart()
    {
        base.OnStart();
        slider.Open();
        m_inputfield.Text = m_target.m_name;
        m_inputfield.Focus();
        m_icon.SetPicture(m_target.Type.mIcon);
        for (int badge = 1; badge <= StandardBadges; badge++)
            AddBadge(badge);
        if (PackBadge is { } packBadge)
            AddBadge(packBadge);
        keySelected(m_target.m_iconIdx >= FirstPackBadge ? badges.Keys.Max() : Math.Max(1, m_target.m_iconIdx));
        badgeRow.Arrange();
        strip.Reveal(badges[m_target.m_iconIdx]);
    }

    void keySelected(int chosen)
    {
        foreach ((int badge, Button button) in badges)
            button.Face.Color = badge == chosen ? Color.White : Color.Grey;
        m_selected.Object.SetParent(badges[chosen]);
        m_target.m_iconIdx = chosen;
        AudioManager.Click();
    }

    void keyRdmName()
    {
        m_inputfield.Text = m_target.m_name = troopData.RandomName();
        AudioManager.Click();
    }

    void keyChange()
    {
        AudioManager.Click();
        m_target.m_name = m_inputfield.Text;
        PlayerData.saveToFile();
        keyExit();
        m_exitCallback?.Invoke();
    }

    void keyExit() => slider.Dismiss();
}
