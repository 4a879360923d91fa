using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>Gives each test a headless engine, an empty writable folder and the state of a process that has just begun.</summary>
public abstract class GameTest : IDisposable
{
    protected const Camp Axis = Camp.Camp_Axis, Allies = Camp.Camp_Allies;

    readonly string folder = Directory.CreateTempSubdirectory("vantorq-").FullName;

    protected GameTest()
    {
        FreshProcess.Restore();
        Host = new HeadlessHost(writableFolder: folder);
    }

    protected HeadlessHost Host { get; private set; }

    protected static (int Money, int Medals) Funds
    {
        get => (PlayerData.Money, PlayerData.xuanzhang);
        set => (PlayerData.Money, PlayerData.xuanzhang) = value;
    }

    /// <summary>Quits and starts the game again, as far as its menus.</summary>
    protected void Relaunch()
    {
        Restart();
        Host.Launch();
    }

    /// <summary>Quits and begins a new process on the same writable folder, at the same time of day.</summary>
    protected void Restart(int seed = 1, string? dataFolder = null)
    {
        Host.ThrowLoggedErrors();
        Host.Dispose();
        FreshProcess.Restore();
        Host = new HeadlessHost(seed, folder, dataFolder: dataFolder) { Now = Host.Now };
    }

    /// <summary>Draws the same number every time, kept within the range asked for.</summary>
    protected sealed class FixedDraw(int draw) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Clamp(draw, minValue, Math.Max(minValue, maxValue - 1));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
        Host.ThrowLoggedErrors();
        GC.SuppressFinalize(this);
    }
}
