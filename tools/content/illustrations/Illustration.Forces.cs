/*
 * Places the two sides of a level in its illustration, the player's units on the left facing right
 * and the enemy's on the right facing left. PaintForces chooses the places, ChiefTypes chooses
 * which pictures fill them, and units and the shell burst join the standing list with the Y of
 * their foot. Nothing in that list is painted until DrawStanding runs. Planes skip the list and go
 * straight onto the canvas.
 */
using Vantorq.Content.Ground;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Illustrations;

public sealed partial class Illustration
{
    /// <summary>Shares of a piece's icon, from its top: where it touches the ground, and where a plane's shadow begins.</summary>
    const float IconFoot = 0.84f, PlaneShadow = 0.73f;

    /// <summary>Where the player's land units stand, the chief one first. Levels take them in turn, so that neighbours differ.</summary>
    static readonly (float X, float Nearness, float Scale)[][] Formations =
    [
        [(215, 0.9f, 1.25f), (455, 0.74f, 0.8f), (330, 0.42f, 0.56f)],
        [(400, 0.66f, 0.95f), (150, 1.02f, 1.3f), (200, 0.36f, 0.5f)],
        [(260, 0.93f, 1.6f), (480, 0.4f, 0.52f)],
        [(370, 0.92f, 1.05f), (130, 0.76f, 0.85f), (440, 0.4f, 0.5f), (270, 0.36f, 0.48f), (110, 0.32f, 0.44f)],
        [(300, 0.5f, 0.7f), (170, 0.34f, 0.52f), (440, 0.66f, 0.8f), (80, 0.22f, 0.38f), (250, 0.95f, 1.05f)],
        [(175, 1.06f, 2), (470, 0.62f, 0.7f), (400, 0.3f, 0.42f)],
        [(440, 0.95f, 1.3f), (250, 0.6f, 0.82f), (130, 0.38f, 0.56f), (50, 0.24f, 0.38f)],
    ];

    /// <summary>The same for a fleet.</summary>
    static readonly (float X, float Nearness, float Scale)[][] Squadrons =
    [
        [(330, 0.78f, 1.55f), (120, 0.3f, 0.75f), (520, 0.2f, 0.52f)],
        [(450, 0.5f, 1.1f), (170, 0.92f, 1.4f), (230, 0.18f, 0.5f), (70, 0.12f, 0.38f)],
        [(290, 0.98f, 2.15f), (590, 0.22f, 0.5f)],
    ];

    void PaintForces()
    {
        // One shift serves all the places of the player's main group, so it moves without changing
        // its spacing. The layout itself follows the level's number: Id 9 takes entry 2 of the
        // seven formations and entry 0 of the three squadrons.
        float x = dice.Spread(40);
        if (IsAtSea)
        {
            PlaceUnits(friendly: true, PieceKinds.IsShip, Arranged(Squadrons, x));
            PlaceUnits(friendly: false, PieceKinds.IsShip, (At(790, 0.3f), 0.68f), (At(680 + x, 0.08f), 0.34f));
        }
        else
        {
            PlaceUnits(friendly: true, PieceKinds.IsLandUnit, Arranged(Formations, x));
            // On a coast that is not inland the enemy comes as ships; otherwise it is land units
            // and fortifications.
            PlaceUnits(friendly: false, HasCoast && !IsInland ? PieceKinds.IsShip : kind => kind.IsLandUnit() || kind.IsFortification(),
                (At(865, 0.4f), 0.5f), (At(745 + x, 0.26f), 0.36f));
            PlaceUnits(friendly: true, PieceKinds.IsShip, (At(620, 0.1f), 0.36f));
        }
        PlaceBurst(At(dice.Range(600, 800), dice.Range(0.72f, 0.88f)));
        // Must follow the last addition to the list and come before the planes, which are then
        // painted over whatever stands on the ground.
        DrawStanding();
        PaintPlanes(friendly: true, new Vector2(dice.Range(360, 460), dice.Range(105, 135)), Source.AirAndSeaOnly ? 1.05f : 0.6f);
        PaintPlanes(friendly: false, new Vector2(dice.Range(680, 780), dice.Range(70, 130)), 0.42f);
    }

    (Vector2 Foot, float Scale)[] Arranged((float X, float Nearness, float Scale)[][] layouts, float shift) =>
        [.. layouts[Source.Id % layouts.Length].Select(place => (At(place.X + shift, place.Nearness), place.Scale))];

    /// <summary>The side's types of those kinds, the dearer ones mostly first: they are what a level is remembered for.</summary>
    List<Picture> ChiefTypes(bool friendly, Func<pieces_type, bool> wanted) =>
    [
        .. level.Pieces.Where(piece => level.CampOf(piece.Country) == Source.Camp == friendly && wanted(catalogue.KindOf(piece)))
            .Select(piece => catalogue.Types[piece.Type])
            .OrderByDescending(type => type.mCoastMoney * dice.Range(0.3f, 1))
            .DistinctBy(type => type.mType.IsShip() || type.mType.IsPlane() ? type.mIdx : -1 - (int)type.mType.Class())
            .Select(type => findPicture(type.mIcon)).OfType<Picture>(),
    ];

    void PlaceUnits(bool friendly, Func<pieces_type, bool> wanted, params (Vector2 Foot, float Scale)[] places)
    {
        // Prices are multiplied by 0.3 to 1 before sorting, so a type at 1000 always precedes one
        // at 200 but may fall behind one at 500. Duplicates go after the sort, which keeps the
        // best roll. Ships and planes count as duplicates by type, others by class, whose negative
        // keys stay apart from type numbers of 0 and up.
        List<Picture> types = ChiefTypes(friendly, wanted);
        // The filter is asked about one kind to learn whether it wants ships, so a new filter must
        // accept this kind only if its units belong on water.
        bool afloat = wanted(pieces_type.pieces_quzujian);
        foreach ((int index, (Vector2 foot, float scale)) in places.Index())
        {
            // A place on the wrong surface stays empty but still uses up its index: with types A
            // and B and the first place unfit, the second shows B. The count is checked first, as
            // the remainder would fail on an empty list. The negative scale mirrors the enemy's
            // pictures about their foot.
            if (types.Count > 0 && IsWet(foot, (afloat ? -70 : 70) * scale) == afloat)
                StandPicture(types[index % types.Count], foot, friendly ? scale : -scale);
        }
    }

    /// <summary>A negative scale turns the picture to face left.</summary>
    void StandPicture(Picture picture, Vector2 foot, float scale) => standing.Add((foot.Y, () =>
        canvas.Stamp(picture.Drawing, foot - picture.Size * new Vector2(scale / 2, Math.Abs(scale) * IconFoot), scale)));

    void PaintPlanes(bool friendly, Vector2 leader, float scale)
    {
        List<Picture> types = ChiefTypes(friendly, PieceKinds.IsPlane);
        float way = friendly ? 1 : -1, climb = dice.Range(-12, 8);
        // Offsets from the leader, who comes last and so is painted over the others. They are
        // mirrored together with the plane, so followers trail behind on either side.
        Vector2[] formation = [new(-215, -55), new(-260, 70), Vector2.Zero];
        foreach ((int index, Vector2 offset) in formation.Index().Where(_ => types.Count > 0))
        {
            // Counts backwards so that the leader, at index 2, gets the chief type 0; with a
            // single type all three planes share it.
            Picture plane = types[(formation.Length - 1 - index) % types.Count];
            canvas.Save();
            canvas.Translate(leader.X, leader.Y);
            canvas.Scale(scale * way, scale);
            canvas.RotateDegrees(climb);
            canvas.Translate(offset.X, offset.Y);
            canvas.Scale(offset == Vector2.Zero ? 1 : 0.6f);
            // The trail goes first, so the plane covers its bright end.
            canvas.Line(Brush.Fade(new(-420, 0), Vector2.Zero, Tone.White.Faded(0), Tone.White.Faded(0.45f)), 6, new(-420, 0),
                Vector2.Zero);
            canvas.Translate(-plane.Size.X / 2, -plane.Size.Y * 0.42f);
            // The move before this puts the origin at the icon's corner, so the clip keeps its top
            // 73 percent and drops the painted shadow.
            canvas.ClipRect(new SkiaSharp.SKRect(0, 0, plane.Size.X, plane.Size.Y * PlaneShadow));
            canvas.DrawPicture(plane.Drawing);
            canvas.Restore();
        }
    }

    /// <summary>A shell falls between the two sides: a fountain of spray or of earth and fire.</summary>
    void PlaceBurst(Vector2 foot) => standing.Add((foot.Y, () =>
    {
        // This runs when the list is drawn, so the jets roll their dice then. Water gets one
        // narrow pale fountain; land gets a wide dark one with fire on top.
        bool wet = IsWet(foot, 0);
        Tone thrown = wet ? 0xe8f4f8 : 0x3c3026;
        canvas.Glow(thrown.Faded(0.6f), foot, 56, 12);
        Fountain(thrown.Faded(0.75f), 104, wet ? 0.3f : 0.7f);
        if (wet)
            return;
        canvas.Glow(new Tone(new(1, 0.6f, 0.2f), 0.6f), foot - new Vector2(0, 16), 64, 52);
        Fountain(0xf08a2c, 58, 0.9f);
        Fountain(0xffe9a0, 32, 1);

        void Fountain(Tone tone, float height, float fan)
        {
            for (int jet = 0; jet < 16; jet++)
            {
                float lean = dice.Spread(fan);
                Vector2 root = foot + new Vector2(lean * 16, 0);
                // The cosine shortens jets that lean: at 0.9 a jet has 0.62 of its length and
                // rises only about 0.39 of the full height.
                Vector2 tip = root + Geometry.Heading(lean - MathF.PI / 2) * height * dice.Range(0.55f, 1) * MathF.Cos(lean);
                // The middle point lies halfway, so the jet is straight. The steps are still
                // needed, because Taper has no width at the two ends and swells only at points
                // between them.
                canvas.Taper(tone, height * 0.1f, Geometry.Curve(root, (root + tip) / 2, tip, 6));
                canvas.Oval(tone, tip + dice.Spread(12, 12), 1.6f, 1.6f);
            }
        }
    }
    ));
}
