/*
 * Lays out the result screen: two player cards, the pot, a verdict ribbon and the buttons. Winner
 * marks and texts start neutral or empty, and the other half of the class fills and moves them
 * when the screen opens. The prize row and the row of gains take turns, so only one of them is
 * seen at a time.
 */
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

public sealed partial class PvpResultView
{
    private readonly CurrencyPill coinText = Kit.CurrencyPill();
    private readonly Text _title = Kit.Title().InSize(56);
    private readonly MatchAvatar meAvatar = MatchAvatar.Own();
    private readonly MatchAvatar opponentAvatar = MatchAvatar.Opponent();
    /// <summary>
    /// Centred here like the crown; ShowPlayers moves both to the winner's side and keeps these
    /// heights.
    /// </summary>
    private readonly Image _halo = Effects.Rays(620).At(0, 190);
    private readonly Image crown = Kit.Icon("icons/crown", 120).At(0, 372);
    private readonly RectNode totalReward = MatchParts.Pot();
    private readonly Text rewardCoinText = Kit.Title();
    private readonly Text rewardCupText = Kit.Title();
    private readonly Text _cupsGained = Kit.Heading();
    private readonly Text _ratingGained = Kit.Heading();
    private readonly Text _expGained = Kit.Heading();
    private RectNode _prize = null!;
    /// <summary>
    /// Hidden until ShowGains swaps it for the prize row. Its panels reach over the pot's place,
    /// which is free by then because the pot has faded.
    /// </summary>
    private RectNode _gains = null!;
    private KitButton playAgain = null!;
    /// <summary>
    /// Runs the same handler as the close button, so it leaves the room.
    /// </summary>
    private KitButton _btnRematch = null!;

    protected override RectNode Layout() =>
        Kit.Page(
            _halo,
            coinText.TopLeft(Theme.Margin + 10, Theme.Margin),
            Kit.CloseButton(OnBtnQuit).TopRight(Theme.Margin, Theme.SmallGap),
            Kit.Ribbon(_title, 600).At(0, 496),
            meAvatar,
            opponentAvatar,
            MatchParts.Versus().Scaled(0.8f),
            crown,
            totalReward,
            _prize = Kit.Row(Theme.SmallGap,
                Kit.Icon("icons/gold", 60), rewardCoinText, Kit.Space(Theme.Gap),
                Kit.Icon("icons/cup", 60), rewardCupText).At(0, CoinFlights.Pot.Y - 140),
            _gains = Kit.Row(Theme.Gap,
                Gain("icons/cup", _cupsGained, "Match_Cups"),
                Gain("icons/shield", _ratingGained, "Match_Rating"),
                Gain("icons/exp", _expGained, "Match_Experience")).At(0, CoinFlights.Pot.Y - 50).Hidden(),
            Kit.Column(Theme.Gap,
                playAgain = Kit.MainButton("Match_PlayAgain", OnBtnPlayAgain).Wide(460),
                _btnRematch = Kit.Button("Match_Rematch", OnBtnQuit).Wide(460)).At(0, -510));

    private static Image Gain(string icon, Text amount, string term) =>
        Kit.Panel(204, 204, Kit.Icon(icon, 84).Top(16), amount.At(0, -24), Kit.Caption(term, 180).Bottom(18));
}
