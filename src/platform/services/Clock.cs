namespace Vantorq.Platform;

public static class Clock
{
    /// <summary>The length of the present frame in seconds.</summary>
    public static float FrameTime => Engine.Current.FrameTime;

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time => Engine.Current.Time;

    public static DateTime UtcNow => Engine.Current.Setup.Now().UtcDateTime;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Engine.Current.Setup.Now().DateTime;

    /// <summary>The local date.</summary>
    public static DateTime Today => Engine.Current.Setup.Now().Date;

    public static double UnixSeconds => (UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
