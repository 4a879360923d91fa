/*
 * Draws the road network in two steps with the water between them. PaintRoads lays the roads on
 * the soil, PaintWater then covers them wherever they cross, and PaintBridges puts decks back over
 * those gaps. Both steps use the same curves from Landscape, which is why road and deck line up.
 */
using SkiaSharp;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

public sealed partial class GroundPainter
{
    const float RoadWidth = 12, DeckWidth = 17;

    /// <summary>Layer by layer over the whole network, so that junctions merge.</summary>
    void PaintRoads()
    {
        Vector2[][] roads = [.. land.Roads.Select(road => road.Line)];
        foreach (Vector2[] road in roads)
            canvas.Line(palette.Verge.Mix(palette.Plain, 0.25f), RoadWidth + 3.5f, road);
        foreach (Vector2[] road in roads)
            canvas.Line(palette.Road, RoadWidth, road);
        foreach (Vector2[] road in roads)
            canvas.Lines(palette.Road.Lit(-0.13f), 1.5f, [road.Beside(2.8f), road.Beside(-2.8f)]);
    }

    /// <summary>
    /// Halves each road segment for a finer cut, then trims the points ashore from both ends, which
    /// leaves the crossing in reverse order. Zip drops the last point, so it is appended again.
    /// </summary>
    void PaintBridges()
    {
        // Wherever a road is over water it is on a bridge, so the two always meet exactly.
        Vector2[][] decks =
        [
            .. from road in land.Roads
               where level.Map.Contains(road.Tile) && level.Map[road.Tile] == Terrain.Bridge
               let fine = road.Line.Zip(road.Line.Skip(1)).SelectMany(pair => (Vector2[])[pair.First, (pair.First + pair.Second) / 2])
               let deck = fine.Append(road.Line[^1]).SkipWhile(IsAshore).Reverse().SkipWhile(IsAshore).ToArray()
               where deck.Length > 2
               select deck,
        ];
        Tone stone = 0xb9b2a2, outline = 0x3a372f;
        foreach (Vector2[] deck in decks)
        {
            canvas.Lines(Tone.Black.Faded(0.3f), DeckWidth + 3, [deck.Shifted(3, 6)], SKStrokeCap.Butt);
            // Piers stand at thirds of the deck and keep off its far end: 12 points give piers at
            // 4 and 8, and 3 points give none.
            for (int pier = deck.Length / 3; pier < deck.Length - 2; pier += Math.Max(deck.Length / 3, 3))
            {
                Vector2[] across = [deck.Beside(12)[pier], deck.Beside(-12)[pier]];
                canvas.Line(outline, 6, across.Shifted(0, 1.5f));
                canvas.Line(stone.Lit(-0.15f), 4, across.Shifted(0, 1));
            }
        }
        // A second pass, so that no shadow or pier falls on top of another deck.
        foreach (Vector2[] deck in decks)
        {
            canvas.Lines(stone.Lit(-0.14f), DeckWidth, [deck], SKStrokeCap.Butt);
            Vector2[][] parapets = [deck.Beside(DeckWidth / 2), deck.Beside(-DeckWidth / 2)];
            // One faint joint across the deck at each of its points, so the halved segments also
            // set their spacing.
            canvas.Lines(outline.Faded(0.2f), 0.7f, parapets[0].Zip(parapets[1], (left, right) => (Vector2[])[left, right]));
            canvas.Lines(outline, 4.4f, parapets.Select(line => line.Shifted(0.2f, 0.6f)), SKStrokeCap.Square);
            canvas.Lines(stone.Lit(0.16f), 2.4f, parapets, SKStrokeCap.Square);
        }

        // Land within 11 of the water does not count as ashore, so a deck reaches a little way
        // onto each bank.
        bool IsAshore(Vector2 point) => land.Water.At(point) < -11;
    }
}
