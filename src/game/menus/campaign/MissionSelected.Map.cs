namespace tvlUI;

// The camp and difficulty switches, and the map that they redraw.
public sealed partial class MissionSelected
{
    CampaignPage m_MissionItemRoot => SelectedCamp.Pick(m_MissionItemRootAxis, m_MissionItemRootAllines);

    public void keySelectedCamp(Camp camp)
    {
        Global.m_curSelectedCamp = camp;
        campSwitch.Select(camp);
        m_MissionItemRootAxis.Show(camp == Camp.Camp_Axis);
        m_MissionItemRootAllines.Show(camp == Camp.Camp_Allies);
        starTotal.Text = PlayerData.getAllStarNum(camp).ToString();
        updateMissionState();
        m_Scollorpage.Content = m_MissionItemRoot.Object;
        m_Scollorpage.CentreOn(m_MissionItemRoot.Frontier);
    }

    public void keySelectedDifMode(game_DiffcultMode mode)
    {
        Global.m_diffMode = mode;
        AudioManager.Click();
        m_difBtns.SetChosen((int)mode);
        updateMissionState();
    }

    void updateMissionState() => m_MissionItemRoot.Redraw();
}
