namespace Vantorq.Platform;

/// <summary>How a login, a share or an invitation ended.</summary>
public sealed record SocialResult(string Raw = "", string Error = "", bool Cancelled = false, string UserId = "");

/// <summary>A link to pass on to friends.</summary>
public sealed record SocialPost(string Url, string Title = "", string Description = "", string Caption = "", string Picture = "");

/// <summary>The client of a social network. It calls back on the main thread, possibly at once.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }
    bool IsLoggedIn { get; }

    void Initialise(Action done);

    void ReportActivation();

    void LogIn(string permission, Action<SocialResult?> done);

    void ShareLink(SocialPost post, Action<SocialResult> done);

    void ShareToFeed(SocialPost post, Action<SocialResult> done);

    void Invite(SocialPost post, Action<SocialResult> done);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);

    void OpenCommunityPage();
}
