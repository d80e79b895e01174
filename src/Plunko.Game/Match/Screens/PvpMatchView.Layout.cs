/*
 * Lays out the matching screen around two player cards and a pot between them. The parts are
 * fields because the other half of the class fills them as the search goes on, from the level's
 * emblem to the stakes flying into the pot.
 */
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

public sealed partial class PvpMatchView
{
    private readonly CurrencyPill cupText = Kit.CurrencyPill("icons/cup", width: 170);
    private readonly Image _emblem = Kit.Icon(null, 170);
    private readonly Text _stakeName = Kit.Title(maxWidth: 420);
    private readonly MatchAvatar meAvatar = MatchAvatar.Own();
    private readonly MatchAvatar opponentAvatar = MatchAvatar.Opponent();
    /// <summary>
    /// Starts fully transparent over the faint empty pot; FlyStakes fades it in once an opponent is
    /// found.
    /// </summary>
    private readonly RectNode totalReward = MatchParts.Pot().Faded(0);
    private readonly Text feeText = Kit.Title().InSize(60);
    private readonly Text _status = Kit.Paragraph(width: 660).Tinted(Theme.MutedText);
    /// <summary>
    /// Made in Layout, as a field initializer cannot refer to the instance method OnBtnCancel.
    /// </summary>
    private KitButton _btnCancel = null!;

    protected override RectNode Layout() =>
        Kit.Page(
            cupText.TopLeft(Theme.Margin + 10, Theme.Margin),
            Effects.Glow(420, Theme.Blue.WithAlpha(0.5f)).At(0, 550),
            _emblem.At(0, 550),
            Kit.Ribbon(_stakeName, 560).At(0, 420),
            meAvatar,
            opponentAvatar,
            MatchParts.Versus().Pulsing(0.06f),
            MatchParts.EmptyPot(),
            totalReward,
            feeText.At(CoinFlights.Pot.X, CoinFlights.Pot.Y - 150),
            _status.At(0, -440),
            _btnCancel = Kit.DangerButton("Match_Cancel", OnBtnCancel).Bottom(60));

    private void ShowStake(int levelId) =>
        (_emblem.Sprite, _stakeName.Term) = (MatchParts.Emblem(levelId), MatchParts.StakeName(levelId));
}
