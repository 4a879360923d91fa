namespace tvl.UI;

/// <summary>The template elements that the shop and its offers share.</summary>
public static class ShopKit
{
    /// <summary>The shop table names its pictures from here.</summary>
    public const string PictureFolder = "texture/UI/";

    public const string MedalSign = "texture/UI/troop/bg_9", MoneySign = "texture/UI/troop/troop_money";
    public const string GoldenRays = "texture/UI/shop/shop_bg_03", OwnedStamp = "texture/UI/shop/shop_SoldOut";

    public static string Sign(this pay_type currency) => currency == pay_type.pay_type_money ? MoneySign : MedalSign;

    /// <summary>A currency's sign and an amount, side by side and centred as a pair.</summary>
    public static SceneObject Amount(this INode parent, string sign, string amount, float fontSize)
    {
        Label text = parent.Text(amount, fontSize);
        float signSize = fontSize * 1.35f;
        SceneObject pair = parent.Group("amount", signSize + 5 + text.TextSize.X, signSize);
        pair.Icon(sign, signSize).Pin(Anchors.Left);
        text.Aligned(Anchors.Right).Pin(Anchors.Right).Object.SetParent(pair);
        return pair;
    }

    /// <summary>A main button whose whole caption is a price; a <see cref="PriceButton"/> also says what for.</summary>
    public static Button BuyButton(this INode parent, string name, pay_type currency, int price, Action onClick, float width = 190)
    {
        Button button = parent.Picture(name, Theme.MainButton).Sized(width, 50).Clickable(onClick);
        button.Amount(currency.Sign(), price.ToString(), 22);
        return button;
    }

    /// <summary>Fills a recess with what an item gives: a sum, the figures of one unit, or the names of a troop's units.</summary>
    public static void Contents(this INode recess, shopData item)
    {
        List<piecesData> units = Global.getShopItemChild(item.idx).ConvertAll(type => GameData.mPiecesData[type]);
        if (item.Money > 0)
            recess.Amount(MoneySign, $"× {item.Money}", 25);
        else if (item.Xunzhang > 0)
            recess.Amount(MedalSign, $"× {item.Xunzhang}", 25);
        else if (units is [piecesData unit])
            recess.Figures(("hp", unit.mHp), ("attack", unit.mDamage), ("defence", unit.mDefense), ("move", unit.mMoveDistance));
        else
            recess.Roster(units);
    }

    /// <summary>Slowly turning rays, to set a prize on.</summary>
    public static Image Rays(this INode parent, string picture, float size)
    {
        Image rays = parent.Picture("light", picture).Sized(size, size);
        rays.RotateTo(-360, 40).With(Ease.Linear).Repeated().Idling();
        return rays;
    }

    /// <summary>A picture on golden rays in a square recess.</summary>
    public static Image Showpiece(this INode parent, string picture, float size)
    {
        Image recess = parent.Well(size, size);
        recess.Rays(GoldenRays, size - 6);
        recess.Icon(picture, size * 0.72f);
        return recess;
    }

    static void Figures(this INode recess, params (string Icon, float Value)[] figures)
    {
        float pitch = (recess.Object.Size.X - 16) / figures.Length;
        foreach ((int column, (string icon, float value)) in figures.Index())
        {
            float x = (column - (figures.Length - 1) / 2f) * pitch;
            recess.Icon("texture/icon/" + icon, 28).At(x, 14);
            recess.Text($"{value:0.#}", 19).At(x, -16);
        }
    }

    static void Roster(this INode recess, List<piecesData> units)
    {
        foreach ((int row, piecesData unit) in units.Index())
        {
            SceneObject line = recess.Group("unit").Across(24, margin: 12).At(0, ((units.Count - 1) / 2f - row) * 24);
            line.Picture("icon", unit.mIcon).Sized(36, 27).Pin(Anchors.Left);
            line.Text(unit.mName, 16).Across(22, margin: 22).Aligned(Anchors.Left).At(22, 0);
        }
    }
}
