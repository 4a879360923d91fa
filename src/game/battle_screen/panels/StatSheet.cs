namespace tvl.UI;

/// <summary>
/// The nine values of a unit in a grid of three by three, for the unit panel and the production panel. Both write their
/// figures through here, so that a unit and the type it was built from read alike.
/// </summary>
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

    /// <summary>What a general adds, or nothing when it adds nothing.</summary>
    public static string Bonus(float amount) => Figures.Whole(amount) is > 0 and var whole ? $"+{whole}" : "";

    /// <summary>A type on offer, with full tanks and no morale yet; all blank when there is none.</summary>
    public void ShowType(piecesData? type)
    {
        if (type == null)
            Fill("", "", "", "", "", "", "", "", "");
        else
            Fill(Whole(type.mDamage), Whole(type.mDefense), Whole(type.mHp), $"{type.mMoveDistance}", $"{type.mAttackDistance}",
                $"{type.mShiye}", $"{type.m_oilCap}", $"{type.m_bulletCap}", "--");
    }

    /// <summary>A unit on the board: what it has left of its strength, fuel and ammunition.</summary>
    public void ShowUnit(PiecesLogic piece)
    {
        piecesData type = piece.mPiecesData;
        // A unit that is still standing never reads as dead.
        string strength = $"{Math.Max(1, Figures.Whole(piece.getCurHp()))}/{Whole(piece.getMaxHp())}";
        Fill(Whole(piece.getBaseAtk()), Whole(piece.getBaseDef()), strength, $"{piece.getBaseMoveDistance()}", $"{piece.getAttackDistance()}",
            $"{type.mShiye}", Stock(type.m_oilCap, piece.getCurOil(), piece.getAllOil()),
            Stock(type.m_bulletCap, piece.getCurBullet(), piece.getAllBullet()), $"{piece.getShiqi()}");
    }

    /// <summary>The figures in the order of the grid.</summary>
    void Fill(params string[] figures)
    {
        Label[] values = [m_txtAtk, m_txtdef, m_txthp, m_txtmovedis, m_txtatkdis, m_txtshiye, m_txtoil, m_txtbulletSize, m_txtshiqi];
        foreach ((Label value, string figure) in values.Zip(figures))
            value.Text = figure;
    }

    static string Whole(float value) => $"{Figures.Whole(value)}";

    /// <summary>A type without the capacity has nothing to count.</summary>
    static string Stock(int capacity, int left, int full) => capacity > 0 ? $"{left}/{full}" : "-/-";
}
