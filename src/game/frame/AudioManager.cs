namespace tvl;

/// <summary>Every sound of the game goes through here, on the source that the scene's camera has bound.</summary>
public static class AudioManager
{
    const string Folder = "audio/";

    static readonly Dictionary<string, SoundClip?> mDicAudio = [];

    public static bool m_musicEnable = true;
    public static bool m_soundEnable = true;
    public static float m_musicVolume = 1;
    public static float m_soundVolume = 1;

    public static AudioSource? m_commonPlayer { get => field.OrNull(); set; }

    /// <summary>The sound of nearly every button.</summary>
    public static void Click() => playAudio("ui_click");

    public static void playAudio(string clipName)
    {
        if (m_commonPlayer is { } source)
            playAudio(source, clipName);
    }

    public static void playAudio(AudioSource source, string clipName)
    {
        if (m_soundEnable)
            playAudio(source, addClip(clipName));
    }

    /// <summary>The source's own volume is the music's; dividing by it leaves the sound volume.</summary>
    public static void playAudio(AudioSource source, SoundClip? clip)
    {
        if (m_soundEnable && clip != null && source.Volume > 0)
            source.PlayOnce(clip, m_soundVolume / source.Volume);
    }

    public static void playAudio(AudioSource source)
    {
        if (!m_soundEnable)
            return;
        source.Volume = m_musicVolume;
        source.Play();
    }

    public static SoundClip? addClip(string audioName) =>
        mDicAudio.TryGetValue(audioName, out SoundClip? clip) ? clip : mDicAudio[audioName] = Resources.Sound(Folder + audioName);

    /// <summary>Drops a clip from the cache; it is released once nothing refers to it.</summary>
    public static void RemoveClip(string clipName) => mDicAudio.Remove(clipName);

    public static void removeAll() => mDicAudio.Clear();

    public static void playMusic(AudioSource? source, string str) => playMusic(source, Resources.Sound(Folder + str));

    public static void playMusic(AudioSource? source, SoundClip? clip)
    {
        if (source == null)
            return;
        // The clip is noted even while the music is off, so that turning it up again has something to play.
        source.Stop();
        (source.Clip, source.Loop) = (clip, true);
        playMusic(source);
    }

    public static void playMusic(AudioSource source)
    {
        if (!m_musicEnable || source.IsPlaying)
            return;
        (source.Loop, source.Volume) = (true, m_musicVolume);
        source.Play();
    }

    public static void pauseMusic(AudioSource source) => source.Pause();

    public static void resumeMusic(AudioSource source)
    {
        if (source.IsPlaying)
            return;
        source.Resume();
        source.Volume = m_musicVolume;
    }

    public static void stopMusic(AudioSource source) => source.Stop();

    /// <summary>Applies a music volume at once. At zero the music stops and the source stays loud, as one-shots scale by it.</summary>
    public static void musicVolumeUpdate(float volume)
    {
        m_musicVolume = Math.Clamp(volume, 0, 1);
        bool wasOff = !m_musicEnable;
        m_musicEnable = m_musicVolume > 0;
        if (m_commonPlayer is not { } source)
            return;
        source.Volume = m_musicEnable ? m_musicVolume : 1;
        if (!m_musicEnable)
            source.Stop();
        else if (wasOff)
            source.Play();
    }
}
