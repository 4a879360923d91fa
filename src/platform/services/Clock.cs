namespace Vantorq.Platform;

public static class Clock
{
    /// <summary>
    /// Idle loops, such as a unit at rest or embers in the sky, move on this many times a second only. Their steps are
    /// too small to be seen, and in the frames between them a picture in which nothing else moves need not be drawn again.
    /// </summary>
    public const double IdleRate = 15;

    /// <summary>Whether idle loops move on in the present frame. All of them do so in the same frames.</summary>
    public static bool IsIdleBeat => Engine.Current.IsIdleBeat;

    /// <summary>Game time as idle loops see it: it stands still between their beats.</summary>
    public static double IdleTime => Math.Floor(Time * IdleRate) / IdleRate;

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
