namespace Vantorq.Playtest;

/// <summary>One player's copy of the game: a save folder that lasts, and the headless process that is running on it.</summary>
public sealed class Installation : IDisposable
{
    /// <summary>The longest frame that the desktop hands to the game, and so the cheapest way to let time pass.</summary>
    public const float LongFrame = 0.1f;

    readonly Random dice;

    public Installation(int seed, string language)
    {
        dice = new Random(seed);
        Host = NewProcess();
        Language.Choose(language);
        Host.Launch();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("vantorq-").FullName;
    public HeadlessHost Host { get; private set; }

    /// <summary>The files that the game has found unreadable and moved out of the way.</summary>
    public string[] SetAsideFiles => Directory.GetFiles(Folder, "*.unreadable*");

    /// <summary>Quits, and starts again after a while, as far as the title screen.</summary>
    /// <param name="whileClosed">Happens to the folder in between.</param>
    public void Restart(TimeSpan absence = default, Action? whileClosed = null)
    {
        HeadlessHost old = Host;
        old.Dispose();
        old.ThrowLoggedErrors();
        whileClosed?.Invoke();
        Host = NewProcess();
        (Host.Now, Host.Engine.ScreenSize) = (old.Now + absence, old.Engine.ScreenSize);
        Host.Launch();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    HeadlessHost NewProcess()
    {
        FreshProcess.Restore();
        return new HeadlessHost(dice.Next(), Folder) { FrameTime = LongFrame };
    }
}
