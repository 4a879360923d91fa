namespace Vantorq.Content.Levels;

/// <summary>The ground of a tile; the value is its symbol in a level's grid.</summary>
public enum Terrain
{
    Open = '.',
    Road = '=',
    Forest = 'f',
    Mountain = '^',
    Desert = ':',
    River = 'r',
    Bridge = 'b',
    Sea = '~',

    /// <summary>An unusable tile: nothing enters it, sees through it or flies over it.</summary>
    Crags = 'X',
}

/// <summary>A level's grid of terrain. Odd rows are one tile shorter than even ones.</summary>
public sealed class TerrainMap(Terrain[][] rows)
{
    public int Columns => rows[0].Length;
    public int Rows => rows.Length;

    /// <summary>Row by row, in the board's own order.</summary>
    public IEnumerable<Tile> Tiles => rows.SelectMany((line, row) => line.Select((_, column) => new Tile(row, column)));

    public Terrain this[Tile tile] => rows[tile.Row][tile.Column];

    public bool Contains(Tile tile) => tile.Row >= 0 && tile.Row < Rows && tile.Column >= 0 && tile.Column < rows[tile.Row].Length;

    public bool IsUsable(Tile tile) => Contains(tile) && this[tile] != Terrain.Crags;

    /// <summary>The type key of the tile's terrain piece, or null where there is none. A capturable building takes its place.</summary>
    public string? PieceKeyAt(Tile tile) => this[tile] switch
    {
        Terrain.Road or Terrain.Bridge => "road",
        Terrain.Forest => "forest",
        Terrain.Mountain => "mountain",
        Terrain.Desert => "desert",
        Terrain.River => "river",
        Terrain.Sea => "sea",
        _ => null,
    };

    /// <summary>Reads the rows under a "map" line. A row may begin with its number.</summary>
    public static TerrainMap Parse(Statement map)
    {
        var rows = new List<Terrain[]>();
        foreach (Statement line in map.Children)
        {
            string number = string.Concat(line.Text.TakeWhile(char.IsAsciiDigit));
            if (number != "" && number != rows.Count.ToString())
                throw line.Place.Error($"this is row {rows.Count}, not row {number}");
            Terrain[] row = [.. line.Text[number.Length..].Where(symbol => symbol != ' ').Select(symbol => TerrainOf(symbol, line.Place))];
            int expected = rows.Count == 0 ? Math.Max(row.Length, 2) : rows[0].Length - rows.Count % 2;
            if (row.Length != expected)
                throw line.Place.Error($"row {rows.Count} has {row.Length} tiles and needs {expected}");
            rows.Add(row);
        }
        return rows.Count > 0 ? new TerrainMap([.. rows]) : throw map.Place.Error("the map's rows follow this line, indented");
    }

    static Terrain TerrainOf(char symbol, Place place) =>
        Enum.IsDefined((Terrain)symbol) ? (Terrain)symbol : throw place.Error($"'{symbol}' is no terrain");
}
