namespace tvl.UI;

// Opening the production panel, and paying for what is chosen there.
public sealed partial class BattleView
{
    /// <summary>The kinds that belong on open ground: bunkers and anti-aircraft positions.</summary>
    static long FortificationKinds =>
        GameData.mPiecesData.Values.Where(type => type.mType.IsFortification()).Aggregate(0L, (mask, type) => mask | type.mType.Mask());

    /// <summary>Offers the types that the level allows at the selected building.</summary>
    public void keyBuild()
    {
        if (SelectedPiece == null)
            showBuildPanel(FortificationKinds);
        else if (SelectedPiece.Production is { } producer)
            showBuildPanel(producer.m_productIdx2);
    }

    /// <summary>
    /// Offers all that such a building can make, whatever the level and the camp; the command bar keeps to the level's list.
    /// </summary>
    public void keyProduct() => showBuildPanel(SelectedPiece?.mPiecesData.m_productedIdx ?? FortificationKinds);

    /// <param name="types">A bit for each kind.</param>
    public void showBuildPanel(long types)
    {
        AudioManager.Click();
        m_buildPanel.setEnableTypes([.. Enum.GetValues<pieces_type>().Where(kind => kind.IsIn(types))]);
        m_buildPanel.Open();
    }

    public void showBuildPanel(int[] idxs)
    {
        AudioManager.Click();
        m_buildPanel.setEnableIdxs(idxs);
        m_buildPanel.Open().Then(GuideToBuildButton);
        HideHints();
    }

    public void disBuildPanel()
    {
        if (Lesson == teach_step.teach_step_product)
            teachSupply();
        AudioManager.Click();
        m_buildPanel.Close();
    }

    public void buildTile(piecesData pd)
    {
        if (Lesson == teach_step.teach_step_product)
            showTargetTeach();
        if (ShortageFor(pd) is { } shortage)
        {
            Banner(shortage);
            return;
        }
        Board.clearCmd();
        Board.Steel -= pd.mCostGongSteel;
        Board.Oil -= pd.mBuilCoatOil;
        Board.Gold -= pd.mCoastMoney;
        updateMaterials();
        Board.BuildPieces(pd.mIdx, Board.m_CurrentPlayerCountry);
        disBuildPanel();
        m_bottom.Hide();
        Global.m_productInGame++;
        Report($"build_{Global.CurrentLevel.mName}", $"unite,{pd.mName}");
    }

    static string? ShortageFor(piecesData type) =>
        Board.Gold < type.mCoastMoney ? T("Need more gold", "需要更多的金钱")
        : Board.Oil < type.mBuilCoatOil ? T("Need more oil", "需要更多的燃料")
        : Board.Steel < type.mCostGongSteel ? T("Need more steel", "需要更多的钢材")
        : null;
}
