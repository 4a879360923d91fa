namespace Vantorq.Content.Sound;

/// <summary>
/// Takes a clip from the synthesiser's rate up to the codec's, three frames for every two, with a windowed-sinc filter.
/// A loop is read round its end, so that its seam stays as smooth as the synthesiser made it.
/// </summary>
public static class Resampler
{
    const int Up = 3, Down = 2;

    /// <summary>Input frames on each side of an output frame that the filter reaches.</summary>
    const int Reach = 24;

    /// <summary>Passes all below 15 kHz of a clip that holds nothing above 16 kHz.</summary>
    const double Cutoff = 15_500.0 / (Signal.Rate / 2);

    const double KaiserBeta = 8;

    /// <summary>One filter for each of the three places an output frame can fall between two input frames.</summary>
    static readonly float[][] Phases = [.. Enumerable.Range(0, Up).Select(Phase)];

    public static float[] Resample(float[] input, bool loops)
    {
        int length = input.Length, outputLength = (int)((long)length * Up / Down);
        var output = new float[outputLength];
        for (int frame = 0; frame < outputLength; frame++)
        {
            long scaled = (long)frame * Down;
            int at = (int)(scaled / Up);
            float[] taps = Phases[scaled % Up];
            double sum = 0;
            for (int tap = 0; tap < taps.Length; tap++)
            {
                int index = at - Reach + 1 + tap;
                if (loops)
                    sum += taps[tap] * input[(index % length + length) % length];
                else if (index >= 0 && index < length)
                    sum += taps[tap] * input[index];
            }
            output[frame] = (float)sum;
        }
        return output;
    }

    /// <summary>The taps for an output frame that lies <paramref name="phase"/> thirds of a frame after an input frame.</summary>
    static float[] Phase(int phase)
    {
        double offset = (double)phase / Up;
        return
        [
            .. Enumerable.Range(0, 2 * Reach).Select(tap =>
            {
                double distance = Reach - 1 - tap + offset;
                double sinc = distance == 0 ? 1 : Math.Sin(Math.PI * Cutoff * distance) / (Math.PI * Cutoff * distance);
                double window = Bessel(KaiserBeta * Math.Sqrt(Math.Max(0, 1 - Math.Pow(distance / Reach, 2)))) / Bessel(KaiserBeta);
                return (float)(Cutoff * sinc * window);
            }),
        ];
    }

    /// <summary>The modified Bessel function of the first kind and order zero, by its series.</summary>
    static double Bessel(double x)
    {
        double sum = 1, term = 1;
        for (int k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }
}
