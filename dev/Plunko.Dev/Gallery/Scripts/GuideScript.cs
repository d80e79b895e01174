using Plunko.Dev.Headless;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>A new player's first minute: start-up, the guided shot, and the first level.</summary>
public sealed class GuideScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Run(1.5);
        studio.Shoot("StartupView-loading");

        game.WaitFor<GuideView>();
        game.Run(0.7);
        studio.Shoot("GuideView");

        game.TurnGear(400);
        game.Run(0.8);
        studio.Shoot("GuideView-pull");

        game.Drag(ControlPlaces.PowerSlider + new Vector2(0, 300), ControlPlaces.PowerSlider);
        game.WaitFor<WellDoneView>();
        game.Run(0.9);
        studio.Shoot("WellDoneView");

        game.Press("WellDone_Start");
        game.WaitFor<BattlePanel>();
        game.Run(1);
        studio.Shoot("BattlePanel");
    }
}
