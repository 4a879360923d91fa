namespace tvl.Common;

/// <summary>An integer that a memory editor cannot find by searching for its value.</summary>
public readonly record struct MaskedInt
{
    // Inverses modulo 2^32. Multiplying, unlike xor, leaves the default value at zero.
    const uint Scramble = 0x9E3779B1, Unscramble = 0x0E8B2F51;

    readonly uint bits;

    MaskedInt(int value) => bits = unchecked((uint)value * Scramble);

    public static implicit operator MaskedInt(int value) => new(value);

    public static implicit operator int(MaskedInt masked) => unchecked((int)(masked.bits * Unscramble));

    public override string ToString() => ((int)this).ToString();
}
