/*
 * Draws mountains round an origin at their foot, with up as negative Y. Peak rolls three ridges
 * down from the apex, closes them into a lit left face and a shaded right face, and paints both as
 * rock and then, inside a ragged clip, as snow. Ridge jags the outlines and Spurs hangs slivers
 * from them, which darken the lit face and brighten the shaded one.
 */
using SkiaSharp;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

public sealed partial class Props
{
    const int RidgeSteps = 8;

    /// <summary>
    /// The tallest peak reaches 82 up and its shadow 86 to the right; a larger shape needs larger
    /// bounds, since the picture is recorded with them.
    /// </summary>
    static readonly Rect PeakBounds = new(new Vector2(-75, -100), new Vector2(100, 36));

    /// <summary>A mountain with a lit and a shaded face, both ribbed with spurs, whose foot melts into the ground.</summary>
    /// <param name="snow">The share of its height, from the top, that lies under snow.</param>
    /// <param name="light">Below 0 for darker rock.</param>
    void Peak(SKCanvas canvas, float height, float snow, float light)
    {
        bool mesa = theatre == Theatre.Desert && dice.Chance(0.55f);
        height *= theatre == Theatre.Desert ? 0.8f : 1;
        var apex = new Vector2(dice.Spread(9), -height * (mesa ? 0.8f : 1));
        // Half the width of a mesa's flat top. At 0 both outer ridges start in the apex, where
        // Ridge applies no jag, so they meet exactly.
        Vector2 shoulder = new(mesa ? dice.Range(10, 17) : 0, 0);
        Vector2[] left = Ridge(apex - shoulder, new Vector2(-dice.Range(46, 56), 2), 2.8f);
        Vector2[] right = Ridge(apex + shoulder, new Vector2(dice.Range(46, 56), 2), 2.8f);
        Vector2[] spine = Ridge(apex + shoulder * 0.3f, new Vector2(dice.Range(-2, 16), 18), 5.5f);
        // Both faces end in the same rolled spine, so no gap opens between them.
        Vector2[] litFace = [.. left, new(-28, 15), .. Enumerable.Reverse(spine)];
        Vector2[] shadedFace = [.. right, new(32, 15), .. Enumerable.Reverse(spine)];
        // Spurs is lazy and rolls dice as it is read, so the results are stored; otherwise the
        // snow coat would get different gullies from the rock.
        Vector2[][] gullies = [.. Spurs(left, 1), .. Spurs(spine, -1).Select(spur => spur.Shifted(-1, 0))];
        Vector2[][] ribs = [.. Spurs(right, -1)];

        canvas.Glow(palette.Shadow.Faded(0.34f), new Vector2(30, 0), 56, 22);
        Tone lit = palette.RockLight.Lit(light + dice.Spread(0.05f)), shade = palette.RockDark.Lit(light * 0.8f);
        PaintFaces(Slope(lit.Lit(0.08f), lit.Mix(palette.Scree, 0.75f)), Slope(shade, shade.Mix(palette.Scree, 0.3f)), shade, lit);
        if (snow > 0)
        {
            canvas.Save();
            // For height 60 and snow 0.34 the snow line lies near Y -39.6, give or take 7; the
            // point at -400 closes the area above it.
            canvas.Clip(Geometry.Trace(18, share => new Vector2(share * 110 - 55, height * (snow - 1) + dice.Spread(7)))
                .Append(new(0, -400)));
            PaintFaces(Palette.Snow, Palette.SnowShade, Palette.SnowShade.Lit(-0.15f), Palette.Snow);
            canvas.Restore();
        }
        if (mesa)
            canvas.Fill(lit.Lit(0.14f), left[0], apex + new Vector2(-2, -3), right[0] + new Vector2(-3, -2), right[0],
                apex + new Vector2(2, 4));
        Tone edge = shade.Lit(-0.4f).Faded(0.8f);
        canvas.Lines(Brush.Fade(apex, apex with { Y = -4 }, edge, edge.Faded(0.7f), edge.Faded(0)), 1, [left, right]);

        void PaintFaces(Brush sunny, Brush shady, Tone gully, Tone rib)
        {
            canvas.Fill(sunny, litFace);
            canvas.Fill(shady, shadedFace);
            canvas.FillAll(Slope(gully.Faded(0.6f), gully.Faded(0.35f)), gullies);
            canvas.FillAll(Slope(rib.Faded(0.36f), rib.Faded(0.16f)), ribs);
        }

        Brush Slope(Tone top, Tone bottom) =>
            Brush.Fade(apex, apex with { Y = 17 }, top, top, top.Mix(bottom, 0.35f), top.Mix(bottom, 0.7f), bottom, bottom.Faded(0));
    }

    /// <summary>A jagged line that falls steeply at first and flattens towards its end.</summary>
    Vector2[] Ridge(Vector2 from, Vector2 to, float jag) => Geometry.Trace(RidgeSteps, share =>
        new Vector2(float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share + MathF.Sin(share * MathF.PI) * 0.07f))
        + dice.Spread(jag, jag * 0.9f) * Math.Min(share * 6, 1));

    /// <summary>Slivers that run down from a ridge, leaning to the right for a positive <paramref name="lean"/>.</summary>
    IEnumerable<Vector2[]> Spurs(Vector2[] ridge, int lean)
    {
        // The steps are 1, 3, 5 or 2, 4, 6, which leaves out the apex and the foot.
        for (int step = dice.Pick([1, 2]); step < RidgeSteps - 1; step += 2)
        {
            Vector2 top = ridge[step];
            // From a top at -38 the drop is 50 times 0.45 to 0.8, so 22.5 to 40, and the spur
            // stops short of Y 12.
            float drop = (12 - top.Y) * dice.Range(0.45f, 0.8f);
            float aside = Math.Abs(top.X - ridge[0].X) < 14 && lean < 0 ? -0.45f : lean * 0.08f;
            Vector2 knee = top + new Vector2(aside * drop * 0.4f + dice.Spread(2), drop * 0.45f);
            yield return [top, knee, top + new Vector2(aside * drop - lean * 3, drop), knee + new Vector2(lean * dice.Range(4, 7), 2)];
        }
    }
}
