namespace Vantorq.Content.Sound;

/// <summary>One sounding of a layer. Pitch, filters and envelope move once a block, which is a millisecond.</summary>
sealed class Voice(Layer layer, float noteHertz, float noteSeconds, Random random)
{
    const int BlockFrames = 32;
    const float CentsPerOctave = 1200;
    const float VibratoOnsetSeconds = 0.35f;

    /// <summary>How many of its time constants a decay lasts; by then it has fallen by 43 dB.</summary>
    const float DecaySpan = 5;

    readonly float held = layer.Held ?? noteSeconds;
    readonly Player[] players = [.. Enumerable.Range(0, layer.Voices).Select(seat => Player.Seat(layer, seat, random))];
    Filter low, high, band, bright;
    float pulsePhase, lastLevel;

    public float[] Render()
    {
        float[] samples = new float[Signal.Frames(held + layer.Release)];
        for (int start = 0; start < samples.Length; start += BlockFrames)
        {
            Span<float> block = samples.AsSpan(start, Math.Min(BlockFrames, samples.Length - start));
            RenderBlock(block, (float)(start + block.Length) / Signal.Rate);
        }
        return samples;
    }

    void RenderBlock(Span<float> block, float time)
    {
        float progress = time / (held + layer.Release);
        float hertz = (layer.Pitch?.At(progress) ?? noteHertz) * (layer.Ratio?.At(progress) ?? 1);
        float level = Envelope(time);
        foreach (Player player in players)
        {
            float vibrato = layer.Vibrato * Math.Min(1, time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * player.VibratoHertz * time);
            player.Oscillator.AddTo(block, hertz * MathF.Pow(2, (player.Cents + vibrato) / CentsPerOctave));
        }
        Shape(block, progress, hertz, level);
        Amplify(block, level * Pulse(progress));
    }

    void Shape(Span<float> block, float progress, float hertz, float level)
    {
        if (layer.Low != null)
            low.LowPass(block, layer.Low.At(progress));
        if (layer.High != null)
            high.HighPass(block, layer.High.At(progress));
        if (layer.Band != null)
            band.BandPass(block, layer.Band.At(progress), layer.Resonance);
        // Brass and bowed strings gain overtones as they get louder.
        if (layer.Bright is float overtones)
            bright.LowPass(block, hertz * (1 + overtones * level * level));
        if (layer.Drive is float drive)
        {
            foreach (ref float sample in block)
                sample = MathF.Tanh(sample * drive);
        }
    }

    float Envelope(float time)
    {
        float rise = MathF.Sin(Math.Min(1, time / layer.Attack) * MathF.PI / 2);
        float fall = layer.Decay is float decay ? MathF.Exp(-DecaySpan * Math.Max(0, time - layer.Attack) / decay) : 1;
        float left = Math.Clamp(1 - (time - held) / layer.Release, 0, 1);
        return rise * fall * left * left;
    }

    /// <summary>The throb of an engine: a kick that dies away, over and over.</summary>
    float Pulse(float progress)
    {
        if (layer.Pulse == null)
            return 1;
        pulsePhase = (pulsePhase + layer.Pulse.At(progress) * BlockFrames / Signal.Rate) % 1;
        return 1 - layer.Depth * pulsePhase * (2 - pulsePhase);
    }

    void Amplify(Span<float> block, float level)
    {
        float slope = (level - lastLevel) / block.Length;
        for (int i = 0; i < block.Length; i++)
            block[i] *= lastLevel + slope * (i + 1);
        lastLevel = level;
    }

    /// <summary>One of a section playing in unison, each a little out of tune and with a vibrato of their own.</summary>
    readonly record struct Player(Oscillator Oscillator, float Cents, float VibratoHertz)
    {
        /// <summary>The leader is as strong as this many of the others: equals would drift out of phase and cancel each other.</summary>
        const float LeaderPower = 6;

        public static Player Seat(Layer layer, int seat, Random random)
        {
            float side = (2f * seat + 1) / layer.Voices - 1;
            float power = (seat == layer.Voices / 2 ? LeaderPower : 1) / (LeaderPower + layer.Voices - 1);
            var oscillator = new Oscillator(layer.Wave, MathF.Sqrt(power), random);
            return new Player(oscillator, layer.Detune * side * random.Between(0.7f, 1.3f), random.Between(4.6f, 6.1f));
        }
    }
}
