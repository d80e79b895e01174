using System.Numerics;
using System.Text.RegularExpressions;
using Plunko.Dev;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Tests;

/// <summary>A level map from the asset host replaces the one at hand only when the table can play it.</summary>
public sealed class MapPatchingTests
{
    private const string Map = "10_03_001";
    private const string PatchPath = "/m.txt";
    private const string Listed = $$"""{ "name": "{{Map}}", "type": "maps", "path": "{{PatchPath}}", "version": 9 }""";

    // Where the first level's object ball 1 lies in the shipped map, from the table's centre.
    private static readonly Vector2 ShippedBall1 = new(0.45f, 0.93f);

    [GameTheory]
    [InlineData("NaN")]
    [InlineData("far")]
    [InlineData("beyond a float")]
    [InlineData("odd")]
    [InlineData("no white")]
    [InlineData("two ones")]
    [InlineData("ball 17")]
    [InlineData("off its table")]
    [InlineData("no such table")]
    public void ABrokenMapFromTheHostIsRefusedAndTheLevelPlaysItsOwn(string fault)
    {
        using var host = new LoopbackHost();
        host.Serve("/manifest.json", """{ "asset_last_update": 120 }""");
        host.Serve("/asset-version.json", $$"""{ "items": [{{Listed}}] }""");
        host.Serve(PatchPath, Broken(fault));
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        var play = EnterTheFirstLevel(game);

        Assert.Equal((true, true, false), (play.IsRefused, host.Requests.Contains(PatchPath), Service.Asset.HasPatchUpdate(Map)));
        PlaysTheShippedMap(play);
    }

    /// <summary>An earlier build stored whatever the host sent.</summary>
    [GameTheory]
    [InlineData("NaN")]
    [InlineData("far")]
    public void ABrokenMapStoredEarlierGivesWayToTheShippedOne(string fault)
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.Path + "/patch");
        File.WriteAllText(folder.Path + "/patch" + PatchPath, Broken(fault));
        File.WriteAllText(folder.Path + "/patch/asset-version.json", $$"""{ "items": [{{Listed}}] }""");
        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        Assert.True(Service.Asset.HasPatchUpdate(Map));

        var play = EnterTheFirstLevel(game);

        Assert.True(play.IsRefused);
        PlaysTheShippedMap(play);
    }

    /// <summary>Starts the first level from the map, as a player does, once its entry screen shows the goal.</summary>
    private static (int Balls, Vector2 Ball1, bool IsRefused) EnterTheFirstLevel(TestGame game)
    {
        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => game.Shows("Pot 2 balls") && game.CanPress("Entry_Start"));
        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>();
        game.Run(1);
        game.PumpUntil(() => !Service.Network.IsBusy);

        bool isRefused = game.TakeFailures().Exists(failure => failure.Message.Contains("refused", StringComparison.Ordinal));
        return (game.Balls.BallCount, game.PositionOf(1), isRefused);
    }

    private static void PlaysTheShippedMap((int Balls, Vector2 Ball1, bool IsRefused) play)
    {
        Assert.Equal(3, play.Balls);
        Assert.True(Vector2.Distance(ShippedBall1, play.Ball1) < 1e-4f, $"ball 1 lies at {play.Ball1}");
    }

    /// <summary>The shipped map of the first level, stored as the host serves it, with one fault.</summary>
    private static string Broken(string fault)
    {
        string json = FileUtility.ReStrEncryption(File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{Map}.txt")).Trim());
        string broken = fault switch
        {
            "NaN" => json.Replace("\"x\":0.45", "\"x\":NaN", StringComparison.Ordinal),
            "far" => Regex.Replace(
                Regex.Replace(json, "\"pos\":\\{[^}]*\\}", "\"pos\":{\"x\":1e30,\"y\":1e30,\"z\":0}"),
                "\"direction\":\\{[^}]*\\}", "\"direction\":{\"x\":0,\"y\":0,\"z\":0}"),
            "beyond a float" => json.Replace("\"maxSpeed\":5", "\"maxSpeed\":1e39", StringComparison.Ordinal),
            "no white" => json.Replace("\"id\":0", "\"id\":3", StringComparison.Ordinal),
            "two ones" => json.Replace("\"id\":2", "\"id\":1", StringComparison.Ordinal),
            "ball 17" => json.Replace("\"id\":2", "\"id\":17", StringComparison.Ordinal),
            "off its table" => json.Replace("\"x\":0.45", "\"x\":4.5", StringComparison.Ordinal),
            "no such table" => json.Replace("\"common10\"", "\"common99\"", StringComparison.Ordinal),
            _ => json + " ",
        };
        Assert.NotEqual(json, broken);
        string stored = FileUtility.StrEncryption(broken);
        return fault == "odd" ? stored[..^1] : stored;
    }
}
