using Plunko.Game.Framework;

namespace Plunko.Tests;

/// <summary>The real game for one <see cref="GameFactAttribute"/> test: <c>using var game = TestGame.Boot();</c></summary>
public sealed partial class TestGame : HeadlessPlunko
{
    private TestGame(HeadlessOptions? options, GameConfig? gameConfig) : base(options, gameConfig)
    {
    }

    /// <summary>The game as a player finds it, on the start-up screen. Without a data folder it is a first run.</summary>
    public static TestGame Boot(HeadlessOptions? options = null, GameConfig? gameConfig = null) => new(options, gameConfig);

    /// <summary>Services, tables and player ready, and no view open, so that nothing moves on by itself.</summary>
    public static TestGame Blank(HeadlessOptions? options = null, GameConfig? gameConfig = null)
    {
        var game = Boot(options, gameConfig);
        if (Controller.UI.IsPresent(ViewId.StartupView))
            game.Do(() => Controller.UI.Close(ViewId.StartupView));
        return game;
    }
}
