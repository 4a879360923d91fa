namespace Vantorq.Platform;

/// <summary>A sound resource: a <see cref="SoundFile"/> that the device decodes when it is played.</summary>
public sealed record SoundClip(string Path, string File)
{
    public const string Extension = SoundFile.Extension;
}

public interface IAudioDevice
{
    void PlayOnce(SoundClip clip, float volume);

    /// <summary>Starts a clip that can be controlled while it plays. Disposing the voice stops it.</summary>
    IVoice Play(SoundClip clip, float volume, bool loop);
}

public interface IVoice : IDisposable
{
    float Volume { get; set; }
    bool Paused { get; set; }
}

/// <summary>Stands in when there is no sound device, and remembers the latest sounds for tests to look at.</summary>
public sealed class SilentAudio : IAudioDevice
{
    const int Memory = 64;

    public Queue<(string Path, float Volume)> Played { get; } = [];

    public void PlayOnce(SoundClip clip, float volume)
    {
        Played.Enqueue((clip.Path, volume));
        if (Played.Count > Memory)
            Played.Dequeue();
    }

    public IVoice Play(SoundClip clip, float volume, bool loop)
    {
        PlayOnce(clip, volume);
        return new Voice { Volume = volume };
    }

    sealed class Voice : IVoice
    {
        public float Volume { get; set; }
        public bool Paused { get; set; }

        public void Dispose() { }
    }
}
