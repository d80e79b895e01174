/*
 * Builds the coin effects and maps each ResourceType to the address of its effect. Register stores
 * a factory under each of the four addresses; ResourceView later gets one from AddressOf and shows
 * it through its pool. A built layer holds points for the ends of the flight, and the coins set
 * off when the layer is shown, not when it is built.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The effects of the gain overlay. Places are offsets from the middle of the screen.</summary>
public static class CoinFlights
{
    private const string Effect_FlyGold = "ui_huode_jinbi";
    private const string Effect_FlyGold_MatchUI = "ui_PvpMatchView_01";
    private const string Effect_FlyGold_PvpResultUILeft = "ui_PvpResultView_01";
    private const string Effect_FlyGold_PvpResultUIRight = "ui_PvpResultView_02";
    private const string Coin = "icons/gold";
    private const int Coins = 16;

    /// <summary>Where the match screens show the player's stake, the opponent's, and the pot between them.</summary>
    public static readonly Vector2 LeftStake = new(-205, 44), RightStake = new(205, 44), Pot = new(0, -190);

    /// <summary>Where gold goes on a screen that does not show the player's purse.</summary>
    private static readonly Vector2 AboveScreen = new(0, Screen.Height / 2 + 40);

    /// <summary>
    /// Gold, and any value not listed, gets the flight into the purse.
    /// </summary>
    public static string AddressOf(ResourceType type) => type switch
    {
        ResourceType.Gold_MatchUI => Effect_FlyGold_MatchUI,
        ResourceType.Gold_PvpResultUILeft => Effect_FlyGold_PvpResultUILeft,
        ResourceType.Gold_PvpResultUIRight => Effect_FlyGold_PvpResultUIRight,
        _ => Effect_FlyGold,
    };

    public static void Register()
    {
        Assets.Register(Effect_FlyGold, IntoPurse);
        // Both stakes fly to the pot together, 16 coins from each side; the two result effects run
        // the other way.
        Assets.Register(Effect_FlyGold_MatchUI, () => Kit.Group(Flight(LeftStake, Pot), Flight(RightStake, Pot)));
        Assets.Register(Effect_FlyGold_PvpResultUILeft, () => Flight(Pot, LeftStake));
        Assets.Register(Effect_FlyGold_PvpResultUIRight, () => Flight(Pot, RightStake));
    }

    private static RectNode IntoPurse()
    {
        var (source, away) = (Spot(Vector2.Zero), Spot(AboveScreen));
        var layer = Kit.Group(source, away);
        return layer.WhenShown(() =>
        {
            // The purse is looked up at the moment of showing, since it depends on the screens
            // then open. The sprite tells the gold pill from other pills, and of several matches
            // the last is taken. With none, the coins leave past the edge of the screen and
            // nothing is punched.
            var purse = Scenes.FindAll<CurrencyPill>().LastOrDefault(pill => pill.Icon.Sprite == Assets.Art(Coin));
            AudioMgr.Instance.PlaySound(AudioNameEnum.GetDaoJu);
            Effects.Sparkle(source, radius: 220);
            Effects.Fly(Coin, source, purse?.Icon.RectNode ?? away, layer, Coins, () => purse?.Icon.Punch());
        });
    }

    private static RectNode Flight(Vector2 from, Vector2 to)
    {
        var (source, target) = (Spot(from), Spot(to));
        var layer = Kit.Group(source, target);
        return layer.WhenShown(() => Effects.Fly(Coin, source, target, layer, Coins).OnComplete(() => Effects.Sparkle(target)));
    }

    /// <summary>
    /// A point without size, because a flight takes nodes rather than coordinates for its ends.
    /// </summary>
    private static RectNode Spot(Vector2 place) => Kit.Space(0).At(place.X, place.Y);
}
