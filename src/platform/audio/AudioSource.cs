namespace Vantorq.Platform;

/// <summary>Plays one clip of its own, such as music, and any number of one-shots. It falls silent with its object.</summary>
public sealed class AudioSource(SceneObject owner) : Component(owner)
{
    IVoice? voice;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying => voice is { Paused: false };

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    static IAudioDevice Device => Engine.Current.Setup.Audio;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        voice = Clip == null ? null : Device.Play(Clip, Volume, Loop);
    }

    /// <summary>Plays a clip once, at the source's volume times <paramref name="scale"/>.</summary>
    public void PlayOnce(SoundClip clip, float scale) => Device.PlayOnce(clip, Math.Clamp(Volume * scale, 0, 1));

    public void Pause() => voice?.Paused = true;

    public void Resume() => voice?.Paused = false;

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
    }

    protected internal override void OnDestroy() => Stop();
}
