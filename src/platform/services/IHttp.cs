namespace Vantorq.Platform;

/// <param name="Status">The response code; 0 when no response came.</param>
/// <param name="Error">Empty unless the network failed or the code is an error.</param>
/// <param name="HasLength">The response had a Content-Length header.</param>
public sealed record HttpAnswer(int Status, byte[] Body, string Error = "", bool HasLength = false)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public static HttpAnswer Failure(string error) => new(0, [], error);
}

/// <summary>The file field of a form.</summary>
public sealed record FormFile(string Field, string Name, byte[] Contents);

/// <summary>Web requests, made in the background. A failure is an answer, never an exception.</summary>
public interface IHttp
{
    Task<HttpAnswer> Get(string address, CancellationToken abandoned);

    /// <summary>Posts a form with one file, or an empty form.</summary>
    Task<HttpAnswer> Post(string address, FormFile? file, CancellationToken abandoned);
}
