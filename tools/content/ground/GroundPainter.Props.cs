/*
 * Stands rocks, bushes, tufts, trees and mountains on the painted ground as shared sprites.
 * PaintProps is the last painting step: it joins three lazy generators, sorts what they yield by
 * foot and stamps it from back to front. The generators test the Landscape fields and roll one
 * shared dice, so an added, dropped or moved roll changes what is drawn after it.
 */
using SkiaSharp;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

public sealed partial class GroundPainter
{
    readonly record struct Prop(SKPicture Sprite, Vector2 Foot, float Scale);

    void PaintProps()
    {
        var props = new Props(level.Theatre, dice);
        // Sorting reads litter, then trees, then peaks to the end before the first stamp. A larger
        // Y is nearer the viewer and covers what stands behind it; equal ones keep that order.
        foreach (Prop prop in Litter(props).Concat(Trees(props)).Concat(Peaks(props)).OrderBy(prop => prop.Foot.Y))
            canvas.Stamp(prop.Sprite, prop.Foot, prop.Scale);
    }

    /// <summary>Small things only: open ground must not pass for anything else.</summary>
    IEnumerable<Prop> Litter(Props props)
    {
        foreach (Vector2 point in dice.Scatter(land.Area, 30, 24).Where(point => land.IsFree(point, 3) && land.Sea.At(point) < -18))
        {
            // A failed roll falls through to the next kind, so stony ground can still get a bush.
            // The sea is over 18 away here, so water above -18 means a river bank.
            if (land.Heights.At(point) is > 0.15f and < 0.7f && dice.Chance(0.6f))
                yield return new Prop(dice.Pick(props.Rocks), point, dice.Range(0.6f, 1.3f));
            else if ((land.Woods.At(point) is > 0.08f and < 0.5f || land.Water.At(point) > -18) && dice.Chance(0.4f))
                yield return new Prop(dice.Pick(props.Bushes), point, dice.Range(0.7f, 1.1f));
            else if (land.IsOpen(point, 3) && dice.Chance(0.2f - patches.At(point, 310) * 0.6f))
                yield return new Prop(dice.Pick(dice.Chance(props.Stoniness) ? props.Rocks : props.Tufts), point, dice.Range(0.55f, 1));
        }
    }

    IEnumerable<Prop> Trees(Props props)
    {
        float spacing = level.Theatre == Theatre.Desert ? 23 : 21;
        foreach (Vector2 foot in dice.Scatter(land.Area, spacing, spacing * 0.8f))
        {
            // It is the crown, not the foot, that shows which tile a tree belongs to.
            float density = land.Woods.At(foot - new Vector2(0, 10));
            // The second test keeps the crown, 14 above the foot, off roads and water as well.
            if (density < 0.56f || !land.IsFree(foot, 3) || !land.IsFree(foot - new Vector2(0, 14), 2) || dice.Chance(0.05f))
                continue;
            bool conifer = patches.At(foot, 190) + dice.Spread(0.35f) + land.Heights.At(foot) > props.ConiferLine;
            yield return new Prop(dice.Pick(conifer ? props.Conifers : props.Broadleaves), foot,
                dice.Range(0.88f, 1.25f) * (0.7f + density * 0.3f));
        }
    }

    /// <summary>A summit on every mountain tile, a saddle towards each mountain next to it, and foothills in front.</summary>
    IEnumerable<Prop> Peaks(Props props)
    {
        // Two tiles beyond the map on each side, where TerrainAt repeats the edge, so that a range
        // at the border runs on: 10 rows give -2 to 11.
        IEnumerable<Tile> tiles = from row in Enumerable.Range(-2, level.Map.Rows + 4)
                                  from column in Enumerable.Range(-2, level.Map.Columns + 4)
                                  select new Tile(row, column);
        foreach (Tile tile in tiles.Where(IsHigh))
        {
            bool sheer = land.TerrainAt(tile.Centre) == Terrain.Crags;
            int company = tile.Neighbours.Count(IsHigh);
            SKPicture[] summits = sheer ? props.Crags : company >= 5 && dice.Chance(0.6f) ? props.Summits : props.Hills;
            yield return new Prop(dice.Pick(summits), tile.Centre + new Vector2(0, 20) + dice.Spread(9, 5),
                dice.Range(0.86f, 1.1f) + company * 0.05f);
            // With four or more high neighbours only about three saddles in ten are kept, which
            // thins out the inside of a range.
            foreach (Tile other in tile.Neighbours[..3].Where(other => IsHigh(other) && (company < 4 || dice.Chance(0.3f))))
            {
                Vector2 saddle = (tile.Centre + other.Centre) / 2 + new Vector2(0, 14) + dice.Spread(8, 8);
                yield return new Prop(dice.Pick(props.Hills), saddle, dice.Range(0.6f, 0.85f));
            }
            foreach (int side in (int[])[-1, 1])
            {
                Vector2 foot = tile.Centre + new Vector2(side * 23, 30) + dice.Spread(6, 6);
                // The ground 40 further down must not be high, so foothills stay on the front edge
                // of a range.
                if (land.IsFree(foot, 8) && !IsHigh(Tile.At(foot + new Vector2(0, 40))))
                    yield return new Prop(dice.Pick(props.Hills), foot, dice.Range(0.36f, 0.52f));
            }
        }

        // TerrainAt turns a mountain under a building into open ground, so no summit is placed
        // there.
        bool IsHigh(Tile tile) => land.TerrainAt(tile.Centre) is Terrain.Mountain or Terrain.Crags;
    }
}
