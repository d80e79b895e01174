/*
 * Ties the ids of the menu's views to their classes and registers the effects of the map and of
 * item use, so that code elsewhere can name a view by its id alone.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The main menu and the dialogs that open from it.</summary>
public static class MenuAssets
{
    public static void Register()
    {
        ViewComp.Register<TipsView>(ViewId.TipsView);
        ViewComp.Register<TipsDialog>(ViewId.TipsDialog);
        ViewComp.Register<TipsViewNetBreak>(ViewId.TipsViewNetBreak);
        ViewComp.Register<MainPanel>(ViewId.MainPanel);
        ViewComp.Register<DungeonEnterView>(ViewId.DungeonEnterView);
        // Shares its class with the id above, so a change to DungeonEnterView affects both.
        ViewComp.Register<DungeonEnterView>(ViewId.DungeonEnterView2);
        ViewComp.Register<SettingView>(ViewId.SettingView);
        ViewComp.Register<LanguageView>(ViewId.LanguageView);
        ViewComp.Register<ReviewView>(ViewId.ReviewView);
        ViewComp.Register<VipRewardView>(ViewId.VipRewardView);
        MapEffects.Register();
        ItemUseNode.RegisterEffects();
    }
}
