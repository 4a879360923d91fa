using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantorq.Desktop;

namespace Vantorq.Tests;

/// <summary>A web server on the loopback address that answers with whatever bytes a test gives it, sound or not.</summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Line, byte[] Body);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly string address;

    public LoopbackServer()
    {
        listener.Start();
        address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>The whole response, one character to a byte. With none, the server stays silent until the client hangs up.</summary>
    public string? Response { get; set; }

    public static bool SpinnerShows => Scenes.Find<DesktopHost>()!.IsBusy;

    public static string Ok(byte[] body) => Ok(Encoding.Latin1.GetString(body));

    public static string Ok(string body) => $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}";

    public static string Redirect(string address) => $"HTTP/1.1 302 Found\r\nLocation: {address}\r\nContent-Length: 0\r\n\r\n";

    /// <summary>Makes this the running game's server.</summary>
    public void Attach() => App.Attach(BuildSettings.Current with { BackupServer = address, GiftCodeServer = address });

    /// <summary>Steps until the spinner goes. An answer takes real time, so the game's clock creeps unless none will come.</summary>
    public void AwaitAnswer(HeadlessHost host)
    {
        host.FrameTime = Response == null ? 0.5f : 0.001f;
        host.WaitUntil(() =>
        {
            Thread.Sleep(1);
            return !SpinnerShows;
        }, seconds: 21);
        host.FrameTime = HeadlessHost.DefaultFrameTime;
    }

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync(), Response);
    }

    async Task Answer(TcpClient client, string? response)
    {
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        string line = (await reader.ReadLineAsync())!;
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", string length])
                body = new char[int.Parse(length)];
        }
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        Requests.Enqueue(new Request(line, Encoding.Latin1.GetBytes(body)));
        if (response == null)
            await reader.ReadToEndAsync();
        else
            await client.GetStream().WriteAsync(Encoding.Latin1.GetBytes(response));
        client.Dispose();
    }
}
