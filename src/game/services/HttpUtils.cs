/// <summary>
/// Web requests as routines. The screen that asks runs one on itself, and it calls back once unless that screen goes first.
/// </summary>
public static class HttpUtils
{
    /// <summary>The states that a callback is given.</summary>
    public const int Failed = 0, Succeeded = 1;

    /// <summary>Seconds after which an unanswered request fails.</summary>
    public const float Patience = 20;

    const int StatusOk = 200;

    /// <param name="data">The body, or the error text.</param>
    public delegate void httpCallBack(int state, string data);

    public delegate void httpCallBackWithBuffer(int state, byte[]? data, string msg);

    public static IEnumerable<Wait> GET(string url, OrderedDictionary<string, string>? get, httpCallBack callback) =>
        GET(url, get, (state, data, msg) => callback(state, data == null ? msg : System.Text.Encoding.UTF8.GetString(data)));

    public static IEnumerable<Wait> GET(string url, OrderedDictionary<string, string>? get, httpCallBackWithBuffer callback) =>
        Send((http, abandoned) => http.Get(WithQuery(url, get ?? []), abandoned), answer =>
        {
            if (answer.Error == "")
                callback(Succeeded, answer.Body, "success");
            else
                Fail(callback, answer.Error, Told(answer));
        });

    public static IEnumerable<Wait> uploadFile(
        string url, OrderedDictionary<string, string> param, byte[] filebuf, string filename, httpCallBackWithBuffer callback) =>
        Post(url, param, new FormFile("gamedata", filename, filebuf), answer =>
        {
            if (answer.Status == StatusOk)
                callback(Succeeded, answer.Body, answer.Text);
            else
                Fail(callback, answer.Error, Told(answer));
        });

    /// <summary>A body without a stated length is a message from the server, not the file.</summary>
    public static IEnumerable<Wait> DownLoadFile(string url, OrderedDictionary<string, string> param, httpCallBackWithBuffer callback) =>
        Post(url, param, null, answer =>
        {
            if (answer is { Status: StatusOk, HasLength: true })
                callback(Succeeded, answer.Body, "success");
            else
                Fail(callback, answer.Error, answer.Status == StatusOk ? answer.Text : Told(answer));
        });

    static IEnumerable<Wait> Post(string url, OrderedDictionary<string, string> param, FormFile? file, Action<HttpAnswer> answered) =>
        Send((http, abandoned) => http.Post(WithQuery(url, new(param) { ["gameversion"] = App.Version }), file, abandoned), answered);

    /// <summary>Whatever befalls the request, <paramref name="answered"/> hears of it once, unless the routine is dropped first.</summary>
    static IEnumerable<Wait> Send(Func<IHttp, CancellationToken, Task<HttpAnswer>> request, Action<HttpAnswer> answered)
    {
        if (App.Service<IHttp>() is not { } http)
        {
            answered(HttpAnswer.Failure(T("There is no network connection.", "没有网络连接。")));
            yield break;
        }
        using var abandonment = new CancellationTokenSource();
        try
        {
            Task<HttpAnswer> answer = Start(request, http, abandonment.Token);
            double deadline = Clock.Time + Patience;
            yield return Wait.Until(() => answer.IsCompleted || Clock.Time >= deadline);
            answered(Outcome(answer));
        }
        finally
        {
            abandonment.Cancel();
        }
    }

    /// <summary>The failure that stands for a request which broke down on the way, whatever broke.</summary>
    public static HttpAnswer Unreachable => HttpAnswer.Failure(T("The server could not be reached.", "无法连接服务器。"));

    static Task<HttpAnswer> Start(Func<IHttp, CancellationToken, Task<HttpAnswer>> request, IHttp http, CancellationToken abandoned)
    {
        try
        {
            return request(http, abandoned);
        }
        catch (Exception error)
        {
            return Task.FromException<HttpAnswer>(error);
        }
    }

    static HttpAnswer Outcome(Task<HttpAnswer> answer)
    {
        if (!answer.IsCompleted)
            return HttpAnswer.Failure(T("The server did not answer.", "服务器没有响应。"));
        if (answer.IsCompletedSuccessfully)
            return answer.Result;
        Log.Warning("The request broke down: " + (answer.Exception?.InnerException?.Message ?? "cancelled"));
        return Unreachable;
    }

    static string WithQuery(string url, OrderedDictionary<string, string> query) => query.Count == 0
        ? url
        : url + "?" + string.Join('&', query.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));

    /// <summary>What the player is told of a failed answer. A refusal by status is put in the player's language here,
    /// on the game's side, since the network layer knows nothing of languages.</summary>
    static string Told(HttpAnswer answer) => answer.Status == 0
        ? answer.Error
        : T($"The server refused the request (HTTP {answer.Status}).", $"服务器拒绝了请求（HTTP {answer.Status}）。");

    static void Fail(httpCallBackWithBuffer callback, string error, string told)
    {
        Log.Warning("httpError :" + (error == "" ? told : error));
        callback(Failed, null, told);
    }
}
