/*
 * Shoots the campaign panel in three levels of one game. Controls enters the first level, and
 * Items goes on in it without entering another. Rules builds a level of its own with many
 * restrictions at once, and Hint picks one by its map name. Pictures of short effects hang on
 * exact running times, so a changed wait can miss them.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Dev.Gallery;

/// <summary>The campaign panel in play: its controls and dialogs, the items, the special rules and the hint.</summary>
public sealed class PanelScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        Controls(game, studio);
        Items(game, studio);
        Rules(game, studio);
        Hint(game, studio);
    }

    private static void Controls(HeadlessPlunko game, Studio studio)
    {
        game.EnterLevel(Config.Dungeons.All[0]);
        game.Run(1);
        studio.Shoot("BattlePanel");

        game.Press("Spin");
        game.Run(0.5);
        game.Tap(Screen.Size / 2 + new Vector2(90, 110));
        studio.Shoot("ShotPointView");
        game.Press("Spin_Done");

        game.Press("pause");
        game.WaitFor<PauseView>();
        game.Run(0.3);
        studio.Shoot("PauseView");
        game.Press("Pause_Resume");
        game.Run(0.3);

        game.HoldPower(0.72f);
        studio.Shoot("BattlePanel-pull");
        // Takes the pull back to zero before the pointer is lifted, so that the picture does not
        // cost a shot.
        game.HoldPower(0);
        game.PointerUp();
    }

    private static void Items(HeadlessPlunko game, Studio studio)
    {
        List<ItemModel> items = [.. ItemId.BattleItems.Select(id => Config.Items.Get(id)!)];
        game.Do(() => EventBus.Send(BusEventName.BattleUseItems, items));
        // The items were sent as one list and appear in turn. A turn lasts 0.6 + 1.42 = 2.02
        // seconds, which puts the pictures at 0.6, 2.62 and 4.64 seconds.
        foreach (string item in (string[])["hp", "hand", "aim-line"])
        {
            game.Run(0.6);
            studio.Shoot($"BattlePanel-item-{item}");
            game.Run(1.42);
        }
    }

    private static void Rules(HeadlessPlunko game, Studio studio)
    {
        var fullTable = Config.Dungeons.All[^2];
        // Takes the id, name and scene from the last level but one and the balls' layout from the
        // match table. The limits are set here: 7 hit points, 90 seconds, a fixed order, 15 balls
        // and four valid pockets.
        game.EnterLevel(new DungeonModel
        {
            Id = fullTable.Id,
            Name = fullTable.Name,
            BattleCfg = DungeonModel.PvpDungeon.BattleCfg,
            SceneName = fullTable.SceneName,
            Aimfirst = "0,0",
            Hp = 7,
            Time = 90,
            FixedOrder = 1,
            Balls = [.. Enumerable.Range(1, 15)],
            ValidPockets = [1, 2, 3, 4],
        });
        game.Run(1);
        studio.Shoot("BattlePanel-rules");

        game.StrikeInto(1, pocketId: 4);
        // StrikeInto leaves the running to the script, which can therefore stop at the moment ball
        // 1 drops and shoot the effect 0.4 seconds later.
        game.RunUntil(() => game.IsPotted(1));
        game.Run(0.4);
        studio.Shoot("BattlePanel-pot");
        // The round has to end before the next ball can be played.
        game.RunUntilRoundEnd();
        game.Pot(2, pocketId: 3);
        game.Post(MsgId.battle_effect_amazing);
        game.Run(0.4);
        studio.Shoot("BulletView");
        game.Run(3);
        // Two combos and a praise are posted with no time between them, to show how the view copes
        // with several at once.
        game.Post(MsgId.battle_effect_combo, 4);
        game.Post(MsgId.battle_effect_combo, 7);
        game.Post(MsgId.battle_effect_excellent);
        game.Run(0.6);
        studio.Shoot("BulletView-long-runs");
        game.Run(3);

        // Balls 1 and 2 are down, so ball 9 comes too early in the fixed order. Pocket 3 is a
        // valid one, which leaves the order as the reason for the foul.
        game.StrikeInto(9, pocketId: 3);
        game.RunUntil(() => game.IsPotted(9));
        game.Run(0.35);
        studio.Shoot("BattlePanel-foul");
        game.RunUntilRoundEnd();
    }

    private static void Hint(HeadlessPlunko game, Studio studio)
    {
        // Finds the level by the middle part of its map name. First throws if no level has such a
        // map.
        game.EnterLevel(Config.Dungeons.All.First(row => row.BattleCfg.Contains("_01_", StringComparison.Ordinal)));
        game.Run(1);
        studio.Shoot("BattlePanel-one-shot");
        game.Press("Hint");
        game.Run(4);
        studio.Shoot("BattlePanel-hint");
        game.Press("Spin");
        game.Run(0.5);
        studio.Shoot("ShotPointView-hint");
    }
}
