/*
 * Runs the research screen: choosing a page, opening a technology, paying for it and finishing it.
 * Taps and the frame tick change PlayerData, and SaveAndShow then writes the file and redraws
 * cards and panel from it. The panel's Tech is the one selection that the payment methods act on.
 */
namespace tvlUI;

/// <summary>The technology tree of the camp being played. Research runs on the real clock, also while the game is closed.</summary>
public sealed partial class UI_TechView : StaffView, IEveryFrame
{
    readonly List<TechNode> nodes = [];
    /// <summary>
    /// No page is -1, so the first keyType(0) does not return early and the tree gets built.
    /// </summary>
    int mCurselect = -1;

    protected override ui_view WayBack => ui_view.ui_view_mission;

    static Camp Camp => Global.m_curSelectedCamp;

    TechData mCurTech => mUnlockPanel.Tech;

    public void OnFrame() => FinishDueResearch();

    protected override void OnStart()
    {
        base.OnStart();
        keyType(0);
    }

    void keyType(int page)
    {
        AudioManager.Click();
        if (page == mCurselect)
            return;
        mCurselect = page;
        tabs.SetChosen(page);
        // Ids 0 to 7 go to page 0, 8 to 15 to page 1, and so on; ids beyond the last tab are
        // gathered on it.
        LayOut([.. GameData.mTechDatas.Values.Where(tech => Math.Min(tech.m_id / TechsPerPage, tabs.Length - 1) == page)]);
        updateContent();
    }

    void updateContent() => nodes.ForEach(node => node.Refresh());

    void keyTech(TechData tech)
    {
        AudioManager.Click();
        mUnlockPanel.Open(tech);
    }

    void keyExitPanel()
    {
        AudioManager.Click();
        mUnlockPanel.Close();
    }

    /// <summary>
    /// Money is checked before the medals are paid, so a player short of money loses no medals. A
    /// second tap finds the research running and pays nothing.
    /// </summary>
    void keyUpgrade()
    {
        AudioManager.Click();
        if (mCurTech.State == TechState.Running)
            Toast(T("Please wait until the current research is finished.", "请等待当前研究完成。"));
        else if (PlayerData.Money < mCurTech.m_costCash)
            OfferMoneyShop();
        else if (TryPayMedals(mCurTech.m_costMedal))
        {
            PlayerData.Money -= mCurTech.m_costCash;
            // The start is stored, not the end; Countdown works out the time left from it and
            // m_time.
            PlayerData.addUnlockingTeach(mCurTech.m_id, Clock.UnixSeconds, Camp);
            SaveAndShow();
        }
    }

    void keyQuickFinish()
    {
        AudioManager.Click();
        // Its time may have run out since the last frame, and then there is nothing left to pay for.
        FinishDueResearch();
        if (mCurTech.State != TechState.Running || !TryPayMedals(mCurTech.m_finishCost))
            return;
        PlayerData.removeUnlockingTeachAddTeach(mCurTech.m_id, Camp);
        SaveAndShow();
    }

    /// <summary>
    /// This runs every frame, so the file is written only when the check reports that research was
    /// completed.
    /// </summary>
    void FinishDueResearch()
    {
        if (PlayerData.cheackTeachUnLockByTime(Clock.UnixSeconds, Camp))
            SaveAndShow();
    }

    bool TryPayMedals(int price) => this.TryPay(pay_type.pay_type_xunzhang, price);

    /// <summary>
    /// The one way to end a change to the research: without it the save and the screen would lag
    /// behind PlayerData.
    /// </summary>
    void SaveAndShow()
    {
        PlayerData.saveToFile();
        updateContent();
        if (mUnlockPanel.Object.Active)
            mUnlockPanel.updateTechPanel();
    }
}
