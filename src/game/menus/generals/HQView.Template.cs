/*
 * Lays out the gallery, the advice line and the promotion card, whose Promotion footer calls
 * keyUpgrade.
 */
namespace tvlUI;

partial class HQView
{
    readonly GridLayout m_GeneralRoot;
    readonly Label advice;
    readonly GeneralCard m_General_upgrade;
    readonly Promotion promotion;
    readonly Skeleton anima;

    public HQView() : base("ui_HQView", "HQ", T("Promotions", "将领晋升"), "texture/backdrop/officers")
    {
        AddShopButton(ShopView.UnitsPage);
        m_GeneralRoot = GeneralCell.Gallery(Body);
        advice = Body.Panel("advice", 822, 38).Pin(Anchors.Top).Text("").Filling(6);

        m_General_upgrade = new GeneralCard(Canvas, "General_upgrade", keyExitUpgrade, showsInsignia: true);
        promotion = new Promotion(m_General_upgrade, T("Promote", "晋升"), keyUpgrade);
        anima = m_General_upgrade.Frame.Animation("anima", "rig/effects/promotion").Hidden();
        // keyUpgrade shows and plays this effect; hiding it on completion keeps it off the card
        // until the next promotion.
        anima.Completed += () => anima.Hide();
    }
}
