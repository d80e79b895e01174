namespace Plunko.Benchmarks;

/// <summary>
/// Plays a headless game of its own up to something worth timing, and has the meter time it. Every class that implements this
/// is found, and known by its name without "Scene".
/// </summary>
public interface IFrameScene
{
    void Run(FrameMeter meter);
}
