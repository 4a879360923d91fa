namespace Vantorq.Content.Levels;

/// <summary>A place on the hex grid, written "row,column". Odd rows lie half a tile to the right.</summary>
public readonly record struct Tile(int Row, int Column)
{
    /// <summary>Sizes in hundredths of a world unit.</summary>
    public const float Width = 90, Height = 104, RowStep = 78;

    /// <summary>The number that the board knows the tile by.</summary>
    public int Index => Hex.Index(Row, Column);

    /// <summary>Measured from the centre of tile 0,0, with y down.</summary>
    public Vector2 Centre => new((Column + Shift / 2f) * Width, Row * RowStep);

    /// <summary>Clockwise from the right-hand one, whether or not they are on the map.</summary>
    public Tile[] Neighbours =>
    [
        new(Row, Column + 1), new(Row + 1, Column + Shift), new(Row + 1, Column + Shift - 1),
        new(Row, Column - 1), new(Row - 1, Column + Shift - 1), new(Row - 1, Column + Shift),
    ];

    int Shift => Row & 1;

    /// <summary>The tile whose hexagon holds the point.</summary>
    public static Tile At(Vector2 point)
    {
        int row = (int)MathF.Floor(point.Y / RowStep);
        Tile upper = InRow(row), lower = InRow(row + 1);
        return Vector2.DistanceSquared(upper.Centre, point) <= Vector2.DistanceSquared(lower.Centre, point) ? upper : lower;

        Tile InRow(int index) => new(index, (int)MathF.Round(point.X / Width - (index & 1) / 2f));
    }

    public int StepsTo(Tile other)
    {
        int down = other.Row - Row;
        int across = other.Column - (other.Row >> 1) - (Column - (Row >> 1));
        return (Math.Abs(down) + Math.Abs(across) + Math.Abs(down + across)) / 2;
    }

    public override string ToString() => $"{Row},{Column}";
}
