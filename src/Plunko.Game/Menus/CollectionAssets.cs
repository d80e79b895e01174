/*
 * Ties view classes to their ids; it has to run before one is opened by id, as ChestInfoView does
 * with the detail dialog.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The screens of the chests and of the cues.</summary>
public static class CollectionAssets
{
    public static void Register()
    {
        ViewComp.Register<ChestView>(ViewId.ChestView);
        ViewComp.Register<ChestInfoView>(ViewId.ChestInfoView);
        ViewComp.Register<ChestDetailView>(ViewId.ChestDetailView);
        ViewComp.Register<CueView>(ViewId.CueView);
        ViewComp.Register<SelectCueView>(ViewId.SelectCueView);
    }
}
