using Plunko.Game.Look;
using Plunko.Game.Menus;
using static System.FormattableString;

namespace Plunko.Game.Match;

/// <summary>The pictures that the lobby, the matching screen and the result screen have in common.</summary>
internal static class MatchParts
{
    private const float PotSize = 230;

    public static Sprite? Emblem(int levelId) => Assets.Art(Invariant($"stakes/{levelId}"));

    public static Sprite? Banner(int levelId) => Assets.Art(Invariant($"stakes/banner_{levelId}"));

    public static string StakeName(int levelId) => Invariant($"Stake_{levelId}");

    public static string Signed(int amount) => Invariant($"{amount:+0;-0;0}");

    public static Image Versus() => Kit.Icon("icons/versus", 170).At(0, CoinFlights.LeftStake.Y + 150);

    public static RectNode Pot() => AtPot(
        Effects.Rays(440),
        Kit.Icon("icons/gold_pile", PotSize),
        Effects.Twinkles(PotSize, PotSize));

    /// <summary>The shadow of the pot that is to come.</summary>
    public static RectNode EmptyPot() => AtPot(
        Effects.Glow(460, Theme.Blue.WithAlpha(0.35f)),
        Ghost("icons/gold_pile", PotSize));

    /// <summary>A faint picture of something that is not there yet.</summary>
    public static Image Ghost(string address, float size)
    {
        var ghost = Kit.Icon(address, size).Faded(0.2f);
        ghost.Node.IsGrey = true;
        return ghost;
    }

    private static RectNode AtPot(params IWidget[] parts) =>
        Kit.Box(PotSize, PotSize, parts).At(CoinFlights.Pot.X, CoinFlights.Pot.Y);
}
