namespace Vantorq.Platform;

public enum LogLevel { Info, Warning, Error }

public static class Log
{
    public static void Info(string message) => Engine.Current.Setup.Log(LogLevel.Info, message);

    /// <summary>Trouble from outside that the game has dealt with.</summary>
    public static void Warning(string message) => Engine.Current.Setup.Log(LogLevel.Warning, message);

    /// <summary>A fault of the game or its content. It fails tests and tools.</summary>
    public static void Error(string message) => Engine.Current.Setup.Log(LogLevel.Error, message);
}
