using static System.FormattableString;

namespace Plunko.Game.Framework;

/// <summary>Formats and node helpers that many screens share.</summary>
public static class Utility
{
    /// <summary>Up to 9999 in full; above that one truncated decimal and K, M or B, as in "12.3K".</summary>
    public static string FormatGold(int gold)
    {
        if (gold <= 9999)
            return Invariant($"{gold}");

        float amount = gold;
        var (unit, divisor) = gold <= 999_999 ? ('K', 1e3f) : amount < 1e9f ? ('M', 1e6f) : ('B', 1e9f);
        var tenths = (int)(amount / divisor * 10);
        return Invariant($"{tenths / 10m:0.#}{unit}");
    }

    /// <summary>"hh:mm:ss"; the hours take as many digits as they need.</summary>
    public static string FormatHMS(long seconds) => Invariant($"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}");

    public static void SetLayer(Node go, string layer, bool withChild)
    {
        foreach (var node in withChild ? go.SelfAndDescendants() : [go])
            node.Layer = layer;
    }

    /// <summary>Puts a node exactly on its parent.</summary>
    public static void Align(Node go)
    {
        go.LocalScale = Vector3.One;
        go.LocalPosition = Vector3.Zero;
        go.LocalRotation = Quaternion.Identity;
    }
}
