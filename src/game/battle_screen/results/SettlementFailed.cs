namespace tvl.UI;

/// <summary>Closes a lost battle. It pays nothing and records nothing.</summary>
public sealed class SettlementFailed : ResultScreen
{
    public SettlementFailed() : base("ui_Settlement_faild", "defeat")
    {
        Canvas.Title(T("DEFEAT", "战 败"), 54).Outlined().Tinted(Theme.Bad).At(0, 205);
        Canvas.Text(MissionLine, 21).Sized(600, 30).Outlined().At(0, 152);
        m_jiesuanRoot.At(0, 10);
        string advice = T("Stronger troops, generals and technologies will turn the next attempt.", "强化部队、任命将领、研发科技，再战必胜。");
        Canvas.Paragraph(advice, 700, 30, 18).Aligned(Anchors.Centre).Tinted(Theme.Secondary).At(0, -136);
        btn_staff.At(-108, -198);
        btn_map.At(88, -198);
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayerData.saveToFile();
        androidMethd.onMissionFaild(Level.mName, "default");
        AdsScript.RequestInterstitial();
        OfferGift();
    }
}
