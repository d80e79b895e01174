namespace Plunko.Benchmarks;

/// <summary>A run of frames, with the processor time of all threads and the bytes allocated meanwhile.</summary>
public sealed record FrameRecord(FrameTime[] Frames, TimeSpan Processor, long Garbage)
{
    public FrameTime Worst => Frames.MaxBy(frame => frame.Whole);

    // Unlike the other times, the processor's hardly moves with what else the machine is doing.
    public override string ToString() => FormattableString.Invariant(
        $"median {At(0.5):F1} ms, 99 % {At(0.99):F1} ms, worst {Worst} in frame {Array.IndexOf(Frames, Worst)}; {Costs}");

    private string Costs => FormattableString.Invariant(
        $"{Frames.Length} frames, each {Processor.TotalMilliseconds / Frames.Length:F1} ms of processor, {Garbage / Frames.Length >> 10} kB");

    private double At(double share) =>
        Frames.Select(frame => frame.Whole).Order().ElementAt((int)Math.Ceiling(share * Frames.Length) - 1);
}
