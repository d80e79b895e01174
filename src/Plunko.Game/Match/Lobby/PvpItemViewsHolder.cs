/*
 * Draws one row of the stake list and can be reused for another row at any time. The constructor
 * builds every part once, and Show then fills them from a model. The row has two alternative
 * bodies, the stake's picture with all its details and the announcement of more to come. Within
 * the first, the lock and the needed cups take turns with the play button and the terms.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Match;

/// <summary>The parts of a row of the stake list.</summary>
public sealed class PvpItemViewsHolder : ListCell
{
    public static readonly Vector2 Size = new(660, 240);

    /// <summary>
    /// The text column ends at 250 + 386 = 636, which leaves 24 of the row's 660 on the right.
    /// </summary>
    private const float TextLeft = 250;
    private const float TextWidth = 386;

    private static readonly Color LockedShade = new(0.42f, 0.45f, 0.55f);

    private readonly Image _bgImage = Kit.Picture(null, Size.X, Size.Y).Named("BgImage");
    private readonly Image _emblem = Kit.Icon(null, 200).Left(25);
    private readonly Text _name = Kit.Number("", 40, TextWidth).TopLeft(TextLeft, 18);
    private readonly Text _coinRewardText = Kit.Number("Lobby_Prize", 40, 220).Tinted(Theme.Gold).Named("CoinRewardText");
    private readonly Text _feeText = Kit.Number("Lobby_Fee", 26, 220).Named("FeeText");
    private readonly Text _cupRewardText = Kit.Number("Lobby_Cups", 26, 130).Named("CupRewardText");
    private readonly Text _needCupText = Kit.Number("Lobby_NeedCups", maxWidth: 300).Named("NeedCupText");
    private readonly RectNode _terms;
    /// <summary>
    /// Centred on the emblem: 73 + 104 / 2 = 125, the same as 25 + 200 / 2. Move or resize both
    /// together.
    /// </summary>
    private readonly Image _lock = Kit.Icon("icons/lock", 104).Left(73);
    private readonly Image _needCupBg;
    private readonly Image _play =
        Kit.Surface("Play", Skins.RoundButton(Theme.Green), 84, 84, Kit.Icon("icons/play", 44)).Right(24, 6);
    private readonly Image _comingSoon;

    /// <summary>
    /// The callback gets the cell and not a row, because a recycled cell shows different rows over
    /// time; the list looks up the row by ItemIndex when the tap comes.
    /// </summary>
    public PvpItemViewsHolder(Action<PvpItemViewsHolder> onClick)
    {
        // This strip and the terms lie in the same place, so Show must never leave both active.
        _needCupBg = Strip(Kit.Row(Theme.SmallGap, Kit.Icon("icons/cup", 44), _needCupText)).Named("NeedCupBg");
        _terms = Strip(_feeText.Left(18), Kit.Row(4, Kit.Icon("icons/cup", 38), _cupRewardText).Right(16)).RectNode;
        _comingSoon = Kit.Well(Size.X, Size.Y, Kit.Column(Theme.SmallGap,
            Kit.Icon("icons/clock", 84).Faded(0.6f),
            Kit.Heading("Lobby_ComingSoon").Tinted(Theme.MutedText)));
        // The details are children of the picture, so switching the picture off hides them all at
        // once.
        _bgImage.With(
            _emblem,
            _lock,
            _name,
            Kit.Row(Theme.SmallGap, Kit.Icon("icons/gold_pile", 72), _coinRewardText).Left(TextLeft, 4),
            _play,
            _terms,
            _needCupBg);
        _bgImage.OnClick(() => onClick(this));
        this.With(_bgImage, _comingSoon);
    }

    /// <param name="style">Null for the row that announces more.</param>
    public void Show(PvpItemModel row, PvpLevelItemStyle? style)
    {
        (_bgImage.Node.Active, _comingSoon.Node.Active) = (style != null, style == null);
        // The parts keep the values of the row shown before, which does no harm while their parent
        // is hidden.
        if (style == null)
            return;

        (_bgImage.Sprite, _emblem.Sprite) = (style.bg, MatchParts.Emblem(row.levelId));
        _name.Term = MatchParts.StakeName(row.levelId);
        _feeText.Given("value", row.fee).Tinted(style.textColor);
        // The prize is both players' fees together: a fee of 500 shows a prize of 1000.
        _coinRewardText.Given("value", Utility.FormatGold(2 * row.fee));
        _cupRewardText.Given("win", row.winCup).Given("lose", row.loseCup).Tinted(style.textColor);
        _needCupText.Given("value", row.needCup);

        bool isLocked = row.isLock == LockState.Lock;
        // Both branches must set the colour, since the cell may have shown a locked row before.
        // White leaves the pictures in their own colours.
        _bgImage.Color = _emblem.Color = isLocked ? LockedShade : Color.White;
        _lock.Node.Active = _needCupBg.Node.Active = isLocked;
        _terms.Active = _play.Node.Active = !isLocked;
    }

    private static Image Strip(params IWidget[] content) =>
        Kit.Plate(Theme.Ink.WithAlpha(0.55f), TextWidth, 54, content).BottomLeft(TextLeft, 20);
}
