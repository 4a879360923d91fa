using System.Text;
using static tvl.UI.Texts;

namespace Vantorq.Desktop;

/// <summary>The desktop's social network: a profile that is only a random id in a file, and pages opened in the browser.</summary>
sealed class LocalProfile(DesktopHost host) : ISocialNetwork
{
    public bool IsInitialised { get; private set; }
    public bool IsLoggedIn { get; private set; }

    static string FilePath => Path.Combine(App.WritableFolder, "profile.txt");

    public void Initialise(Action done)
    {
        // The game learns the id only by logging in, so a profile copied here from another computer starts logged out.
        IsLoggedIn = ReadId() is not "" and string id && id == Prefs.GetString(FaceBookUtils.UserIdKey);
        IsInitialised = true;
        done();
    }

    public void LogIn(string permission, Action<SocialResult?> done)
    {
        string id = ReadId() is not "" and string stored ? stored : Guid.NewGuid().ToString("N");
        IsLoggedIn = FileUtils.CreateFileWithBinary(FilePath, writer => writer.Write(Encoding.UTF8.GetBytes(id)));
        if (!IsLoggedIn)
            host.Call(HostMethods.Toast, T("The profile could not be saved.", "无法保存档案。"));
        done(IsLoggedIn ? new SocialResult("local profile", UserId: id) : new SocialResult(Error: "The profile could not be saved."));
    }

    public void ShareLink(SocialPost post, Action<SocialResult> done) =>
        done(host.Open(post.Url, T("This version has no page to share.", "此版本没有可分享的页面。"))
            ? new SocialResult("opened in the browser")
            : new SocialResult(Error: "No page was opened."));

    public void ShareToFeed(SocialPost post, Action<SocialResult> done) => ShareLink(post, done);

    public void Invite(SocialPost post, Action<SocialResult> done) => ShareLink(post, done);

    public void OpenCommunityPage() => host.Open(BuildSettings.Current.CommunityPage, T("This version has no community page.", "此版本没有社区主页。"));

    // Nobody is counting, and the host has already written every event to the log.
    public void ReportActivation() { }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) { }

    static string ReadId() => Encoding.UTF8.GetString(FileUtils.TryReadAll(FilePath) ?? []).Trim();
}
