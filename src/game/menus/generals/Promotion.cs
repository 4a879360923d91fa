/*
 * Shows a general's rank beside the next one, with a button that runs the caller's action. It
 * neither charges nor promotes: HQView does so in its onPromote, while HeadQuarters uses the
 * button to lead elsewhere. The owner calls updateGeneralUpdate when the general or the level
 * changes.
 */
namespace tvlUI;

/// <summary>The foot of a general's card: the present rank, the next one and its price.</summary>
public sealed class Promotion
{
    const int BasePrice = 3000;

    readonly Image presentInsignia, nextInsignia;
    readonly Label presentTitle, nextTitle, atTheTop;
    readonly SceneObject next;
    readonly PriceButton button;

    public Promotion(GeneralCard card, string caption, Action onPromote)
    {
        (presentInsignia, presentTitle) = Rank(card.Footer, 0);
        // Holds the arrow, the next rank and the button, so that one Show call hides them all at
        // the highest rank.
        next = card.Footer.Child("next").Filling();
        next.Icon("texture/icon/up", 26).At(-128, 0).Object.Rotation = -90;
        (nextInsignia, nextTitle) = Rank(next, 232);
        nextTitle.Color = Theme.Brass;
        button = new PriceButton(next, "btnPromote", caption, PriceButton.Money, onPromote, 220).Pin(Anchors.Right);
        atTheTop = card.Footer.Text(T("Highest rank reached", "已达最高军衔"), 20).Tinted(Theme.Brass)
            .Aligned(Anchors.Right).Pin(Anchors.Right, -10);
    }

    public static int PriceAt(int level) => Global.getGeneralUpgradeMoney(level, BasePrice);

    public void updateGeneralUpdate(generalData general)
    {
        int level = general.OwnedLevel();
        // Levels count from 0, so with m_maxjunxian at 5 level 3 can rise (4 < 5) and level 4
        // can't.
        bool canRise = level + 1 < general.m_maxjunxian;
        presentInsignia.SetPicture(GeneralCard.InsigniaOf(level));
        presentTitle.Text = Global.junxianMingchen[level];
        next.Show(canRise);
        atTheTop.Show(!canRise);
        // Stops before the lookups for level + 1, which may not exist at the top.
        if (!canRise)
            return;
        nextInsignia.SetPicture(GeneralCard.InsigniaOf(level + 1));
        nextTitle.Text = Global.junxianMingchen[level + 1];
        button.ShowPrice(PriceAt(level));
    }

    static (Image Insignia, Label Title) Rank(INode parent, float x) => (
        parent.Picture("junxian").Sized(45, 60).Pin(Anchors.Left, x),
        parent.Text("").Sized(140, 26).Aligned(Anchors.Left).Pin(Anchors.Left, x + 48));
}
