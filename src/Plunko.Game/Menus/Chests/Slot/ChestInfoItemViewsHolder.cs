using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One kind of reward in a chest's slot dialog: its picture, its name and how much of it the chest gives.</summary>
public sealed class ChestInfoItemViewsHolder : IWidget
{
    private readonly Image _goldGo = Kit.Icon("icons/gold_pile", 80);
    private readonly Image _fragmentGo = Kit.Icon("icons/fragment", 80);
    private readonly Text _txtName = Kit.Caption(maxWidth: 170);
    private readonly Text _txtAmount = Kit.Number(maxWidth: 180).Tinted(Theme.Gold);
    private readonly Image _well;

    public ChestInfoItemViewsHolder() =>
        _well = Kit.Well(274, 116, _goldGo.Left(10), _fragmentGo.Left(10), Kit.Column(0, _txtName, _txtAmount).At(42, 0));

    public RectNode RectNode => _well.RectNode;

    public void SetData(ChestInfoItemModel item)
    {
        bool isGold = item.ItemType == ChestInfoItemModel.GoldType;
        (_goldGo.Node.Active, _fragmentGo.Node.Active) = (isGold, !isGold);
        _txtName.Term = isGold ? "Gold" : "Fragment";
        _txtAmount.Value = isGold ? $"+{item.MinGold}~{item.MaxGold}" : $"x{item.FragmentAmount}";
    }
}
