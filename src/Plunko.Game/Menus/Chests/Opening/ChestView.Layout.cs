/*
 * Builds the chest screen, with the summary group and the next button hidden until the flow in
 * OpenChest, FlyItems and OnNext needs them. Layout has to run before that flow, since it creates
 * the ribbon and the button.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class ChestView
{
    private const int GallaryCells = 6;

    /// <summary>The height of the chest's mouth, from the middle of the screen.</summary>
    private const float MouthY = -270;

    private readonly UIChest _uiChest = Kit.Widget("Chest", UIChest.Size, UIChest.Size, new UIChest());
    private readonly Text _txtChestName = Kit.Title();
    private Image _nameRibbon = null!;
    private readonly ChestItem[] _chestItems = [ChestItem.Create(), ChestItem.Create()];
    private readonly RectNode _gallary = Kit.Group(Kit.Ribbon("Chest_Rewards", 490).Top(40));
    private KitButton nextButton = null!;

    protected override RectNode Layout()
    {
        _nameRibbon = Kit.Ribbon(_txtChestName, 600);
        // The cards' box lies at (116, -73), so that a card at CardRest, (-116, -197), appears at
        // (0, -270), on the chest's mouth.
        return Kit.Page(
            Kit.Picture("collection/stage", Screen.Width, Screen.Height),
            _nameRibbon.At(0, 300).WhenShown(() => _nameRibbon.PopIn()),
            _uiChest.At(0, MouthY),
            Kit.Box(0, 0, _chestItems).At(-CardRest.X, MouthY - CardRest.Y),
            _gallary.Named("Gallary").Hidden(),
            nextButton = Kit.MainButton("Chest_Next", OnNext).Bottom(36).PivotCentered().Hidden(),
            Kit.CloseButton(Close).TopRight(Theme.Margin, Theme.Margin));
    }

    /// <summary>
    /// Four cells stand two by two instead of three and one. One or two cells are enlarged.
    /// </summary>
    private void ArrangeGallary(ChestGallaryItem[] cells) =>
        Kit.Grid(columns: cells.Length == 4 ? 2 : 3, gap: 18, cells)
            .At(0, 235).Scaled(cells.Length <= 2 ? 1.35f : 1).Under(_gallary);
}
