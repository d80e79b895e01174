namespace Plunko.Game.Match;

/// <summary>
/// The generator that lays the rack. Two games must draw the same numbers from one seed, which the runtime's own
/// generator does not promise from one version to the next.
/// </summary>
public sealed class RackRandom(int seed)
{
    private const int Bits = 24;
    private const float Largest = (1 << Bits) - 1;

    private uint state = (uint)seed;

    /// <summary>Both ends can be drawn.</summary>
    public float Range(float min, float max) => min + (max - min) * (Next() / Largest);

    /// <summary><paramref name="max"/> itself is never drawn.</summary>
    public int Range(int min, int max) => min + (int)(Next() % (uint)(max - min));

    // A counter, stirred until neighbouring seeds have nothing in common.
    private uint Next()
    {
        uint mixed = state += 0x9E3779B9;
        for (int round = 0; round < 3; round++)
            mixed = (mixed ^ (mixed >> 15)) * 0x6C8E9CF5;
        return mixed >> (32 - Bits);
    }
}
