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

    /// <summary>A piece played as it is decoded, in short chunks queued a second ahead.</summary>
    sealed class Stream : IVoice
    {
        /// <summary>Enough that a frame that stalls for most of a second leaves no gap.</summary>
        const int ChunkFrames = SoundFile.Rate / 10, ChunksAhead = 10;

        readonly Speakers owner;
        readonly SoundStream source;
        readonly DynamicSoundEffectInstance instance;
        readonly byte[] chunk;
        bool isDrained;

        public Stream(Speakers owner, SoundFile file, float volume, bool loop)
        {
            this.owner = owner;
            source = new SoundStream(file, loop);
            chunk = new byte[ChunkFrames * file.Channels * sizeof(short)];
            instance = new DynamicSoundEffectInstance(SoundFile.Rate, ChannelsOf(file.Channels)) { Volume = volume };
            // What the first frame needs at once; the rest follows over the next frames.
            Feed(chunks: 2);
            instance.Play();
            owner.streams.Add(this);
        }

        public float Volume { get => instance.Volume; set => instance.Volume = value; }

        public bool Paused
        {
            get => instance.State == SoundState.Paused;
            set => (value ? (Action)instance.Pause : instance.Resume)();
        }

        /// <summary>Tops the queue up by a chunk a frame, which costs about a millisecond.</summary>
        public void Feed(int chunks = 1)
        {
            for (int fed = 0; fed < chunks && !isDrained && instance.PendingBufferCount < ChunksAhead; fed++)
            {
                int bytes = source.Read(MemoryMarshal.Cast<byte, short>(chunk.AsSpan())) * sizeof(short);
                isDrained = bytes < chunk.Length;
                // The device copies what it is given, so one buffer serves every chunk.
                if (bytes > 0)
                    instance.SubmitBuffer(chunk, 0, bytes);
            }
        }

        public void Dispose()
        {
            owner.streams.Remove(this);
            instance.Stop();
            instance.Dispose();
        }
    }
}
