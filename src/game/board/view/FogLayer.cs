namespace tvl;

/// <summary>Draws the fog as one soft sheet, stretched in triangles between the centres of the tiles.</summary>
public sealed class FogLayer : Graphic
{
    /// <summary>The sheet reaches this many tiles beyond the board, so that the map's margin is covered too.</summary>
    const int Overhang = 4;

    /// <summary>A triangle at the edge of the fog is cut this many times along each side.</summary>
    const int Cuts = 4;

    static readonly Color Shadow = Color.Hex(0x0c1016).WithAlpha(0.55f);

    readonly record struct Knot(Vector2 Point, BoardTile Tile);

    readonly (Knot A, Knot B, Knot C, Rect Bounds)[] triangles;

    public FogLayer(BoardLogic board) : base(board.Child("miwu"))
    {
        Object.Z = Depths.Fog;
        triangles =
        [
            .. from row in Enumerable.Range(-Overhang, board.mtileNum_H + 2 * Overhang)
               from column in Enumerable.Range(-Overhang, board.mtileNum_W + 2 * Overhang)
               let here = KnotAt(row, column)
               let lowerRight = KnotAt(row + 1, column + (row & 1))
               from third in (Knot[])[KnotAt(row, column + 1), KnotAt(row + 1, column + (row & 1) - 1)]
               select (here, lowerRight, third, Rect.Around(here.Point, 2 * new Vector2(board.mtileW, board.mtileH))),
        ];

        Knot KnotAt(int row, int column)
        {
            int nearestRow = Math.Clamp(row, 0, board.mtileNum_H - 1);
            int nearestColumn = Math.Clamp(column, 0, board.mtileNum_W - 1 - nearestRow % 2);
            return new Knot(board.CentreOf(row, column), board.mDicBoard[Hex.Index(nearestRow, nearestColumn)]);
        }
    }

    protected override void Draw(Painter painter)
    {
        foreach ((Knot a, Knot b, Knot c, Rect bounds) in triangles)
        {
            if (painter.IsInView(bounds))
                Draw(painter, Corner(a), Corner(b), Corner(c));
        }
    }

    /// <summary>A point with the fog's cover there as its z.</summary>
    static Vector3 Corner(Knot knot) => new(knot.Point, knot.Tile.FogCover);

    static void Draw(Painter painter, Vector3 a, Vector3 b, Vector3 c)
    {
        if (a.Z == b.Z && a.Z == c.Z)
        {
            Fill(painter, a, b, c);
            return;
        }
        Vector3 along = (b - a) / Cuts, across = (c - a) / Cuts;
        for (int i = 0; i < Cuts; i++)
        {
            for (int j = 0; i + j < Cuts; j++)
            {
                Vector3 corner = a + i * along + j * across;
                Fill(painter, corner, corner + along, corner + across);
                if (i + j < Cuts - 1)
                    Fill(painter, corner + along, corner + along + across, corner + across);
            }
        }
    }

    static void Fill(Painter painter, Vector3 a, Vector3 b, Vector3 c)
    {
        if (a.Z + b.Z + c.Z > 0)
            painter.Triangle(a.AsVector2(), Shade(a.Z), b.AsVector2(), Shade(b.Z), c.AsVector2(), Shade(c.Z));
    }

    /// <summary>An S-curve keeps the middle of each tile plainly clear or plainly fogged.</summary>
    static Color Shade(float cover) => Shadow.WithAlpha(Shadow.A * cover * cover * (3 - 2 * cover));
}
