using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace tvl.Common;

/// <summary>A table that cannot be loaded. The message names the table and, where there is one, the record and attribute.</summary>
public sealed class TableException(string table, string reason) : Exception($"Table \"{table}\": {reason}");

/// <summary>An XML table: a root element with one child for each record, whose attributes are its fields.</summary>
public sealed record TableFile(string Name, string Root, string Record = "Item", string Key = "id")
{
    public static TableFile Pieces => new("pieces", "Pieces");
    public static TableFile Generals => new("general", "General", Key: "ID");
    public static TableFile LevelTasks => new("levelTask", "Tasks");
    public static TableFile Skills => new("skill", "Skills");
    public static TableFile Shop => new("shop", "Shop");
    public static TableFile Cinemas => new("cinema", "Cinemas", "Cinema");
    public static TableFile Techs => new("Techs", "Techs");

    public static TableFile Levels(Camp camp) => new(camp.Pick("level", "level_allines"), "Levels");

    public string ResourcePath(string languageFolder) => "xmlData/" + languageFolder + Name;

    /// <summary>Adds the records of the current language's file to <paramref name="table"/>.</summary>
    public void Load<T>(Dictionary<int, T> table, Func<TableRow, T> read)
    {
        string text = Resources.Text(ResourcePath(Global.mResRoottPath)) ?? throw new TableException(Name, "the file is missing.");
        if (string.IsNullOrWhiteSpace(text))
            return;
        foreach ((int index, XElement element) in Parse(text).Elements(Record).Index())
        {
            var row = new TableRow(Name, element.Attribute(Key)?.Value ?? $"no. {index + 1}", element);
            if (!table.TryAdd(row.Int(Key), read(row)))
                throw row.Error(Key, "is used twice");
        }
    }

    XElement Parse(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            return XDocument.Load(reader).Element(Root) ?? throw new TableException(Name, $"the root element is not <{Root}>.");
        }
        catch (XmlException error)
        {
            throw new TableException(Name, error.Message);
        }
    }
}

/// <summary>The attributes of one record, each of them required.</summary>
public sealed class TableRow(string table, string record, XElement element)
{
    public TableException Error(string attribute, string reason) => new(table, $"record {record}, attribute \"{attribute}\" {reason}.");

    public IEnumerable<TableRow> Children(string name) => element.Elements(name).Select(child => new TableRow(table, record, child));

    public string Text(string attribute) => element.Attribute(attribute)?.Value ?? throw Error(attribute, "is missing");

    public int Int(string attribute) => Parse<int>(attribute, Text(attribute), NumberStyles.Integer);

    public float Float(string attribute) => Parse<float>(attribute, Text(attribute), NumberStyles.Float);

    public int[] Ints(string attribute) => Ints(attribute, Text(attribute));

    /// <summary>The comma list that makes up one part of an attribute.</summary>
    public int[] Ints(string attribute, string list) =>
        [.. list.Split(',').Select(part => Parse<int>(attribute, part, NumberStyles.Integer))];

    /// <summary>The first two numbers of a comma list.</summary>
    public T[] Pair<T>(string attribute) where T : INumber<T> => Text(attribute).Split(',') is [string first, string second, ..]
        ? [Parse<T>(attribute, first, NumberStyles.Float), Parse<T>(attribute, second, NumberStyles.Float)]
        : throw Error(attribute, "needs two numbers");

    /// <summary>A list of kinds as a type mask.</summary>
    public long Kinds(string attribute) => Ints(attribute).Aggregate(0L, (mask, kind) => mask | ((pieces_type)kind).Mask());

    /// <summary>Like <see cref="Kinds"/>, but a lone negative number means every kind.</summary>
    public long Mask(string attribute) => Ints(attribute) is [< 0] ? PieceKinds.All : Kinds(attribute);

    T Parse<T>(string attribute, string text, NumberStyles style) where T : INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out T? number)
            ? number
            : throw Error(attribute, $"is not a number: \"{text}\"");
}
