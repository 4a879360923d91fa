/*
 * Turns shop rows into catalogue records and checks them against what the game grants. The id
 * decides the sort of item: ids below FirstOneTimeItem are currency packs, whose fields say what
 * they give, while the rest grant the types that getShopItemChild lists. ShopItem checks one row,
 * and CheckExchangeRates compares pairs of packs, so it needs the whole shop list filled.
 */
using tvl.UI;

namespace Vantorq.Content.Tables;

public sealed partial class TableSet
{
    /// <summary>The catalogue names a unit type for this item, but no purchase grants it.</summary>
    const int RetiredItem = 14;

    /// <summary>The shop shows the one-time items from here on to the Allies, the others to the Axis.</summary>
    const int FirstAlliedItem = 15;

    object ShopItem(Row row)
    {
        if (IsCurrencyPack(row))
            row.Require(row.Has("money") != row.Has("medals"), "a currency pack gives either money or medals");
        else
            CheckGrant(row);
        return new
        {
            id = row.Id,
            name = row.Name,
            describ = row.About,
            payType = row.One("pay", Vocabulary.Currencies),
            price = row.Int("price", min: 1),
            pageIdx = PageOf(row),
            money = row.Int("money", 0),
            xunzhang = row.Int("medals", 0),
            jiangling = row.Has("general") ? row.One("general", GeneralIdsByKey) : None,
            icon = ShopPicture(row, row.Key),
            m_gitfIcon = row.Flag("offered", !IsCurrencyPack(row)) ? ShopPicture(row, $"gift_{row.Key}") : "",
            hotesale = row.Flag("hot"),
            offimg = "",
            priceBtn = "",
            key = row.Key,
        };
    }

    void CheckGrant(Row item)
    {
        List<int> types = Global.getShopItemChild(item.Id);
        item.Require(types is not [] && item.Id != RetiredItem, $"buying item {item.Id} would grant nothing");
        Camp camp = item.Id < FirstAlliedItem ? Camp.Camp_Axis : Camp.Camp_Allies;
        // The error is raised on the piece's row, not the item's, as its kind or camp is what
        // disagrees.
        foreach (Row piece in types.Select(type => Fixed(pieces, type)))
            piece.Require(KindOf(piece).IsUnit() && CampOf(piece) == camp, $"must be a unit of the camp that can buy \"{item.Key}\"");
    }

    /// <summary>Changing medals into money and back, by whichever packs, must not leave more than it began with.</summary>
    void CheckExchangeRates()
    {
        foreach (Row pack in shop.Where(item => item.Has("money") || item.Has("medals")))
        {
            string gives = pack.Has("money") ? "money" : "medals";
            pack.Require(pack.Word("pay") != gives, $"it is paid in the {gives} that it gives");
            // A way back is a pack that costs what this one gives and gives what this one costs.
            foreach (Row back in shop.Where(item => item.Word("pay") == gives && item.Has(pack.Word("pay"))))
            {
                // Cross-multiplying avoids fractions, and long holds the product of two ints. If
                // 100 money costs 10 medals and 5 medals cost 50 money, both sides are 500 and it
                // passes; 6 medals would give 600 and fail.
                long gained = (long)pack.Int(gives) * back.Int(pack.Word("pay")), spent = (long)pack.Int("price") * back.Int("price");
                pack.Require(gained <= spent, $"buying it and \"{back.Key}\" in turn makes a profit");
            }
        }
    }

    string ShopPicture(Row row, string name)
    {
        // Picture gets the full path, while the record holds one relative to texture/UI.
        Picture(row, $"texture/UI/shop/{name}");
        return $"shop/{name}";
    }

    static int PageOf(Row item) =>
        IsCurrencyPack(item) ? (item.Has("money") ? Purse.MoneyPage : Purse.MedalPage)
        : IsTroopPack(item.Id) ? ShopView.TroopsPage
        : ShopView.UnitsPage;

    static bool IsCurrencyPack(Row item) => item.Id < Global.FirstOneTimeItem;

    static bool IsTroopPack(int item) => Global.getShopItemChild(item).Count > 1;
}
