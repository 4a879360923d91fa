/*
 * Ties a unit type to a clickable face with picture, name and price, and carries a lock and a
 * highlight that start hidden for other code to switch. Placeholders use the same price row
 * without a type. Prices are coloured by the board's stock at the moment of building and are not
 * refreshed here afterwards.
 */
namespace tvl.UI;

/// <summary>A cell of the production panel: a type on offer, with its price.</summary>
public sealed class ProductionCell : Component
{
    public const float Height = 166;

    public readonly Button Button;
    public readonly Image Selected, LockImg;

    readonly cellData data;

    public ProductionCell(INode strip, piecesData type, float width, Action<ProductionCell> onPress)
        : base(strip.Group("cell", width, Height))
    {
        data = new cellData(Object) { m_pinessIdx = type.mIdx };
        Button = this.Picture("face", Theme.Cell).Filling().Clickable(() => onPress(this));
        Button.Picture("Icon", type.mIcon).Sized(140, 105).At(0, 6);
        Button.Text(type.mName, 17).Sized(width - 16, 22).At(0, 66);
        AddPrice(Button, width, type);
        LockImg = Button.Icon("texture/icon/lock", 44).At(0, 6).Hidden();
        Selected = Button.Highlight().Hidden();
    }

    /// <summary>
    /// Only the index is kept, and the type is looked up again on each read.
    /// </summary>
    public piecesData Type => GameData.mPiecesData[data.m_pinessIdx];

    /// <summary>An empty place in the strip, with the silhouette of its arm.</summary>
    public static void AddPlaceholder(INode strip, UnitClass arm, float width)
    {
        const int FirstSilhouette = 5;
        Image cell = strip.Picture("placeholder", "texture/UI/battle/bg_1").Sized(width, Height);
        // The picture's number is the arm's enum value plus 5, so value 2 takes bg_7_1, and
        // reordering the enum would change the silhouettes.
        cell.Icon($"texture/UI/battle/bg_{FirstSilhouette + (int)arm}_1", 72);
        AddPrice(cell, width, null).Object.GetAll<Graphic>().ForEach(part => part.Alpha = 0.3f);
    }

    static Image AddPrice(INode cell, float width, piecesData? type)
    {
        // The board must exist before any cell or placeholder is built.
        BoardLogic board = Global.mBoardLogic!;
        Image price = cell.Well(width - 12, 28).At(0, -62);
        // A width of 166 gives a pitch of 50, with the counters at -49, 3 and 51.
        float pitch = (width - 16) / 3;
        AddCost(price, 1 - pitch, "gold", type?.mCoastMoney ?? 0, board.Gold);
        AddCost(price, 3, "oil", type?.mBuilCoatOil ?? 0, board.Oil);
        AddCost(price, 1 + pitch, "steel", type?.mCostGongSteel ?? 0, board.Steel);
        return price;
    }

    static void AddCost(INode price, float x, string icon, int cost, int stock)
    {
        price.Counter($"texture/icon/{icon}", 54, out Label amount, 19).At(x, 0);
        (amount.Text, amount.FontSize) = ($"{cost}", 15);
        // Having exactly the price is enough: a stock of 100 against a cost of 100 stays white.
        amount.Color = stock < cost ? Theme.Bad : Color.White;
    }
}
