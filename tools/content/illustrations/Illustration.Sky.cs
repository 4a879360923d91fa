/*
 * Paints what hangs in the air of a level's picture: the sky with its sun and clouds, the night's
 * stars and beams, smoke, and snow or rain. PaintSky comes first, so that the hills and land cover
 * its lower parts. PaintSmoke has to wait until the land or sea is painted, because that fills
 * fires. PaintWeather comes after the forces and falls in front of them.
 */
using Vantorq.Content.Ground;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Illustrations;

public sealed partial class Illustration
{
    /// <summary>Where smoke may rise from.</summary>
    readonly List<Vector2> fires = [];

    void PaintSky()
    {
        canvas.Box(Brush.Fade(Vector2.Zero, new(0, horizon), light.Zenith, light.Sky, light.Horizon), Frame);
        if (Source.Time == TimeOfDay.Night)
            PaintNightSky();
        canvas.Glow(light.Sun.Faded(0.3f), sun, 260, 170);
        canvas.Glow(light.Sun.Faded(0.55f), sun, 70, 70);
        if (Source.Time != TimeOfDay.Overcast)
            canvas.Oval(light.Sun, sun, 24, 24);

        // The cast comes before the division, so the desert halves a whole number: 9 becomes 4. An
        // overcast sky has 20 clouds in any theatre.
        int clouds = Source.Time == TimeOfDay.Overcast ? 20 : (int)dice.Range(5, 10) / (Source.Theatre == Theatre.Desert ? 2 : 1);
        for (int cloud = 0; cloud < clouds; cloud++)
        {
            // Clouds run from small ones low on the horizon to large ones high up, so nearer
            // clouds overlap farther ones.
            float height = (cloud + 1f) / clouds;
            PaintCloud(new Vector2(dice.Range(0, Width), float.Lerp(horizon - 40, 50, height)),
                float.Lerp(70, 190, height) * dice.Range(0.7f, 1.2f));
        }
    }

    void PaintNightSky()
    {
        foreach (Vector2 star in dice.Scatter(Frame with { Max = At(Width, -0.2f) }, 70, 34))
            canvas.Oval(Tone.White.Faded(dice.Range(0.15f, 0.8f)), star, 1, 1);
        foreach (float x in (float[])[640, 780, 880])
        {
            // The beam is aimed above the top edge, so its 60-wide end is never seen.
            Vector2 lamp = At(x + dice.Spread(40), 0), aim = new(x - dice.Range(-60, 320), -20), spread = new(30, 0);
            canvas.Fill(Brush.Fade(lamp, aim, light.Sun.Faded(0.4f), light.Sun.Faded(0.03f)), lamp, aim - spread, aim + spread);
        }
    }

    /// <summary>A row of billows, tallest in the middle, on a flat base.</summary>
    void PaintCloud(Vector2 foot, float reach)
    {
        Vector2[] dents = Geometry.Trace(9, share =>
            foot + new Vector2(share * 2 - 1 + dice.Spread(0.05f),
                -MathF.Pow(MathF.Sin(share * 3.14f), 2) * dice.Range(0.12f, 0.3f)) * reach);
        // Each pair of neighbouring dents is joined by an arc that bulges by a share of their
        // distance, so wider gaps make bigger billows.
        IEnumerable<Vector2> billows = dents.Zip(dents.Skip(1)).SelectMany(pair =>
            Geometry.Curve(pair.First, (pair.First + pair.Second) / 2 - (pair.Second - pair.First).Turned() * 0.45f, pair.Second, 8));
        Brush body = Brush.Fade(foot - new Vector2(0, reach * 0.3f), foot, light.CloudTop.Faded(0.85f), light.CloudBase.Faded(0.7f));
        canvas.Fill(body, [.. billows]);
        canvas.Taper(light.CloudBase.Faded(0.45f), reach * 0.04f,
            Geometry.Trace(8, share => foot + new Vector2(share * 2.2f - 0.8f, 0.05f) * reach));
    }

    void PaintSmoke()
    {
        // Only the first one or two fires smoke, so the order in which they were added matters.
        foreach (Vector2 foot in fires.Take((int)dice.Range(1, 3)))
        {
            float height = dice.Range(130, 240);
            Tone soot = light.Zenith.Mix(0x26211f, 0.82f);
            foreach (Vector2 puff in Geometry.Trace(26, rise =>
                foot + new Vector2(rise * rise * 90, -rise * height) + dice.Spread(13, 5) * rise))
            {
                // Taken back from the puff's scattered position, so a puff's size and opacity
                // match the height where it really is.
                float rise = (foot.Y - puff.Y) / height;
                canvas.Glow(soot.Faded(0.62f - rise * 0.46f), puff, 8 + rise * 44, 8 + rise * 32);
            }
            canvas.Glow(new Tone(new(1, 0.55f, 0.15f), 0.7f), foot, 24, 12);
        }
    }

    void PaintWeather()
    {
        // Snow falls in winter at any time of day; rain needs a temperate theatre and an overcast
        // sky, and all else stays dry.
        if (Source.Theatre == Theatre.Winter)
        {
            foreach (Vector2 flake in dice.Scatter(Frame, 58, 44))
                canvas.Line(Tone.White.Faded(dice.Range(0.3f, 0.85f)), dice.Range(1.4f, 3.6f), flake, flake + new Vector2(-1.5f, 1.5f));
        }
        else if (Source is { Theatre: Theatre.Temperate, Time: TimeOfDay.Overcast })
            canvas.Lines(Tone.White.Faded(0.2f), 1,
                dice.Scatter(Frame, 40, 46).Select(drop => (Vector2[])[drop, drop + new Vector2(-8, 26)]));
    }
}
