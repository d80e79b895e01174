/*
 * Checks how newer tables and levels are fetched from a host, stored under the data folder's patch
 * directory and read in place of the shipped ones. A loopback host serves a manifest, a list of
 * items and the files themselves, and records the requests. Most checks go through RunGame, which
 * plays one isolated start and reports whether the patched row arrived and which failures were
 * logged. Successive runs in a test share the data folder, so the later ones see what the earlier
 * ones stored.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class PatchingTests : IDisposable
{
    /// <summary>
    /// NewTable holds just this row, so finding it in the experience table means that the patch was
    /// read.
    /// </summary>
    private const int PatchedRow = 777;
    private const string NewTable = """[{ "Id": 777 }]""";
    private const string Manifest = "/manifest.json";
    private const string List = "/asset-version.json";

    private readonly LoopbackHost host = new();
    private readonly TemporaryFolder data = new();

    public PatchingTests()
    {
        // This is the good case: one newer table that can be fetched. Tests replace single answers
        // on the host to depart from it.
        host.Serve(Manifest, """{ "asset_last_update": 120 }""");
        host.Serve("/t/Exp.json", NewTable);
        Publish(Item("Exp"));
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    [GameFact]
    public void ANewerTableIsFetchedStoredAndReloaded()
    {
        // Only Exp may be requested: Item at version 1 is not newer, and a map is not fetched
        // during start-up.
        Publish(Item("Exp"), Item("Item", version: 1), Item("level", type: "maps"));

        Assert.Equal((true, ""), RunGame());
        Assert.Equal([Manifest, List, "/t/Exp.json"], host.Requests);
        Assert.Equal(NewTable, File.ReadAllText(data.Path + "/patch/t/Exp.json"));

        // With the manifest unchanged, the second run asks for neither list nor table, yet still
        // finds row 777 in the stored patch.
        host.Requests.Clear();
        Assert.Equal((true, ""), RunGame());
        Assert.Equal([Manifest], host.Requests);
    }

    [GameFact]
    public void OneFailedTableHoldsTheBatchBackUntilTheNextStart()
    {
        Publish(Item("Exp"), Item("Robot"));
        // Robot is listed but not served yet. Exp must not be stored alone, or tables of different
        // versions would be mixed.
        Assert.Equal((false, ""), RunGame());
        Assert.False(Directory.Exists(data.Path + "/patch"));

        host.Serve("/t/Robot.json", NewTable);
        // The manifest now fails, so the second run can complete the batch only from the list that
        // the first run stored.
        host.Serve(Manifest, 500);
        Assert.Equal((true, ""), RunGame());
    }

    [GameTheory]
    [InlineData(Manifest, "<html>", "")]
    [InlineData(List, """{ "items": 7 }""", "")]
    [InlineData("/t/Exp.json", "<html>", "does not parse")]
    public void GarbageFromTheHostStopsNeitherThisRunNorTheNext(string path, string garbage, string error)
    {
        host.Serve(path, garbage);

        // The second run shows that the garbage was not stored in a way that breaks a later start.
        // An empty pattern would match any text, so "no error expected" is turned into ^$.
        Assert.All([RunGame(), RunGame()], run =>
        {
            Assert.False(run.IsPatched);
            Assert.Matches(error == "" ? "^$" : error, run.Errors);
        });
    }

    [GameTheory]
    [InlineData("/remote" + Manifest)]
    [InlineData("/remote" + List)]
    [InlineData("/patch" + List)]
    public void ADamagedStoredListIsMadeGood(string file)
    {
        // The first run puts all three files in place, so that there is a stored one to tear.
        RunGame();
        File.WriteAllText(data.Path + file, "{ torn");

        Assert.Equal((true, ""), RunGame());
        Assert.DoesNotContain("torn", File.ReadAllText(data.Path + file));
    }

    [GameFact]
    public void HostilePathsAreRefusedAndTheOtherTablesStillArrive()
    {
        string[] hostile = ["/../stolen", @"/..\\stolen", "/../patch-2/stolen", "@elsewhere/stolen", @"/\u0000", "/", List];
        host.Serve("/stolen", NewTable);
        Publish([Item("Exp"), .. hostile.Select((path, i) => Item($"Bad{i}", path: path))]);

        var (isPatched, errors) = RunGame();

        Assert.True(isPatched);
        // Seven paths must give seven refusals, while Exp from the same list still arrives.
        Assert.Equal(hostile.Length, errors.Split('\n').Count(line => line.Contains("refused")));
        Assert.Empty(Directory.GetFiles(data.Path, "stolen", SearchOption.AllDirectories));
    }

    [GameFact]
    public void AStoredPatchIsNotReadFromOutsideThePatchFolder()
    {
        // Without a manifest nothing new is fetched, so the result depends on the stored list
        // alone. Its path leads from the patch folder to a valid table just beside it.
        host.Serve(Manifest, 404);
        File.WriteAllText(data.Path + "/outside.json", NewTable);
        AtomicFile.WriteAllText(data.Path + "/patch" + List, ListOf(Item("Exp", path: "/../outside.json")));

        var (isPatched, errors) = RunGame();

        Assert.False(isPatched);
        Assert.Contains("refused", errors);
    }

    [GameFact]
    public void AHostThatHangsHoldsUpNeitherTheStartNorTheTables()
    {
        // The answer stops after four bytes and the request stays open. The game is therefore
        // booted directly, since Start would wait for the network to become idle.
        host.Stall(Manifest, [.. "{ \"asset_"u8], after: 4);
        using var game = TestGame.Boot(new HeadlessOptions { DataFolder = data.Path }, new GameConfig { AssetUrl = new Uri(host.Url) });

        game.Run(4); // the start-up screen waits for patched tables for three seconds at most

        Assert.True(Service.Network.IsBusy);
        Assert.Same(DungeonModel.GuideDungeon, DumgeonMgr.Instance.getCurrentDungeon());
        Assert.NotEmpty(Config.Exps.All);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelIsFetchedOnDemandAndThenReadInPlaceOfTheShippedOne(bool streamed)
    {
        // Even at version 0 the level counts as a remote update, and Start comes back without
        // having fetched it.
        Publish(Item("level", type: "maps", version: 0));
        host.Serve("/t/level.json", "balls");
        using var game = Start((data.Path, host.Url));
        Assert.True(Service.Asset.HasRemoteUpdate("level"));

        // Both overloads must end in the same stored file: the one with callbacks and the one that
        // returns a task.
        if (streamed)
            game.Do(() => Service.Asset.DownloadAsset("level", (_, _, _, _) => { }, null));
        else
            game.Do(() => Service.Asset.DownloadAsset("level").Forget());
        game.PumpUntil(() => !Service.Asset.HasRemoteUpdate("level"));

        // LatestLocal finds the downloaded text, while Local looks only at shipped assets and has
        // no such level.
        Assert.Equal("balls", game.Await(() => Service.Loader.LoadStringAsync("level", AssetLoadType.LatestLocal)));
        Assert.Null(game.Await(() => Service.Loader.LoadStringAsync("level", AssetLoadType.Local)));
    }

    /// <summary>
    /// The default version of 1000 is high enough for a table to count as newer.
    /// </summary>
    private static string Item(string name, string type = "excel", string? path = null, int version = 1000) =>
        $$"""{ "name": "{{name}}", "type": "{{type}}", "path": "{{path ?? $"/t/{name}.json"}}", "version": {{version}} }""";

    private static string ListOf(params string[] items) => $$"""{ "items": [{{string.Join(',', items)}}] }""";

    private static TestGame Start((string Folder, string Url) at)
    {
        // Waiting for the network to become idle lets the patching finish or fail before a test
        // looks at the result.
        var game = TestGame.Blank(new HeadlessOptions { DataFolder = at.Folder }, new GameConfig { AssetUrl = new Uri(at.Url) });
        game.PumpUntil(() => !Service.Network.IsBusy);
        return game;
    }

    private void Publish(params string[] items) => host.Serve(List, ListOf(items));

    /// <summary>One whole run, which must get through start-up with a usable experience table.</summary>
    private (bool IsPatched, string Errors) RunGame() => Isolation.Run(
        static at =>
        {
            // The lambda is static and captures nothing, so the folder and address come in as its
            // argument.
            using var game = Start(at);
            Assert.Equal(SceneLoader.KMainScene, Scenes.ActiveName);
            Assert.NotEmpty(Config.Exps.All);
            // TakeFailures hands over the logged failures, which the tests compare as one text
            // with a line for each.
            return (Config.Exps.Get(PatchedRow) != null, string.Join('\n', game.TakeFailures().Select(entry => entry.Message)));
        },
        (data.Path, host.Url));
}
