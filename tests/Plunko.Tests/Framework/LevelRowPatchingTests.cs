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
        host.Serve("/asset-version.json",
            $$"""{ "items": [{ "name": "{{Table}}", "type": "excel", "path": "{{TablePath}}", "version": 9 }] }""");
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    /// <summary>The first level plays as shipped, with the host and after a restart without it, and the refusal is told once a run.</summary>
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
        host.Serve(TablePath, Spoiled(fault));

        Assert.All([Play((data.Path, host.Url)), Play((data.Path, ""))], play =>
        {
            Assert.Equal((ShippedHp, ShippedHp, false), (play.EntryHp, play.BattleHp, play.IsLost));
            Assert.Contains(reason, Assert.Single(play.Refusals));
        });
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

    /// <summary>Opens the first level's entry screen from the map and starts it, as a player does.</summary>
    private static (int EntryHp, int BattleHp, bool IsLost, List<string> Refusals) Play((string Folder, string Url) at) => Isolation.Run(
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

            var refusals = game.TakeFailures().ConvertAll(failure => failure.Message).FindAll(message => message.Contains(Table));
            return (entryHp, game.HitPointsShown, Controller.UI.IsPresent(ViewId.RevivalView), refusals);
        },
        at);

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
}
