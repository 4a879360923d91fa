using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>Gives each test a headless engine, an empty writable folder and the state of a process that has just begun.</summary>
public abstract class GameTest : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vantorq-").FullName;

    protected GameTest()
    {
        FreshProcess.Restore();
        Host = new HeadlessHost(writableFolder: folder);
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>Quits and begins a new process on the same writable folder, at the same time of day.</summary>
    protected void Restart(int seed = 1, string? dataFolder = null)
    {
        Host.ThrowLoggedErrors();
        Host.Dispose();
        FreshProcess.Restore();
        Host = new HeadlessHost(seed, folder, dataFolder: dataFolder) { Now = Host.Now };
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
        Host.ThrowLoggedErrors();
        GC.SuppressFinalize(this);
    }
}
