namespace Plunko.Dev.Soak;

/// <summary>One case of a run. Draw everything about it from <paramref name="Seed"/>, so that it can be repeated alone.</summary>
public readonly record struct SoakCase(int Index, int Seed)
{
    // Far apart for neighbouring seeds, so that two runs do not share their cases.
    private const uint Stride = 2654435761;

    public static SoakCase Of(int runSeed, int index) =>
        new(index, unchecked((int)((uint)runSeed * Stride) + index) & int.MaxValue);
}
