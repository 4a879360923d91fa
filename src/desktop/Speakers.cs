using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Vantorq.Desktop;

/// <summary>
/// Sound output. Short clips are decoded once and kept; music is decoded a little ahead of where it plays, in
/// <see cref="Update"/>, and so never lies in memory whole. Without a device all is silent.
/// </summary>
public sealed class Speakers : IAudioDevice, IDisposable
{
    readonly Dictionary<string, SoundEffect?> effects = [];
    readonly List<Stream> streams = [];
    readonly SilentAudio silence = new();
    bool hasDevice = true;

    public void PlayOnce(SoundClip clip, float volume)
    {
        if (!effects.TryGetValue(clip.Path, out SoundEffect? effect))
            effects[clip.Path] = effect = Open(clip, file => DecodeWhole(file));
        effect?.Play(volume, 0, 0);
    }

    public IVoice Play(SoundClip clip, float volume, bool loop) =>
        Open(clip, file => new Stream(this, file, volume, loop)) is { } stream ? stream : silence.Play(clip, volume, loop);

    /// <summary>Lets MonoGame reuse the voices of sounds that have ended, and keeps the music fed.</summary>
    public void Update()
    {
        if (!hasDevice || (effects.Count == 0 && streams.Count == 0))
            return;
        FrameworkDispatcher.Update();
        foreach (Stream stream in streams)
            stream.Feed();
    }

    public void Dispose()
    {
        foreach (Stream stream in streams.ToArray())
            stream.Dispose();
        foreach (SoundEffect? effect in effects.Values)
            effect?.Dispose();
    }

    static SoundEffect DecodeWhole(SoundFile file) =>
        new(MemoryMarshal.AsBytes(file.DecodeWhole().AsSpan()).ToArray(), SoundFile.Rate, ChannelsOf(file.Channels));

    static AudioChannels ChannelsOf(int count) => count == 1 ? AudioChannels.Mono : AudioChannels.Stereo;

    T? Open<T>(SoundClip clip, Func<SoundFile, T> play) where T : class
    {
        if (!hasDevice)
            return null;
        try
        {
            return play(SoundFile.Read(clip.File));
        }
        catch (InvalidDataException damaged)
        {
            Log.Error($"The sound {clip.Path} is damaged: {damaged.Message}");
            return null;
        }
        catch (Exception error) when (error is NoAudioHardwareException or TypeInitializationException or DllNotFoundException)
        {
            Log.Warning("There is no sound device; the game runs silently.");
            hasDevice = false;
            return null;
        }
    }

    /// <summary>
    /// A piece played as it is decoded, in short chunks queued a second ahead. The decoding runs on a thread of its own,
    /// which keeps its garbage and its work off the frame.
    /// </summary>
    sealed class Stream : IVoice
    {
        /// <summary>Enough that a frame that stalls for most of a second leaves no gap.</summary>
        const int ChunkFrames = SoundFile.Rate / 10, ChunksAhead = 10, ChunksDecodedAhead = 4;

        readonly Speakers owner;
        readonly SoundStream source;
        readonly DynamicSoundEffectInstance instance;
        readonly byte[][] chunks;
        readonly Queue<(int Chunk, int Bytes)> decoded = new(ChunksDecodedAhead);
        readonly SemaphoreSlim free = new(ChunksDecodedAhead);
        readonly CancellationTokenSource stop = new();
        Exception? failure;

        /// <summary>The last of a piece that does not loop has been queued, after which nothing more is to come.</summary>
        bool isFinished;
        bool hasRunDry;

        public Stream(Speakers owner, SoundFile file, float volume, bool loop)
        {
            this.owner = owner;
            source = new SoundStream(file, loop);
            chunks = [.. Enumerable.Range(0, ChunksDecodedAhead).Select(_ => new byte[ChunkFrames * file.Channels * sizeof(short)])];
            instance = new DynamicSoundEffectInstance(SoundFile.Rate, ChannelsOf(file.Channels)) { Volume = volume };
            // A second at once: the frame that starts a piece often paints a whole new screen, and the next feed waits for
            // its end. The thread decodes the rest.
            for (int chunk = 0; chunk < ChunksAhead && !isFinished; chunk++)
                Submit(chunks[0], Decode(chunks[0]));
            instance.Play();
            owner.streams.Add(this);
            new Thread(DecodeAhead) { IsBackground = true, Name = "music" }.Start();
        }

        public float Volume { get => instance.Volume; set => instance.Volume = value; }

        public bool Paused
        {
            get => instance.State == SoundState.Paused;
            set => (value ? (Action)instance.Pause : instance.Resume)();
        }

        /// <summary>Queues what has been decoded. The device copies what it is given, so each chunk's buffer is free again at once.</summary>
        public void Feed()
        {
            // Everything queued has been played out only when the last frame took longer than there was sound for.
            if (instance.PendingBufferCount == 0 && !isFinished && !hasRunDry && !Paused)
            {
                hasRunDry = true;
                Log.Warning("The music fell silent for a moment: a frame took longer than the sound queued for it.");
            }
            while (instance.PendingBufferCount < ChunksAhead)
            {
                (int Chunk, int Bytes) next;
                lock (decoded)
                {
                    if (!decoded.TryDequeue(out next))
                        break;
                }
                Submit(chunks[next.Chunk], next.Bytes);
                free.Release();
            }
            if (Interlocked.Exchange(ref failure, null) is { } error)
            {
                isFinished = true;
                Log.Error($"The music stopped: {error.Message}");
            }
        }

        public void Dispose()
        {
            stop.Cancel();
            owner.streams.Remove(this);
            instance.Stop();
            instance.Dispose();
        }

        /// <summary>Queues a chunk on the device, which copies it. A chunk that is not full is a piece's end.</summary>
        void Submit(byte[] chunk, int bytes)
        {
            if (bytes > 0)
                instance.SubmitBuffer(chunk, 0, bytes);
            isFinished |= bytes < chunk.Length;
        }

        int Decode(byte[] chunk) => source.Read(MemoryMarshal.Cast<byte, short>(chunk.AsSpan())) * sizeof(short);

        void DecodeAhead()
        {
            try
            {
                for (int chunk = 0; ; chunk = (chunk + 1) % ChunksDecodedAhead)
                {
                    free.Wait(stop.Token);
                    int bytes = Decode(chunks[chunk]);
                    lock (decoded)
                        decoded.Enqueue((chunk, bytes));
                    if (bytes < chunks[chunk].Length)
                        return;
                }
            }
            catch (OperationCanceledException)
            {
            }
            catch (Exception error)
            {
                failure = error;
            }
        }
    }
}
