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
        MissionPin frontier = m_MissionItemRoot.Frontier;
        m_Scollorpage.CentreOn(frontier);
        Nudge(frontier);
    }

    /// <summary>
    /// Moves the map a little from a mission at its centre, where that leaves fewer missions half under the tools or
    /// cut by the edge: the player should not have to drag to read the names around the one that matters.
    /// </summary>
    void Nudge(MissionPin focus)
    {
        const float Step = 20, ReachX = 360, ReachY = 200;
        // The tools may not have been stood in their column yet.
        m_tools.Get<GridLayout>()?.Arrange();
        SceneObject content = m_Scollorpage.Content;
        Vector3 centred = content.LocalPosition;
        Rect view = m_Scollorpage.Object.Bounds;
        Rect[] tools = [.. m_tools.GetAll<Graphic>().Where(part => part.Object.IsShown).Select(part => part.Object.Bounds)];
        List<MissionPin> pins = [.. m_MissionItemRoot.Object.GetAll<MissionPin>().Where(pin => pin.Object.IsShown)];
        (int Hidden, float Distance, Vector3 Position) best = (int.MaxValue, 0, centred);
        for (float dx = -ReachX; dx <= ReachX; dx += Step)
            for (float dy = -ReachY; dy <= ReachY; dy += Step)
            {
                content.LocalPosition = centred;
                m_Scollorpage.ScrollBy(new Vector2(dx, dy));
                if (IsUnderTools(focus.Object.Bounds) || !IsInside(focus.Object.Bounds, view))
                    continue;
                // A name under the tools cannot be read at all; one cut by the edge is at least half there.
                int hidden = pins.Sum(pin => IsUnderTools(pin.Object.Bounds) ? 10 : IsCut(pin.Object.Bounds) ? 1 : 0);
                float distance = new Vector2(dx, dy).Length();
                if (hidden < best.Hidden || (hidden == best.Hidden && distance < best.Distance))
                    best = (hidden, distance, content.LocalPosition);
            }
        content.LocalPosition = best.Position;

        bool IsUnderTools(Rect pin) => tools.Any(tool => tool.Overlaps(pin));
        // A mission wholly out of sight is only further on; one that is partly seen is what the player trips on.
        bool IsCut(Rect pin) => view.Overlaps(pin) && !IsInside(pin, view);
    }

    static bool IsInside(Rect inner, Rect outer) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    public void keySelectedDifMode(game_DiffcultMode mode)
    {
        Global.m_diffMode = mode;
        AudioManager.Click();
        m_difBtns.SetChosen((int)mode);
        updateMissionState();
    }

    void updateMissionState() => m_MissionItemRoot.Redraw();
}
