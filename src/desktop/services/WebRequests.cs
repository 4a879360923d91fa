namespace Vantorq.Desktop;

/// <summary>Real HTTP. Requests run on the thread pool and touch nothing of the game's.</summary>
sealed class WebRequests : IHttp
{
    /// <summary>Far beyond any backup record; a server that sends more is not sending one.</summary>
    const int LargestAnswer = 16 << 20;

    public Task<HttpAnswer> Get(string address, CancellationToken abandoned) => Send(HttpMethod.Get, address, null, abandoned);

    public Task<HttpAnswer> Post(string address, FormFile? file, CancellationToken abandoned) =>
        Send(HttpMethod.Post, address, file == null ? new FormUrlEncodedContent([]) : Form(file), abandoned);

    /// <summary>The names are quoted by hand: left alone they would go out bare, which many servers cannot read.</summary>
    static MultipartFormDataContent Form(FormFile file) =>
    [
        new ByteArrayContent(file.Contents)
        {
            Headers =
            {
                ContentDisposition = new("form-data") { Name = $"\"{file.Field}\"", FileName = $"\"{file.Name}\"" },
                ContentType = new("application/octet-stream"),
            },
        },
    ];

    static Task<HttpAnswer> Send(HttpMethod method, string address, HttpContent? content, CancellationToken abandoned)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
            return Task.FromResult(HttpUtils.Unreachable);
        return Task.Run(async () =>
        {
            try
            {
                using var request = new HttpRequestMessage(method, uri) { Content = content };
                return await Exchange(request, abandoned);
            }
            // A redirect to another kind of address, among others, throws what no list here would foresee.
            catch (Exception error)
            {
                Log.Warning($"The request to {uri.GetLeftPart(UriPartial.Path)} failed: {error.Message}");
                return HttpUtils.Unreachable;
            }
        });
    }

    static async Task<HttpAnswer> Exchange(HttpRequestMessage request, CancellationToken abandoned)
    {
        using var client = new HttpClient();
        using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abandoned);
        // Asked before the body is buffered, after which a length is known whether or not it was sent.
        bool hasLength = response.Content.Headers.NonValidated.Contains("Content-Length");
        await response.Content.LoadIntoBufferAsync(LargestAnswer, abandoned);
        int status = (int)response.StatusCode;
        byte[] body = await response.Content.ReadAsByteArrayAsync(abandoned);
        return new HttpAnswer(status, body, response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.StatusCode}", hasLength);
    }
}
