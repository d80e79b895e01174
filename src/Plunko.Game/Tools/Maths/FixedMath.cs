namespace Plunko.Game.Tools;

/// <summary>Fixed-point numbers: a long that holds the value times 2^20.</summary>
/// <remarks>
/// Overflow wraps round and is never reported. Besides a result beyond 64 bits, that is the fate of a raw product beyond them
/// in <see cref="Mul"/>, and of a first argument from 2^43 up in <see cref="Div"/> and <see cref="Sqrt"/>.
/// </remarks>
public static class FixedMath
{
    public const int ShiftAmount = 20;
    public const long One = 1L << ShiftAmount;
    public const long Zero = 0;

    /// <summary>The smallest step.</summary>
    public const long Epsilon = 1;

    /// <summary>Truncates towards zero.</summary>
    public static long ToLong(double value) => unchecked((long)(Int128)(value * One));

    /// <inheritdoc cref="ToLong(double)"/>
    public static long ToLong(float value) => ToLong((double)value);

    public static long ToLong(int value) => (long)value << ShiftAmount;

    public static float ToFloat(long value) => (float)value / One;

    public static double ToDouble(long value) => (double)value / One;

    /// <summary>Rounds down.</summary>
    public static long Mul(long a, long b) => unchecked(a * b) >> ShiftAmount;

    /// <summary>Truncates towards zero. Dividing by zero gives <see cref="long.MinValue"/>.</summary>
    public static long Div(long a, long b) => b == 0 ? long.MinValue : unchecked((long)((Int128)(a << ShiftAmount) / b));

    public static long Abs(long a) => a < 0 ? unchecked(-a) : a;

    /// <summary>0 for a negative number.</summary>
    public static long Sqrt(long a) => a << ShiftAmount is var shifted and > 0 ? Sqrt64((ulong)shifted) : 0;

    /// <inheritdoc cref="Sqrt64"/>
    public static uint Sqrt32(uint a) => Sqrt64(a);

    /// <summary>The root of a plain integer, rounded down.</summary>
    public static uint Sqrt64(ulong a)
    {
        uint root = 0;
        for (uint bit = 1u << 31; bit > 0; bit >>= 1)
        {
            ulong larger = root | bit;
            if (larger * larger <= a)
                root |= bit;
        }

        return root;
    }
}
