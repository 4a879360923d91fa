/*
 * Paints the ground of a level's picture: hills along the horizon, then either open sea or land
 * with its water, road, buildings and plants. Everything is placed by nearness through At, and
 * sizes and widths grow with it towards the front. PaintLand fills the slopes, then the road and
 * water, and only then queues buildings and plants in standing, which DrawStanding draws by the
 * height of their feet. PaintWater has to run before anything asks IsWet, because it stores the
 * banks in waterAt. PlaceTown and PaintOpenSea also leave points in fires for PaintSmoke, which
 * runs later.
 */
using SkiaSharp;
using Vantorq.Content.Ground;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Illustrations;

public sealed partial class Illustration
{
    /// <summary>Where the water begins and ends, across the picture, at each nearness.</summary>
    Func<float, (float Left, float Right)>? waterAt;

    bool HasCoast => ShareOf(Terrain.Sea) > 0.12f;

    /// <summary>For variety every third level is seen from its road, with any water far off, unless it is named for a bridge.</summary>
    bool IsInland => Source.Id % 3 == 2 && !Source.Name.English.Contains("Bridge");

    /// <summary>Mountains or low hills along the horizon, in two veils of haze. They give way to the sea on the right.</summary>
    void PaintDistance()
    {
        float mountains = ShareOf(Terrain.Mountain) + ShareOf(Terrain.Crags), end = IsAtSea || HasCoast ? 430 : Width + 80;
        // The far row comes first, at full size under the thicker haze, so that the smaller and
        // clearer row overlaps it.
        foreach ((float haze, float size) in (ReadOnlySpan<(float, float)>)[(0.72f, 1), (0.48f, 0.62f)])
        {
            Tone veil = light.Sky.Mix(light.Zenith, 0.25f).Faded(haze + light.Tint.Alpha * 0.35f);
            Tinted(Brush.Fade(At(0, -0.5f), At(0, 0), veil, veil.Mix(light.Horizon.Faded(veil.Alpha), 0.5f)), () =>
            {
                // Peaks grow with the share of mountain and crag tiles: a share of 0.1 gives a
                // factor of 1.7, and from about 0.24 it stays at 2.7.
                if (mountains > 0.07f)
                    PaintRange(end, size * Math.Min(1 + mountains * 7, 2.7f));
                else
                    PaintHills(end, size * 52);
            });
        }
    }

    void PaintRange(float end, float size)
    {
        for (float x = -20; x < end; x += size * dice.Range(30, 62))
            canvas.Stamp(dice.Pick(dice.Chance(0.5f) ? props.Summits : props.Hills), At(x, 0.02f), size * dice.Range(0.6f, 1.1f));
    }

    void PaintHills(float end, float height)
    {
        Vector2[] skyline = Geometry.Trace(80, share => At(share * end, 0)
            - new Vector2(0,
                height * (0.6f + 0.55f * noise.At(new(share * end, height * 30), 330)) * Geometry.Ramp(share * end, end, end - 170)));
        // The outline closes a little below the horizon, where the land or sea painted afterwards
        // covers its lower edge and leaves no gap.
        canvas.Fill(palette.Scree.Mix(palette.Undergrowth, 0.4f).Lit(-0.2f), [At(0, 0.05f), .. skyline, At(end, 0.05f)]);
    }

    void PaintLand()
    {
        bool sandy = ShareOf(Terrain.Desert) > 0.15f;
        foreach (float nearness in (float[])[0, 0.05f, 0.12f, 0.22f, 0.36f, 0.55f, 0.8f])
        {
            // The noise is multiplied by nearness, so the first crest lies level on the horizon
            // and nearer ones may sway more.
            Vector2[] crest = Geometry.Trace(60, share =>
                At(share * Width, nearness + noise.At(new(share * Width, nearness * 4000), 700) * nearness * 0.2f));
            // Crop colours appear only on slopes nearer the horizon than 0.3, and not at all in
            // sandy country.
            Tone soil = sandy ? palette.Sand : nearness < 0.3f && dice.Chance(0.5f)
                ? dice.Pick(palette.Crops).Mix(palette.Plain, 0.4f) : palette.Plain;
            Brush slope = Brush.Fade(At(0, nearness * 0.9f), At(0, nearness * 1.45f + 0.06f), soil.Mix(palette.Dry, 0.5f).Lit(0.04f),
                soil.Mix(palette.Lush, 0.7f).Lit(-0.08f - nearness * 0.16f));
            // Each slope is filled down to the lower edge, so the list must run from far to near:
            // the next slope hides all but a strip of this one.
            canvas.Fill(slope, [At(0, 1), .. crest, At(Width, 1)]);
        }
        // A coast or an inland view rules out the river. An inland view has a road even beside a
        // coast, and the water is then painted over the road.
        bool hasRiver = !HasCoast && !IsInland && ShareOf(Terrain.River) > 0.02f;
        if (IsInland || !(HasCoast || hasRiver))
            PaintRoad();
        if (HasCoast)
            PaintCoast();
        else if (hasRiver)
            PaintRiver();
        PlaceTown();
        PlaceGrowth();
        DrawStanding();
    }

    void PaintOpenSea()
    {
        // Both banks lie outside the frame at every nearness, so the water fills the picture's
        // whole width.
        PaintWater(_ => (-200, Width + 200));
        fires.Add(At(dice.Range(620, 900), 0));
    }

    void PaintCoast()
    {
        // The large inland slant drives the shore off to the right: at nearness 0.2 it is already
        // near x = 1110, beyond the width of 960, so water shows only in the distance.
        float slant = IsInland ? 2200 : dice.Range(260, 620), bays = dice.Range(7, 16), depth = dice.Range(30, 70);
        PaintWater(nearness => (400 + MathF.Pow(nearness, 0.7f) * slant + MathF.Sin(nearness * bays) * depth * nearness, Width + 400));
    }

    void PaintRiver()
    {
        float bend = dice.Spread(2), source = dice.Range(500, 580);
        PaintWater(nearness =>
        {
            // The square root packs the bends closer together towards the horizon, while their
            // swing grows from 24 to 64 at the front.
            float middle = source + nearness * 300 + MathF.Sin(MathF.Sqrt(nearness) * 10 + bend) * (24 + nearness * 40);
            return (middle - 7 - nearness * 150, middle + 7 + nearness * 150);
        });
        // Needs the banks that PaintWater has just stored. The river is 95 wide at nearness 0.27,
        // so the bridge spans 163, with 34 on each bank. It is queued, not painted, so that plants
        // in front of it overlap it.
        if (ShareOf(Terrain.Bridge) > 0 && waterAt?.Invoke(0.27f) is var (left, right))
            standing.Add((At(0, 0.27f).Y, () => PaintBridge(At(left - 34, 0.27f), right - left + 68)));
    }

    void PaintBridge(Vector2 foot, float span)
    {
        const int Arches = 3;
        Tone stone = 0xb9b2a2;
        Vector2[] deck = Geometry.Curve(foot + new Vector2(0, -14), foot + new Vector2(span / 2, -44), foot + new Vector2(span, -14));
        // The arches are centred at 0.3, 0.5 and 0.7 of the span, each 0.16 wide. The cosine runs
        // every arch from left to right, which keeps the wall's outline in order along its foot
        // before it returns along the deck.
        Vector2[] underside = [.. Enumerable.Range(0, Arches).SelectMany(arch => Geometry.Trace(10, share =>
            foot + new Vector2(span * (0.2f + (arch + 0.5f) * 0.2f - MathF.Cos(share * MathF.PI) * 0.08f),
                -MathF.Sin(share * MathF.PI) * 18)))];
        Vector2[] wall = [foot, .. underside, foot + new Vector2(span, 0), .. Enumerable.Reverse(deck), foot];
        canvas.Glow(palette.Shadow.Faded(0.4f), foot + new Vector2(span / 2, 2), span * 0.6f, 9);
        canvas.Fill(Brush.Fade(deck[6], deck[6] with { Y = foot.Y }, stone, stone.Lit(-0.35f)), wall);
        canvas.Line(stone.Lit(-0.68f), 1.2f, wall);
        canvas.Line(stone.Lit(0.15f), 2.5f, deck.Shifted(0, 2));
    }

    void PaintWater(Func<float, (float Left, float Right)> banks)
    {
        // Stored before any painting, since the ripples below already ask IsWet.
        waterAt = banks;
        canvas.Fill(palette.Beach, Band(banks, HasCoast ? 90 : 16));
        canvas.Fill(Tone.White.Faded(0.8f), Band(banks, HasCoast ? 14 : 3));
        canvas.Fill(Brush.Fade(At(0, 0), At(0, 1), palette.Water.Mix(light.Horizon, 0.5f), palette.Water.Mix(light.Sky, 0.2f),
            palette.Water, palette.Deep),
            Band(banks, 0));
        // These are 520 attempts, not 520 ripples: those that miss the water are dropped. Squaring
        // the random number crowds them towards the horizon.
        for (int ripple = 0; ripple < 520; ripple++)
        {
            float nearness = MathF.Pow(dice.Range(0.05f, 1), 2), length = (8 + nearness * 60) * dice.Range(0.5f, 1.3f);
            Vector2 point = At(dice.Range(0, Width), nearness), reach = new(length, 0);
            // A negative margin narrows the water by the ripple's reach, so neither end crosses a
            // bank at that height.
            if (!IsWet(point, -length))
                continue;
            float glitter = Geometry.Ramp(Math.Abs(point.X - sun.X), 70 + nearness * 130, 0);
            // Glitter at 0 gives dark and bright strokes equal odds, with bright ones at 0.2
            // opacity; at 1 all are bright, at 0.75.
            Tone tone = dice.Chance(0.5f - glitter * 0.5f) ? palette.Deep.Lit(-0.25f).Faded(0.4f) : light.Sun.Faded(0.2f + glitter * 0.55f);
            canvas.Taper(tone, 0.8f + nearness * 4.5f,
                Geometry.Curve(point - reach, point - new Vector2(0, nearness * 9), point + reach, 6));
        }
    }

    void PaintRoad()
    {
        // The road's middle is at end on the horizon and at start on the front edge, apart from
        // the sway added in Verges.
        float end = HasCoast ? 330 : dice.Range(620, 780), start = HasCoast ? 640 : 240;
        (float, float) Verges(float nearness)
        {
            float middle = float.Lerp(end, start, MathF.Sqrt(nearness)) + MathF.Sin(nearness * 8) * 60;
            return (middle - 3 - nearness * 190, middle + 3 + nearness * 190);
        }
        canvas.Fill(palette.Verge.Faded(0.6f), Band(Verges, 12));
        canvas.Fill(Brush.Fade(At(0, 0), At(0, 1), palette.Road, palette.Road.Lit(-0.2f)), Band(Verges, 0));
        // The negative margin leaves a thin strip along the middle, 3 to either side on the
        // horizon and 33 at the front.
        canvas.Fill(palette.Plain.Faded(0.3f), Band(Verges, -160));
    }

    /// <summary>
    /// The outline of a strip that runs from the horizon to the front, widened in perspective by <paramref name="margin"/>.
    /// </summary>
    Vector2[] Band(Func<float, (float Left, float Right)> edges, float margin) =>
    [
        .. Geometry.Trace(70, share => At(edges(share * share).Left - margin * share * share, share * share)),
        .. Enumerable.Reverse(Geometry.Trace(70, share => At(edges(share * share).Right + margin * share * share, share * share))),
    ];

    /// <summary>
    /// A positive margin widens the water and a negative one narrows it. Before PaintWater has run,
    /// waterAt is null, the pattern fails and every point counts as dry.
    /// </summary>
    bool IsWet(Vector2 point, float margin) =>
        waterAt?.Invoke(Nearness(point.Y)) is var (left, right) && point.X > left - margin && point.X < right + margin;

    /// <summary>The buildings that the player has to take, in the middle distance.</summary>
    void PlaceTown()
    {
        // Task targets come before other pieces that are not the player's, so they win the three
        // places. The coin in the key lets a type appear twice at most.
        IEnumerable<LevelPiece> objectives = level.Tasks.SelectMany(task => task.Targets).Select(level.Piece)
            .Concat(level.Pieces.Where(piece => piece.Country != Level.PlayerCountry)).Distinct()
            .Where(piece => catalogue.KindOf(piece) is var kind && kind.IsCapturable() && kind != pieces_type.piece_chuanwu)
            .DistinctBy(piece => (piece.Type, dice.Chance(0.5f))).Take(3);
        float x = HasCoast ? dice.Range(300, 360) : dice.Range(790, 860), nearness = 0.17f;
        foreach (LevelPiece building in objectives)
        {
            // Steps left until the building is clear of the water by 70. In a river view this can
            // carry the later buildings across to the left bank.
            while (IsWet(At(x, nearness), 70))
                x -= 20;
            if (findPicture(Source.Theatre.Picture("texture/buildings/" + building.Type)) is { } picture)
                StandPicture(picture, At(x, nearness), 0.7f + nearness * 6);
            // The fire lies nearer the horizon than the building, and is added even if no picture
            // was found.
            fires.Add(At(x + dice.Spread(25), nearness * 0.4f));
            (x, nearness) = (x - dice.Range(85, 120), dice.Range(0.06f, 0.11f));
        }
    }

    void PlaceGrowth()
    {
        float woods = ShareOf(Terrain.Forest);
        for (int count = 0; count < 1500; count++)
        {
            // The power crowds plants towards the horizon; the range reaches just past 1, so some
            // stand with their feet below the lower edge.
            float nearness = MathF.Pow(dice.Range(0.08f, 1.02f), 2.4f);
            Vector2 foot = At(dice.Range(-20, Width + 20), nearness);
            if (IsWet(foot, 12 + nearness * 80))
                continue;
            float thicket = noise.At(new Vector2(foot.X, MathF.Sqrt(nearness) * 900), 240);
            // More forest lowers the bar: a share of 0.1 asks for a thicket above 0.25. Trees keep
            // to a strip along the horizon and a wedge on the left that narrows towards the front,
            // at nearness 0.3 only left of x = 150.
            bool wooded = woods > 0 && thicket > 0.55f - Math.Min(woods * 3, 0.7f)
                && (nearness < 0.06f || (foot.X < 330 - nearness * 600 && nearness < 0.5f));
            SKPicture[] trees = thicket + dice.Spread(0.5f) > props.ConiferLine + 0.3f ? props.Conifers : props.Broadleaves;
            // Stonier country has fewer of these small things, but more of them are rocks: at a
            // stoniness of 0.4 the chance is 0.1, and at 0.8 it is gone.
            if (wooded)
                Stand(dice.Pick(trees), foot, (0.5f + nearness * 7) * dice.Range(0.8f, 1.15f));
            else if (nearness > 0.1f && dice.Chance(0.2f - props.Stoniness * 0.25f))
                Stand(dice.Pick(dice.Chance(props.Stoniness) ? props.Rocks : props.Tufts), foot, 0.5f + nearness * 2.6f);
        }
    }
}
