/// <summary>The social network: login, sharing, app events and the community page. Without a network attached it does nothing.</summary>
public sealed class FaceBookUtils
{
    /// <summary>
    /// Also the preference from which OnInitComplete takes the id when the network is already
    /// logged in at start.
    /// </summary>
    public const string UserIdKey = "m_fbUserId";

    const string PublishPermission = "publish_actions", GameTitle = "Vantorq";

    sealed record st_FbLinkShareData(string url, string title, string Description, string imageurl);

    sealed record st_FbFeedShareData(string url, string title, string caption, string Description, string imageurl);

    sealed record st_FbInviteData(string url, string? imgurl);

    static FaceBookUtils? mInstance;

    public delegate void FBInitComplete(bool islogin, bool isinit);

    public delegate void FBLoginComplete(string result);

    public delegate void ShareResult(bool success, string result);

    /// <summary>
    /// The share listener hears of both links and feed posts; invitations have their own.
    /// </summary>
    public FBInitComplete? mInitCallBack;
    public FBLoginComplete? mLoginCallBack;
    public ShareResult? mShareCallBack, mInviteCallBack;

    /// <summary>
    /// Empty until a login or a remembered one supplies it. BackupStore uses it as the account, so
    /// it also decides under which key a backup is kept.
    /// </summary>
    string m_fbUserId = "";

    /// <summary>A login was asked for before the network was ready.</summary>
    bool initWithLogin;

    // Requests that wait for a login.
    st_FbLinkShareData? mShareLinkData;
    st_FbFeedShareData? mShareFeedData;
    st_FbInviteData? mInviteData;

    /// <summary>
    /// A network that is already up is only told of the activation; otherwise initialisation starts
    /// here and OnInitComplete reports it.
    /// </summary>
    FaceBookUtils()
    {
        if (Network is { IsInitialised: true })
            Network.ReportActivation();
        else
            Network?.Initialise(OnInitComplete);
    }

    /// <summary>
    /// The first use creates the instance and so starts the initialisation.
    /// </summary>
    public static FaceBookUtils FaceBookInstance => mInstance ??= new FaceBookUtils();

    public bool isInit { get; private set; }
    public bool isLogin { get; private set; }

    static ISocialNetwork? Network => App.Service<ISocialNetwork>();

    public string getFBuserId() => m_fbUserId;

    /// <summary>
    /// If the network is not ready, this only notes the wish and initialises; OnInitComplete then
    /// calls it again, and that second call clears the flag and logs in.
    /// </summary>
    public void Login()
    {
        initWithLogin = Network is not { IsInitialised: true };
        if (initWithLogin)
            Network?.Initialise(OnInitComplete);
        else
            Network?.LogIn(PublishPermission, FaceBookLogCallBack);
    }

    /// <summary>The post always bears the game's own title, and no picture.</summary>
    public void shareLink(string url, string title, string description, string imageurl) =>
        LoggedIn(new(url, title, description, imageurl), out mShareLinkData)
            ?.ShareLink(new(url, GameTitle, description), FaceBookSharCallBack);

    /// <summary>
    /// The title gives way to GameTitle as in shareLink, but the caption and picture are passed on.
    /// </summary>
    public void shareFeed(string url, string title, string caption, string description, string imageurl) =>
        LoggedIn(new(url, title, caption, description, imageurl), out mShareFeedData)
            ?.ShareToFeed(new(url, GameTitle, description, caption, imageurl), FaceBookSharCallBack);

    /// <summary>
    /// A null picture stays null while the request waits, and becomes an empty string only when it
    /// is sent.
    /// </summary>
    public void InviteFriends(string url, string? imgurl) =>
        LoggedIn(new(url, imgurl), out mInviteData)?.Invite(new(url, Picture: imgurl ?? ""), InviteCallBack);

    /// <summary>An item without a comma has an empty value; of a repeated name the last counts.</summary>
    public void LogEvent(string key, string param)
    {
        // "level,3;mode" gives level the value "3" and mode an empty one. Only the first comma
        // divides, so "a,b,c" gives a the value "b,c".
        Dictionary<string, string> parameters = [];
        foreach (string[] item in param.Split(';').Select(item => item.Split(',', 2)))
            parameters[item[0]] = item.ElementAtOrDefault(1) ?? "";
        Network?.LogEvent(key, parameters);
    }

    public void FollowFaceBook()
    {
        androidMethd.onEvent("FollowFaceBook");
        Network?.OpenCommunityPage();
    }

    /// <summary>
    /// Cancelling is tested first, so it is reported as such whatever else the result holds. An
    /// empty answer counts as a failure even without an error, and the listener then gets an empty
    /// text.
    /// </summary>
    static void Report(ShareResult? listener, SocialResult result)
    {
        if (result.Cancelled)
            listener?.Invoke(false, "Cancelled");
        else if (result.Raw == "" || result.Error != "")
            listener?.Invoke(false, result.Error);
        else
            listener?.Invoke(true, result.Raw);
    }

    /// <summary>The network if the player is logged in; otherwise none, and the request waits for the login that this starts.</summary>
    ISocialNetwork? LoggedIn<TRequest>(TRequest request, out TRequest? waiting) where TRequest : class
    {
        // The out parameter is the caller's own field. It is set before Login, so that a callback
        // arriving at once would find the request, and it is cleared when the request can go out
        // directly.
        waiting = Network is { IsLoggedIn: true } ? null : request;
        if (waiting == null)
            return Network;
        Login();
        return null;
    }

    void OnInitComplete()
    {
        (isLogin, isInit) = (Network!.IsLoggedIn, Network.IsInitialised);
        // A login that lasted from an earlier session brings no login result, so the id comes from
        // the preference that Welcome stored.
        if (isLogin)
            m_fbUserId = Prefs.GetString(UserIdKey);
        mInitCallBack?.Invoke(isLogin, isInit);
        // Without the test of isInit, a failed initialisation would make Login start another one,
        // and so on.
        if (isInit && initWithLogin)
            Login();
        Network.ReportActivation();
    }

    /// <summary>
    /// Listeners get "Cancelled:" or "Success" followed by the raw answer, or an empty text for a
    /// null result, an error or an empty answer. They are called before the waiting request is
    /// sent.
    /// </summary>
    void FaceBookLogCallBack(SocialResult? result)
    {
        isLogin = Network!.IsLoggedIn;
        string outcome = result switch
        {
            { Error: "", Cancelled: true } => "Cancelled:" + result.Raw,
            { Error: "", Raw: not "" } => Welcome(result),
            _ => "",
        };
        mLoginCallBack?.Invoke(outcome);
        // A login that fails leaves the request in its field, where the next successful one finds
        // it.
        if (result != null && isLogin)
            RunWaitingRequest();
    }

    string Welcome(SocialResult login)
    {
        m_fbUserId = login.UserId;
        Log.Info("m_fbUserId:" + m_fbUserId);
        // An empty id is not stored, so it cannot overwrite one remembered from before.
        if (m_fbUserId != "")
        {
            Prefs.Set(UserIdKey, m_fbUserId);
            Prefs.Save();
        }
        return "Success" + login.Raw;
    }

    /// <summary>
    /// One login sends one request: a link before a feed post, a feed post before an invitation.
    /// All three fields are then cleared, so that a later login does not send an old request.
    /// </summary>
    void RunWaitingRequest()
    {
        if (mShareLinkData is { } link)
            shareLink(link.url, link.title, link.Description, link.imageurl);
        else if (mShareFeedData is { } feed)
            shareFeed(feed.url, feed.title, feed.caption, feed.Description, feed.imageurl);
        else if (mInviteData is { } invite)
            InviteFriends(invite.url, invite.imgurl);
        (mShareLinkData, mShareFeedData, mInviteData) = (null, null, null);
    }

    void FaceBookSharCallBack(SocialResult result) => Report(mShareCallBack, result);

    void InviteCallBack(SocialResult result) => Report(mInviteCallBack, result);
}
