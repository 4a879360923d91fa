namespace tvl.UI;

public sealed partial class BattleView
{
    const float Margin = 10, CommandSize = 70, CommandGap = 5;

    /// <summary>Enough for a carrier that can do everything at once.</summary>
    const int CommandSlots = 7;

    public readonly Label m_txtGold, m_txtOil, m_txtSteel;
    public readonly Button btnpause, m_exitTurnBtn, m_backBtn, m_teachInfoBtn;

    /// <summary>Stands in the end-turn button's place while a move waits to be made final.</summary>
    public readonly Button FinishMoveButton;

    /// <summary>The command bar and its slots.</summary>
    public readonly SceneObject m_bottom;
    public readonly List<CommandButton> mBottomBtns = [];

    public readonly TargetPrompt TargetPrompt;

    /// <summary>The box that states the mission's goal, in the command bar's place.</summary>
    public readonly Button m_showTarget;

    /// <summary>The terrain box.</summary>
    public readonly Button TerrainBox;
    public readonly Image m_imgDixing;
    public readonly Label m_txtDixingAtk, m_txtDixingDef;

    /// <summary>The flag of the country that the computer is playing. A tap skips its animations.</summary>
    public readonly Image m_aiContralFlag;

    /// <summary>Swallows every tap while it is shown.</summary>
    public readonly SceneObject m_disInputPanel;

    public readonly TeachPanel m_teachPanel;
    public readonly UnitPanel m_msgPanel;
    public readonly BuildView m_buildPanel;
    public readonly TurnPanel m_trunPanel;
    public readonly EndTurnPanel m_contralPanel;
    public readonly AskStandbyPanel m_askStandbyPanel;
    public readonly WinPanel m_WinPanel;
    public readonly PausePanel m_puasePanel;
    public readonly OptionsPanel m_optPanel;
    public readonly HelpPanel m_helpPanel;
    public readonly TeachBubble m_teachText;

    /// <summary>The tutorial's hand for buttons. The board has its own.</summary>
    public readonly SceneObject m_teachObj;

    readonly Label goalText;
    readonly SceneObject materials, terrainPanel;
    readonly Image infoMark;

    public BattleView() : base("BattleView")
    {
        s_Instance = this;
        SceneObject hud = Object.Child("hud").Filling();

        SceneObject stock = materials = hud.Panel("materials", 318, 40).Pin(Anchors.TopLeft, Margin, -Margin);
        stock.Counter("texture/icon/gold", 94, out m_txtGold).At(-100, 0);
        stock.Counter("texture/icon/oil", 94, out m_txtOil).At(2, 0);
        stock.Counter("texture/icon/steel", 94, out m_txtSteel).At(104, 0);

        btnpause = hud.IconButton("btnpause", "texture/icon/pause", showPausePanel).Pin(Anchors.TopRight, -Margin, -Margin);
        m_teachInfoBtn = hud.IconButton("btnteach", "texture/icon/help", keyTeachInfo).Pin(Anchors.TopRight, -Margin, -62);
        m_exitTurnBtn = hud.MainButton("btnendturn", T("End turn", "结束回合"), showContralPanel, 136, 54)
            .Pin(Anchors.BottomRight, -Margin, Margin).Hidden();
        FinishMoveButton = hud.Button("btnfinishmove", T("Finish move", "结束移动"), showAskStandbyPanel, 136, 54)
            .Pin(Anchors.BottomRight, -Margin, Margin).Hidden();
        m_backBtn = hud.IconButton("btnback", "texture/icon/undo", keyBack, 58, T("Undo", "撤销"))
            .Pin(Anchors.BottomRight, -Margin, 72).Hidden();

        SceneObject terrain = terrainPanel = hud.Panel("terrain", 176, 70).Pin(Anchors.BottomLeft, Margin, Margin);
        m_imgDixing = terrain.Icon(null, 56).At(-54, 0);
        infoMark = terrain.Icon("texture/icon/info", 22).Pin(Anchors.TopRight, 7, 9).Hidden();
        TerrainBox = terrain.Shade(0).Tappable(keyInfo);
        m_txtDixingAtk = TerrainBonus(terrain, T("Attack", "攻击"), 12);
        m_txtDixingDef = TerrainBonus(terrain, T("Defence", "防御"), -12);
        updateMapData(null);

        m_showTarget = hud.Picture("goal", Theme.Button).Sized(250, 54).Pin(Anchors.Bottom, 0, Margin).Clickable(keyShowTarget);
        m_showTarget.Icon("texture/icon/target", 34).Pin(Anchors.Left, 12);
        m_showTarget.Text(T("OBJECTIVE", "作战目标"), 12).Tinted(Theme.Brass).Sized(186, 14).Aligned(Anchors.Left).At(22, 11);
        goalText = m_showTarget.Text("", 19).Sized(186, 24).Aligned(Anchors.Left).At(22, -8);

        m_bottom = hud.Group("bottom", 0, CommandSize).Pin(Anchors.Bottom, 0, Margin).Hidden();
        // A click that lands between two buttons must not reach the board, where it would take the move back.
        m_bottom.Shade(0);
        for (int slot = 0; slot < CommandSlots; slot++)
            mBottomBtns.Add(new CommandButton(m_bottom, CommandSize, keyCmd));

        TargetPrompt = new TargetPrompt(hud, keyBack).Pin(Anchors.Bottom, 0, Margin);
        m_aiContralFlag = ComputerTurnBanner(hud);
        m_teachPanel = new TeachPanel(hud, keyDisTeachPanel);
        m_msgPanel = new UnitPanel(Object, this);
        m_buildPanel = new BuildView(Object, this);
        // Over the production panel's shade, where prices are weighed against it.
        stock.SetParent(Object);
        m_trunPanel = new TurnPanel(Object, disTrunPanel);
        m_contralPanel = new EndTurnPanel(Object, this);
        m_askStandbyPanel = new AskStandbyPanel(Object, this);
        m_WinPanel = new WinPanel(Object, DisWinPanel);
        m_puasePanel = new PausePanel(Object, this);
        m_optPanel = new OptionsPanel(Object, this);
        m_helpPanel = new HelpPanel(Object, disHelp);
        m_teachText = new TeachBubble(Object, () => PointedArea, () => UnitsInView);
        m_teachObj = TeachHands.ForButtons(Object);
        m_disInputPanel = Object.Shade(0).Hidden().Object;
    }

    static Label TerrainBonus(SceneObject box, string name, float y)
    {
        box.Text(name, 15).Tinted(Theme.Secondary).Sized(56, 20).Aligned(Anchors.Left).At(6, y);
        return box.Text("", 17).Sized(44, 20).Aligned(Anchors.Right).At(55, y);
    }

    /// <summary>The board shows and hides the flag alone, so the plate and the words hang under an undrawn copy of it.</summary>
    Image ComputerTurnBanner(SceneObject hud)
    {
        Image flag = hud.Picture("aiflag").Sized(250, 54).Pin(Anchors.Bottom, 0, Margin).Hidden();
        flag.Enabled = false;
        Button skip = flag.Picture("skip", Theme.Button).Filling().Clickable(keySkipAI);
        _ = new PictureEcho(skip.Picture("flag").Sized(45, 30).Pin(Anchors.Left, 12, 3), flag);
        skip.Text(T("Computer's turn", "电脑回合"), 18).Sized(136, 22).Aligned(Anchors.Left).At(10, 11);
        skip.Text(T("Click to skip", "点击跳过"), 13).Tinted(Theme.Brass).Sized(136, 16).Aligned(Anchors.Left).At(10, -6);
        skip.Icon(Global.cmd_img_move, 28).Pin(Anchors.Right, -14, 3).FadeTo(0.35f, 0.6f).BackAndForth();
        _ = new ComputerProgress(skip);
        return flag;
    }

    sealed class PictureEcho(Image copy, Image source) : Component(copy.Object), ILayout
    {
        public void Arrange() => copy.Picture = source.Picture;
    }
}
