namespace tvlUI;

/// <summary>A button that says what it does and what that costs.</summary>
public sealed class PriceButton : Button
{
    public const string Money = "texture/icon/money", Medals = "texture/icon/medal";

    const float Margin = 12, IconSize = 26, PriceWidth = 64;

    readonly Image currency;
    readonly Label price;

    public PriceButton(
        INode parent, string name, string caption, string currencyIcon, Action onClick, float width, string face = Theme.MainButton)
        : base(parent.Picture(name, face).Sized(width, 50), onClick)
    {
        this.Title(caption, 19).Sized(width - 2 * Margin - IconSize - PriceWidth - 6, 30).Pin(Anchors.Left, Margin);
        currency = this.Icon(currencyIcon, IconSize).Pin(Anchors.Right, -Margin - PriceWidth - 2);
        price = this.Text("", 20).Sized(PriceWidth - 2, 28).Aligned(Anchors.Left).Pin(Anchors.Right, -Margin);
    }

    public void ShowPrice(int amount)
    {
        price.Text = amount.ToString();
        currency.Show();
    }

    /// <summary>Puts a word in place of the price, when there is nothing left to buy.</summary>
    public void ShowInstead(string word)
    {
        price.Text = word;
        currency.Hide();
    }
}
