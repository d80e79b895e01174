/*
 * Plays the first level twice to reach its different endings, then goes home for the free gold.
 * The first round misses until the revival is offered, revives and clears the table, so it ends
 * with stars. The replay clears the table without a miss and earns the crown.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>How a level ends: a loss and a revival, a win with stars, a win with the crown; and free gold.</summary>
public sealed class ResultsScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        game.EnterLevel(Config.Dungeons.All[0]);
        // Loops on the view and not on a count, so it does not depend on the level's hit points.
        while (!Controller.UI.IsPresent(ViewId.RevivalView))
            game.Miss();
        game.Run(3.4);
        studio.Shoot("RevivalView");

        game.Press("Revival_Revive");
        game.Run(1);
        ClearTable(game);
        game.Run(0.35);
        studio.Shoot("BattlePanel-count-down");
        game.WaitFor<SettlementView>();
        game.Run(0.75);
        studio.Shoot("SettlementView-opening");
        game.Run(3.5);
        studio.Shoot("SettlementView");

        game.Press("replay");
        game.Run(1);
        // Must follow the replay press and a second of running, as it pots the balls of the new
        // round.
        ClearTable(game);
        game.Run(0.7);
        studio.Shoot("BattlePanel-all-combo");
        game.WaitFor<SettlementView>();
        game.Run(4);
        studio.Shoot("SettlementView-crown");

        // The daily gift would open over the menu.
        Prefs.SetInt(GameUIMgr.Instance.GetPrefsDailyVipStr(), 1);
        game.Press("home");
        game.Run(10);
        game.Open<GetGoldView>(ViewId.GetGoldView);
        game.Run(1);
        studio.Shoot("GetGoldView");
        game.Press("GetGold_Watch");
        game.Run(0.65);
        studio.Shoot("ResourceView");
    }

    /// <summary>
    /// Pots the balls in the order of their ids. It starts at 1 because ball 0 is the cue ball:
    /// with a count of 16 it pots 1 to 15.
    /// </summary>
    private static void ClearTable(HeadlessPlunko game)
    {
        for (int id = 1; id < game.Balls.BallCount; id++)
            game.Pot(id, pocketId: 3);
    }
}
