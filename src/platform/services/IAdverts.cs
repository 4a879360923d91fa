namespace Vantorq.Platform;

/// <summary>An advertising service. Its events come on the main thread.</summary>
public interface IAdverts
{
    /// <summary>One lower-case word.</summary>
    string Name { get; }

    bool HasVideo { get; }
    bool HasInterstitial { get; }

    event Action? VideoEnded, VideoRewarded, VideoClosed;

    /// <summary>The video could not be shown, and why.</summary>
    event Action<string>? VideoFailed;

    void Initialise(string key);

    void ShowVideo();

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowBanner(bool shown);
}
