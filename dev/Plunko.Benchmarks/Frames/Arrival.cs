using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Benchmarks;

/// <summary>The shortest way into the game that a player has.</summary>
internal static class Arrival
{
    /// <summary>Starts the game for one who has won so many levels, and goes through the start-up screen to the map.</summary>
    public static HeadlessPlunko AtMap(FrameMeter meter, int levelsPassed)
    {
        var game = meter.Watch(new HeadlessPlunko(gameConfig: new GameConfig { CompilesAhead = true }));
        GuideView.IsFinished = true;
        game.PassLevels(levelsPassed);
        game.SkipGifts();
        game.Press("Startup_Start", patience: 5);
        game.WaitFor<MainPanel>();
        game.Run(1);
        return game;
    }
}
