using Vantorq.Content.Ground;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Illustrations;

/// <summary>The sky of a time of day, and the tint that it lays on the land.</summary>
/// <param name="SunHeight">From 0 on the horizon to 1 at the top of the picture.</param>
sealed record Light(Tone Zenith, Tone Sky, Tone Horizon, Tone Sun, float SunHeight, Tone CloudTop, Tone CloudBase, Tone Tint)
{
    public static Light Of(TimeOfDay time, Theatre theatre) => time switch
    {
        TimeOfDay.Dawn => new(0x44618f, 0xc99a9c, 0xffdca4, 0xfff4d2, 0.3f, 0x9d87a2, 0xffcfa8, new Tone(new(0.5f, 0.26f, 0.3f), 0.2f)),
        TimeOfDay.Dusk => new(0x2b2848, 0xa84a42, 0xf7ac54, 0xffe2a0, 0.24f, 0x4e3448, 0xf08c54, new Tone(new(0.3f, 0.1f, 0.12f), 0.4f)),
        TimeOfDay.Night =>
            new(0x080f24, 0x182a4c, 0x45608a, 0xe6eeff, 0.68f, 0x3b4e74, 0x1a2744, new Tone(new(0.04f, 0.09f, 0.24f), 0.58f)),
        TimeOfDay.Overcast =>
            new(0x49545f, 0x84909a, 0xcdd0ca, 0xe4e4da, 0.6f, 0x9da6ad, 0x5c6772, new Tone(new(0.25f, 0.3f, 0.36f), 0.22f)),
        _ when theatre == Theatre.Desert => new(0x3f86b8, 0x9cc6d2, 0xf6e4b8, 0xfffcec, 0.72f, 0xfffaf0, 0xdcd8c8, Tone.White.Faded(0)),
        _ => new(0x3a74b4, 0x86b6dc, 0xe2ecdf, 0xfffcec, 0.78f, 0xffffff, 0xb4c8dc, Tone.White.Faded(0)),
    };
}
