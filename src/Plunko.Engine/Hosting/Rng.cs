namespace Plunko.Engine;

/// <summary>The game's randomness, drawn from the host's seed so that a headless run can be repeated.</summary>
public static class Rng
{
    private static Random source = new(0);

    /// <summary>From 0 up to, not including, 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary><paramref name="max"/> itself is never drawn; an empty range yields <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);

        // The version and variant bits of a random identifier.
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true);
    }

    /// <summary>A host may start the sequence afresh, so that one case of a long run can be repeated alone.</summary>
    public static void Start(int seed) => source = new Random(seed);
}
