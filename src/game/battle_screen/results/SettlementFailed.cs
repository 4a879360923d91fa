namespace tvl.UI;

/// <summary>Closes a lost battle. It pays nothing and records nothing.</summary>
public sealed class SettlementFailed : ResultScreen
{
    public SettlementFailed() : base("ui_Settlement_faild", "defeat", NoStar)
    {
        Canvas.Title(T("DEFEAT", "战 败"), 54).Outlined().Tinted(Theme.Bad).At(0, 205);
        Canvas.Text(MissionLine, 21).Sized(600, 30).Outlined().At(0, 152);
        m_jiesuanRoot.At(0, 18);
        string advice = T("Stronger troops, generals and technologies will win the next attempt.", "强化部队、任命将领、研发科技，再战必胜。");
        SceneObject note = Canvas.Panel("advice", ReportWidth, 64, Theme.Paper).At(0, -145);
        note.Picture("advisor", ncpPanel.Portrait).Sized(64, 80).Pin(Anchors.BottomLeft, 10, 4);
        note.Paragraph(advice, ReportWidth - 100, 48).Aligned(Anchors.Left).Inked().Pin(Anchors.Right, -14);
        btn_staff.Sized(200, 50).At(-125, -216);
        btn_map.Sized(236, 50).At(107, -216);
    }

    /// <summary>A defeat earns no star, so none is lit, whatever goals the battle happened to meet.</summary>
    static bool NoStar(levelStarTast task) => false;

    protected override void OnStart()
    {
        base.OnStart();
        PlayerData.saveToFile();
        androidMethd.onMissionFaild(Level.mName, "default");
        AdsScript.RequestInterstitial();
        OfferGift();
    }
}
