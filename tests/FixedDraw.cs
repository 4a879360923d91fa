namespace Vantorq.Tests;

/// <summary>Draws the same number every time, kept within the range asked for.</summary>
sealed class FixedDraw(int draw) : Random
{
    public override int Next(int minValue, int maxValue) => Math.Clamp(draw, minValue, Math.Max(minValue, maxValue - 1));
}
