using System.Text.Json.Nodes;
using Plunko.Dev;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Tests;

/// <summary>A level table from the asset host is taken only when each of its levels can be won on its map.</summary>
public sealed class LevelRowPatchingTests : IDisposable
{
    private const string Table = "Dungeon_ABDifficult_MapPool";
    private const string TablePath = "/t/levels.json";
    private const int ShippedHp = 5;

    private readonly LoopbackHost host = new();
    private readonly TemporaryFolder data = new();

    public LevelRowPatchingTests()
    {
        host.Serve("/manifest.json", """{ "asset_last_update": 120 }""");
        host.Serve("/asset-version.json", ListOf((Table, TablePath, 9)));
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The first level plays as shipped, with the host and after a restart without it: the table is refused before it is
    /// stored, and the refusal is told once. A copy that an earlier build stored unchecked is refused as it is loaded.
    /// </summary>
    [GameTheory]
    [InlineData("no hit points", "row 10001 has Hp 0")]
    [InlineData("negative hit points", "row 10001 has Hp -3")]
    [InlineData("huge hit points", "row 10001 has Hp 2147483647")]
    [InlineData("a goal ball not on the map", "row 10001 lists goal balls 9,16, none of which is on map \"10_03_001\"")]
    [InlineData("a goal ball of no table", "row 10001 lists a goal ball 0 that is no ball")]
    [InlineData("a pocket that the table lacks", "row 10001 allows pocket 7, which the table of map \"10_03_001\" does not have")]
    [InlineData("a clock too short", "row 10001 has a Time of 5 s")]
    [InlineData("hit points of the wrong type", "does not parse")]
    [InlineData("no map", "row 10001 has no map in BattleCfg")]
    [InlineData("the menus' scene", "row 10001 is played in a scene \"GameInit\" that holds no table")]
    [InlineData("an empty table", "has no rows")]
    [InlineData("a level twice", "has row 10001 more than once")]
    [InlineData("a missing level next", "row 10001 is followed by level 10999, which is missing")]
    [InlineData("a level next that was reached", "row 10002 is followed by level 10001, which the campaign has already reached")]
    [InlineData("a goal ball that a pool's map lacks", "row 10002 lists goal balls 15, none of which is on map")]
    public void ALevelTableThatCannotBeWonIsRefusedAndTheShippedOneIsPlayed(string fault, string reason)
    {
        string spoiled = Spoiled(fault);
        host.Serve(TablePath, spoiled);

        var (online, offline) = (Play((data.Path, host.Url)), Play((data.Path, "")));
        Assert.Contains(reason, Assert.Single(online.Refusals));
        Assert.Empty(offline.Refusals);
        Assert.False(File.Exists(data.Path + "/patch" + TablePath));

        AtomicFile.WriteAllText(data.Path + "/patch" + TablePath, spoiled);
        AtomicFile.WriteAllText(data.Path + "/patch/asset-version.json", ListOf((Table, TablePath, 9)));
        var stored = Play((data.Path, ""));
        Assert.Contains(reason, Assert.Single(stored.Refusals));

        Assert.All([online, offline, stored], play => Assert.Equal((ShippedHp, ShippedHp, false), (play.EntryHp, play.BattleHp, play.IsLost)));
    }

    /// <summary>
    /// A broken batch, a level without hit points and an item that pays to be bought, neither replaces the sound patch
    /// that came before it nor takes its version; a sound table of the batch stays behind with them.
    /// </summary>
    [GameFact]
    public void ABrokenTableFromTheHostLeavesTheSoundPatchBeforeItInPlay()
    {
        string sound = Spoiled("sound");
        host.Serve(TablePath, sound);
        Assert.Equal((4, 4, false, 0), Summary(Play((data.Path, host.Url))));

        host.Serve("/manifest.json", """{ "asset_last_update": 130 }""");
        host.Serve("/asset-version.json", ListOf((Table, TablePath, 10), ("Item", "/t/Item.json", 10), ("Exp", "/t/Exp.json", 10)));
        host.Serve(TablePath, Spoiled("no hit points"));
        var items = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, "tables/Item.json")))!.AsArray();
        items[0]!["Price"] = -5;
        host.Serve("/t/Item.json", items.ToJsonString());
        host.Serve("/t/Exp.json", File.ReadAllText(Path.Combine(Repository.ContentFolder, "tables/Exp.json")));

        var online = Play((data.Path, host.Url));
        Assert.Equal((4, 4, false, 1), Summary(online));
        Assert.Contains("row 10001 has Hp 0", online.Refusals[0]);
        Assert.Single(online.Failures, failure => failure.Contains("Item") && failure.Contains("has a negative Price"));
        Assert.Equal((4, 4, false, 0), Summary(Play((data.Path, ""))));

        Assert.Equal(sound, File.ReadAllText(data.Path + "/patch" + TablePath));
        Assert.Equal([Table + " 9"], JsonNode.Parse(File.ReadAllText(data.Path + "/patch/asset-version.json"))!["items"]!.AsArray()
            .Select(item => $"{item!["name"]} {item["version"]}"));
        Assert.Equal([TablePath], Directory.GetFiles(data.Path + "/patch/t").Select(file => "/t/" + Path.GetFileName(file)));

        static (int, int, bool, int) Summary(Played play) => (play.EntryHp, play.BattleHp, play.IsLost, play.Refusals.Count);
    }

    /// <summary>
    /// Rules that a map of any size can keep: goal balls that this map lacks are passed over. A clock below zero sets no
    /// limit, as one of zero does.
    /// </summary>
    [GameFact]
    public void ASoundLevelTableFromTheHostIsTakenAndKept()
    {
        host.Serve(TablePath, Spoiled("sound"));

        Assert.All([Play((data.Path, host.Url)), Play((data.Path, ""))], play =>
        {
            Assert.Equal((4, 4, false), (play.EntryHp, play.BattleHp, play.IsLost));
            Assert.Empty(play.Refusals);
        });
    }

    /// <summary>
    /// The levels are weighed on the map pool that comes with them: one whose goal ball lies on every map of the new pool,
    /// and on none of the old, is taken with it.
    /// </summary>
    [GameFact]
    public void ALevelTableIsWeighedOnThePoolOfItsBatch()
    {
        const string PoolPath = "/t/pool.json";
        host.Serve(TablePath, Spoiled("a goal ball that a pool's map lacks"));
        var pool = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, "tables/Dungeon_MapPool.json")))!.AsArray();
        foreach (var entry in pool)
            entry!["MapCfg"] = "10_03_078";
        host.Serve(PoolPath, pool.ToJsonString());
        host.Serve("/asset-version.json", ListOf((Table, TablePath, 9), ("Dungeon_MapPool", PoolPath, 9)));

        Assert.All([Play((data.Path, host.Url)), Play((data.Path, ""))], play => Assert.Empty(play.Failures));
        Assert.True(File.Exists(data.Path + "/patch" + TablePath) && File.Exists(data.Path + "/patch" + PoolPath));
    }

    /// <summary>Opens the first level's entry screen from the map and starts it, as a player does.</summary>
    private static Played Play((string Folder, string Url) at)
    {
        var (entryHp, battleHp, isLost, failures) = Isolation.Run(
        static at =>
        {
            var config = at.Url == "" ? null : new GameConfig { AssetUrl = new Uri(at.Url) };
            using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = at.Folder }, gameConfig: config);
            game.PumpUntil(() => !Service.Network.IsBusy);
            game.Run(1);

            game.Press("Level10001");
            game.WaitFor<DungeonEnterView>();
            game.PumpUntil(() => game.Shows("Pot 2 balls") && game.CanPress("Entry_Start"));
            int entryHp = Enumerable.Range(0, 100).Single(hp => game.Shows($"x{hp}"));
            game.Press("Entry_Start");
            game.WaitFor<BattlePanel>();
            game.Run(2);

            var failures = game.TakeFailures().ConvertAll(failure => failure.Message);
            return (entryHp, game.HitPointsShown, Controller.UI.IsPresent(ViewId.RevivalView), failures);
        },
        at);

        // A type of this assembly's own would come back as its twin's, which is another.
        return new Played(entryHp, battleHp, isLost, failures);
    }

    private static string ListOf(params (string Name, string Path, int Version)[] tables) => new JsonObject
    {
        ["items"] = new JsonArray([.. tables.Select(table => new JsonObject
        {
            ["name"] = table.Name, ["type"] = "excel", ["path"] = table.Path, ["version"] = table.Version,
        })]),
    }.ToJsonString();

    /// <summary>The shipped level table, with one fault in its first level or in the whole.</summary>
    private static string Spoiled(string fault)
    {
        var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, $"tables/{Table}.json")))!.AsArray();
        var first = levels[0]!.AsObject();
        Assert.Equal(ShippedHp, (int)first["Hp"]!);
        switch (fault)
        {
            case "no hit points": first["Hp"] = 0; break;
            case "negative hit points": first["Hp"] = -3; break;
            case "huge hit points": first["Hp"] = int.MaxValue; break;
            case "a goal ball not on the map": first["Balls"] = "9,16"; break;
            case "a goal ball of no table": first["Balls"] = "0,1,2"; break;
            case "a pocket that the table lacks": first["ValidPockets"] = "1,7"; break;
            case "a clock too short": first["Time"] = 5; break;
            case "hit points of the wrong type": first["Hp"] = new JsonArray(4); break;
            case "no map": first.Remove("BattleCfg"); break;
            case "the menus' scene": first["SceneName"] = SceneLoader.KMainScene; break;
            case "an empty table": levels.Clear(); break;
            case "a level twice": levels[1]!["Id"] = 10001; break;
            case "a missing level next": first["Next"] = 10999; break;
            case "a level next that was reached": levels[1]!["Next"] = 10001; break;

            // On a map of its own that has that ball: from the second level on the adaptive difficulty may hand out any other.
            case "a goal ball that a pool's map lacks":
                (levels[1]!["BattleCfg"], levels[1]!["BattleCfg_Diffcult"], levels[1]!["Balls"]) = ("10_03_078", "10_03_078", "15");
                break;
            default:
                (first["Hp"], first["Balls"], first["FixedOrder"], first["ValidPockets"], first["Time"]) = (4, "2,16,1", 1, "1,2,5,6", -1);
                break;
        }

        return levels.ToJsonString();
    }

    /// <param name="Failures">The errors and warnings logged, in which the game says why it refused a table.</param>
    private sealed record Played(int EntryHp, int BattleHp, bool IsLost, List<string> Failures)
    {
        /// <summary>The failures that tell of the level table.</summary>
        public List<string> Refusals => Failures.FindAll(message => message.Contains(Table));
    }
}
