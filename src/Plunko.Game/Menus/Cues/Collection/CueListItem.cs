/*
 * Draws one cue of the grid from the player's bag, the cue in use and the red-dot check. The
 * constructor builds the parts once, and SetData rewrites what depends on the cue, so a cell can
 * be given another one. The footer place is shared by a fragment bar and a text plate, of which
 * ShowFooter shows one.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One cue in the collection's grid, with how far the player is from having it.</summary>
public sealed class CueListItem : ListCell
{
    public static readonly Vector2 Size = new(165, 176);

    private const float FooterWidth = 147;
    private const float UnownedShade = 0.42f;

    private readonly Image _bg = Kit.Card(0, 0);
    private readonly Image _thumb = Kit.Icon(null, 124);
    private readonly Text _txtQuality = Kit.Number(size: 28);
    private readonly Image _selected = Kit.Highlight();
    private readonly Image _using = Kit.Surface("Using", Skins.Badge(Theme.Green), 48, 48, Kit.Icon("icons/check", 32));
    private readonly Image _imgNew = Kit.Badge("Cue_New");
    private readonly Image _imgUpgrade = CollectionLook.UpgradeTag();
    private readonly RectNode _special = Kit.Group(Effects.Twinkles(130, 130), Kit.Icon("icons/vip", 44).BottomLeft(6, 50));
    private readonly ProgressBar _fragments = Kit.ProgressBar(FooterWidth, 36);
    private readonly Image _imgGold = Kit.Icon("icons/gold", 30);
    private readonly Text _txtFooter = Kit.Number(size: Theme.CaptionSize, maxWidth: FooterWidth - 8);
    private readonly Image _footer = Kit.Plate(Theme.Ink.WithAlpha(0.5f), FooterWidth, 36);

    public CueListItem(Action<int> onTouch)
    {
        // The index is read at the press, not here, so a cell moved to another place in the list
        // reports its present one.
        _bg.Fill().OnClick(() => onTouch(ItemIndex));
        this.With(
            _bg.With(
                _thumb.Top(7),
                _special,
                _txtQuality.BottomRight(14, 48),
                _footer.With(Kit.Row(4, _imgGold, _txtFooter)).Bottom(13),
                _fragments.Bottom(13),
                _selected,
                _using.TopRight(-6, -6),
                _imgNew.TopRight(-6, -8).Pulsing(),
                _imgUpgrade.TopLeft(-8, -6).Bobbing(3, seconds: 0.9f)));
    }

    public void SetData(CueModel cue, bool isSelected)
    {
        // Owning a cue means having its own id in the bag; its fragments are counted under
        // FragmentId.
        bool isOwned = DataBase.Bag.AmountOf(cue.Id) > 0;
        _bg.Named(CollectionLook.NameOf(cue)).Skin = Skins.Card(CollectionLook.ColorOf(cue).Darker(isOwned ? 0 : UnownedShade));
        _thumb.Sprite = Assets.LoadSprite(cue.CueThumb);
        CollectionLook.ShowQualityTag(_txtQuality, cue);
        // Has to be set before ShowFooter, which reads this flag to tell a gift from a cue for
        // sale.
        _special.Active = CueUtils.CheckIsVipCue(cue.Id);
        _selected.Node.Active = isSelected;
        _using.Node.Active = DataBase.User.UsingCueId == cue.Id;
        UpdateRedDot(cue, isOwned);
        ShowFooter(cue, isOwned);
    }

    /// <summary>The new tag on a cue that can be had, the upgrade tag on one that can be levelled up.</summary>
    private void UpdateRedDot(CueModel cue, bool isOwned)
    {
        // One flag serves both tags, and ownership decides which, so they do not show together.
        bool hasRedDot = CueUtils.HasRedDot(cue);
        (_imgNew.Node.Active, _imgUpgrade.Node.Active) = (hasRedDot && !isOwned, hasRedDot && isOwned);
    }

    private void ShowFooter(CueModel cue, bool isOwned)
    {
        // Only a cue that is neither owned nor priced shows its fragments, for instance 12 of the
        // 30 it needs.
        _fragments.Node.Active = !isOwned && cue.Price <= 0;
        _footer.Node.Active = !_fragments.Node.Active;
        // The coin can be active while the fragment bar is shown, but then its plate is hidden.
        // This is why the bar is tested first below. On the plate, a priced cue reads as its price
        // when it can be bought, as owned once it is in the bag, and as a gift when it is special
        // and missing. An owned cue without a price shows its level.
        _imgGold.Node.Active = !isOwned && !_special.Active;

        if (_fragments.Node.Active)
            _fragments.ShowFragments(DataBase.Bag.AmountOf(cue.FragmentId), cue.FragmentAmount);
        else if (_imgGold.Node.Active)
            _txtFooter.Value = Utility.FormatGold(cue.Price);
        else if (cue.Price > 0)
            _txtFooter.Term = isOwned ? "Cue_Owned" : "Cue_Gift";
        else
            _txtFooter.SetTerm("Cue_Level", ("level", CueUtils.GetCueLv(cue.Id)));
    }
}
