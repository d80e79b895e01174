using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Headless;

// Cues and chests, without the play that would earn them.
public partial class HeadlessPlunko
{
    public void GiveCue(int cueId, int lv = 1) => Do(() =>
    {
        DataBase.Bag.AddItem(cueId, 1);
        CueVM.UpdateCueLv(cueId, lv);
    });

    /// <summary>Opens the dialog of a slot that holds a chest.</summary>
    public void OpenChestSlot(int posId)
    {
        if (!DataBase.Chest.TryGetPvpChest(posId, out var chest))
            throw new ArgumentException("The slot is empty", nameof(posId));
        Open<ChestInfoView>(ViewId.ChestInfoView, new ChestInfoVM(posId, chest));
    }
}
