namespace Plunko.Engine;

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that lies before the thing aligned.</summary>
    public static float Share(this Align align) => (int)align / 2f;
}
