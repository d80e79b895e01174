/*
 * Builds a game in a temporary content folder, where the constructor puts the remote configuration
 * and the tables before it starts the services, the controller and the player's data. Started goes
 * on to load the configuration and prepare the progression store. Afterwards a test can replace
 * tables with Ship or Patch, and Announce tells the running game which ones changed.
 */
using System.Text.Json;
using Plunko.Desktop;
using Plunko.Dev;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

/// <summary>The services and the player's tables without any screen, on small tables that no rebalancing can change.</summary>
public sealed class RulesGame : HeadlessGame
{
    /// <summary>
    /// These ids must agree with the rows in ShipTables: cue 1001 costs 500, while cue 1200 asks
    /// for 8 of fragment 200.
    /// </summary>
    public const int GoldCue = 1001;
    public const int FragmentCue = 1200;
    public const int Fragment = 200;

    private readonly TemporaryFolder content;

    public RulesGame(string? dataFolder = null) : this(new TemporaryFolder(), dataFolder)
    {
    }

    /// <summary>
    /// Takes the folder as a parameter because the base constructor needs its path before this
    /// class can assign a field.
    /// </summary>
    private RulesGame(TemporaryFolder content, string? dataFolder)
        : base(options: new() { ContentFolder = content.Path, DataFolder = dataFolder })
    {
        this.content = content;
        File.Copy(
            Path.Combine(Repository.ContentFolder, GameConfig.RemoteConfig), Path.Combine(content.Path, GameConfig.RemoteConfig));
        Device = RecordingDevice.Install();
        Device.Remote.Override(RemoteKey.BatMaxVelocity, "5");
        Device.Remote.Override(RemoteKey.BatTargetLineLen, "0.25");
        Device.Remote.Override(RemoteKey.DungeonChestInterval, "5");
        ShipTables();
        Do(() =>
        {
            new Canvas(nameof(UIRoot)).Add<UIRoot>();
            Service.Initialize();
            Controller.Initialize();
            DataBase.Initialize();
            DataBase.Load();
        });
    }

    public RecordingDevice Device { get; }

    /// <summary>A game with its configuration loaded and the progression store set up, as after start-up.</summary>
    public static RulesGame Started(string? dataFolder = null)
    {
        var game = new RulesGame(dataFolder);
        Assert.True(game.Await(Config.Initialize));
        Prefs.SetInt(PreferenceKeys.IsUseMapPoolDifficult, 1);
        var store = GameUIMgr.Instance;
        store.InitPlayerGroup();
        store.InitPveGamePlayIndex();
        store.InitIsUseMapPoolDifficult();
        store.InitPveDifficult();
        store.RebuildDungeonCfg();
        store.RefreshMapPoolNum();
        return game;
    }

    /// <summary>Pool rows whose map is named after their id, so many for each difficulty from 1 up.</summary>
    public static string Pools(params int[] sizes) => JsonSerializer.Serialize(sizes.SelectMany((size, level) =>
        Enumerable.Range((level + 1) * 1000 + 1, size).Select(id => new { Id = id, MapCfg = $"pool{id}", Hp = 9 })));

    /// <summary>
    /// A later call for the same table replaces the earlier one.
    /// </summary>
    public void Ship(string assetId, string json) =>
        AtomicFile.WriteAllText(Path.Combine(content.Path, "tables", assetId + ".json"), json);

    /// <summary>Leaves a table in the patch folder, as a download would.</summary>
    public void Patch(string assetId, string json)
    {
        // Both file names are fixed, so a second patch replaces the first, and only one table is
        // patched at a time.
        AtomicFile.WriteAllText(Path.Combine(Constants.PatchDir, "table.json"), json);
        AtomicFile.WriteAllText(
            Path.Combine(Constants.PatchDir, "asset-version.json"),
            $$"""{"items": [{"name": "{{assetId}}", "type": "excel", "path": "/table.json", "version": 2}]}""");
        // Initialising again makes the asset service look at the patch folder after the manifest
        // is in place.
        Await(Service.Asset.Initialize);
    }

    public void Announce(params string[] assetIds)
    {
        // The step that follows gives the game a frame in which to act on the event.
        Do(() => EventBus.Send(BusEventName.AssetsUpdated, assetIds.ToList()));
        Step();
    }

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    private void ShipTables()
    {
        // Each table starts out empty; those that the rules need are then overwritten below.
        foreach (var table in Config.All)
            Ship(table.AssetId, "[]");

        // Eighty levels in a chain, each naming the next id. The last one names a row that does
        // not exist.
        Ship(Config.Dungeons.AssetId, JsonSerializer.Serialize(
            Enumerable.Range(LevelIds.First, 80).Select(id => new { Id = id, Next = id + 1, BattleCfg = "own", Hp = 3 })));
        // Yields the ids 1001 to 1020, 2001 to 2020, 3001 to 3020 and 4001 to 4060, so the
        // thousands give the difficulty.
        Ship("Dungeon_MapPool", Pools(20, 20, 20, 60));
        Ship("Item", """[{"Id": 1, "Price": 10}]""");
        Ship("Cues", """
            [{"Id": 1000, "Quality": 1, "Price": 1, "BaseForce": 100, "BaseAimLine": 0.5, "BaseCD": 20},
             {"Id": 1001, "Quality": 1, "Price": 500, "BaseForce": 110, "MaxLevel": 1},
             {"Id": 1200, "Quality": 1, "FragmentId": 200, "FragmentAmount": 8, "MaxLevel": 4,
              "BaseForce": 120, "BaseAimLine": 1, "BaseCD": 25}]
            """);
        Ship("CueQuality", """[{"Id": 1, "FragmentUnit": 10, "GoldUnit": 100, "AddAimLine": 0.5, "AddCD": 1, "AddForce": 10}]""");
        Ship("DungeonChest", """
            [{"Id": 1, "Rewards": "100,50|200,5|777,1"}, {"Id": 2, "Rewards": "200,3"}, {"Id": 3, "Rewards": "200,9"}]
            """);
        Ship("Pvp", """[{"Id": 1, "DropChests": 1, "DropFragments": 1}]""");
        Ship("PvpDropChest", """[{"Id": 1, "Chests": "7", "Probability": "100"}]""");
        Ship("PvpDropFragment", """[{"Id": 1, "Fragments": "200", "Probability": "100"}]""");
        Ship("PvpChest", """[{"Id": 7, "Fragments": 4, "Golds": "30,30"}]""");
    }
}
