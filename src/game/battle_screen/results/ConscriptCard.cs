/*
 * Shows one offer as a paper with a button below, either of which calls onTake. The card charges
 * and enlists nothing: Settlement.keyConscript checks the slot and the medals first. It then has
 * MarkTaken called, which swaps price and button for the enlisted mark.
 */
namespace tvl.UI;

/// <summary>One unit on offer after a victory, with its price in medals.</summary>
sealed class ConscriptCard : Component
{
    readonly SceneObject price, takenMark;
    readonly Button button;

    public ConscriptCard(INode parent, string buttonName, piecesData type, Action onTake) : base(parent.Group("offer", 178, 226))
    {
        Type = type;
        Image paper = this.Picture("paper", Theme.Paper).Sized(178, 172).Pin(Anchors.Top);
        paper.Picture("icon", type.mIcon).Sized(152, 114).Pin(Anchors.Top, 0, -4);
        paper.Text(type.mName, 17).Sized(162, 24).Inked().At(0, -40);
        price = paper.Counter("texture/icon/medal", 62, out Label medals, height: 24).At(4, -65);
        medals.Inked().Text = type.ConscriptionPrice.ToString();
        button = this.Button(buttonName, T("Conscript", "征召"), onTake, 178).Pin(Anchors.Bottom);
        takenMark = this.Counter("texture/icon/check", 120, out Label taken).Pin(Anchors.Bottom, 0, 10).Hidden();
        taken.Tinted(Theme.Good).Text = T("Enlisted", "已入伍");

        // The whole card answers, as the lesson's pointer shows all of it.
        paper.Tappable(() =>
        {
            // MarkTaken hides the button, so a later tap on the paper cannot take the unit twice.
            if (button.Object.Active)
                onTake();
        });
    }

    public piecesData Type { get; }

    /// <summary>
    /// Changes only the look; the charge itself is waived by Settlement.IsFree, which must agree
    /// with it.
    /// </summary>
    public void WaivePrice()
    {
        new Block(price.Child("stroke")).Sized(60, 2).At(-4, 0).Tinted(Theme.Bad).Object.Rotation = 10;
        button.Caption.Text = T("Conscript for free", "免费征召");
        button.SetChosen(true);
    }

    public void MarkTaken()
    {
        price.Hide();
        button.Hide();
        takenMark.Show();
    }
}
