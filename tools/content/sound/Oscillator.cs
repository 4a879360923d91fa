namespace Vantorq.Content.Sound;

/// <summary>The source of a wave. Each call adds the next stretch of it to a block.</summary>
sealed class Oscillator(Wave wave, float gain, Random random)
{
    /// <summary>The overtones of a struck plate, which are not whole multiples of its pitch.</summary>
    static readonly float[] MetalOvertones = [1, 1.59f, 2.14f, 2.65f, 3.92f, 5.43f];

    double phase = random.NextDouble();
    float memory;

    public void AddTo(Span<float> block, float hertz)
    {
        float step = hertz / Signal.Rate;
        foreach (ref float sample in block)
        {
            phase += step;
            sample += gain * Next((float)(phase - Math.Floor(phase)), step);
        }
    }

    float Next(float turn, float step) => wave switch
    {
        Wave.Saw => Saw(turn, step),
        Wave.Square => Saw(turn, step) - Saw(turn < 0.5f ? turn + 0.5f : turn - 0.5f, step),
        Wave.Sine => MathF.Sin(MathF.Tau * turn),
        Wave.Metal => Metal(step),
        Wave.Rumble => memory = memory * 0.97f + random.Between(-0.3f, 0.3f),
        Wave.Crackle => memory = random.NextSingle() < step ? random.Between(-3, 3) : memory * -0.6f,
        _ => random.Between(-1, 1),
    };

    /// <summary>The jump is rounded off over two samples; a sharp one would alias into a whine.</summary>
    static float Saw(float turn, float step)
    {
        float after = turn < step ? 1 - turn / step : 0;
        float before = 1 - turn < step ? 1 - (1 - turn) / step : 0;
        return 2 * turn - 1 + after * after - before * before;
    }

    float Metal(float step)
    {
        float sum = 0;
        foreach (float overtone in MetalOvertones)
        {
            if (overtone * step < 0.5f)
                sum += (float)Math.Sin(Math.Tau * phase * overtone) / (1 + overtone);
        }
        return sum;
    }
}
