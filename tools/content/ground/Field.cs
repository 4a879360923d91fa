/*
 * Holds samples row by row in one flat array, so that the sample to the right is one index on and
 * the one below is a whole width on. Fields are filled from a function, or built as distances to
 * lines or to a region's border; they can then be blurred, read between the samples, or traced
 * into outlines. Blurring and sweeping change the field itself and return it, so a caller that
 * needs the old values must keep another field.
 */
namespace Vantorq.Content.Ground;

/// <summary>A quantity sampled on a square grid over an area, such as the depth of water or the density of woods.</summary>
public sealed class Field
{
    /// <summary>
    /// Stands for "no zero found yet" in a sweep, and so also caps the depths: they stay within
    /// -400 and 400.
    /// </summary>
    const float Far = 400;

    readonly Vector2 origin;
    readonly float step;
    readonly int width, height;
    readonly float[] values;

    public Field(Rect area, float step, Func<Vector2, float> valueAt)
    {
        origin = area.Min;
        this.step = step;
        // One sample more than there are steps, so that both ends are covered: 100 across at a
        // step of 8 gives 14 samples, spanning 104.
        width = (int)MathF.Ceiling(area.Size.X / step) + 1;
        height = (int)MathF.Ceiling(area.Size.Y / step) + 1;
        values = new float[width * height];
        for (int index = 0; index < values.Length; index++)
            values[index] = valueAt(PointOf(index));
    }

    public float At(Vector2 point)
    {
        // Points beyond the grid take the value at its edge. Stopping at 1.01 short of the width
        // keeps the right and lower neighbours in the array: with 14 columns the place is at most
        // 12.99, so x is 12 and x + 1 is 13.
        Vector2 place = Vector2.Clamp((point - origin) / step, Vector2.Zero, new Vector2(width - 1.01f, height - 1.01f));
        int x = (int)place.X, y = (int)place.Y, index = y * width + x;
        float upper = float.Lerp(values[index], values[index + 1], place.X - x);
        return float.Lerp(upper, float.Lerp(values[index + width], values[index + width + 1], place.X - x), place.Y - y);
    }

    /// <summary>The distance to the nearest of the lines, exact up to <paramref name="reach"/>.</summary>
    public static Field DistanceTo(IEnumerable<Vector2[]> lines, Rect area, float step, float reach)
    {
        // Starting from the reach means that samples farther from every line simply keep it. Each
        // segment then visits only the box its reach can touch, and lowers what it finds there.
        var field = new Field(area, step, _ => reach);
        foreach ((Vector2 from, Vector2 to) in lines.SelectMany(line => line.Zip(line.Skip(1))))
        {
            Vector2 min = (Vector2.Min(from, to) - new Vector2(reach) - area.Min) / step;
            Vector2 max = (Vector2.Max(from, to) + new Vector2(reach) - area.Min) / step;
            for (int y = Math.Max((int)min.Y, 0); y < Math.Min(max.Y, field.height); y++)
            {
                for (int x = Math.Max((int)min.X, 0); x < Math.Min(max.X, field.width); x++)
                {
                    ref float value = ref field.values[y * field.width + x];
                    value = Math.Min(value, Geometry.DistanceToSegment(area.Min + new Vector2(x, y) * step, from, to));
                }
            }
        }
        return field;
    }

    /// <summary>The distance to the region's border: positive inside it, negative outside.</summary>
    public static Field DepthIn(Func<Vector2, bool> region, Rect area, float step)
    {
        // Inside the region the second field is 0, and outside it the first is. Samples on either
        // side of a border thus read +step and -step, which puts the zero midway between them.
        Field inside = new Field(area, step, point => region(point) ? Far : 0).Swept();
        Field outside = new Field(area, step, point => region(point) ? 0 : Far).Swept();
        for (int index = 0; index < inside.values.Length; index++)
            inside.values[index] -= outside.values[index];
        return inside;
    }

    /// <summary>Blurs the field in place, by about <paramref name="radius"/>.</summary>
    public Field Blurred(float radius)
    {
        var line = new float[Math.Max(width, height)];
        // One pass of averaging three samples adds a variance of 2/3 of a squared step, so this
        // many passes make the radius the standard deviation. A radius of 8 at a step of 4 takes 6
        // passes.
        int passes = (int)MathF.Ceiling(1.5f * radius * radius / (step * step));
        for (int y = 0; y < height; y++)
            Smooth(y * width, 1, width);
        for (int x = 0; x < width; x++)
            Smooth(x, width, height);
        return this;

        // Works from a copy of the line, so that no average uses a neighbour already changed in
        // the same pass. The two end samples are left as they are.
        void Smooth(int start, int stride, int count)
        {
            for (int pass = 0; pass < passes; pass++)
            {
                for (int index = 0; index < count; index++)
                    line[index] = values[start + index * stride];
                for (int index = 1; index < count - 1; index++)
                    values[start + index * stride] = (line[index - 1] + line[index] + line[index + 1]) / 3;
            }
        }
    }

    /// <summary>The closed outlines of the region above <paramref name="level"/>; the area's own edge closes them.</summary>
    public List<Vector2[]> Contours(float level)
    {
        // Marching squares: each crossing of a grid edge, named by its inner and outer sample, leads to the next one.
        var next = new Dictionary<(int Inner, int Outer), (int, int)>();
        // Edge samples count as below the level whatever they hold, so no outline can run off the
        // grid and each one closes.
        bool[] above = [.. values.Select((value, index) => value > level && !IsOnEdge(index))];
        // Cells that start in the last column wrap into the next row, but add nothing, as their
        // corners are all edge samples.
        for (int index = 0; index < values.Length - width - 1; index++)
        {
            ReadOnlySpan<int> corners = [index, index + 1, index + width + 1, index + width];
            for (int side = 0; side < 4; side++)
            {
                if (!above[corners[side]] || above[corners[(side + 1) % 4]])
                    continue;
                // Walks on round the cell from the outer corner to the next inner one, where the
                // outline leaves. If only corner 0 is above, edge 0-1 leads to edge 0-3. If
                // corners 0 and 2 are, edge 0-1 leads to 2-1, which joins the two through the
                // cell.
                int back = side + 1;
                while (!above[corners[(back + 1) % 4]])
                    back++;
                next[(corners[side], corners[(side + 1) % 4])] = (corners[(back + 1) % 4], corners[back % 4]);
            }
        }

        var outlines = new List<Vector2[]>();
        // Tracing removes crossings from the dictionary, hence the copy of its keys. A start that
        // an earlier outline already used gives an empty one, which the count below drops along
        // with specks such as a lone sample's four crossings.
        foreach ((int Inner, int Outer) start in next.Keys.ToArray())
        {
            var outline = new List<Vector2>();
            for ((int Inner, int Outer) edge = start; next.Remove(edge, out (int, int) following); edge = following)
            {
                // An edge sample may itself be above the level, where the formula would leave the
                // range 0 to 1, so the outline is put right on it. Otherwise values of 3 and -1
                // cross level 0 at 3/4 of the way.
                float share = IsOnEdge(edge.Outer) ? 1 : (values[edge.Inner] - level) / (values[edge.Inner] - values[edge.Outer]);
                outline.Add(Vector2.Lerp(PointOf(edge.Inner), PointOf(edge.Outer), share));
            }
            if (outline.Count > 8)
                outlines.Add([.. outline]);
        }
        return outlines;
    }

    Vector2 PointOf(int index) => origin + new Vector2(index % width, index / width) * step;

    bool IsOnEdge(int index) => index < width || index >= values.Length - width || (index + 1) % width < 2;

    /// <summary>Lowers every value to its distance from the nearest zero, in one sweep down and one back up.</summary>
    Field Swept()
    {
        // The way down reads only the neighbours to the left and above, the way back those to the
        // right and below, all already lowered in that sweep. Distances add up from straight and
        // diagonal steps, so they are approximate: two across and one down counts 2.41 steps, not
        // 2.24.
        foreach (int way in (int[])[1, -1])
        {
            for (int y = way > 0 ? 0 : height - 1; y >= 0 && y < height; y += way)
            {
                for (int x = way > 0 ? 0 : width - 1; x >= 0 && x < width; x += way)
                {
                    float straight = Math.Min(Read(x - way, y), Read(x, y - way)) + step;
                    float diagonal = Math.Min(Read(x - 1, y - way), Read(x + 1, y - way)) + step * 1.41f;
                    values[y * width + x] = Math.Min(values[y * width + x], Math.Min(straight, diagonal));
                }
            }
        }
        return this;

        // Beyond the grid nothing is known to be zero, so the area's edge does not pass for a
        // border.
        float Read(int x, int y) => x < 0 || y < 0 || x >= width || y >= height ? Far : values[y * width + x];
    }
}
