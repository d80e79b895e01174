/*
 * Plays a chest opening and then visits two chest slots in the same headless game, with pictures
 * on the way. ShootOpening hands a fixed list of rewards to the chest view and steps through it.
 * ShootSlots fills the slots and moves the game's clock to reach the later phases.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>A chest from its drop to its summary, and the dialogs of a chest slot in each phase.</summary>
public sealed class ChestsScript : IGalleryScript
{
    private const int MatchTab = 1;
    private const int GoldenChest = 3;
    private const int RoyalChest = 4;

    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        ShootOpening(studio, game);
        ShootSlots(studio, game);
    }

    private static void ShootOpening(Studio studio, HeadlessPlunko game)
    {
        Reward[] rewards = [new(ItemId.Gold, 450), new(ItemId.Hand, 1), new(207, 9), new(217, 6)];
        game.GiveCue(1207, lv: 2);
        game.Do(() =>
        {
            DataBase.User.AddGold(1830);
            // The range skips the gold, which is added above on its own. The other items get two
            // more than their reward, so item 207 with a reward of 9 is stocked with 11.
            foreach (var (itemId, amount) in rewards[1..])
                DataBase.Bag.AddItem(itemId, amount + 2);
        });
        game.Open<ChestView>(ViewId.ChestView, new ChestVM(rewards));
        game.Run(1.1);
        studio.Shoot("ChestView-closed");
        game.Run(0.55);
        studio.Shoot("ChestView-burst");
        // One turn for each of the four rewards. The press comes after the shot because it moves
        // the view on to the next stage.
        foreach (string state in (string[])["-gold", "-item", "-upgrade", ""])
        {
            game.Run(3);
            studio.Shoot("ChestView" + state);
            game.Press("Chest_Next");
        }

        game.Run(1);
        studio.Shoot("ChestView-summary");
        game.Press("Chest_Collect");
    }

    private static void ShootSlots(Studio studio, HeadlessPlunko game)
    {
        game.Do(() =>
        {
            DataBase.Chest.AddPvpChest(0, GoldenChest, fragmentPoolId: 1);
            DataBase.Chest.AddPvpChest(1, RoyalChest, fragmentPoolId: 1);
            DataBase.User.AddCurrency(25);
        });
        game.SkipGifts();
        game.GoToMenu(MatchTab);
        game.OpenChestSlot(0);
        Shoot("ChestInfoView");
        game.Press("Chest_Detail");
        Shoot("ChestDetailView");
        game.Press("close");
        game.Press("Chest_Start");
        // The unlocking was started for slot 0 alone, so its dialog now counts down while slot 1
        // still waits.
        game.Time.Advance(TimeSpan.FromMinutes(47));
        Shoot("ChestInfoView-counting");
        game.Press("close");
        game.OpenChestSlot(1);
        Shoot("ChestInfoView-waiting");
        game.Press("close");
        // Together with the 47 minutes above, 2 hours and 47 minutes have passed since the start
        // when slot 0 is opened again.
        game.Time.Advance(TimeSpan.FromHours(2));
        game.OpenChestSlot(0);
        Shoot("ChestInfoView-ready");

        void Shoot(string name)
        {
            game.Run(1);
            studio.Shoot(name);
        }
    }
}
