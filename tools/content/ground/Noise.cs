/*
 * Every instance reads the same table, which is built once for the class; an instance adds only an
 * offset rolled from its dice. At scales a point into table steps, adds the offset and blends the
 * four entries around it, and Warp calls At twice to push a point aside. MakeTable sums octaves of
 * gradient noise whose lattices wrap, so the table repeats without a seam.
 */
namespace Vantorq.Content.Ground;

/// <summary>Smooth cloudy noise of about -1 to 1, read from one repeating table at an offset of its own.</summary>
public sealed class Noise(Dice dice)
{
    const int Size = 512, Cell = 32, Octaves = 4;

    static readonly float[] Table = MakeTable();

    readonly Vector2 offset = dice.Spread(Size, Size);

    /// <param name="scale">The size of the largest blotches.</param>
    public float At(Vector2 point, float scale)
    {
        Vector2 place = point * (Cell / scale) + offset;
        int x = (int)MathF.Floor(place.X), y = (int)MathF.Floor(place.Y);
        float across = place.X - x;
        return float.Lerp(float.Lerp(Read(x, y), Read(x + 1, y), across), float.Lerp(Read(x, y + 1), Read(x + 1, y + 1), across),
            place.Y - y);
    }

    /// <summary>The point pushed aside by up to about <paramref name="reach"/>; neighbouring points move together.</summary>
    public Vector2 Warp(Vector2 point, float scale, float reach) =>
        point + new Vector2(At(point, scale), At(point + new Vector2(scale * 5.3f), scale)) * reach;

    /// <summary>
    /// The mask wraps only while Size is a power of two. It serves negative places too: -1 reads
    /// entry 511.
    /// </summary>
    static float Read(int x, int y) => Table[(y & (Size - 1)) * Size + (x & (Size - 1))];

    static float[] MakeTable()
    {
        var dice = new Dice(nameof(Noise));
        var table = new float[Size * Size];
        for (int octave = 0; octave < Octaves; octave++)
        {
            // Cells measure 32, 16, 8 and 4, which all divide 512, so each lattice fits the table
            // a whole number of times.
            int cell = Cell >> octave, cells = Size / cell;
            Vector2[] slopes = [.. Enumerable.Range(0, cells * cells).Select(_ => Geometry.Heading(dice.Spread(MathF.PI)))];
            float weight = 1.7f * MathF.Pow(0.45f, octave);
            // Gradient noise is zero at its lattice corners; the shift by 0.37 of a cell per
            // octave keeps those zeros from falling together.
            for (int index = 0; index < table.Length; index++)
                table[index] += weight * Gradient(slopes, cells,
                    new Vector2(index % Size, index / Size) / cell + new Vector2(0.37f * octave));
        }
        return table;
    }

    static float Gradient(Vector2[] slopes, int cells, Vector2 point)
    {
        int x = (int)point.X, y = (int)point.Y;
        float across = Geometry.Ramp(point.X, x, x + 1), down = Geometry.Ramp(point.Y, y, y + 1);
        return float.Lerp(float.Lerp(Corner(x, y), Corner(x + 1, y), across), float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), across),
            down);

        float Corner(int column, int row) => Vector2.Dot(slopes[row % cells * cells + column % cells], point - new Vector2(column, row));
    }
}
