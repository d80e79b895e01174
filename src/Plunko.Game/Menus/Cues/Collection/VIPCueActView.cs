using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The panel of the special cue, which is a gift and never for sale.</summary>
public sealed class VIPCueActView : CuePanel
{
    private readonly Text _txtOwned = Remark("Cue_SpecialOwned");
    private readonly Text _txtHowToGet = Remark("Cue_SpecialHow");
    private readonly Image _gift = Kit.Icon("icons/gift", 140);

    protected override IWidget[] Layout() => [_txtOwned, _txtHowToGet, _gift.At(182, 0).Bobbing(5)];

    protected override void Show(bool isOwned) =>
        (_txtOwned.Node.Active, _txtHowToGet.Node.Active, _gift.Node.Active) = (isOwned, !isOwned, !isOwned);
}
