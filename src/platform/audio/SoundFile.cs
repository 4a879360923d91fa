using Concentus;
using Concentus.Enums;

namespace Vantorq.Platform;

/// <summary>
/// A compressed sound: Opus packets of 20 ms, each prefixed by its length, after a short header. Music is decoded a
/// little at a time while it plays (see <see cref="SoundStream"/>), so that a piece never lies in memory whole.
/// </summary>
public sealed class SoundFile
{
    public const string Extension = ".snd";

    /// <summary>The one rate that the codec and every sound device take; the decoder makes it whatever the source was.</summary>
    public const int Rate = 48_000;

    public const int FrameLength = Rate / 50;

    /// <summary>Compressed bits a second, mono and stereo: enough that the ear cannot tell the difference.</summary>
    static readonly int[] Bitrates = [64_000, 96_000];

    /// <summary>A loop is encoded with this much of its own end before its beginning, so that the decoder is settled where it starts.</summary>
    const int LeadIn = 3 * FrameLength;

    static readonly byte[] Magic = "VQSN"u8.ToArray();
    const int Version = 1;

    SoundFile(int channels, int skip, int length, bool loops, byte[][] packets) =>
        (Channels, Skip, Length, Loops, Packets) = (channels, skip, length, loops, packets);

    public int Channels { get; }

    /// <summary>The frames that the decoder gives before the sound's first: its own delay, and a loop's lead-in.</summary>
    public int Skip { get; }

    /// <summary>Frames of sound, at <see cref="Rate"/>.</summary>
    public int Length { get; }

    public bool Loops { get; }
    public IReadOnlyList<byte[]> Packets { get; }

    static SoundFile() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    /// <summary>Compresses a sound given at <see cref="Rate"/>, one array of samples for each channel.</summary>
    public static SoundFile Encode(float[][] channels, bool loops)
    {
        int count = channels.Length, length = channels[0].Length;
        // The managed codec only, so that every system builds the same bytes.
        IOpusEncoder encoder = OpusCodecFactory.CreateEncoder(Rate, count, OpusApplication.OPUS_APPLICATION_AUDIO);
        (encoder.Bitrate, encoder.UseVBR, encoder.Complexity, encoder.SignalType) = (Bitrates[count - 1], true, 10, OpusSignal.OPUS_SIGNAL_MUSIC);
        int leadIn = loops ? Math.Min(LeadIn, length) : 0, skip = encoder.Lookahead + leadIn;
        int frames = (skip + length + FrameLength - 1) / FrameLength;

        // A loop goes on into its own beginning; anything else into silence.
        float Sample(int channel, int frame)
        {
            int at = frame - leadIn;
            if (loops)
                return channels[channel][(at % length + length) % length];
            return at < length ? channels[channel][at] : 0;
        }

        var input = new float[FrameLength * count];
        var output = new byte[4000];
        var packets = new byte[frames][];
        for (int packet = 0; packet < frames; packet++)
        {
            for (int frame = 0; frame < FrameLength; frame++)
            {
                for (int channel = 0; channel < count; channel++)
                    input[frame * count + channel] = Sample(channel, packet * FrameLength + frame);
            }
            int bytes = encoder.Encode(input, FrameLength, output, output.Length);
            packets[packet] = output[..bytes];
        }
        return new SoundFile(count, skip, length, loops, packets);
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Magic);
        foreach (int value in (int[])[Version, Channels, Skip, Length, Packets.Count])
            writer.Write(value);
        writer.Write(Loops);
        foreach (byte[] packet in Packets)
        {
            writer.Write((ushort)packet.Length);
            writer.Write(packet);
        }
    }

    /// <exception cref="InvalidDataException">The file is not a sound of this kind, or is cut short.</exception>
    public static SoundFile Read(BinaryReader reader)
    {
        try
        {
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != Version)
                throw new InvalidDataException("It is not a sound.");
            (int channels, int skip, int length, int count) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            bool loops = reader.ReadBoolean();
            if (channels is not (1 or 2) || skip < 0 || length < 1 || count < 0 || (long)count * FrameLength < (long)skip + length)
                throw new InvalidDataException("Its header does not add up.");
            var packets = new byte[count][];
            for (int packet = 0; packet < count; packet++)
            {
                int bytes = reader.ReadUInt16();
                packets[packet] = reader.ReadBytes(bytes);
                if (packets[packet].Length != bytes)
                    throw new EndOfStreamException();
            }
            return new SoundFile(channels, skip, length, loops, packets);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("It is cut short.");
        }
    }

    public static SoundFile Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        return Read(reader);
    }

    /// <summary>The whole sound, interleaved, for a clip that is played often and is short.</summary>
    public short[] DecodeWhole()
    {
        var samples = new short[Length * Channels];
        new SoundStream(this, loop: false).Read(samples);
        return samples;
    }
}

/// <summary>Decodes a sound a little at a time, starting again at its end when it loops.</summary>
public sealed class SoundStream(SoundFile file, bool loop)
{
    readonly IOpusDecoder decoder = OpusCodecFactory.CreateDecoder(SoundFile.Rate, file.Channels);
    readonly short[] frame = new short[SoundFile.FrameLength * file.Channels];
    int nextPacket, frameStart, frameEnd, toSkip = file.Skip, toPlay = file.Length;

    public int Channels => file.Channels;

    /// <summary>Fills the buffer with interleaved samples.</summary>
    /// <returns>How many samples were written: fewer than the buffer holds only once a sound that does not loop has ended.</returns>
    public int Read(Span<short> buffer)
    {
        int written = 0;
        while (written < buffer.Length)
        {
            if (toPlay == 0)
            {
                if (!loop)
                    break;
                Restart();
            }
            if (frameStart == frameEnd && !DecodeNext())
            {
                // A file shorter than its header says ends the sound here rather than looping on nothing.
                toPlay = 0;
                loop = false;
                continue;
            }
            int frames = Math.Min(Math.Min((frameEnd - frameStart) / Channels, toPlay), (buffer.Length - written) / Channels);
            if (frames == 0)
                break;
            frame.AsSpan(frameStart, frames * Channels).CopyTo(buffer[written..]);
            (frameStart, written, toPlay) = (frameStart + frames * Channels, written + frames * Channels, toPlay - frames);
        }
        return written;
    }

    bool DecodeNext()
    {
        while (nextPacket < file.Packets.Count)
        {
            int frames = decoder.Decode(file.Packets[nextPacket++], frame, SoundFile.FrameLength);
            int skipped = Math.Min(toSkip, frames);
            toSkip -= skipped;
            (frameStart, frameEnd) = (skipped * Channels, frames * Channels);
            if (frameStart < frameEnd)
                return true;
        }
        return false;
    }

    void Restart()
    {
        decoder.ResetState();
        (nextPacket, frameStart, frameEnd, toSkip, toPlay) = (0, 0, 0, file.Skip, file.Length);
    }
}
