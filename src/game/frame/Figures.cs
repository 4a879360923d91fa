using System.Globalization;

namespace tvl.UI;

/// <summary>How a figure that the game works out reads on screen.</summary>
/// <remarks>
/// A value worked out in single precision carries the error of the float in its last digits: a skill of 8% and 2% a level
/// comes to 9.999999% at the first level, and 53 of 100 hit points to 52.999997%. That error lies far below a thousandth for
/// any figure of the game, and no table writes a finer one, so a figure is first rounded to thousandths.
/// </remarks>
public static class Figures
{
    const int Decimals = 3;

    /// <summary>A value as the tables write it: "10", "2.5".</summary>
    public static string Decimal(float value)
    {
        double rounded = Math.Round(value, Decimals, MidpointRounding.AwayFromZero);
        // A tiny negative error would otherwise read as "-0".
        return (rounded == 0 ? 0 : rounded).ToString("0.###", CultureInfo.InvariantCulture);
    }

    /// <summary>The whole part of a value, as the rules cut fractions off.</summary>
    public static int Whole(float value) => (int)Math.Round(value, Decimals, MidpointRounding.AwayFromZero);

    /// <summary>The nearest whole number, a half rounded up.</summary>
    public static int Nearest(float value) => Whole(value + 0.5f);

    /// <summary>A share in whole percent, the fraction cut off.</summary>
    public static int Percent(float share) => Whole(share * 100);
}
