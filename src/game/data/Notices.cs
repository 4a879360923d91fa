namespace tvl;

/// <summary>Messages for the player from code that has no screen. The app frame shows them one after another.</summary>
public static class Notices
{
    static List<string> waiting = [];

    /// <summary>A text that is already waiting is not queued again.</summary>
    public static void Post(string text)
    {
        if (!waiting.Contains(text))
            waiting.Add(text);
    }

    public static bool TryTake(out string text)
    {
        text = waiting.FirstOrDefault("");
        return waiting.Remove(text);
    }
}
