namespace tvl.UI;

/// <summary>The nine values of a unit in a grid of three by three, for the unit panel and the production panel.</summary>
public sealed class StatSheet : FigureGrid
{
    public readonly Label m_txtAtk, m_txtdef, m_txthp, m_txtmovedis, m_txtatkdis, m_txtshiye, m_txtoil, m_txtbulletSize, m_txtshiqi;

    public StatSheet(INode parent, float width, float height) : base(parent, "stats", new(width, height), rows: 3)
    {
        m_txtAtk = Add("attack", T("Attack", "攻击"));
        m_txtdef = Add("defence", T("Defence", "防御"));
        m_txthp = Add("hp", T("Strength", "兵力"));
        m_txtmovedis = Add("move", T("Move", "移动"));
        m_txtatkdis = Add("range", T("Range", "射程"));
        m_txtshiye = Add("vision", T("Vision", "视野"));
        m_txtoil = Add("oil", T("Fuel", "燃料"));
        m_txtbulletSize = Add("ammo", T("Ammo", "弹药"));
        m_txtshiqi = Add("morale", T("Morale", "士气"));
    }

    /// <summary>A place beside a value for what a general adds to it.</summary>
    public static Label BonusBeside(Label value) =>
        value.Object.Parent!.Text("", 16).Tinted(Theme.Good).Sized(38, 20).Aligned(Anchors.Right).Pin(Anchors.Right, -8, -7);
}
