using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Vantorq.Desktop;

/// <summary>Sound output. Short clips are decoded once and kept; music lives only while it plays. Without a device all is silent.</summary>
public sealed class Speakers : IAudioDevice, IDisposable
{
    readonly Dictionary<string, SoundEffect?> effects = [];
    readonly SilentAudio silence = new();
    bool hasDevice = true;

    public void PlayOnce(SoundClip clip, float volume)
    {
        if (!effects.TryGetValue(clip.Path, out SoundEffect? effect))
            effects[clip.Path] = effect = Decode(clip);
        effect?.Play(volume, 0, 0);
    }

    public IVoice Play(SoundClip clip, float volume, bool loop) =>
        Decode(clip) is { } effect ? new Voice(effect, volume, loop) : silence.Play(clip, volume, loop);

    /// <summary>Lets MonoGame reuse the voices of sounds that have ended.</summary>
    public void Update()
    {
        if (hasDevice && effects.Count > 0)
            FrameworkDispatcher.Update();
    }

    public void Dispose()
    {
        foreach (SoundEffect? effect in effects.Values)
            effect?.Dispose();
    }

    SoundEffect? Decode(SoundClip clip)
    {
        try
        {
            return hasDevice ? SoundEffect.FromFile(clip.File) : null;
        }
        catch (Exception error) when (error is NoAudioHardwareException or TypeInitializationException or DllNotFoundException)
        {
            Log.Warning("There is no sound device; the game runs silently.");
            hasDevice = false;
            return null;
        }
    }

    sealed class Voice : IVoice
    {
        readonly SoundEffect effect;
        readonly SoundEffectInstance instance;

        public Voice(SoundEffect effect, float volume, bool loop)
        {
            this.effect = effect;
            instance = effect.CreateInstance();
            (instance.Volume, instance.IsLooped) = (volume, loop);
            instance.Play();
        }

        public float Volume { get => instance.Volume; set => instance.Volume = value; }

        public bool Paused
        {
            get => instance.State == SoundState.Paused;
            set => (value ? (Action)instance.Pause : instance.Resume)();
        }

        public void Dispose()
        {
            instance.Stop();
            instance.Dispose();
            effect.Dispose();
        }
    }
}
