/*
 * Fills a grid with the generals open to the current camp, so that one can be hired or chosen to
 * lead. OnStart lists them, slides the window in and may start a lesson. Tapping a cell opens the
 * card, and the card's general, read through curgd, is the one that the hire and assign buttons
 * act on. Choosing passes that general's m_idx to m_selectedCallback and closes the picker. The
 * lesson's pointer, mTeachPanel, also has a say in whether hiring is free.
 */
namespace tvlUI;

/// <summary>Picks the general who is to lead a unit in battle, and hires new ones. A camp's first general is free.</summary>
public sealed partial class GeneralSelected : BaseUI
{
#pragma warning disable CS8981 // An established name, which no keyword has claimed.
    public delegate void selected(int generalId);
#pragma warning restore CS8981

    /// <summary>Below the first row, clear of the cell that the lesson points at.</summary>
    static readonly Vector2 BubblePlace = new(0, -100);

    public selected? m_selectedCallback;

    GuidView? mTeachPanel;

    generalData curgd => m_General_detail.General;

    static bool CampLacksGeneral => PlayerData.getGeneralCountByCamp(Global.m_curSelectedCamp) == 0;

    /// <summary>
    /// Needs both the lesson's pointer and a camp without generals, so a camp whose list has no
    /// recruit of its own gets no lesson and pays the full price.
    /// </summary>
    bool IsFree => mTeachPanel != null && CampLacksGeneral;

    public void keyExit() => slider.Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        GeneralCell? firstRecruit = updateList();
        // A card opened before the lesson begins would cover the cell that the lesson points at.
        m_viewRoot.InputLocked = true;
        slider.Open().Then(() =>
        {
            m_viewRoot.InputLocked = false;
            if (CampLacksGeneral && firstRecruit != null)
                mTeachPanel = GuidView.Over(Canvas, firstRecruit, T("Click here to recruit a general.", "请点击此处招募一位将领。"), 0.3f, BubblePlace);
        });
    }

    /// <summary>Lists the player's generals, then those for hire, and answers the first of these who is the camp's own.</summary>
    GeneralCell? updateList()
    {
        Camp camp = Global.m_curSelectedCamp;
        m_cellRoot.DestroyChildren();
        foreach (generalData general in PlayerData.m_Generals.Values.Select(owned => owned.Template).Where(general => general.Serves(camp)))
            AddOwnedCell(general);
        // The spread runs AddRecruitCell once for each recruit and keeps the cells; a lazy query
        // would build them again when searched.
        List<GeneralCell> recruits = [.. Recruiting.Candidates(camp).Where(general => !general.IsOwned()).Select(AddRecruitCell)];
        GeneralCell.PadRows(m_cellRoot, leastRows: 2);
        // Neutral generals are listed too but passed over here. With none of the camp's own for
        // hire this is null, and OnStart starts no lesson.
        return recruits.Find(cell => cell.General.m_camp == camp);
    }

    void AddOwnedCell(generalData general)
    {
        // A general in this collection gets a cell that can't be tapped, so their card and its
        // assign button stay out of reach here.
        bool inUse = Global.m_curUsedGeneralIngame.Contains(general.m_idx);
        var cell = new GeneralCell(m_cellRoot, general, () => showGeneralDeltail(general)) { Interactable = !inUse };
        if (inUse)
            cell.Mark(T("In use", "使用中"), Theme.Button);
    }

    GeneralCell AddRecruitCell(generalData general) =>
        new GeneralCell(m_cellRoot, general, () => keyCellSelected(general))
            .With(cell => cell.Mark(T("For hire", "可招募"), Theme.MainButton));

    void keyCellSelected(generalData general)
    {
        AudioManager.playAudio("ui_msg");
        showGeneralDeltail(general);
    }

    void showGeneralDeltail(generalData general)
    {
        m_General_detail.Open(general, general.OwnedLevel());
        hire.Show(!general.IsOwned());
        // keyBuyGeneral works out the same price again when it charges, so change both together.
        hire.ShowPrice(IsFree ? 0 : general.Price);
        assign.Show(general.IsOwned());
        if (mTeachPanel == null)
            return;
        mTeachPanel.mTxtPanel.Hide();
        mTeachPanel.setTargetObject(general.IsOwned() ? assign : hire, hastweener: true);
    }

    void keyBuyGeneral()
    {
        AudioManager.Click();
        if (curgd.IsOwned())
            return;
        if (IsFree)
            androidMethd.onEvent("teach_general_buyGeneral");
        if (!Recruiting.TryHire(curgd, IsFree ? 0 : curgd.Price))
        {
            MsgDialog.Tell(T("Not enough medals. Go to the shop?", "勋章不足，是否前往商店？"));
            return;
        }
        // Rebuilding moves the hired general among the owned; showing the card again swaps hire
        // for assign and moves the lesson's pointer there.
        updateList();
        showGeneralDeltail(curgd);
    }

    void keySelectedBattle()
    {
        m_selectedCallback?.Invoke(curgd.m_idx);
        mTeachPanel?.Destroy();
        m_General_detail.Slider.Close();
        keyExit();
    }

    void keyExitGeneralDeltail()
    {
        AudioManager.Click();
        m_General_detail.Slider.Close();
    }
}
