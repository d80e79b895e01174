using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Plunko.Dev;
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>A level map from the asset host replaces the one at hand only when the table can play it.</summary>
public sealed class MapPatchingTests
{
    private const string Map = "10_03_001";
    private const string PatchPath = "/m.txt";
    private const string Listed = $$"""{ "name": "{{Map}}", "type": "maps", "path": "{{PatchPath}}", "version": 9 }""";
    private const string TablePath = "/t.json";
    private const string ListedTable = $$"""{ "name": "common10", "type": "maps", "path": "{{TablePath}}", "version": 9 }""";

    // Where the first level's object ball 1 lies in the shipped map, from the table's centre.
    private static readonly Vector2 ShippedBall1 = new(0.45f, 0.93f);

    /// <summary>Refused once, the map is not fetched again to read the level's goal, nor when its table is set up.</summary>
    [GameTheory]
    [InlineData("NaN")]
    [InlineData("far")]
    [InlineData("beyond a float")]
    [InlineData("odd")]
    [InlineData("no white")]
    [InlineData("two ones")]
    [InlineData("ball 17")]
    [InlineData("off its table")]
    [InlineData("beyond the cushion")]
    [InlineData("no such table")]
    [InlineData("another table's file")]
    public void ABrokenMapFromTheHostIsRefusedAndTheLevelPlaysItsOwn(string fault)
    {
        using var host = Host(Broken(fault));
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        var play = EnterTheFirstLevel(game);

        Assert.Equal((true, 1, false), (play.IsRefused, host.Requests.Count(path => path == PatchPath), Service.Asset.HasPatchUpdate(Map)));
        PlaysTheShippedMap(play);
    }

    /// <summary>
    /// A ball is played at the game's size, whatever the map says, and must lie clear of the pockets, the cushions and the
    /// other balls; the shipped map plays instead, as the refusal says.
    /// </summary>
    [GameTheory]
    [InlineData("radius 0", "of radius 0,")]
    [InlineData("radius 1e-30", "of radius 1E-30,")]
    [InlineData("radius 0.3", "of radius 0.3,")]
    [InlineData("radius 5", "of radius 5,")]
    [InlineData("one radius 1e6", "ball 1 of radius 1000000,")]
    [InlineData("a white radius 3e38", "ball 0 of radius 3E+38,")]
    [InlineData("drawn five times as large", "drawn at the scale <5, 1, 1>")]
    [InlineData("two at one spot", "balls 2 and 1 lie on each other")]
    [InlineData("all on the white", "balls 0 and 2 lie on each other; balls 0 and 1 lie on each other; balls 2 and 1")]
    [InlineData("in a pocket", "ball 1 lies in pocket 6")]
    [InlineData("in a cushion", "ball 1 lies in a cushion")]
    public void ABallThatTheTableCannotPlayIsRefused(string fault, string named)
    {
        using var host = Host(Broken(fault));
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        var play = EnterTheFirstLevel(game);

        Assert.Contains(named, play.Refusal, StringComparison.Ordinal);
        Assert.False(Service.Asset.HasPatchUpdate(Map));
        PlaysTheShippedMap(play);
    }

    /// <summary>A ball may lie anywhere on the cloth, where the white ball could not be put down by hand too.</summary>
    [GameTheory]
    [InlineData("on the rail", 0.561f, 0.93f)]
    [InlineData("touching ball 2", -0.352f, 0.88f)]
    [InlineData("in a pocket's mouth", 0.54f, 1.04f)]
    [InlineData("with a byte order mark", 0.44f, 0.93f)]
    [InlineData("beyond a table's hand area", 0.44f, 0.93f)]
    public void AMapThatTheTableCanPlayIsTakenFromTheHost(string kind, float x, float y)
    {
        string moved = Stored(MovesBall1To(x, y));
        using var host = Host(kind == "with a byte order mark" ? "\uFEFF" + moved : moved);
        if (kind == "beyond a table's hand area")
        {
            host.Serve(TablePath, HandAreaBelowTheMiddle());
            host.Serve("/asset-version.json", $$"""{ "items": [{{Listed}}, {{ListedTable}}] }""");
        }

        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        var play = EnterTheFirstLevel(game);

        Assert.Equal((false, true), (play.IsRefused, Service.Asset.HasPatchUpdate(Map)));
        Assert.Equal(kind == "beyond a table's hand area", Service.Asset.HasPatchUpdate("common10"));
        Assert.True(Vector2.Distance(new Vector2(x, y), play.Ball1) < 1e-4f, $"ball 1 lies at {play.Ball1}");
    }

    /// <summary>
    /// A table file that the table cannot play is not stored, and the host's map, which it would have made unplayable, is
    /// laid on the shipped table instead; the table file is not fetched again.
    /// </summary>
    [GameTheory]
    [InlineData("not JSON", "cannot be read")]
    [InlineData("no cushions", "lacks the record \"wall\"")]
    [InlineData("pockets of the wrong type", "cannot be read")]
    [InlineData("no pockets", "lacks the record \"pocket\"")]
    [InlineData("beyond a float", "has a number 1E+39 beyond a float's range")]
    [InlineData("an open loop", "has a gap in its cushions after cushion 4")]
    [InlineData("a cushion without a length", "has a cushion 3 without a length")]
    [InlineData("a pocket without a size", "has a pocket 1 without a size")]
    [InlineData("pockets over the cloth", "has a pocket 1 whose sensor reaches beyond its hole")]
    [InlineData("a hole wider than its mouth", "has a pocket 1 whose hole is wider than its mouth")]
    [InlineData("a jaw off the cushions", "has a pocket 1 whose jaws are no ends of cushions")]
    [InlineData("an island of pocket jaws", "has a loop of cushions that is all pocket jaws")]
    [InlineData("an island before the outline", "has a loop 1 outside its outline")]
    [InlineData("a clockwise outline", "has an outline that does not run anticlockwise")]
    [InlineData("cameras without a rotation", "has a camera whose rotation has no length")]
    [InlineData("ovals without a size", "has a camera oval without a size")]
    [InlineData("a safe area off the cloth", "has a safe area off the cloth")]
    [InlineData("a recover line in a pocket", "has a recover line off the cloth or in a pocket")]
    public void ABrokenTableFileFromTheHostIsRefusedAndTheHostsMapPlaysOnTheShippedTable(string fault, string named)
    {
        using var host = Host(Stored(MovesBall1To(0.44f, 0.93f)));
        host.Serve(TablePath, BrokenTable(fault));
        host.Serve("/asset-version.json", $$"""{ "items": [{{Listed}}, {{ListedTable}}] }""");
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        var play = EnterTheFirstLevel(game);

        Assert.Contains("refused the download of common10: ", play.Refusal, StringComparison.Ordinal);
        Assert.Contains(named, play.Refusal, StringComparison.Ordinal);
        Assert.Equal(
            (false, true, 1),
            (Service.Asset.HasPatchUpdate("common10"), Service.Asset.HasPatchUpdate(Map), host.Requests.Count(path => path == TablePath)));
        Assert.True(Vector2.Distance(new Vector2(0.44f, 0.93f), play.Ball1) < 1e-4f, $"ball 1 lies at {play.Ball1}");
        Assert.Equal(ShippedTable, TablePlan.FileOf("10"));
    }

    /// <summary>An earlier build stored whatever the host sent, in the place of a map or of the table that it names.</summary>
    [GameTheory]
    [InlineData("NaN")]
    [InlineData("far")]
    [InlineData("table: an open loop")]
    [InlineData("table: pockets over the cloth")]
    public void ABrokenMapStoredEarlierGivesWayToTheShippedOne(string fault)
    {
        bool isTable = fault.StartsWith("table: ", StringComparison.Ordinal);
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.Path + "/patch");
        string stored = isTable ? BrokenTable(fault["table: ".Length..]) : Broken(fault);
        File.WriteAllText(folder.Path + "/patch" + (isTable ? TablePath : PatchPath), stored);
        File.WriteAllText(folder.Path + "/patch/asset-version.json", $$"""{ "items": [{{(isTable ? ListedTable : Listed)}}] }""");
        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        Assert.True(Service.Asset.HasPatchUpdate(isTable ? "common10" : Map));

        var play = EnterTheFirstLevel(game);

        Assert.Contains($"the shipped {(isTable ? "table" : "map")} stands in", play.Refusal, StringComparison.Ordinal);
        PlaysTheShippedMap(play);
        Assert.Equal(ShippedTable, TablePlan.FileOf("10"));
    }

    /// <summary>On tables whose outline is no rectangle or that hold an island, a ball counts as on the table where the cloth is.</summary>
    [Theory]
    [InlineData("04", 0, 0, false)]
    [InlineData("04", 0.3f, 0, true)]
    [InlineData("01", 0.4f, 0.6f, false)]
    [InlineData("01", -0.4f, 0.6f, true)]
    public async Task ABallLiesOnItsTableWhereTheClothIs(string table, float x, float y, bool isOnCloth)
    {
        var level = MapFile.Create(TableShapes.All.First(shape => shape.Index == table), [new(0, -0.9f), new(x, y)]);

        var faults = await MapRules.FaultsOf(
            FileUtility.StrEncryption(LevelFiles.ToJson(level)), $"{table}_03_001", ShippedTableFile, GameDefine.G_fStaticBallScaleOriValue);

        Assert.Equal(isOnCloth, faults.Count == 0);
    }

    /// <summary>
    /// Balls are held to touch at the size they are played: the rack, laid for a match's smaller balls, would overlap in
    /// the campaign.
    /// </summary>
    [Theory]
    [InlineData(GameDefine.MatchBallScale, 0)]
    [InlineData(GameDefine.G_fStaticBallScaleOriValue, 30)]
    public async Task TheRackIsSoundWithTheBallsOfAMatch(float ballScale, int overlaps)
    {
        string rack = File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{FixedMaps.RackName}.txt")).Trim();

        var faults = await MapRules.FaultsOf(rack, FixedMaps.RackName, ShippedTableFile, ballScale);

        Assert.Equal(overlaps, faults.Count(fault => fault.EndsWith("lie on each other", StringComparison.Ordinal)));
        Assert.Equal(overlaps, faults.Count);
    }

    /// <summary>
    /// The campaign's rows are weighed against its maps as the campaign plays them, also when the tables are read again
    /// during a match: a stored map whose balls overlap at the campaign's size gives way to the shipped one there too.
    /// </summary>
    [GameFact]
    public void TheRowsWeighAStoredMapWithTheCampaignsBallsDuringAMatch()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.Path + "/patch");
        string ball5NearBall1 = Stored(json => json.Replace("\"x\":-0.43,\"y\":0.88", "\"x\":0.45,\"y\":0.858", StringComparison.Ordinal)
            .Replace("\"id\":2", "\"id\":5", StringComparison.Ordinal));
        File.WriteAllText(folder.Path + "/patch" + PatchPath, ball5NearBall1);
        File.WriteAllText(folder.Path + "/patch/asset-version.json", $$"""{ "items": [{{Listed}}] }""");
        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });

        var facts = game.Await(() =>
        {
            GameDefine.G_fStaticBallScale = GameDefine.MatchBallScale;
            return PhysicsMgr.FactsAtHand(Map);
        });

        Assert.Equal([1, 2], facts!.Balls.Order());
        Assert.Contains(game.TakeFailures(), failure => failure.Message.Contains("balls 5 and 1 lie on each other", StringComparison.Ordinal));
    }

    /// <summary>
    /// A level that only the host has gives the player the notice of a broken level, with nothing to stand in for its
    /// map or for the table file that it names.
    /// </summary>
    [GameTheory]
    [InlineData("its map")]
    [InlineData("its table")]
    public void ALevelOfTheHostAloneWhoseStoredMapIsBrokenSaysSo(string broken)
    {
        const string hostOnly = "10_03_900";
        using var game = TestGame.AtMenu();
        if (broken == "its table")
        {
            game.InstallFile("common99", BrokenTable("an open loop"));
            game.InstallFile(hostOnly, Broken("no such table"));
        }
        else
        {
            game.InstallFile(hostOnly, Broken("off its table"));
        }
        game.Do(() => Config.Dungeons.Get(LevelIds.First)!.BattleCfg = hostOnly);

        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => game.CanPress("Entry_Start"));
        game.Press("Entry_Start");
        game.RunUntil(() => game.Shows(Localization.Get("Battle_LevelBroken")), seconds: 2);

        var failures = game.TakeFailures();
        Assert.DoesNotContain(failures, failure => failure.Channel == LogChannel.Exception || failure.Message.Contains("stands in"));
    }

    /// <summary>
    /// A map answer that never ends holds the entry for one request time-out of the game's clock, with the notice shown all
    /// along, whatever else the entry would fetch, and the level's set-up asks for nothing more; the next entry asks again,
    /// since the connection may have mended.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMapAnswerThatNeverEndsHoldsTheEntryForOneTimeOutAndIsNotAskedAgainInIt(bool isTheTableNewer)
    {
        using var host = Host("");
        host.Serve("/asset-version.json", $$"""{ "items": [{{Listed}}{{(isTheTableNewer ? "," + ListedTable : "")}}] }""");
        foreach (string path in new[] { PatchPath, TablePath })
        {
            host.Route(path, async context =>
            {
                await Send(context, 200);
                for (; ; await Task.Delay(500, context.RequestAborted))
                    await Send(context, 512);
            });
        }

        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        double openedAt = Clock.RealTime;
        game.RunUntil(() => IsToldOrMayStart(game), seconds: 90);
        Assert.InRange(Clock.RealTime - openedAt, 50, 61);
        Assert.True(game.Shows("Pot 2 balls"));

        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>(seconds: 2);
        game.Run(1);
        PlaysTheShippedMap((game.Balls.BallCount, game.PositionOf(1), false, ""));
        Assert.Equal([PatchPath], host.Requests.Where(path => path is PatchPath or TablePath));

        game.GoToMenu();
        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => host.Requests.Count(path => path == PatchPath) == 2);
        game.TakeFailures();
    }

    /// <summary>
    /// A list that comes in after the entry has looked names a newer map, which does not answer: the level opens at once
    /// on the copy whose goal the entry showed, and the next entry asks for the map.
    /// </summary>
    [GameFact]
    public void TheSetUpAfterAnEntryFetchesNothingThatTheEntryDidNot()
    {
        var listed = new TaskCompletionSource();
        using var host = Host("");
        host.Route("/asset-version.json", async context =>
        {
            await listed.Task;
            await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes($$"""{ "items": [{{Listed}}] }"""));
        });
        host.Stall(PatchPath, new byte[5000], after: 100);
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });

        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => game.Shows("Pot 2 balls") && game.CanPress("Entry_Start"));
        listed.SetResult();
        game.PumpUntil(() => Service.Asset.HasRemoteUpdate(Map));
        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>(seconds: 2);
        game.Run(1);
        PlaysTheShippedMap((game.Balls.BallCount, game.PositionOf(1), false, ""));
        Assert.DoesNotContain(PatchPath, host.Requests);

        game.GoToMenu();
        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => host.Requests.Contains(PatchPath));
        game.TakeFailures();
    }

    /// <summary>
    /// The guide opens straight onto its table, with no entry screen to tell of a fetch: it is played on the map at hand,
    /// and a newer one that the host would never finish sending is not asked for.
    /// </summary>
    [GameFact]
    public void TheGuideOpensOnTheMapAtHandWhateverTheHostsNewerOneDoes()
    {
        using var host = Host("");
        host.Serve("/asset-version.json", $$"""{ "items": [{{Listed.Replace(Map, DungeonModel.GuideDungeon.BattleCfg, StringComparison.Ordinal)}}] }""");
        host.Route(PatchPath, async context =>
        {
            await Send(context, 200);
            for (; ; await Task.Delay(500, context.RequestAborted))
                await Send(context, 512);
        });

        using var game = TestGame.Boot(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.RunUntil(() => BattleController.Instance.ballMgr is { BallCount: > 0 }, seconds: 10);

        Assert.Same(DungeonModel.GuideDungeon, DumgeonMgr.Instance.getCurrentDungeon());
        Assert.DoesNotContain(PatchPath, host.Requests);
    }

    /// <summary>Cut off at its limit, an answer is not asked for again in the run: not by the set-up, nor by a later entry.</summary>
    [GameTheory]
    [InlineData(PatchPath, 50L << 20)]
    [InlineData(PatchPath, null)]
    [InlineData(TablePath, 1L << 30)]
    public void AnAnswerBeyondItsLimitIsAskedForOnceInARun(string path, long? saysLength)
    {
        using var host = Host("");
        if (path == TablePath)
            host.Serve("/asset-version.json", $$"""{ "items": [{{ListedTable}}] }""");
        host.Route(path, async context =>
        {
            context.Response.ContentLength = saysLength;
            while (true)
                await Send(context, 64 << 10);
        });
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);

        var first = EnterTheFirstLevel(game);
        game.GoToMenu();
        var second = EnterTheFirstLevel(game);

        Assert.Equal((true, false), (first.IsRefused, second.IsRefused));
        PlaysTheShippedMap(first);
        PlaysTheShippedMap(second);
        Assert.Single(host.Requests, asked => asked == path);
    }

    /// <summary>A level that only the host has, and that cannot come, says why, the first time as every later time.</summary>
    [GameTheory]
    [InlineData("refused", "Battle_LevelBroken", 1)]
    [InlineData("beyond its limit", "Battle_LevelBroken", 1)]
    [InlineData("missing", "Entry_DownloadFailed", 2)]
    [InlineData("its table missing", "Entry_DownloadFailed", 2)]
    [InlineData("without the level's goal balls", "Battle_LevelBroken", 1)]
    public void ALevelOfTheHostAloneThatCannotComeSaysWhyEachTimeItIsOpened(string answer, string notice, int requests)
    {
        const string hostOnly = "10_03_900";
        string listed = Listed.Replace(Map, hostOnly, StringComparison.Ordinal);

        // The level table was weighed without this map, which was not at hand; the map is sound, and lacks ball 9.
        bool isSound = answer == "without the level's goal balls";
        using var host = Host(isSound ? File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{Map}.txt"))
            : Broken("off its table"));
        string table = answer == "its table missing" ? ", " + ListedTable : "";
        host.Serve("/asset-version.json", $$"""{ "items": [{{listed}}{{table}}] }""");
        host.Serve(TablePath, 500);
        if (answer == "beyond its limit")
            host.Serve(PatchPath, new byte[(int)BodyLimits.LevelMap + 1]);
        if (answer == "missing")
            host.Serve(PatchPath, 404);
        using var game = TestGame.AtMenu(gameConfig: new GameConfig { AssetUrl = new Uri(host.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);
        game.Do(() =>
        {
            var level = Config.Dungeons.Get(LevelIds.First)!;
            (level.BattleCfg, level.Balls) = (hostOnly, isSound ? [9] : level.Balls);
        });

        for (int opening = 0; opening < 2; opening++)
        {
            game.Press("Level10001");
            game.WaitFor<DungeonEnterView>();
            game.PumpUntil(() => !game.Shows("Entry_Downloading"));
            Assert.True(game.Shows(notice) && !game.CanPress("Entry_Start"), $"opening {opening}");
            game.Press("close");
        }

        Assert.Equal(requests, host.Requests.Count(path => path == PatchPath));
        game.TakeFailures();
    }

    /// <summary>What a player sees while the entry fetches: the notice, or the start once it is over. Never nothing.</summary>
    private static bool IsToldOrMayStart(TestGame game)
    {
        if (game.CanPress("Entry_Start"))
            return true;
        Assert.True(game.Shows("Entry_Downloading"), $"at {Clock.RealTime:0.00} s the entry screen says nothing");
        return false;
    }

    private static async Task Send(Microsoft.AspNetCore.Http.HttpContext context, int bytes)
    {
        await context.Response.Body.WriteAsync(new byte[bytes], context.RequestAborted);
        await context.Response.Body.FlushAsync(context.RequestAborted);
    }

    /// <summary>Starts the first level from the map, as a player does, once its entry screen shows the goal.</summary>
    private static (int Balls, Vector2 Ball1, bool IsRefused, string Refusal) EnterTheFirstLevel(TestGame game)
    {
        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => game.Shows("Pot 2 balls") && game.CanPress("Entry_Start"));
        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>();
        game.Run(1);
        game.PumpUntil(() => !Service.Network.IsBusy);

        var refusals = game.TakeFailures().Select(failure => failure.Message)
            .Where(message => message.Contains("refused", StringComparison.Ordinal));
        string refusal = string.Join("\n", refusals);
        return (game.Balls.BallCount, game.PositionOf(1), refusal.Length > 0, refusal);
    }

    private static void PlaysTheShippedMap((int Balls, Vector2 Ball1, bool IsRefused, string Refusal) play)
    {
        Assert.Equal(3, play.Balls);
        Assert.True(Vector2.Distance(ShippedBall1, play.Ball1) < 1e-4f, $"ball 1 lies at {play.Ball1}");
    }

    /// <summary>An asset host that lists a newer map of the first level and serves this text for it.</summary>
    private static LoopbackHost Host(string map)
    {
        var host = new LoopbackHost();
        host.Serve("/manifest.json", """{ "asset_last_update": 120 }""");
        host.Serve("/asset-version.json", $$"""{ "items": [{{Listed}}] }""");
        host.Serve(PatchPath, map);
        return host;
    }

    private static string ShippedTable => ShippedTableFile("common10").Result!;

    private static Task<string?> ShippedTableFile(string name) =>
        Task.FromResult<string?>(File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{name}.json")));

    /// <summary>The first level's table file with one fault, as the host serves it.</summary>
    private static string BrokenTable(string fault)
    {
        if (fault == "not JSON")
            return """{"wall":[{"beginPos":{"x":NaN}}],"pocket":"x" """;
        if (fault == "no cushions")
            return """{"wall": []}""";

        var table = JsonNode.Parse(ShippedTable)!;
        var (walls, pockets) = (table["wall"]!.AsArray(), table["pocket"]!.AsArray());
        switch (fault)
        {
            case "pockets of the wrong type": table["pocket"] = "x"; break;
            case "no pockets": pockets.Clear(); break;
            case "beyond a float": walls[0]!["beginPos"]!["x"] = 1e39; break;
            case "an open loop": walls.RemoveAt(5); break;
            case "a cushion without a length": walls[3]!["endPos"] = walls[3]!["beginPos"]!.DeepClone(); break;
            case "a pocket without a size": pockets[0]!["radius"] = 0; break;
            case "pockets over the cloth": pockets.ToList().ForEach(pocket => pocket!["radius"] = 5); break;
            case "a hole wider than its mouth": pockets[0]!["centerRadius"] = 0.5; break;
            case "a jaw off the cushions": pockets[0]!["border11"]!["x"] = -0.5; break;
            case "an island of pocket jaws": Loop(Hole(pockets[0]!), 0.01f, isIsland: true).ToList().ForEach(walls.Add); break;
            case "an island before the outline": Loop(Vector2.Zero, 0.1f, isIsland: false).Reverse().ToList().ForEach(wall => walls.Insert(0, wall)); break;
            case "a clockwise outline":
                table["wall"] = new JsonArray([.. walls.Reverse().Select(wall => new JsonObject
                {
                    ["beginPos"] = wall!["endPos"]!.DeepClone(),
                    ["endPos"] = wall["beginPos"]!.DeepClone(),
                })]);
                break;
            case "cameras without a rotation":
                pockets[2]!["camera"]!["rotation"] = new JsonObject { ["x"] = 0, ["y"] = 0, ["z"] = 0, ["w"] = 0 };
                break;
            case "ovals without a size": table["innerOval"]!["topLength"] = 0; break;
            case "a safe area off the cloth": table["safeArea"]![0]!["point1"]!["x"] = 5; break;
            case "a recover line in a pocket": table["recoverArea"]![0]!["beginPos"] = pockets[0]!["pos"]!.DeepClone(); break;
            default: throw new ArgumentOutOfRangeException(nameof(fault), fault, null);
        }

        return table.ToJsonString();
    }

    private static Vector2 Hole(JsonNode pocket) => new((float)pocket["center"]!["x"]!, (float)pocket["center"]!["y"]!);

    /// <summary>A closed loop of three cushions from a point, the way round that an island runs or the other.</summary>
    private static IEnumerable<JsonNode> Loop(Vector2 from, float size, bool isIsland)
    {
        Vector2[] corners = [from, from + new Vector2(size, 0), from + new Vector2(0, size)];
        if (isIsland)
            corners.AsSpan(1).Reverse();
        return corners.Select((corner, i) => (JsonNode)new JsonObject
        {
            ["beginPos"] = new JsonObject { ["x"] = corner.X, ["y"] = corner.Y, ["z"] = 0 },
            ["endPos"] = new JsonObject { ["x"] = corners[(i + 1) % 3].X, ["y"] = corners[(i + 1) % 3].Y, ["z"] = 0 },
        });
    }

    /// <summary>The first level's table with ball in hand allowed only on the lower half of the cloth.</summary>
    private static string HandAreaBelowTheMiddle()
    {
        var table = JsonNode.Parse(ShippedTable)!;
        (float X, float Y)[] corners = [(-0.559f, -1.059f), (0.559f, -1.059f), (0.559f, 0), (-0.559f, 0)];
        table["safeArea"] = new JsonArray([.. corners.Select((corner, i) =>
        {
            var next = corners[(i + 1) % corners.Length];
            var inward = Vector2.Normalize(new Vector2(corner.Y - next.Y, next.X - corner.X));
            return (JsonNode)new JsonObject
            {
                ["point1"] = new JsonObject { ["x"] = corner.X, ["y"] = corner.Y },
                ["point2"] = new JsonObject { ["x"] = next.X, ["y"] = next.Y },
                ["normal"] = new JsonObject { ["x"] = inward.X, ["y"] = inward.Y },
            };
        })]);
        return table.ToJsonString();
    }

    private static Func<string, string> MovesBall1To(float x, float y) =>
        json => json.Replace("\"x\":0.45,\"y\":0.93", FormattableString.Invariant($"\"x\":{x},\"y\":{y}"), StringComparison.Ordinal);

    /// <summary>The shipped map of the first level, changed and stored as the host serves it.</summary>
    private static string Stored(Func<string, string> change)
    {
        string json = FileUtility.ReStrEncryption(File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{Map}.txt")).Trim());
        string changed = change(json);
        Assert.NotEqual(json, changed);
        return FileUtility.StrEncryption(changed);
    }

    /// <summary>The shipped map of the first level, stored as the host serves it, with one fault.</summary>
    private static string Broken(string fault)
    {
        string stored = Stored(json => fault switch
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
            "beyond the cushion" => json.Replace("\"x\":0.45", "\"x\":0.65", StringComparison.Ordinal),
            "no such table" => json.Replace("\"common10\"", "\"common99\"", StringComparison.Ordinal),
            "another table's file" => json.Replace("\"common10\"", "\"common00\"", StringComparison.Ordinal),
            "radius 0" or "radius 1e-30" or "radius 0.3" or "radius 5" =>
                json.Replace("\"radius\":0.03", $"\"radius\":{fault[7..]}", StringComparison.Ordinal),
            "one radius 1e6" => Regex.Replace(json, "\"radius\":0.03(,\"name\":\"ball_1\")", "\"radius\":1e6$1"),
            "a white radius 3e38" => Regex.Replace(json, "\"radius\":0.03(,\"name\":\"ball_0\")", "\"radius\":3e38$1"),
            "drawn five times as large" => Regex.Replace(
                json, "\"scale\":\\{\"x\":1(,\"y\":1,\"z\":1\\},\"radius\":0.03,\"name\":\"ball_1\")", "\"scale\":{\"x\":5$1"),
            "two at one spot" => json.Replace("\"x\":-0.43,\"y\":0.88", "\"x\":0.45,\"y\":0.93", StringComparison.Ordinal),
            "all on the white" => json.Replace("\"x\":-0.43,\"y\":0.88", "\"x\":0,\"y\":-0.2", StringComparison.Ordinal)
                .Replace("\"x\":0.45,\"y\":0.93", "\"x\":0,\"y\":-0.2", StringComparison.Ordinal),
            "in a pocket" => MovesBall1To(0.55f, 1.05f)(json),
            "in a cushion" => MovesBall1To(0.58f, 0.93f)(json),
            _ => json + " ",
        });
        return fault == "odd" ? stored[..^1] : stored;
    }
}
