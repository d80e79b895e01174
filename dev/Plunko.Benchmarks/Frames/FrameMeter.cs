using System.Diagnostics;
using Plunko.Desktop;
using Plunko.Dev.Headless;

namespace Plunko.Benchmarks;

/// <summary>
/// Times whole frames (the game's step, drawing, and handing over to the screen) at the pace of the real window.
/// </summary>
public sealed class FrameMeter : IDisposable
{
    private const int MostFrames = 3600;

    private readonly Painter painter = new();
    private readonly FramePacer pacer = new();

    /// <summary>Shows frames without timing them: what a player would have seen before the moment of interest.</summary>
    public void Show(HeadlessGame game, int frames)
    {
        for (int i = 0; i < frames; i++)
            Frame(game, null);
    }

    /// <summary><paramref name="act"/> is given the frame's number, and is timed with it. It must not step the game.</summary>
    public void Measure(string name, HeadlessGame game, int frames, Action<int>? act = null) =>
        Measure(name, game, frame => frame < frames, act);

    /// <inheritdoc cref="Measure(string, HeadlessGame, int, Action{int}?)"/>
    public void Measure(string name, HeadlessGame game, Func<int, bool> goesOn, Action<int>? act = null)
    {
        var times = new List<double>();
        int rastersBefore = painter.RastersMade;
        var processorBefore = Environment.CpuUsage.TotalTime;
        do
            times.Add(Frame(game, () => act?.Invoke(times.Count)));
        while (times.Count < MostFrames && goesOn(times.Count));

        // Over all threads. Unlike the other figures, it hardly moves with what else the machine is doing.
        double processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / times.Count;
        var (first, worstAt) = (times[0], times.IndexOf(times.Max()));
        times.Sort();
        Console.WriteLine(FormattableString.Invariant($"""
            {name}: median {At(0.5):F1} ms, 99 % {At(0.99):F1} ms, first {first:F1} ms, worst {times[^1]:F1} ms (frame {worstAt})
              {times.Count} frames at {processor:F1} ms of processor, {painter.RastersMade - rastersBefore} rasters made
              textures {painter.TextureBytes >> 20} MB, resident {Environment.WorkingSet >> 20} MB
            """));

        double At(double share) => times[(int)Math.Ceiling(share * times.Count) - 1];
    }

    /// <summary>Times a shot from the frame of the stroke, which is reported as the first, until the balls rest.</summary>
    public void MeasureShot(string name, HeadlessPlunko game, float power, Func<bool>? goesOn = null)
    {
        // A cue that was not drawn back strikes in the next frame.
        game.Do(() => game.Balls.readyShoot(power, Vector2.Zero));
        Measure(name, game, _ => game.Balls.IsBallMove && goesOn?.Invoke() != false);
    }

    public void Dispose() => painter.Dispose();

    private double Frame(HeadlessGame game, Action? act)
    {
        pacer.Wait(() => { });
        long start = Stopwatch.GetTimestamp();
        if (act != null)
            game.Do(act);
        game.Step();
        painter.Render(GameWindow.Size);
        GameWindow.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
