namespace Plunko.Benchmarks;

/// <summary>The milliseconds that a frame took, and how many of them went to the game's own step.</summary>
public readonly record struct FrameTime(double Whole, double Step)
{
    public override string ToString() => FormattableString.Invariant($"{Whole:F1} ms (step {Step:F1})");
}
