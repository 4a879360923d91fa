/*
 * Paints sea and rivers over the finished soil and roads. PaintWater strokes the banks, fills the
 * zero contours of the Water field with a wash coloured by WaterAt, and then adds ice in winter or
 * surf otherwise, followed by river glints and waves. The Water field covers sea and rivers alike,
 * while the Sea field tells the two apart. The details share one dice, so the order of these calls
 * also decides their rolls.
 */
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

public sealed partial class GroundPainter
{
    void PaintWater()
    {
        List<Vector2[]> shores = land.Water.Contours(0);
        // Without a shoreline the currents and waves are skipped too.
        if (shores.Count == 0)
            return;
        foreach (Vector2[] stretch in shores.SelectMany(Stretches))
        {
            // The strokes straddle the shore and the opaque fill hides their inner half, so 8 wide
            // shows as 4 on land. Butt caps keep the translucent runs from darkening where they
            // meet.
            canvas.Lines(palette.Bank.Faded(0.16f), 8, [stretch], SkiaSharp.SKStrokeCap.Butt);
            canvas.Lines(palette.Bank.Faded(0.55f), 2.4f, [stretch], SkiaSharp.SKStrokeCap.Butt);
        }
        canvas.FillAll(Brush.Wash(land.Area, Landscape.FineStep, WaterAt), shores);
        if (level.Theatre == Theatre.Winter)
            PaintIce(shores);
        else
            PaintSurf();
        PaintCurrents();
        PaintWaves();
    }

    /// <summary>A closed outline in short runs that meet end to end.</summary>
    static IEnumerable<Vector2[]> Stretches(Vector2[] outline)
    {
        const int Length = 40;
        // The first point is repeated to close the ring, so the outline must not be empty. 100
        // points give runs of 41, 41 and 21, each starting on the last point of the one before.
        Vector2[] ring = [.. outline, outline[0]];
        for (int start = 0; start < outline.Length; start += Length)
            yield return ring[start..Math.Min(start + Length + 1, ring.Length)];
    }

    Tone WaterAt(Vector2 point)
    {
        float depth = land.Water.At(point);
        // The fill stops at depth 0, so this flat colour stays out of sight and saves the work
        // below for most of the land.
        if (depth < -20)
            return palette.Shallows;
        float offshore = Geometry.Ramp(land.Sea.At(point), -14, 14);
        float shelf = depth * (1 + patches.At(point, 170) * 0.55f);
        // The full water tone comes at a shelf of 15 in a river but only at 42 out at sea, as a
        // river is seldom much deeper than 15.
        Tone water = palette.Shallows.Mix(palette.Water, Geometry.Ramp(shelf, -3, float.Lerp(15, 42, offshore)))
            .Mix(palette.Deep, Geometry.Ramp(shelf, 22, 150));
        float swell = noise.At(new Vector2(point.X + point.Y * 0.5f, point.Y * 3.2f), 90);
        // Looks 5 up and to the left, towards the light: land there shades this point. The shadow
        // fades out at sea.
        float bankShadow = Geometry.Ramp(land.Water.At(point - new Vector2(5)), 3, -3) * (1 - offshore);
        return water.Lit(swell * 0.06f + patches.At(point, 380) * 0.08f * offshore - bankShadow * 0.22f);
    }

    /// <summary>Broken lines of foam that follow the coast, fainter further out.</summary>
    void PaintSurf()
    {
        foreach ((float depth, float width, float alpha, int gap) in (ReadOnlySpan<(float, float, float, int)>)
            [(1.8f, 3.6f, 0.85f, -4), (9, 2.6f, 0.5f, 7), (20, 2, 0.25f, 16)])
        {
            foreach (Vector2[] outline in land.Water.Contours(depth))
            {
                // The length is rolled in the condition and used again in the step. After 20
                // points a gap of -4 starts the next run at 16, overlapping, and a gap of 16
                // starts it at 36. A length of at least 12 keeps the start moving forward.
                for (int start = 0, length; start + (length = (int)dice.Range(12, 30)) < outline.Length; start += length + gap)
                {
                    Vector2[] run = [.. outline[start..(start + length)].Distinct()];
                    // Rivers have these contours too, but lie too far inside the coast to pass.
                    if (run.All(point => land.Sea.At(point) > depth - 7))
                        canvas.Taper(Tone.White.Faded(alpha), width * dice.Range(0.7f, 1.2f), run);
                }
            }
        }
    }

    void PaintIce(List<Vector2[]> shores)
    {
        Tone ice = 0xcfe3ee;
        // Positive where the water is deeper than the ice is wide. The width is at least 1 and
        // grows up to 2.6 times from river to sea.
        var openWater = new Field(land.Area, Landscape.FineStep, point =>
            land.Water.At(point) - Math.Max(1, (4 + noise.At(point, 40) * 5) * (1 + 1.6f * Geometry.Ramp(land.Sea.At(point), -10, 10))));
        // The open water runs the other way round, so it cuts holes and leaves a rim of ice along
        // the shores.
        canvas.FillAll(ice.Faded(0.8f), shores.Concat(openWater.Contours(0).Select(outline => Enumerable.Reverse(outline).ToArray())));
        foreach (Vector2 point in dice.Scatter(land.Area, 26, 20).Where(point => land.Sea.At(point) > 18))
        {
            // Floes thin out from a chance of 0.7 near the coast to none at 75, a limit that the
            // patches shift by up to 70 or so.
            if (!dice.Chance(Geometry.Ramp(land.Sea.At(point) + patches.At(point, 140) * 70, 75, 0) * 0.7f))
                continue;
            float size = dice.Range(3, 10);
            Vector2[] floe = Geometry.Trace(6, share =>
                point + Geometry.Heading(share * 5.4f) * new Vector2(size, size * 0.6f) * dice.Range(0.7f, 1.2f));
            canvas.Fill(palette.Shallows, floe.Shifted(0.5f, 1.6f));
            canvas.Fill(ice.Mix(Palette.Snow, dice.Range(0, 1)), floe);
        }
    }

    void PaintCurrents()
    {
        foreach ((_, Vector2[] line) in land.Rivers)
        {
            for (int start = 0; start < 9; start += 3)
            {
                // The last run starts at point 6 and takes four or five, so a river line needs at
                // least 11 points, or the slice throws.
                Vector2[] glint = line[start..(start + (int)dice.Range(4, 6))].Beside(dice.Spread(7));
                if (glint.All(point => land.Water.At(point) > 4 && land.Sea.At(point) < 10))
                    canvas.Taper(Tone.White.Faded(dice.Range(0.18f, 0.45f)), 1.5f, glint);
            }
        }
    }

    void PaintWaves()
    {
        foreach (Vector2 point in dice.Scatter(land.Area, 58, 34).Where(point => land.Sea.At(point) > 42))
        {
            if (!dice.Chance(0.5f + patches.At(point, 260) * 0.7f))
                continue;
            float length = dice.Range(16, 38), phase = dice.Spread(3);
            Vector2[] crest = Geometry.Trace(12, share =>
                point + new Vector2((share - 0.5f) * length, 1.2f * MathF.Sin(share * length * 0.36f + phase) - share * length * 0.08f));
            // The dark stroke goes first and lower, to show as shade beneath the white crest.
            canvas.Taper(palette.Deep.Lit(-0.3f).Faded(0.3f), 3.2f, crest.Shifted(1, 2.2f));
            canvas.Taper(Tone.White.Faded(dice.Range(0.12f, 0.42f)), 1.7f, crest);
        }
    }
}
