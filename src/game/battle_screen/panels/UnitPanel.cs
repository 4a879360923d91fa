/*
 * One window serves both units and ground: everything is built once, and Describe shows the parts
 * that suit the piece and rewrites them. Ground ends with its own sheet, while a unit goes on
 * through its health and stats to its general. The figures are copied as text, so Describe has to
 * run again after the piece changes.
 */
namespace tvl.UI;

/// <summary>The particulars of one piece on the board.</summary>
public sealed class UnitPanel : BattlePanel
{
    public readonly Button btn_addjiangjun, btn_cut, btnexit;
    public readonly StatSheet Stats;

    readonly Label txtname, txtdes, txt_atk_plus, txt_def_plus, txt_movedis_plus, generalName;
    readonly Image icon, portrait, health, generalSlot;
    readonly GroundSheet ground;

    public UnitPanel(INode canvas, BattleView hud) : base(canvas, "msgPanel", root => root.Window("bg", "", 720, 380))
    {
        txtname = Bg.TitleLabel();
        btnexit = Bg.CloseButton(hud.keyExitMsgPanel);

        Image stand = Bg.Picture("stand", Theme.Cell).Sized(232, 176).At(-224, 32);
        icon = stand.Picture("icon").Sized(208, 156).At(0, 6);
        stand.Gauge(208, out health, 12).Pin(Anchors.Bottom, 0, 9);
        health.Color = Theme.Good;
        Stats = new StatSheet(Bg, 444, 180).At(120, 32);
        // Shares size and place with the stat sheet, so the two must not be visible together.
        ground = new GroundSheet(Bg, 444, 180).At(120, 32);
        // The bonus labels are put inside the cells of their values, so they hide along with the
        // sheet.
        txt_atk_plus = StatSheet.BonusBeside(Stats.m_txtAtk);
        txt_def_plus = StatSheet.BonusBeside(Stats.m_txtdef);
        txt_movedis_plus = StatSheet.BonusBeside(Stats.m_txtmovedis);

        generalSlot = Bg.Well(232, 98).At(-224, -116);
        generalSlot.Icon("texture/icon/general", 52).At(-72, 0).Alpha = 0.3f;
        portrait = generalSlot.Picture("Image").Sized(72, 90).At(-74, 0);
        generalName = generalSlot.Paragraph("", 136, 80).Aligned(Anchors.Centre).At(40, 0);
        // Takes nearly the same place as the general's name. Describe does not touch its
        // visibility, which is left to the code that holds the public field.
        btn_addjiangjun = generalSlot.Button("btn_addjiangjun", T("Assign general", "配备将领"), hud.keyAddGeneral, 140, 44).At(38, 0);

        txtdes = Bg.Paragraph("", 340, 94, 16).Aligned(Anchors.Left).Tinted(Theme.Secondary);
        btn_cut = Bg.IconButton("btn_cut", "texture/icon/disband", hud.KeyCutArmy, 76, T("Disband", "解散")).At(302, -116);
    }

    public void Describe(PiecesLogic piece)
    {
        piecesData type = piece.mPiecesData;
        (txtname.Text, txtdes.Text) = (type.mName, type.mDescrib);
        icon.SetPicture(type.mIcon);
        bool isGround = piece.Kind.IsGround();
        ground.Show(isGround);
        // The health image is only the filling, so its parent is switched to take the whole gauge
        // away.
        foreach (INode unitsOnly in (INode[])[Stats, generalSlot, health.Object.Parent!])
            unitsOnly.Show(!isGround);
        // Without the general's slot the description can spread: 672 wide in the middle for
        // ground, 340 wide at 74 for a unit.
        txtdes.Sized(isGround ? 672 : 340, 94).At(isGround ? 0 : 74, -116);
        if (isGround)
            ground.Describe(type);
        else
            DescribeUnit(piece);
    }

    void DescribeUnit(PiecesLogic piece)
    {
        // A piece without a maximum shows a full bar, which also avoids dividing by zero.
        health.Fill = piece.getMaxHp() > 0 ? piece.getCurHp() / piece.getMaxHp() : 1;
        Stats.ShowUnit(piece);
        DescribeGeneral(piece);
    }

    void DescribeGeneral(PiecesLogic piece)
    {
        // An index that has no general gives null, which leads to a null picture and the words for
        // no general.
        generalData? general = GameData.mGeneralDatas.GetValueOrDefault(piece.GeneralIdx);
        portrait.SetPicture(general?.m_icon);
        generalName.Text = general?.m_name ?? T("No general", "没有将领");
        // The bonuses are asked of the piece, not of the general found above, and each turns blank
        // when it comes to zero or less.
        txt_atk_plus.Text = StatSheet.Bonus(piece.getGeneralDamage());
        txt_def_plus.Text = StatSheet.Bonus(piece.getGeneralDef());
        txt_movedis_plus.Text = StatSheet.Bonus(piece.getGeneralMoveDis());
    }
}
