using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>A new player's first minute: start-up and the guided shot; then the start-up screen of later runs.</summary>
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

        game.PullPower(0.5f);
        game.WaitFor<WellDoneView>();
        game.Run(3.5);
        studio.Shoot("WellDoneView");

        game.Await(() => SceneLoader.Instance.LoadScene(SceneLoader.KMainScene, ViewId.StartupView));
        game.Run(4);
        studio.Shoot("StartupView");
    }
}
