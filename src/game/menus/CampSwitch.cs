/*
 * Offers the two camps as flag buttons side by side. A tap only reports its camp through onChoose;
 * the marking changes when Select is called.
 */
namespace tvlUI;

/// <summary>The pair of buttons that choose the camp on show.</summary>
sealed class CampSwitch : Component
{
    readonly Button m_btnAsix, m_btnAllines;

    public CampSwitch(INode parent, Action<Camp> onChoose, float width = 364) : base(parent.Group("camps", width, 38))
    {
        m_btnAsix = Side("btnAxis", "axis_1", Camp.Camp_Axis).Pin(Anchors.Left);
        m_btnAllines = Side("btnAllies", "allied_1", Camp.Camp_Allies).Pin(Anchors.Right);

        // At the default width of 364 each button is 179 wide, which leaves 6 between them.
        Button Side(string name, string flag, Camp camp) =>
            this.CaptionedIconButton(name, "texture/flags/" + flag, camp.Title(), () => onChoose(camp), width / 2 - 3, 38)
                .With(it => it.ShowsState = false);
    }

    public void Select(Camp camp)
    {
        Button chosen = camp.Pick(m_btnAsix, m_btnAllines);
        foreach (Button button in (Button[])[m_btnAsix, m_btnAllines])
        {
            button.SetChosen(button == chosen);
            // The camp already on show cannot be tapped again.
            button.Interactable = button != chosen;
        }
    }
}
