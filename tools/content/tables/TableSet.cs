namespace Vantorq.Content.Tables;

/// <summary>A picture or a sound clip that a table names, by its resource path.</summary>
public readonly record struct Reference(string Path, Place Place);

/// <summary>The sources of content/tables, checked and turned into the game's tables. Each table has a file of its own.</summary>
public sealed partial class TableSet
{
    const int None = -1;

    readonly List<Row> pieces, generals, skills, techs, shop;
    readonly List<TableWriter> writers = [];
    readonly List<Reference> references = [];

    /// <param name="read">Gives the rows of the source with that name.</param>
    /// <exception cref="ContentException">The sources hold a mistake.</exception>
    public TableSet(Func<string, List<Row>> read)
    {
        (pieces, generals, skills, techs, shop) = (read("pieces"), read("generals"), read("skills"), read("techs"), read("shop"));
        Compile(TableFile.Pieces, pieces, Piece);
        Compile(TableFile.Skills, skills, Skill);
        Compile(TableFile.Generals, generals, General);
        Compile(TableFile.Techs, techs, Tech);
        Compile(TableFile.Shop, shop, ShopItem, allowGaps: true);
        CheckFixedPieces();
        CheckFixedGenerals();
        CheckExchangeRates();
    }

    public IReadOnlyList<Reference> References => references;

    /// <summary>The ids by key, for the sources that name generals and technologies.</summary>
    public Dictionary<string, int> GeneralIdsByKey => IdsOf(generals);
    public Dictionary<string, int> TechIdsByKey => IdsOf(techs);

    public static TableSet Read(string contentFolder) => new(name =>
    {
        string file = SourcePath(contentFolder, name);
        return TableSource.Parse(file, File.ReadAllText(file));
    });

    public static string SourcePath(string contentFolder, string name) => Path.Combine(contentFolder, "tables", name + ".table");

    public void Save(BuildContext context) => writers.ForEach(writer => writer.Save(context));

    /// <summary>Screens walk most tables by counting from 0, and list them in the order written, which is by id.</summary>
    void Compile(TableFile file, List<Row> rows, Func<Row, object> record, bool allowGaps = false)
    {
        var writer = new TableWriter(file);
        int next = 0;
        foreach (Row row in rows.OrderBy(row => row.Id))
        {
            row.Require(row.Id >= next, $"id {row.Id} is used twice");
            row.Require(allowGaps || row.Id == next, $"ids must run without gaps, and {next} is missing");
            next = row.Id + 1;
            writer.Add(record(row));
            row.RejectUnknownFields();
        }
        writers.Add(writer);
    }

    string Picture(Row row, string path)
    {
        references.Add(new Reference(path, row.Place));
        return path;
    }

    static Dictionary<string, int> IdsOf(List<Row> rows) => rows.ToDictionary(row => row.Key, row => row.Id);

    /// <summary>The row whose id a rule of the game names.</summary>
    static Row Fixed(List<Row> rows, int id) =>
        rows.Find(row => row.Id == id) ?? throw rows[0].Place.Error($"the rules need a row with id {id}");

    static int ValueType(bool isShare) => isShare ? BonusValue.Fraction : BonusValue.Flat;

    /// <summary>A list attribute may not be empty; the kind that no piece has stands for an empty list.</summary>
    static pieces_type[] OrNone(pieces_type[] kinds) => kinds is [] ? [pieces_type.piece_type_none] : kinds;
}
