using Plunko.Game.Battle;
using Plunko.Game.Hud;
using Plunko.Game.Match;
using Plunko.Game.Menus;
using Plunko.Game.Physics;
using Plunko.Game.Tools;

namespace Plunko.Game.Framework;

/// <summary>Everything that is built by code and loaded by address: scenes, views and prefabs.</summary>
public static class GameAssets
{
    /// <summary>Each area registers its own, in one call from here.</summary>
    public static void Register()
    {
        PocketListener.RegisterPrefab();
        Scenes.Register(SceneLoader.KMainScene, () => { });
        BattleScenery.Register();
        HudAssets.Register();
        MatchAssets.Register();
        MenuAssets.Register();
        ResultAssets.Register();
        ToolAssets.Register();
        CollectionAssets.Register();
    }
}
