/*
 * Checks the panel shown before a level: its three item slots and the map it is about to play. The
 * item test follows the slot states through buying, advertisements and selection up to the start,
 * where selected items are spent. The map tests let a local host announce a newer map and withhold
 * it, to see that the level stays playable with its own copy.
 */
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;
using static Plunko.Game.Menus.ItemUseNodeState;

namespace Plunko.Tests;

public sealed class EntryScreenTests
{
    [GameFact]
    public void ItemsAreBoughtOnlyAtTheirPriceEarnedByAdvertisementAndSpentAtTheStart()
    {
        using var game = TestGame.AtMenu();
        game.Do(() => DataBase.User.AddGold(Config.Items.Get(ItemId.Hand)!.Price));
        game.Press("Level10001");
        var slots = game.WaitFor<DungeonEnterView>().Node.GetAllInChildren<ItemUseNode>().ToList();
        Assert.True(game.Shows("Pot 2 balls"));
        Expect(Buy, Buy, Buy);

        game.Press("Item1");
        // The first item leaves 100 gold, which is exactly the third item's price and too little
        // for the second.
        Expect(Selected, WatchAd, Buy);
        // The coin goes while the third slot still offers Buy. The press has to check the 99 left,
        // refuse, and turn the slot to WatchAd.
        game.Do(() => DataBase.User.AddGold(-1));
        game.Press("Item3");
        Expect(Selected, WatchAd, WatchAd);
        Assert.Equal((99, 0), (DataBase.User.Gold, DataBase.Bag.AmountOf(ItemId.AimLine)));

        // An advertisement that earns nothing leaves the slot as it was.
        game.Device.CollectsAds = false;
        game.Press("Item2");
        Expect(Selected, WatchAd, WatchAd);
        game.Device.CollectsAds = true;
        game.Press("Item3");
        Expect(Selected, WatchAd, Selected);
        // Deselecting keeps the earned item, so it is CanUse and not offered for sale again.
        game.Press("Item3");
        Expect(Selected, WatchAd, CanUse);

        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>();
        game.Run(4);
        // Only the selected first item was spent; the deselected third one is still in the bag.
        // The spent item accounts for the extra hit point below.
        Assert.Equal([0, 0, 1], ItemId.BattleItems.Select(DataBase.Bag.AmountOf));
        Assert.Equal(Config.Dungeons.Get(LevelIds.IdOf(1))!.Hp + 1, game.HitPointsShown);

        void Expect(params ItemUseNodeState[] states)
        {
            game.Run(0.2);
            Assert.Equal(states, slots.Select(slot => slot.State));
        }
    }

    [GameFact]
    public void ALevelWithANewerMapPlaysItsOwnCopyUntilTheNewOneHasArrived()
    {
        using var host = new LoopbackHost();
        ListNewerMap(host);
        // The list names /m.txt, but the host has nothing there yet, so the download fails and the
        // level's own map with 2 balls has to serve.
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        Enter(game);
        game.PumpUntil(() => game.Shows("Pot 2 balls")); // the table looks for the newer map once more
        Assert.True(game.CanPress("Entry_Start"));
        game.TakeFailures();
        game.Press("close");

        // Another level's map stands in as the newer one: its 15 balls tell the two apart.
        host.Serve("/m.txt", Assets.LoadText("levels/10_03_078.txt")!);
        Enter(game);
        Assert.True(game.Shows("Pot 15 balls") && game.CanPress("Entry_Start"));
    }

    /// <summary>The list of an earlier run names a newer map that never came, and now there is no asset host.</summary>
    [GameFact]
    public void AListFromAnEarlierRunLeavesTheLevelPlayable()
    {
        using var folder = new TemporaryFolder();
        using (var host = new LoopbackHost())
        {
            ListNewerMap(host);
            Isolation.Run(static at =>
            {
                var online = new GameConfig { AssetUrl = new Uri(at.Url) };
                using var first = TestGame.Blank(new HeadlessOptions { DataFolder = at.Folder }, online);
                first.PumpUntil(() => !Service.Network.IsBusy && Service.Asset.HasRemoteUpdate("10_03_001"));
                first.TakeFailures();
            }, (Folder: folder.Path, host.Url));
        }

        // The host is gone by now; the announcement survives in the data folder alone.
        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        Assert.True(Service.Asset.HasRemoteUpdate("10_03_001"));
        Enter(game);
        game.PumpUntil(() => game.Shows("Pot 2 balls"));
        game.TakeFailures();
        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>();
    }

    /// <summary>
    /// Announces version 9 of the map without serving /m.txt, so each test decides whether it ever
    /// arrives.
    /// </summary>
    private static void ListNewerMap(LoopbackHost host)
    {
        host.Serve("/manifest.json", """{ "asset_last_update": 120 }""");
        host.Serve("/asset-version.json",
            """{ "items": [{ "name": "10_03_001", "type": "maps", "path": "/m.txt", "version": 9 }] }""");
    }

    /// <summary>
    /// Returns once the download note is gone, whether the newer map came or not.
    /// </summary>
    private static void Enter(TestGame game)
    {
        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => !game.Shows("Entry_Downloading"));
    }
}
