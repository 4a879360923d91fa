using System.Diagnostics;
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>What one frame cost, from its input to its picture in the window.</summary>
/// <param name="ProcessorMilliseconds">Over all threads, a software renderer's included. Other programs hardly change it.</param>
readonly record struct FrameCost(double Milliseconds, double ProcessorMilliseconds, long Bytes);

/// <summary>The game in the real window and with sound, driven by a tool, which can watch the cost of each frame.</summary>
sealed class LiveGame : IDisposable
{
    /// <summary>Both campaigns end on a board of 30 x 20 tiles, and the Axis one has more pieces.</summary>
    const int LargestLevel = 16;
    const float HurriedFrameTime = 0.1f;

    readonly Speakers speakers = new();
    readonly FrameBeat beat = new();
    List<FrameCost>? watched;
    bool isDrawn = true;
    long frameBegan, allocatedBefore;
    TimeSpan workedBefore;

    public LiveGame(Window window)
    {
        Window = window;
        Window.StopWaitingForDisplay();
        Host = new HeadlessHost(graphics: window.Graphics, audio: speakers) { FrameTime = HurriedFrameTime };
        Host.Stepped += FinishFrame;
        Host.Launch();
        Play.Advance(Camp.Camp_Allies, LargestLevel);
        Play.Advance(Camp.Camp_Axis, LargestLevel);
    }

    public Window Window { get; }
    public HeadlessHost Host { get; }

    /// <summary>Plays at sixty frames a second, as the executable does. All other play is hurried.</summary>
    public List<FrameCost> Watch(Action play)
    {
        List<FrameCost> frames = watched = new(capacity: 1000);
        Host.FrameTime = HeadlessHost.DefaultFrameTime;
        BeginFrame();
        play();
        (watched, Host.FrameTime) = (null, HurriedFrameTime);
        return frames;
    }

    /// <summary>Plays sixty frames to a second of game time, as fast as it goes and with nothing drawn.</summary>
    public void Unseen(Action play)
    {
        (isDrawn, Host.FrameTime) = (false, HeadlessHost.DefaultFrameTime);
        play();
        (isDrawn, Host.FrameTime) = (true, HurriedFrameTime);
    }

    public void StartLargestBattle() => Host.StartLevel(Camp.Camp_Axis, LargestLevel, game_DiffcultMode.game_DiffcultMode_hard);

    public void LeaveBattle()
    {
        Play.Hud.keyExitGame();
        Host.Await<MissionSelected>();
    }

    public void Dispose()
    {
        Host.Dispose();
        speakers.Dispose();
    }

    void BeginFrame() => (workedBefore, frameBegan, allocatedBefore) =
        (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    void FinishFrame()
    {
        if (!isDrawn)
            return;
        if (!Window.PumpEvents(Host.Engine))
            throw new OperationCanceledException("The window was closed.");
        speakers.Update();
        Window.Present(Host.Engine.Draw());
        if (watched == null)
            return;
        watched.Add(new FrameCost(Stopwatch.GetElapsedTime(frameBegan).TotalMilliseconds,
            (Environment.CpuUsage.TotalTime - workedBefore).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore));
        beat.Await();
        BeginFrame();
    }
}
