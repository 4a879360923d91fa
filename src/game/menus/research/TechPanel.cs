/*
 * Shows a single technology over the tree and offers the buttons to start, speed up or leave its
 * research. It decides nothing itself: the taps go to the callbacks that UI_TechView passes in,
 * which read Tech to learn what they apply to. Open sets Tech, fills the parts and slides the
 * window in. While the panel is up, UI_TechView calls updateTechPanel after each save, so that the
 * parts follow the new state.
 */
namespace tvlUI;

/// <summary>One technology in detail: what it costs, or how long it has left.</summary>
sealed class TechPanel : Component
{
    const float ButtonsY = -136, ButtonsX = 155;

    readonly SlidingPanel slider;
    readonly Image icon, researched, running;
    readonly Label name, description, remark, cash, medals, time;
    readonly SceneObject costs;
    readonly Countdown countdown;
    readonly Button exit, upgrade;
    readonly PriceButton quickFinish;

    public TechPanel(INode canvas, Action onResearch, Action onFinish, Action onClose)
        : base(canvas.Child("UnlockPanel").Filling().Hidden())
    {
        this.Shade();
        SceneObject bg = this.Window("bg", "", 600, 360);
        slider = new SlidingPanel(this, bg, Slide.Panel);
        name = bg.TitleLabel();
        icon = bg.Well(150, 150).At(-199, 44).Icon(null, 126);
        Image sheet = bg.Picture("desBg", Theme.Paper).Sized(386, 150).At(81, 44);
        description = sheet.Paragraph("", 350, 78, 21).Aligned(Anchors.Centre).Inked();
        remark = sheet.Text("", 17).Sized(350, 24).Inked().Pin(Anchors.Bottom, 0, 12);

        // The costs, the researched notice and the running strip lie on the same spot at -68, and
        // updateTechPanel shows just one of them.
        costs = bg.Group("costs", 548, 48).At(0, -68);
        cash = Cost(PriceButton.Money, Anchors.Left);
        medals = Cost(PriceButton.Medals, Anchors.Centre);
        time = Cost("texture/icon/clock", Anchors.Right);
        researched = bg.Well(548, 48).At(0, -68);
        researched.Text(T("Researched and in effect", "已研究，效果已生效"), 21).Tinted(Theme.Good);
        running = bg.Well(548, 52).At(0, -68);
        running.Text(T("Research goes on, even while you are away.", "研究进行中，离开游戏也不会中断。"), 17)
            .Sized(286, 26).Aligned(Anchors.Left).Tinted(Theme.Secondary).Pin(Anchors.Left, 14);
        quickFinish = new PriceButton(running, "QuickFinish", T("Finish now", "立即完成"), PriceButton.Medals, onFinish, 238)
            .Pin(Anchors.Right);

        exit = bg.Button("exit", T("Close", "关闭"), onClose, 238, 50).At(0, ButtonsY);
        upgrade = bg.MainButton("upgrade", T("Research", "研究"), onResearch, 238).At(ButtonsX, ButtonsY);
        // The countdown takes the button's place, so that a double click on it cannot spend medals as well.
        countdown = new Countdown(bg, 238, 36).At(ButtonsX, ButtonsY);
    }

    /// <summary>
    /// Starts as a blank technology, so it is never null, and keeps the last one opened after
    /// Close.
    /// </summary>
    public TechData Tech { get; private set; } = new();

    public void Open(TechData tech)
    {
        Tech = tech;
        updateTechPanel();
        slider.Open();
    }

    public void Close() => slider.Close();

    /// <summary>
    /// Derives everything from Tech and its present state, so it can be repeated at any time
    /// without closing the panel.
    /// </summary>
    public void updateTechPanel()
    {
        TechState state = Tech.State;
        bool notBegun = state is TechState.Locked or TechState.Available;
        name.Text = Tech.m_name;
        description.Text = Tech.m_describ;
        icon.SetPicture(Tech.m_icon);
        // The base is looked up only when the state is Locked, which TechStates gives only where
        // m_baseId is 0 or more. A root has a negative id there and no entry to find.
        remark.Text = state == TechState.Locked ? T("Research first: ", "需要先研究：") + GameData.mTechDatas[Tech.m_baseId].m_name : "";
        researched.Show(state == TechState.Researched);
        costs.Show(notBegun);
        (cash.Text, medals.Text, time.Text) = ($"{Tech.m_costCash}", $"{Tech.m_costMedal}", Countdown.getTime(Tech.m_time));
        countdown.Follow(Tech);
        // Once researched, neither the upgrade button nor the countdown is shown at 155, so the
        // exit button moves from -155 to the middle.
        exit.Object.X = state == TechState.Researched ? 0 : -ButtonsX;
        upgrade.Show(notBegun);
        // A locked technology shows the button but cannot use it. keyUpgrade does not test for
        // Locked, so it relies on this line.
        upgrade.Interactable = state == TechState.Available;
        running.Show(state == TechState.Running);
        quickFinish.ShowPrice(Tech.m_finishCost);
    }

    Label Cost(string iconPath, Vector2 place)
    {
        costs.Well(176, 48).Pin(place).Counter(iconPath, 140, out Label value, height: 30);
        return value;
    }
}
