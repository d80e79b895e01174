using System.Diagnostics;
using Plunko.Desktop;
using Plunko.Dev.Headless;

namespace Plunko.Benchmarks;

/// <summary>
/// Shows every step of a game in the window, at the real window's pace, and times whole frames: the game's step, drawing, and
/// handing over to the screen. What a script does between frames is not timed, so it should act through the pointer.
/// </summary>
public sealed class FrameMeter : IDisposable
{
    private readonly Painter painter = new();
    private readonly FramePacer pacer = new();
    private readonly List<FrameTime> frames = [];

    /// <summary>The process's resident memory.</summary>
    public static long ResidentMegabytes => Environment.WorkingSet >> 20;

    /// <summary>The resident memory, and how much of it the painter's textures and the managed heap take.</summary>
    public string Memory => FormattableString.Invariant(
        $"resident {ResidentMegabytes} MB, of which textures {painter.TextureBytes >> 20} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB");

    /// <summary>From now on each of the game's steps is a frame in the window.</summary>
    public T Watch<T>(T game) where T : HeadlessGame
    {
        game.RunFrame = Frame;
        return game;
    }

    /// <summary>The frames that pass during <paramref name="play"/>.</summary>
    public FrameRecord Record(Action play)
    {
        frames.Clear();
        var (processor, garbage) = (Environment.CpuUsage.TotalTime, GC.GetTotalAllocatedBytes());
        play();
        return new FrameRecord([.. frames], Environment.CpuUsage.TotalTime - processor, GC.GetTotalAllocatedBytes() - garbage);
    }

    public void Measure(string name, Action play) => Console.WriteLine($"{name}: {Record(play)}");

    /// <summary>Pulls the slider and lets go; times the shot from the frame of the stroke for as long as it goes on.</summary>
    public void MeasureShot(string name, HeadlessPlunko game, float power, Func<bool> goesOn)
    {
        game.HoldPower(power);
        var release = Record(() =>
        {
            game.PointerUp();
            game.RunUntil(() => game.Balls.IsBallMove);
        });
        Console.WriteLine($"{name}, the frame of the stroke: {release.Frames[^1]}; the worst since the release: {release.Worst}");
        Measure(name, () => game.RunUntil(() => !goesOn()));
    }

    public void Dispose() => painter.Dispose();

    private void Frame()
    {
        pacer.Wait(() => { });
        long start = Stopwatch.GetTimestamp();
        GameLoop.Frame();
        var step = Stopwatch.GetElapsedTime(start);
        painter.Render(GameWindow.Size);
        GameWindow.Present();
        frames.Add(new FrameTime(Stopwatch.GetElapsedTime(start).TotalMilliseconds, step.TotalMilliseconds));
    }
}
