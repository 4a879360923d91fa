using System.Xml.Linq;

namespace tvlUI;

/// <summary>
/// Where a mission lies on its camp's map, from the picture's top left, and the level that its arrow comes from (-1: none).
/// </summary>
sealed record MapPlace(int Id, Vector2 Point, int From)
{
    const string Table = "campaignMap";

    /// <summary>The camp's places, in the order of their level ids.</summary>
    public static List<MapPlace> Load(Camp camp)
    {
        string text = Resources.Text("xmlData/" + Table) ?? throw new TableException(Table, "the file is missing.");
        return
        [
            .. XElement.Parse(text).Elements("Item")
                .Select((item, index) => new TableRow(Table, $"no. {index + 1}", item))
                .Where(row => row.Int("camp") == (int)camp)
                .Select(row => new MapPlace(row.Int("id"), new Vector2(row.Float("x"), row.Float("y")), row.Int("from")))
                .OrderBy(place => place.Id),
        ];
    }
}
