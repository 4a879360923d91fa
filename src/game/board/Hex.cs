namespace tvl;

/// <summary>Arithmetic on tile indexes: row x 1000 + column, with odd rows half a tile to the right.</summary>
public static class Hex
{
    public const int Sides = 6;

    const int RowStride = 1000;

    public static int Index(int row, int column) => row * RowStride + column;

    /// <summary>The neighbours in the order in which the searches visit them.</summary>
    public static int[] SearchOrder(int index) => IsInOddRow(index)
        ? [index - 999, index - 1000, index + 1, index - 1, index + 1000, index + 1001]
        : [index - 1001, index - 1000, index + 1, index - 1, index + 1000, index + 999];

    /// <summary>The neighbours clockwise from the upper right one.</summary>
    public static int[] Clockwise(int index) => IsInOddRow(index)
        ? [index - 999, index + 1, index + 1001, index + 1000, index - 1, index - 1000]
        : [index - 1000, index + 1, index + 1000, index + 999, index - 1, index - 1001];

    public static int Distance(int from, int to)
    {
        (int fromRow, int fromColumn) = Math.DivRem(from, RowStride);
        (int toRow, int toColumn) = Math.DivRem(to, RowStride);
        int down = toRow - fromRow, across = toColumn - toRow / 2 - (fromColumn - fromRow / 2);
        return (Math.Abs(down) + Math.Abs(across) + Math.Abs(down + across)) / 2;
    }

    static bool IsInOddRow(int index) => index / RowStride % 2 == 1;
}
