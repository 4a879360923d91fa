/*
 * Holds one fixed set of colours for each theatre, and Of returns the same shared instance each
 * time it is asked. Props takes its paints from that set, picking one entry from a list or
 * lightening and fading a single tone. Those changes work on copies, since Tone is a value, but
 * the lists are ordinary arrays, and writing to an element would recolour everything drawn from
 * the set afterwards.
 */
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>The colours of a theatre.</summary>
public sealed record Palette
{
    /// <summary>
    /// Of falls back on this set for a theatre without a case of its own. Each number converts to
    /// an opaque tone: 0x6f8f45 gives red 111, green 143 and blue 69, each divided by 255.
    /// </summary>
    static readonly Palette Temperate = new()
    {
        Lush = 0x6f8f45,
        Plain = 0x8fa452,
        Dry = 0xb3b266,
        Earth = 0xbcad76,
        Undergrowth = 0x3f5c2e,
        Scree = 0x8c8a68,
        Sand = 0xe0c68c,
        Beach = 0xe3d3a0,
        Bank = 0x4d5a30,
        Shallows = 0x72bdb8,
        Water = 0x3a88a6,
        Deep = 0x235680,
        Road = 0xd6c193,
        Verge = 0x6e6238,
        RockLight = 0xc4bba2,
        RockDark = 0x585a5e,
        Shadow = 0x16240f,
        Tuft = 0x4f6e2e,
        Crops = [0xd2b95e, 0xc7c06a, 0x7c9c44, 0xa98a55, 0xa6b558, 0xdcc878],
        Leaves = [0x4f8034, 0x5d8c38, 0x437438, 0x6f9438],
        Needles = 0x2f5f42,
    };

    static readonly Palette Desert = new()
    {
        Lush = 0xbd9e6a,
        Plain = 0xcdb079,
        Dry = 0xd9c08c,
        Earth = 0xdcc79a,
        Undergrowth = 0x7d8a45,
        Scree = 0xa37c54,
        Sand = 0xe9c27c,
        Beach = 0xf3e4b6,
        Bank = 0x7c7a40,
        Shallows = 0x74d0c2,
        Water = 0x2f9ab0,
        Deep = 0x1d5f8e,
        Road = 0x8b8072,
        Verge = 0xe6d3a6,
        RockLight = 0xe2b57e,
        RockDark = 0x774c3a,
        Shadow = 0x4a2c14,
        Tuft = 0x77743c,
        Crops = [0x8f9c4c, 0xa8a456, 0xa9834f],
        Leaves = [0x5a8a38, 0x6c9640, 0x4c7c3a],
        Needles = 0x5e6e3c,
    };

    /// <summary>
    /// The bare trees read Leaves[0] for their bark and for the haze round their twigs, so this
    /// list needs at least one entry.
    /// </summary>
    static readonly Palette Winter = new()
    {
        Lush = 0xbccbd9,
        Plain = 0xd5dee6,
        Dry = 0xe6ebee,
        Earth = 0xaaa69f,
        Undergrowth = 0x8499a6,
        Scree = 0xa3b0c0,
        Sand = 0xcfc6ae,
        Beach = 0xf1f5f8,
        Bank = 0x71889e,
        Shallows = 0x6f9fb6,
        Water = 0x3f6f90,
        Deep = 0x26476a,
        Road = 0x9b8f80,
        Verge = 0xf6f9fb,
        RockLight = 0xb4b7bc,
        RockDark = 0x4a5568,
        Shadow = 0x2c4468,
        Tuft = 0x8a7f68,
        Crops = [0xc2c6c6, 0xeef2f5, 0xc9c3b4, 0xb9c6d2],
        Leaves = [0x6b5c50],
        Needles = 0x2c5448,
    };

    /// <summary>
    /// These stand outside the sets because snow has the same colours in each theatre that has it,
    /// on peaks as on winter conifers.
    /// </summary>
    public static readonly Tone Snow = 0xf7fafc, SnowShade = 0xa9bcd4;

    /// <summary>Open ground runs from lush through plain to dry.</summary>
    public Tone Lush { get; init; }
    public Tone Plain { get; init; }
    public Tone Dry { get; init; }

    /// <summary>Trodden ground round buildings.</summary>
    public Tone Earth { get; init; }
    public Tone Undergrowth { get; init; }
    public Tone Scree { get; init; }
    public Tone Sand { get; init; }
    public Tone Beach { get; init; }
    public Tone Bank { get; init; }
    public Tone Shallows { get; init; }
    public Tone Water { get; init; }
    public Tone Deep { get; init; }
    public Tone Road { get; init; }
    public Tone Verge { get; init; }
    public Tone RockLight { get; init; }
    public Tone RockDark { get; init; }
    public Tone Shadow { get; init; }
    public Tone Tuft { get; init; }
    public Tone Needles { get; init; }
    /// <summary>
    /// Required, as a list left out would be null. A single tone left out still compiles, but it
    /// becomes the default value with alpha 0 and paints nothing visible.
    /// </summary>
    public required Tone[] Crops { get; init; }
    public required Tone[] Leaves { get; init; }

    public static Palette Of(Theatre theatre) => theatre switch
    {
        Theatre.Desert => Desert,
        Theatre.Winter => Winter,
        _ => Temperate,
    };
}
