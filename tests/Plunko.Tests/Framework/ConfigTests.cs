/*
 * Checks how Config tables are read, loaded, patched and protected from bad data. The parsing
 * tests call Fill directly, while the others use a RulesGame: Ship and Patch lay out tables,
 * Config.Initialize loads them, and Announce makes named tables load again. The rule that runs
 * through them is that a table is replaced whole or not at all, and that a refused patch leaves
 * the rows in use before it.
 */
using System.Diagnostics;
using System.Globalization;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

public class ConfigTests
{
    [GameFact]
    public void RowsReadTheSameFromNumbersAndTextsUnderAnyLocale()
    {
        // German writes decimals with a comma and groups with a point, so parsing "1.5" by the
        // current culture would give 15.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Config.Robots.Fill("""
            [{"Id": 5, "CueCd": 1}, {"CueCd": "", "Name": null}, {"Id": "5", "CueCd": "1.5", "Uid": 12}, {"Id": 2, "CueCd": 1.5}]
            """);
        Config.DungeonChests.Fill("""[{"Id": 1, "Rewards": "100,50| 2, 1"}, {"Id": 2, "Rewards": ""}]""");
        Config.PvpChests.Fill("""[{"Id": 1, "Golds": "10,20"}]""");

        // Four rows give three: the later row with Id "5" takes the place of the first one. An
        // empty text reads as 0, and the number 12 becomes a text for Uid.
        Assert.Equal([(5, 1.5f, "12"), (0, 0, ""), (2, 1.5f, "")], Config.Robots.All.Select(row => (row.Id, row.CueCd, row.Uid)));
        Assert.Equal([[new(100, 50), new(2, 1)], []], Config.DungeonChests.All.Select(row => row.Rewards));
        Assert.Equal((10, 20), (Config.PvpChests.Get(1)!.MinGold, Config.PvpChests.Get(1)!.MaxGold));
    }

    [GameTheory]
    [InlineData(false, "10_02_001", false)]
    [InlineData(true, "101_02_001", true)]
    public void ASkilledPlayerGetsTheHarderMap(bool isSkilled, string map, bool isAbnormal)
    {
        GameUIMgr.G_bIsUserPlayDiffcult = isSkilled;
        Config.Dungeons.Fill("""[{"Id": 1, "BattleCfg": "10_02_001", "BattleCfg_Diffcult": "101_02_001"}]""");

        Assert.Equal((map, isAbnormal), (Config.Dungeons.Get(1)!.BattleCfg, Config.Dungeons.Get(1)!.IsAbnormalTable));
    }

    [GameFact]
    public void LoadingStopsAtTheFirstMissingTable()
    {
        using var game = new RulesGame();
        game.Ship("Cues", "");

        Assert.False(game.Await(Config.Initialize));
        // Items load before Cues and CueQualitys after it, so the counts 1 and 0 show that loading
        // stopped in between.
        Assert.Equal((1, 0), (Config.Items.Count, Config.CueQualitys.Count));
        Assert.Contains(game.TakeFailures(), failure => failure.Message == "Config Initialize, load Cues failed");
    }

    /// <summary>
    /// The row with Id 8 is valid by itself but must not get in beside a broken neighbour, and
    /// 99999999999 is too large for an int.
    /// </summary>
    [GameTheory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""[{"Id": 8}, {"Id": 9, "Price": "free"}]""")]
    [InlineData("""[{"Id": 99999999999}]""")]
    [InlineData("""{"Id": 1, "Price": 20}""")] // valid JSON of the wrong shape, from here on
    [InlineData("""[{"Id": {"Id": 1}, "Price": 20}]""")]
    [InlineData("""[{"Id": 1, "Price": [20]}]""")]
    [InlineData("""[{"Id": 1, "Price": true}]""")]
    public void ABrokenPatchNeitherStopsStartUpNorHarmsALoadedTable(string broken)
    {
        using var game = new RulesGame();
        game.Patch("Item", broken);
        Assert.True(game.Await(Config.Initialize));
        // The price of 10 is that of the shipped table, which start-up falls back to at the cost
        // of one logged failure.
        Assert.Equal(10, Assert.Single(Config.Items.All).Price);
        Assert.Single(game.TakeFailures());

        game.Patch("Item", """[{"Id": 1, "Price": 20}]""");
        // A name that belongs to no table is passed over and does not keep Item from loading.
        game.Announce("no table", "Item");
        Assert.Equal(20, Assert.Single(Config.Items.All).Price);

        game.Patch("Item", broken);
        game.Announce("Item");
        // Stays at 20, not 10: once the game runs, a broken patch leaves the loaded table alone
        // and does not return to the shipped one.
        Assert.Equal(20, Assert.Single(Config.Items.All).Price);
        Assert.Single(game.TakeFailures());
    }

    [GameTheory]
    [InlineData("huge")]
    [InlineData("pipe")]
    public void APatchThatCannotBeReadFallsBackToTheShippedTable(string kind)
    {
        using var game = new RulesGame();
        // A sound patch is registered first and only its file is swapped afterwards, so the loader
        // does go looking for it and fails at the reading.
        game.Patch("Item", """[{"Id": 1, "Price": 20}]""");
        string patch = Path.Combine(Constants.PatchDir, "table.json");
        File.Delete(patch);
        if (kind == "pipe")
            Process.Start("mkfifo", patch)!.WaitForExit();
        else
            using (var file = File.Create(patch))
                file.SetLength(1200L << 20); // sparse, as the asset host's 1.2 GB table was not

        Assert.True(game.Await(Config.Initialize));
        Assert.Equal(10, Assert.Single(Config.Items.All).Price);
        Assert.Contains(game.TakeFailures(), failure => failure.Message.StartsWith("LoadService, cannot read", StringComparison.Ordinal));
    }

    // What a hostile asset host patched: each is refused whole, and the shipped table stays.
    [GameTheory]
    [InlineData("Pvp", """[{"Id": 1, "Fee": -100000, "DropChests": 1, "DropFragments": 1}]""", "row 1 has a negative Fee")]
    [InlineData("Pvp", """[{"Id": 1, "LoseCup": 30}]""", "row 1 has a negative loss of LoseCup")]
    [InlineData("Item", "[]", "has no rows")]
    [InlineData("Item", """[{"Id": 1, "Price": 10}, {"Id": 1, "Price": -5}]""", "has row 1 more than once; row 1 has a negative Price")]
    [InlineData("DungeonChest", """[{"Id": 1, "Rewards": "100,-5000"}]""", "row 1 has a negative reward of item 100")]
    [InlineData("Dungeon_MapPool", """[{"Id": 1001, "MapCfg": "no_such_map", "Hp": 3}]""", "row 1001 names a map \"no_such_map\"")]
    [InlineData("Dungeon_MapPool", """[{"Id": 1001, "MapAimfirst": "left", "Hp": 3}]""", "row 1001 has no map in MapCfg; row 1001 has a MapAimfirst \"left\" that is no point")]
    [InlineData("Dungeon_MapPool", """[{"Id": 1001, "MapCfg": "no_such_map", "Hp": 0}]""", "row 1001 has Hp 0, where a level needs 1 to 99")]
    [InlineData("Cues", """[{"Id": 1200, "FragmentId": 200, "FragmentAmount": -50}]""", "row 1200 has a negative FragmentAmount")]
    [InlineData("CueQuality", """[{"Id": 1, "FragmentUnit": 4, "GoldUnit": -100}]""", "row 1 has a negative GoldUnit")]
    public void APatchThatBreaksTheRulesIsRefusedWhole(string assetId, string patch, string fault)
    {
        using var game = new RulesGame();
        game.Patch(assetId, patch);

        Assert.True(game.Await(Config.Initialize));
        // Loads the same patch a second time, now over a running table. Start-up and announcement
        // each refuse it, hence the two failures counted at the end.
        game.Announce(assetId);

        var loaded = Config.All.First(table => table.AssetId == assetId);
        // The row type differs from case to case, so a fresh list of the same type is made by
        // reflection and filled from the local table alone, to compare with what was loaded.
        var shipped = (IConfigList)Activator.CreateInstance(loaded.GetType(), assetId)!;
        shipped.GetType().GetMethod("Fill")!.Invoke(shipped, [Service.Loader.LoadString(assetId, AssetLoadType.Local)]);
        Assert.Equal(Describe(shipped), Describe(loaded));
        // The expected fault has to follow directly after "is refused:", so it must be the first
        // one reported; more may come after it, as with the unknown map in the row with Hp 0.
        Assert.Equal(2, game.TakeFailures().Count(failure => failure.Message.Contains($"the patch of {assetId} is refused: {fault}")));
    }

    /// <summary>
    /// Turns the rows into JSON so that two tables can be compared as texts. Each row is written by
    /// its runtime type, because as a plain ConfigModel it would lose the fields of its own table
    /// and differences there would go unseen.
    /// </summary>
    private static string Describe(IConfigList table) =>
        string.Join(',', ((System.Collections.IEnumerable)table.GetType().GetProperty("All")!.GetValue(table)!)
            .Cast<ConfigModel>().Select(row => System.Text.Json.JsonSerializer.Serialize(row, row.GetType())));
}
