/*
 * Paints trees, bushes, grass, stones and mountains as pictures while the constructor runs;
 * afterwards the object only hands out the finished arrays. The theatre decides the palette, the
 * painters for broadleaves and bushes and the two thresholds, and Shapes runs a painter once for
 * each picture wanted. The painters all roll the same dice, which makes the shapes differ, but an
 * extra roll in one painter also changes the shapes recorded after it. Light comes from the upper
 * left, so shadows lie to the right and bright layers shift left.
 */
using SkiaSharp;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>The things that stand on a theatre's ground, each in several shapes, with the origin at their foot.</summary>
public sealed partial class Props
{
    /// <summary>
    /// A conifer of height 33 reaches about 34 up, and a leafy tree's shadow about 21 to the right
    /// and 8 down. A painter that outgrows this needs larger bounds.
    /// </summary>
    static readonly Rect SmallBounds = new(new Vector2(-24, -40), new Vector2(30, 12));

    readonly Theatre theatre;
    readonly Palette palette;
    readonly Dice dice;

    public Props(Theatre theatre, Dice dice)
    {
        this.theatre = theatre;
        this.dice = dice;
        // Must be set, like the dice and the theatre, before the first call of Shapes, because the
        // painters read all three. In the choice below, a ConiferLine of 9 lies far above noise
        // that peaks near 1, so no desert ground passes it.
        palette = Palette.Of(theatre);
        (Action<SKCanvas> broadleaf, Action<SKCanvas> bush, ConiferLine, Stoniness) = theatre switch
        {
            Theatre.Desert => (Palm, Shrub, 9f, 0.5f),
            Theatre.Winter => (BareTree, Tuft, -0.5f, 0.2f),
            _ => ((Action<SKCanvas>)LeafyTree, (Action<SKCanvas>)Shrub, 0.12f, 0.06f),
        };
        Broadleaves = Shapes(10, SmallBounds, broadleaf);
        Conifers = Shapes(8, SmallBounds, Conifer);
        Bushes = Shapes(5, SmallBounds, bush);
        Tufts = Shapes(8, SmallBounds, Tuft);
        Rocks = Shapes(6, SmallBounds, Boulders);

        float snow = theatre switch { Theatre.Desert => 0, Theatre.Winter => 0.62f, _ => 0.34f };
        // The height is rolled inside the lambda, so each picture gets its own. The ranges of
        // hills, summits and crags do not overlap.
        Hills = Shapes(12, PeakBounds, canvas => Peak(canvas, dice.Range(44, 58), theatre == Theatre.Winter ? 0.5f : 0, 0));
        Summits = Shapes(6, PeakBounds, canvas => Peak(canvas, dice.Range(60, 70), snow, 0));
        Crags = Shapes(6, PeakBounds, canvas => Peak(canvas, dice.Range(72, 82), snow, -0.42f));
    }

    public SKPicture[] Broadleaves { get; }
    public SKPicture[] Conifers { get; }
    public SKPicture[] Bushes { get; }
    public SKPicture[] Tufts { get; }
    public SKPicture[] Rocks { get; }
    public SKPicture[] Hills { get; }
    public SKPicture[] Summits { get; }
    public SKPicture[] Crags { get; }

    /// <summary>Conifers grow where the noise is above this.</summary>
    public float ConiferLine { get; }

    /// <summary>The share of stones among what lies on open ground.</summary>
    public float Stoniness { get; }

    /// <summary>
    /// The spread runs the lazy query at once, so the painting happens here, in the order of the
    /// constructor's calls.
    /// </summary>
    static SKPicture[] Shapes(int count, Rect bounds, Action<SKCanvas> paint) =>
        [.. Enumerable.Range(0, count).Select(_ => Strokes.Sprite(bounds, paint))];

    /// <summary>
    /// Painters call this first so that the plant covers its own shadow. For size 11 the oval is
    /// centred 5.5 to the right and measures 15.4 by 7.7 from its centre.
    /// </summary>
    void CastShadow(SKCanvas canvas, float size) =>
        canvas.Glow(palette.Shadow.Faded(0.5f), new Vector2(size * 0.5f, 0), size * 1.4f, size * 0.7f);

    void LeafyTree(SKCanvas canvas)
    {
        CastShadow(canvas, 11);
        canvas.Line((Tone)0x46341f, 2.4f, Vector2.Zero, new(0, -8));
        // The crown spans about -25 to -3, so it hides the top of the trunk, which ends at -8.
        Crown(canvas, new Vector2(0, -14), 11, dice.Pick(palette.Leaves).Lit(dice.Spread(0.08f)));
    }

    void Shrub(SKCanvas canvas)
    {
        CastShadow(canvas, 4.5f);
        Crown(canvas, new Vector2(0, -3), 4.4f, theatre == Theatre.Desert ? palette.Tuft : dice.Pick(palette.Leaves));
    }

    /// <summary>A scalloped mass of leaves in three tones, each smaller and further towards the light.</summary>
    void Crown(SKCanvas canvas, Vector2 centre, float radius, Tone leaves)
    {
        Vector2[] mass = Scallop(centre, radius, 7);
        // The fill that follows covers the inner half of this line, which leaves a thin dark rim
        // outside the same outline.
        canvas.Line(leaves.Lit(-0.62f), radius * 0.11f, mass);
        canvas.Fill(Brush.Fade(centre - new Vector2(radius * 0.4f), centre + new Vector2(radius * 0.7f), leaves.Lit(-0.12f),
            leaves.Lit(-0.48f)), mass);
        canvas.Fill(leaves.Lit(0.06f), Scallop(centre - new Vector2(0.17f, 0.24f) * radius, radius * 0.68f, 6));
        canvas.FillAll(leaves.Lit(0.36f), ((Vector2[])[new(-0.42f, -0.3f), new(-0.05f, -0.56f), new(-0.02f, -0.1f)])
            .Select(spot => Scallop(centre + (spot + dice.Spread(0.1f, 0.1f)) * radius, radius * dice.Range(0.14f, 0.28f), 3)));
    }

    Vector2[] Scallop(Vector2 centre, float radius, int lobes)
    {
        float turn = dice.Spread(MathF.PI);
        Vector2[] dents = Geometry.Trace(lobes, share =>
            Geometry.Heading(turn + share * MathF.Tau + dice.Spread(0.16f)) * radius * dice.Range(0.78f, 0.94f));
        // Each dent has its own jitter, so the last would miss the first and leave a notch where
        // the outline closes.
        dents[^1] = dents[0];
        // The sum of two neighbouring dents points outwards between them, which is where the lobe
        // bulges. This holds only round the origin, hence the shift at the end, and needs three
        // lobes or more, as two opposite dents nearly cancel out.
        return [.. dents.Zip(dents.Skip(1)).SelectMany(lobe =>
            Geometry.Curve(lobe.First, Vector2.Normalize(lobe.First + lobe.Second) * radius * 1.28f, lobe.Second, 4))
                .Shifted(centre.X, centre.Y)];
    }

    void Conifer(SKCanvas canvas)
    {
        CastShadow(canvas, 9);
        canvas.Line((Tone)0x3c2c1c, 2, Vector2.Zero, new(0, -6));
        Tone needles = palette.Needles.Lit(dice.Spread(0.14f));
        float height = dice.Range(27, 33);
        // Tiers go from the bottom up, each covering the tip of the one below. At height 30 the
        // hems lie at -3.5, -9.2, -14.9 and -20.6, and each tip 10.8 above its hem.
        for (int tier = 0; tier < 4; tier++)
        {
            float half = 9.6f - tier * 1.9f + dice.Spread(0.5f), hem = -3.5f - tier * height * 0.19f;
            Vector2 tip = new(0, hem - height * 0.36f), left = new(-half, hem), right = new(half, hem), middle = new(0.6f, hem + 2);
            canvas.Fill(needles.Lit(-0.42f), tip, right + new Vector2(0.5f), new(half * 0.45f, hem + 0.6f), middle + Vector2.UnitY,
                left + new Vector2(-0.6f, 0.9f));
            canvas.Fill(needles.Lit(0.16f + tier * 0.08f), tip, middle, new(-half * 0.4f, hem - 0.4f), left);
            // The snow reaches 0.88 of the way down the left edge but only 0.55 down the right, so
            // the dark side still shows.
            if (theatre == Theatre.Winter)
                canvas.Fill(Palette.Snow, tip, Vector2.Lerp(tip, right, 0.55f), Vector2.Lerp(tip, middle, 0.62f),
                    Vector2.Lerp(tip, left, 0.88f));
        }
    }

    void Palm(SKCanvas canvas)
    {
        CastShadow(canvas, 9);
        var top = new Vector2(dice.Spread(5), -dice.Range(18, 25));
        Vector2[] trunk = Geometry.Curve(Vector2.Zero, new Vector2(0, top.Y / 2), top, 5);
        canvas.Line((Tone)0x4e3820, 2.8f, trunk);
        canvas.Line((Tone)0x9a7646, 1.2f, trunk.Shifted(-0.4f, 0));
        Tone leaves = dice.Pick(palette.Leaves);
        // The fronds that hang lowest come first, so those that point upwards are painted over
        // them.
        foreach (float angle in (float[])[0.9f, 2.2f, 0.2f, 2.9f, -0.5f, 3.6f, -1.2f, -2])
        {
            Vector2 reach = Geometry.Heading(angle + dice.Spread(0.2f)) * new Vector2(14, 9) * dice.Range(0.85f, 1.1f);
            Vector2[] frond = Geometry.Curve(top, top + reach * 0.6f - new Vector2(0, 4), top + reach + new Vector2(0, 3), 6);
            canvas.Taper(leaves.Lit(-0.5f), 4.8f, frond.Shifted(0.2f, 0.5f));
            // A frond that reaches up and left has a negative sum and turns lighter: (-10, -6)
            // gives 0.32, and (10, 6) gives -0.32.
            canvas.Taper(leaves.Lit(-(reach.X + reach.Y) * 0.02f), 3, frond);
        }
    }

    void BareTree(SKCanvas canvas)
    {
        CastShadow(canvas, 7);
        Tone bark = palette.Leaves[0].Lit(-0.3f);
        canvas.Glow(palette.Leaves[0].Faded(0.45f), new Vector2(0, -17), 13, 13);
        Branch(Vector2.Zero, -MathF.PI / 2, 10, 3);

        // Each branch forks in two until depth 0, which makes 1 + 2 + 4 + 8 = 15 strokes, from 2
        // wide down to 0.5. Lengths shrink to 0.82 at most, so the tree stays below about 31.
        void Branch(Vector2 from, float angle, float length, int depth)
        {
            Vector2 to = from + Geometry.Heading(angle) * length;
            canvas.Line(bark, 0.5f + depth * 0.5f, from, to);
            foreach (float fork in depth > 0 ? (float[])[-0.5f, 0.5f] : [])
                Branch(to, angle + fork + dice.Spread(0.25f), length * dice.Range(0.62f, 0.82f), depth - 1);
        }
    }

    void Tuft(SKCanvas canvas)
    {
        Vector2[] roots = [Vector2.Zero, new Vector2(7, 2) + dice.Spread(2, 3), new Vector2(-6, 3) + dice.Spread(2, 3)];
        // Three blades rise from each root; their tips stand further apart than their feet, which
        // fans them out.
        canvas.Lines(palette.Tuft.Faded(0.6f), 0.9f, roots.SelectMany(root => Enumerable.Range(-1, 3).Select(blade =>
            (Vector2[])[root + new Vector2(blade * 0.8f, 0), root + new Vector2(blade * 2.2f + dice.Spread(0.8f), -dice.Range(2.5f, 5))])));
        // Winter uses this painter for its bushes too, so the theatre is checked first; elsewhere
        // no dice are rolled for flowers.
        if (theatre == Theatre.Temperate && dice.Chance(0.35f))
        {
            Tone petals = dice.Pick<Tone>([0xf4f0dc, 0xf0d860, 0xd8604a]);
            foreach (Vector2 root in roots)
                canvas.Oval(petals, root + dice.Spread(4, 4), 1, 0.9f);
        }
    }

    void Boulders(SKCanvas canvas)
    {
        // The small stone lies lower in the picture, so nearer, and is painted second to overlap
        // the large one.
        foreach ((Vector2 foot, float size) in (ReadOnlySpan<(Vector2, float)>)[(Vector2.Zero, dice.Range(3, 4.6f)),
            (dice.Spread(7, 1) + new Vector2(0, 3), 2)])
        {
            // Half a ring from the left over the top to the right, since angles from pi to two pi
            // point upwards here; the front point closes it below.
            Vector2[] rim = Geometry.Trace(4, share => foot + Geometry.Heading(MathF.PI * (1 + share)) * size * dice.Range(0.85f, 1.2f));
            Vector2 front = foot + new Vector2(0, size * 0.35f);
            canvas.Oval(palette.Shadow.Faded(0.25f), foot + new Vector2(size * 0.5f, 0.4f), size * 1.2f, size * 0.45f);
            canvas.Fill(palette.RockDark.Lit(0.2f), [.. rim, front]);
            // Only the first rim points are used, those on the left, so the rest of the dark stone
            // remains as its shaded side.
            canvas.Fill(palette.RockLight, [.. rim[..3], foot + new Vector2(0.2f, -0.2f) * size]);
        }
    }
}
