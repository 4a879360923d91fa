/*
 * Paints farm plots with their furrows and hedges, and the ripples and dunes of sand. Each painter
 * proposes places, from a slanted grid or a scatter, and draws only where the land's fields and
 * free space allow it. All of them draw from the same dice, so an added, dropped or reordered roll
 * changes everything painted after it.
 */
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

public sealed partial class GroundPainter
{
    /// <summary>A patchwork of plots on one slanted grid, thickest round the buildings.</summary>
    void PaintFarms()
    {
        Vector2 along = Geometry.Heading(dice.Pick([-1, 1]) * dice.Range(0.18f, 0.4f)), down = along.Turned();
        // Half the diagonal reaches the corners at any slant: an area of 800 by 600 needs 500 each
        // way from its centre.
        float reach = land.Area.Size.Length() / 2;
        for (float y = -reach, depth; y < reach; y += depth)
        {
            depth = dice.Range(28, 46);
            for (float x = -reach, width; x < reach; x += width)
            {
                width = dice.Range(34, 70);
                (float left, float top, float across, float deep) = (x + 1.5f, y + 1.5f, width - 3, depth - 3);
                Vector2 PointOf(float u, float v) =>
                    patches.Warp(land.Area.Centre + along * (left + u * across) + down * (top + v * deep), 900, 46);
                // Swapping u and v turns the furrows by a quarter, as they always run along u.
                if (IsFarmed(PointOf(0.5f, 0.5f)) && Rim(PointOf).All(point => land.IsOpen(point, 2)))
                    PaintPlot(dice.Chance(0.5f) ? PointOf : (u, v) => PointOf(v, u));
            }
        }
    }

    bool IsFarmed(Vector2 point)
    {
        if (!land.Area.Contains(point))
            return false;
        // Without buildings the distance counts as 1000, beyond the ramp's 260, so the ramp adds
        // nothing. It adds 0.375 at a distance of 160 and its full 0.75 from 60 inwards. Desert
        // farms ignore buildings and go by water and sea.
        float toBuilding = land.Buildings.Select(tile => Vector2.Distance(tile.Centre, point)).DefaultIfEmpty(1000).Min();
        return level.Theatre == Theatre.Desert
            ? land.Water.At(point) > -52 && land.Sea.At(point) < -80 && dice.Chance(0.7f)
            : Geometry.Ramp(toBuilding, 260, 60) * 0.75f + patches.At(point, 310) + dice.Spread(0.16f) > 0.42f;
    }

    /// <summary>
    /// Goes round the plot in order, since the same points serve as its outline and as the test for
    /// open land. The midpoints let the sides follow the warp.
    /// </summary>
    static Vector2[] Rim(Func<float, float, Vector2> plot) =>
        [plot(0, 0), plot(0.5f, 0), plot(1, 0), plot(1, 0.5f), plot(1, 1), plot(0.5f, 1), plot(0, 1), plot(0, 0.5f)];

    void PaintPlot(Func<float, float, Vector2> plot)
    {
        Tone crop = dice.Pick(palette.Crops).Lit(dice.Spread(0.04f));
        canvas.Fill(crop.Faded(dice.Range(0.35f, 0.62f)), Rim(plot));
        // A plot 40 deep with furrows 4 apart gets 10 of them, at shares 0.05, 0.15 and so on to
        // 0.95.
        int furrows = (int)(Vector2.Distance(plot(0, 0), plot(0, 1)) / dice.Range(3.6f, 5.5f));
        IEnumerable<float> shares = Enumerable.Range(0, furrows).Select(furrow => (furrow + 0.5f) / furrows);
        canvas.Lines(crop.Lit(-0.35f).Faded(0.24f), 1.1f, shares.Select(v => (Vector2[])[plot(0.03f, v), plot(0.5f, v), plot(0.97f, v)]));
        if (dice.Chance(0.45f))
            PaintHedge(plot(0, 1.04f), plot(dice.Range(0.6f, 1), 1.04f));
    }

    void PaintHedge(Vector2 from, Vector2 to)
    {
        Vector2[] bushes = Geometry.Trace((int)(Vector2.Distance(from, to) / 3.4f), share =>
            Vector2.Lerp(from, to, share) + dice.Spread(0.8f, 0.8f));
        // Shadow, bushes and highlight are laid over each other in this order, all along the same
        // shaken points.
        canvas.Line(palette.Shadow.Faded(0.18f), 4, bushes.Shifted(1.3f, 1.5f));
        canvas.Line(palette.Tuft, level.Theatre == Theatre.Winter ? 1.4f : 3.2f, bushes);
        canvas.Line(palette.Tuft.Lit(0.3f), 1.2f, bushes.Shifted(-0.5f, -0.8f));
    }

    /// <summary>Wind ripples, small enough to mark a lone tile of sand that has no room for a dune.</summary>
    void PaintRipples()
    {
        foreach (Vector2 point in dice.Scatter(land.Area, 44, 30).Where(point => land.Sands.At(point) > 0.7f && land.IsFree(point, 10)))
        {
            Vector2[] ripple = Geometry.Curve(point + new Vector2(-13, 4), point - new Vector2(2, 4), point + new Vector2(13, -2), 6);
            // The curve has 7 points; its companions take 6 and 4 of them, so the three lines
            // differ in length.
            canvas.Lines(palette.Sand.Lit(-0.3f).Faded(0.3f), 0.9f, [ripple, ripple[1..].Shifted(2, 4), ripple[1..^2].Shifted(0, -4)]);
        }
    }

    void PaintDunes()
    {
        // The scatter is lazy and shares its dice with the loop's body, so listing the points
        // beforehand would change the picture.
        foreach (Vector2 point in dice.Scatter(land.Area, 88, 36))
        {
            float length = dice.Range(30, 78), height = length * dice.Range(0.2f, 0.3f), phase = dice.Spread(2);
            Vector2[] Crest(float half) => Geometry.Trace(16, share => point + half
                * new Vector2(share * 2 - 1,
                    MathF.Sin(share * 7 + phase) * 0.08f - MathF.Sin(share * MathF.PI) * 0.12f - (share - 0.5f) * 0.4f));
            // Tries the rolled half-length first, then a short crest of 30, and gives the place up
            // if neither fits.
            if (((float[])[length, 30]).Select(Crest).FirstOrDefault(LiesOnSand) is not { } crest)
                continue;
            Tone lit = palette.Sand.Lit(0.08f).Mix(Tone.White, 0.2f), lee = palette.Sand.Lit(-0.24f).Mix(0xa8683c, 0.3f);
            canvas.Fill(Slope(lit.Faded(0.8f), -height * 0.7f), Flank(-height * 1.2f));
            canvas.Fill(Slope(lee.Faded(0.8f), height * 0.8f), Flank(height));
            canvas.Taper(lit.Lit(0.05f), 1.3f, crest);

            // Fades out away from crest[8], the middle of the 17 points.
            Brush Slope(Tone tone, float drop) =>
                Brush.Fade(crest[8], crest[8] + new Vector2(drop * 0.25f, drop * 1.3f), tone, tone.Faded(0));

            // Runs along the crest and back along a copy pushed out by a sine, which is 0 at both
            // tips and full at index 8, so the shape closes as a sickle.
            Vector2[] Flank(float drop) =>
                [.. crest, .. crest.Select((spot, index) => spot + new Vector2(0.4f, 1) * drop * MathF.Sin(MathF.PI * index / 16))
                    .Reverse()];
        }

        // Two points at each end go untested, so the tips may run off the sand.
        bool LiesOnSand(Vector2[] crest) => crest[2..^2].All(spot => land.Sands.At(spot) > 0.5f && land.IsFree(spot, 4));
    }
}
