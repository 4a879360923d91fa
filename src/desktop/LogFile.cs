namespace Vantorq.Desktop;

/// <summary>The log of this run. Errors also go to the terminal. A log that cannot be written never stops the game.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "vantorq.log", FirstFrame = "The first frame is on screen.";

    readonly Lock gate = new();
    StreamWriter? file;
    string last = "";

    public LogFile(string path) => Attempt(() =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        file = new StreamWriter(path) { AutoFlush = true };
    });

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            // A fault in per-frame code would otherwise fill the disk.
            if (level == LogLevel.Error && message == last)
                return;
            last = level == LogLevel.Error ? message : last;
            if (level == LogLevel.Error)
                Console.Error.WriteLine(message);
            Attempt(() => file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}"));
        }
    }

    public void Dispose() => Attempt(() => file?.Dispose());

    void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            file = null;
        }
    }
}
