/*
 * Opens a general's card with a kill count in its footer, from numbers that must be in place
 * before OnStart reads them, once.
 */
namespace tvlUI;

/// <summary>The card of the general who leads a unit on the board. The opener sets the three numbers.</summary>
public sealed class dialog_general_detail : BaseUI
{
    public int m_killNum, m_generalIdx, m_level;

    readonly GeneralCard m_root;
    readonly Label kills;

    public dialog_general_detail() : base("ui_GenerDetilDialog")
    {
        m_root = new GeneralCard(Canvas, "root", keyExit, showsInsignia: true) { IsQuiet = true };
        Image tally = m_root.Footer.Well(330, 52);
        tally.Text(T("Enemies destroyed", "消灭敌军"), 19).Sized(180, 28).Aligned(Anchors.Left).Tinted(Theme.Secondary).Pin(Anchors.Left, 20);
        tally.Counter("texture/icon/kills", 110, out kills, height: 32).Pin(Anchors.Right, -10);
    }

    public void keyExit() => m_root.Slider.Dismiss(this);

    protected override void OnStart()
    {
        base.OnStart();
        // m_generalIdx must be a key of mGeneralDatas. The level comes from the opener and not
        // from PlayerData, so the general needn't be one the player owns.
        m_root.Open(GameData.mGeneralDatas[m_generalIdx], m_level);
        kills.Text = m_killNum.ToString();
    }
}
