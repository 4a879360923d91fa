namespace Vantorq.Content.Sound;

/// <summary>A room: eight delay lines that feed each other and lose their treble with every pass.</summary>
static class Reverb
{
    const float Damping = 0.3f;
    const float Diffusion = 0.6f;
    const float LowestHertz = 140;

    /// <summary>Primes, so that the echoes never line up into a pitch.</summary>
    static readonly int[] Delays = [743, 947, 1163, 1381, 1621, 1873, 2137, 2441];
    static readonly int[] DiffuserDelays = [113, 251, 397];

    /// <summary>Adds the room's answer to the channels, which must already have space for a tail of so many seconds.</summary>
    public static void Apply(float[][] channels, float amount, float seconds)
    {
        float[] send = Send(channels);
        float[][] lines = [.. Delays.Select(delay => new float[delay])];
        float[] feedback = [.. Delays.Select(delay => Signal.Amplitude(-60 * delay / (seconds * Signal.Rate)))];
        float[] echoes = new float[lines.Length];
        int[] heads = new int[lines.Length];
        float[] left = channels[0], right = channels[^1];
        float gain = amount * channels.Length / 4;
        for (int frame = 0; frame < send.Length; frame++)
        {
            float sum = 0;
            for (int i = 0; i < lines.Length; i++)
                sum += echoes[i] = float.Lerp(lines[i][heads[i]] * feedback[i], echoes[i], Damping);
            // Taking twice the mean from every line mixes them all without adding or losing energy.
            float shared = sum * 2 / lines.Length;
            for (int i = 0; i < lines.Length; i++)
            {
                lines[i][heads[i]] = echoes[i] - shared + (i % 3 == 0 ? -send[frame] : send[frame]);
                heads[i] = heads[i] + 1 == Delays[i] ? 0 : heads[i] + 1;
            }
            left[frame] += gain * (echoes[0] - echoes[2] + echoes[5] - echoes[7]);
            right[frame] += gain * (echoes[1] - echoes[3] + echoes[4] - echoes[6]);
        }
    }

    /// <summary>What enters the room: the channels together, less the bass that would boom, with sharp edges smeared.</summary>
    static float[] Send(float[][] channels)
    {
        float[] send = new float[channels[0].Length];
        foreach (float[] channel in channels)
            Signal.Add(channel, send, 1f / channels.Length);
        new Filter().HighPass(send, LowestHertz);
        foreach (int delay in DiffuserDelays)
        {
            for (int i = delay; i < send.Length; i++)
                send[i] += Diffusion * send[i - delay];
            for (int i = send.Length - 1; i >= 0; i--)
                send[i] = (i >= delay ? send[i - delay] : 0) - Diffusion * send[i];
        }
        return send;
    }
}
