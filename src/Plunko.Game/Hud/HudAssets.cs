/*
 * Registers the battle's views by id and its prefabs by address, with cue pictures as a family
 * whose recipes CuePicture.Find makes on request; it must run before these are asked for.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Hud;

/// <summary>The screens and prefabs of a battle's interface.</summary>
public static class HudAssets
{
    public static void Register()
    {
        ViewComp.Register<BattlePanel>(ViewId.BattlePanel);
        ViewComp.Register<BulletView>(ViewId.BulletView);
        ViewComp.Register<PauseView>(ViewId.PauseView);
        ViewComp.Register<ShotPointView>(ViewId.ShotPointView);
        Assets.RegisterFamily(CuePicture.Find);
        ItemEffects.Register();
        PraiseEffects.Register();
    }
}
